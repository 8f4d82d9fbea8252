namespace Aerolance.Desktop;

/// <summary>
/// What a pass leaves out: meshes out of view, meshes on the far side of the sea's surface, which is opaque both
/// ways, and meshes wholly lost in the fog.
/// </summary>
internal sealed partial class SceneRenderer
{
    // Fog this thick leaves under a quarter of a colour step of whatever lies behind it.
    private const float FOG_OPAQUE = 1023f / 1024;

    private Sight _sight;

    private struct Sight
    {
        public Matrix4x4 View;
        public Vector3 Eye;
        public float TanX;
        public float TanY;
        public float Near;
        public float Far;

        /// <summary>Nothing wholly below the sea shows: seen from above, or mirrored in it.</summary>
        public bool DropBelowSea;

        public bool DropAboveSea;

        /// <summary>Beyond this distance the fog hides a mesh entirely.</summary>
        public float FogReach;

        /// <summary>Meshes whose bounding radius over their depth is below this are too small to show.</summary>
        public float MinSize;

        /// <summary>Pixels a unit spans at a depth of one.</summary>
        public float PixelScale;

        /// <summary>How many pixels the grid of a simpler form may span and still be drawn in place of the mesh.</summary>
        public float Tolerance;

        /// <summary>The line kept clear to the camera's subject, in the main view.</summary>
        public SightLine? Line;

        public Node? Subject;

        /// <summary>Whether the ground comes near the line; the land's tiles are cut only then.</summary>
        public bool GroundNear;
    }

    // At warm-up every draw that may be cut is, so that the card builds those shaders before they are needed.
    private bool _cutAll;

    // Under a pixel on screen; in the small, rippled mirror, two of its own.
    private const float TOLERANCE = 1;
    private const float MIRROR_TOLERANCE = 2;

    private void Aim(World world, Camera camera, Matrix4x4 view, Vector3 eye, bool mirror, int height)
    {
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var sea = SeaShows;
        // Close to the surface the near plane cuts a hole in it.
        var above = eye.Y > camera.NearClip;
        var below = eye.Y < -camera.NearClip;
        _sight = new Sight
        {
            View = view,
            Eye = eye,
            TanX = tan * camera.Aspect,
            TanY = tan,
            Near = camera.NearClip,
            Far = camera.FarClip,
            DropBelowSea = mirror || (sea && above),
            DropAboveSea = !mirror && sea && below,
            // Under the sea the sky is the fog's own colour, so a mesh fogged out leaves no outline; above it the
            // sky is not, and meshes stay to the far plane.
            FogReach = !mirror && below ? FogReach(RenderSettings.Of(world)) : float.PositiveInfinity,
            // The mirror is small and rippled: what would cover less than two of its pixels across is left out.
            MinSize = mirror ? tan / REFLECTION_HEIGHT * 2 : 0,
            PixelScale = height / (2 * tan),
            Tolerance = mirror ? MIRROR_TOLERANCE : TOLERANCE,
            Line = mirror ? null : SightLine.Of(camera),
            Subject = camera.Subject,
        };
        if (_sight.Line is { } line) _sight.GroundNear = GroundNear(line);
    }

