/*
 * Draws billboards back to front as quads in a single Rlgl batch. Draw first stores the camera's
 * position and axes and the look in fields that the helpers read, so the helpers are valid only
 * within a call to it. It then gathers the live sources, sorts them, sets the blend and depth
 * state, emits the quads and puts the state back. Colours are fogged where needed, then
 * premultiplied, and reach the card through Vertex.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Aerolance.Engine.Color;

namespace Aerolance.Desktop;

/// <summary>
/// Draws every particle system and trail as billboards from one premultiplied atlas, in one blend state: additive
/// sprites are written with no alpha. Under water it adds light shafts and drifting motes around the camera.
/// </summary>
internal sealed class EffectsPass : IDisposable
{
    private const int SHAFTS = 20;
    private const int MOTES = 260;
    private const float MOTE_BOX = 700;

    private readonly Texture2D _atlas;
    private readonly List<(Component Source, float Distance)> _order = new();
    /// <summary>
    /// Places within a box of side MOTE_BOX, fixed after construction; Motes works out from them
    /// where each mote stands near the camera.
    /// </summary>
    private readonly Vector3[] _motes = new Vector3[MOTES];
    private Vector3 _right;
    private Vector3 _up;
    private Vector3 _eye;
    private RenderSettings _look = null!;

    public EffectsPass()
    {
        _atlas = ProceduralTextures.Upload(ParticleAtlas.Build(), ParticleAtlas.CELL * ParticleAtlas.CELLS,
            ParticleAtlas.CELL, false);
        var random = new GameRandom(3);
        for (var i = 0; i < MOTES; i++)
            _motes[i] = new Vector3(random.Range(0f, MOTE_BOX), random.Range(0f, MOTE_BOX), random.Range(0f, MOTE_BOX));
    }

    /// <summary>Draws the live particles and trails among those given, and under the sea its motes and shafts.</summary>
    public int Draw(World world, List<ParticleSystem> particles, List<TrailRenderer> trails, RenderSettings look,
        Vector3 eye, Quaternion rotation)
    {
        _look = look;
        _eye = eye;
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _order.Clear();
        foreach (var p in particles)
            if (p.IsActiveAndEnabled && p.ParticleCount > 0) _order.Add((p, Vector3.DistanceSquared(eye,
                p.Node.DrawnPosition)));
        foreach (var t in trails)
            if (t.IsActiveAndEnabled && t.PointCount > 1 && t.Color.A > 0) _order.Add((t,
                Vector3.DistanceSquared(eye, t.Node.DrawnPosition)));
        // Farthest first, since blending depends on order. The order is by source node, so a
        // system's own particles stay in the order it holds them.
        _order.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        var underwater = eye.Y < 0;
        // Under the sea the pass goes on with no sources, because shafts and motes need none.
        if (_order.Count == 0 && !underwater) return 0;

        // Vertices wait in a batch while culling and depth changes act at once, so earlier work
        // must be drawn before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Sprites are still tested against the scene's depth but do not write their own, so one
        // sprite's clear corners cannot hide another.
        Rlgl.DisableDepthMask();
        BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(_atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (underwater)
        {
            Shafts(world);
            Motes();
        }
        foreach (var (source, _) in _order)
        {
            if (source is ParticleSystem p) Particles(p);
            else Trail((TrailRenderer)source);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Draws the quads while this pass's state still holds; restoring it first would draw them
        // with culling and depth writes on.
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return 1;
    }

    private void Particles(ParticleSystem system)
    {
        var additive = system.Blend == Engine.BlendMode.Additive;
        foreach (ref readonly var p in system.Particles)
        {
            var at = system.WorldPositionOf(p);
            var sprite = system.SpriteOf(p);
            // Bubbles, and whatever was born in the water, end at the surface.
            if (at.Y > 0 && (p.Underwater || sprite == ParticleSprite.Bubble)) continue;
            // The sprite's enum number is its cell in the atlas, so the two orders must agree.
            var (u0, u1) = ParticleAtlas.Cell((int)sprite);
            var size = system.SizeOf(p) * 0.5f;
            var color = Fogged(system.ColorOf(p), at);
            Vector3 a, b;
            if (system.Stretch > 0 && p.Velocity.LengthSquared() > 1e-4f)
            {
                // Sparks lie along their motion as seen on screen.
                var along = p.Velocity * system.Stretch * 0.5f;
                var side = Vector3.Cross(along, at - _eye);
                // A spark flying straight along the line of sight gives a cross product near zero,
                // which cannot be normalised, so the camera's up stands in.
                side = side.LengthSquared() < 1e-8f ? _up : Vector3.Normalize(side);
                // Lengthens the half-streak by the sprite's half size: with along 1 long and size
                // 0.5, a is 1.5 long and the quad 3 by 1.
                a = along + along * (size / MathF.Max(along.Length(), 0.001f));
                b = side * size;
            }
            else
            {
                var (s, c) = MathF.SinCos(p.Rotation);
                a = (_right * c + _up * s) * size;
                b = (_up * c - _right * s) * size;
            }
            Quad(at, a, b, color, additive, u0, u1);
        }
    }

    private void Trail(TrailRenderer trail)
    {
        var (u0, u1) = ParticleAtlas.Cell(ParticleAtlas.STRIP);
        var additive = trail.Blend == Engine.BlendMode.Additive;
        for (var i = 0; i + 1 < trail.PointCount; i++)
        {
            var (p0, age0) = trail.Point(i);
            var (p1, age1) = trail.Point(i + 1);
            var along = p1 - p0;
            var side = Vector3.Cross(along, (p0 + p1) * 0.5f - _eye);
            // A segment seen end on, or two points in one place, has no sideways direction to
            // widen along.
            if (side.LengthSquared() < 1e-8f) continue;
            side = Vector3.Normalize(side);
            var s0 = side * trail.WidthAt(age0) * 0.5f;
            var s1 = side * trail.WidthAt(age1) * 0.5f;
            // Premultiplied here because the two ends differ in colour, which Quad cannot express.
            var c0 = Premultiply(Fogged(trail.ColorAt(age0), p0), additive);
            var c1 = Premultiply(Fogged(trail.ColorAt(age1), p1), additive);
            Vertex(p0 - s0, u0, 0, c0);
            Vertex(p0 + s0, u1, 0, c0);
            Vertex(p1 + s1, u1, 1, c1);
            Vertex(p1 - s1, u0, 1, c1);
        }
    }

    private void Shafts(World world)
    {
        var (u0, u1) = ParticleAtlas.Cell(ParticleAtlas.STRIP);
        var sun = Vector3.Normalize(_look.SunDirection);
        var slant = new Vector3(sun.X, 0, sun.Z) * 0.35f;
        const float grid = 180;
        // Shafts belong to cells of a grid fixed in the world, and their hashes depend only on the
        // cell, so they stay put as the camera moves.
        var cx = MathF.Floor(_eye.X / grid);
        var cz = MathF.Floor(_eye.Z / grid);
        var t = (float)world.Clock.UnscaledTime;
        var drawn = 0;
        for (var dz = -3; dz <= 3 && drawn < SHAFTS; dz++)
            for (var dx = -3; dx <= 3 && drawn < SHAFTS; dx++)
            {
                var gx = cx + dx;
                var gz = cz + dz;
                var h = Hash(gx, gz);
                if (h < 0.45f) continue;
                var top = new Vector3((gx + Hash(gz, gx)) * grid, 0, (gz + Hash(gx + 7, gz)) * grid);
                var length = MathF.Min(150 + h * 120, 200);
                var bottom = top + new Vector3(0, -length, 0) + slant * length;
                var mid = (top + bottom) * 0.5f;
                var flat = mid - _eye;
                var side = Vector3.Normalize(Vector3.Cross(bottom - top, flat));
                var width = 30 + 50 * Hash(gz + 3, gx - 1);
                var flicker = 0.6f + 0.4f * MathF.Sin(t * (0.5f + h) + h * 20);
                // Three fades multiplied: out to nothing at 1100 away, in between 40 and 200 away,
                // and in over the first 30 of the eye's depth. At 120 away and 15 deep that is
                // about 0.89 * 0.5 * 0.5 = 0.22.
                var fade = Math.Clamp(1 - flat.Length() / 1100, 0, 1) * Math.Clamp((flat.Length() - 40) / 160, 0,
                    1) * Math.Clamp(-_eye.Y / 30, 0, 1);
                var a = 0.16f * flicker * fade;
                // Already multiplied by a and given no alpha, so it only adds light; it goes
                // straight to Vertex.
                var cTop = new EngineColor(0.61f * a, 0.96f * a, 0.86f * a, 0);
                var cBottom = new EngineColor(0, 0, 0, 0);
                Vertex(top - side * width, u0, 0, cTop);
                Vertex(top + side * width, u1, 0, cTop);
                Vertex(bottom + side * width * 1.6f, u1, 1, cBottom);
                Vertex(bottom - side * width * 1.6f, u0, 1, cBottom);
                drawn++;
            }
    }

    private void Motes()
    {
        var (u0, u1) = ParticleAtlas.Cell((int)ParticleSprite.Bubble);
        var origin = _eye - new Vector3(MOTE_BOX / 2);
        foreach (var m in _motes)
        {
            // Each mote keeps its place in the water; the box of them wraps round the camera.
            var at = new Vector3(Wrap(m.X - origin.X), Wrap(m.Y - origin.Y), Wrap(m.Z - origin.Z)) + origin;
            if (at.Y > -2) continue;
            var d = Vector3.Distance(at, _eye);
            // Reaches zero at 350, the distance to the box's nearest face, so a mote is invisible
            // when it jumps to the other side.
            var a = 0.5f * Math.Clamp(1 - d / (MOTE_BOX * 0.5f), 0, 1);
            if (a <= 0.01f) continue;
            Quad(at, _right * 1.1f, _up * 1.1f, new EngineColor(0.75f, 0.97f, 0.93f, a), false, u0, u1);
        }
    }

    /// <summary>
    /// C#'s remainder keeps the sign of v, so the box is added and the remainder taken again to
    /// bring negatives into range.
    /// </summary>
    private static float Wrap(float v) => ((v % MOTE_BOX) + MOTE_BOX) % MOTE_BOX;

    private static float Hash(float x, float z)
    {
        var h = MathF.Sin(x * 127.1f + z * 311.7f) * 43758.5453f;
        return h - MathF.Floor(h);
    }

    /// <summary>
    /// Takes a colour not yet premultiplied. Full fog still leaves 30% of the alpha; at f 0.5 an
    /// alpha of 0.8 becomes 0.52.
    /// </summary>
    private EngineColor Fogged(EngineColor c, Vector3 at)
    {
        var f = _look.FogAmount(Vector3.Distance(at, _eye));
        return f <= 0 ? c : new EngineColor(
            c.R + (_look.FogColor.R - c.R) * f, c.G + (_look.FogColor.G - c.G) * f, c.B + (_look.FogColor.B - c.B)
                * f, c.A * (1 - f * 0.7f));
    }

    /// <summary>
    /// The blend adds the source to the background times one minus alpha. Alpha 0 therefore keeps
    /// the whole background and adds to it, while 0.5 halves it first.
    /// </summary>
    private static EngineColor Premultiply(EngineColor c, bool additive) =>
        new(c.R * c.A, c.G * c.A, c.B * c.A, additive ? 0 : c.A);

    /// <summary>
    /// Here a and b are half extents, so the quad is twice as long and wide as they are.
    /// </summary>
    private static void Quad(Vector3 at, Vector3 a, Vector3 b, EngineColor color, bool additive, float u0, float u1)
    {
        var c = Premultiply(color, additive);
        Vertex(at - a - b, u0, 1, c);
        Vertex(at + a - b, u1, 1, c);
        Vertex(at + a + b, u1, 0, c);
        Vertex(at - a + b, u0, 0, c);
    }

    private static void Vertex(Vector3 p, float u, float v, EngineColor c)
    {
        // Clamped after premultiplying, so a red of 3 at alpha 0.25 keeps its 0.75. Colour and
        // texture coordinate come first because Vertex3f takes the current ones.
        Rlgl.Color4f(Math.Clamp(c.R, 0, 1), Math.Clamp(c.G, 0, 1), Math.Clamp(c.B, 0, 1), Math.Clamp(c.A, 0, 1));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => UnloadTexture(_atlas);
}