    // The land's tiles are large, and a tile drawn with the line cut out loses its early depth test, so the heights
    // decide: ground higher than twice the line's radius below it, under a point of it or one radius aside, at steps
    // of a radius. With no heights in the scene every tile the line reaches is cut.
    private bool GroundNear(SightLine line)
    {
        if (_fields.Count == 0) return true;
        var reach = MathF.Max(line.RadiusNear, line.RadiusFar);
        if (reach <= 0) return false;
        var steps = (int)MathF.Ceiling(Vector3.Distance(line.From, line.To) / reach);
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(line.From, line.To, steps == 0 ? 0 : i / (float)steps);
            for (var dx = -1; dx <= 1; dx++)
                for (var dz = -1; dz <= 1; dz++)
                    foreach (var field in _fields)
                        if (field.TryGetHeight(p + new Vector3(dx * reach, 0, dz * reach), out var h) && h > p.Y - 2 * reach)
                            return true;
        }
        return false;
    }

    /// <summary>Whether a renderer of one mesh is drawn with the line to the camera's subject cut out of it.</summary>
    private bool Cuts(MeshRenderer r)
    {
        if (_cutAll) return SightLine.Clears(r.SharedMaterial!);
        if (_sight.Line is not { } line || !SightLine.Clears(r.SharedMaterial!)) return false;
        if (SightLine.Within(r.Node, _sight.Subject!) || (r.Mesh!.Seamed && !_sight.GroundNear)) return false;
        var (min, max) = WorldBox(r.Mesh!, r.Node.DrawnMatrix);
        return line.Reaches(min, max);
    }

    /// <summary>Whether one copy of an instanced mesh is.</summary>
    private bool Cuts(Mesh mesh, in Matrix4x4 model)
    {
        if (_cutAll) return true;
        if (_sight.Line is not { } line) return false;
        var (centre, radius) = mesh.Bounds;
        return line.Reaches(Vector3.Transform(centre, model), radius * Scale(model));
    }

    private static float FogReach(RenderSettings look)
    {
        if (!look.FogEnabled) return float.PositiveInfinity;
        var clear = -MathF.Log(1 - FOG_OPAQUE);
        return look.FogMode switch
        {
            FogMode.Linear => look.FogEnd,
            FogMode.Exponential => look.FogDensity > 0 ? clear / look.FogDensity : float.PositiveInfinity,
            _ => look.FogDensity > 0 ? MathF.Sqrt(clear) / look.FogDensity : float.PositiveInfinity,
        };
    }

    /// <summary>Whether a mesh drawn with this model matrix may show in the current pass.</summary>
    private bool Shows(Mesh mesh, in Matrix4x4 model)
    {
        ref readonly var s = ref _sight;
        var (centre, radius) = mesh.Bounds;
        if (!InView(Vector3.Transform(centre, model), radius * Scale(model))) return false;
        if (!s.DropBelowSea && !s.DropAboveSea && float.IsPositiveInfinity(s.FogReach)) return true;
        var (min, max) = WorldBox(mesh, model);
        return Beside(min.Y, max.Y, Vector3.Distance(Vector3.Clamp(s.Eye, min, max), s.Eye));
    }

    /// <summary>Whether anything within this sphere of the world may show in the current pass.</summary>
    private bool Shows(Vector3 centre, float radius)
    {
        ref readonly var s = ref _sight;
        return InView(centre, radius) &&
            Beside(centre.Y - radius, centre.Y + radius, Vector3.Distance(centre, s.Eye) - radius);
    }

    // Whether something from height low to high, its nearest point this far off, is on the pass's side of the sea
    // and within the fog's reach.
    private bool Beside(float low, float high, float nearest)
    {
        ref readonly var s = ref _sight;
        if (s.DropBelowSea && high <= 0) return false;
        if (s.DropAboveSea && low > 0) return false;
        return nearest < s.FogReach;
    }

    /// <summary>The form of a mesh to draw with this model matrix in the current pass.</summary>
    private Mesh FormOf(Mesh mesh, in Matrix4x4 model)
    {
        var steps = _levels.Of(mesh);
        return steps.Forms.Length == 0 ? mesh : steps.Pick(mesh, PixelsPerUnit(mesh, model), _sight.Tolerance);
    }

    /// <summary>The pixels a unit of the mesh's own spans at its nearest point, in the current pass.</summary>
    private float PixelsPerUnit(Mesh mesh, in Matrix4x4 model)
    {
        ref readonly var s = ref _sight;
        var (centre, radius) = mesh.Bounds;
        var scale = Scale(model);
        var depth = Vector3.Transform(Vector3.Transform(centre, model), s.View).Z - radius * scale;
        return scale * s.PixelScale / MathF.Max(depth, s.Near);
    }

    private static float Scale(in Matrix4x4 m) => Vectors.MaxScale(m);

    private static (Vector3 Min, Vector3 Max) WorldBox(Mesh mesh, in Matrix4x4 m)
    {
        var (min, max) = mesh.Box;
        var centre = Vector3.Transform((min + max) / 2, m);
        var e = (max - min) / 2;
        var reach = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return (centre - reach, centre + reach);
    }

    /// <summary>Whether a sphere of the world may reach the view, and is not too small to show.</summary>
    private bool InView(Vector3 centre, float r)
    {
        ref readonly var s = ref _sight;
        var c = Vector3.Transform(centre, s.View);
        if (c.Z + r < s.Near || c.Z - r > s.Far || r < c.Z * s.MinSize) return false;
        // Slack of the radius over the cosine of the half angle, roughly.
        var slackX = r * MathF.Sqrt(1 + s.TanX * s.TanX);
        var slackY = r * MathF.Sqrt(1 + s.TanY * s.TanY);
        return MathF.Abs(c.X) <= c.Z * s.TanX + slackX && MathF.Abs(c.Y) <= c.Z * s.TanY + slackY;
    }
}
