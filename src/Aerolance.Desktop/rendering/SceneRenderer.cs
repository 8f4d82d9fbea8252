using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = Aerolance.Engine.Material;
using Mesh = Aerolance.Engine.Mesh;
using RlBlend = Raylib_cs.BlendMode;
using RlColor = Raylib_cs.Color;

namespace Aerolance.Desktop;

/// <summary>
/// Draws the world's scene graph through its main camera: the sky, then opaque meshes by queue, then transparent
/// ones back to front, all fogged. Reads the world and never changes it.
/// </summary>
/// <remarks>
/// The world is left-handed. The camera's own projection keeps +x on the right, which shows meshes inside out to the
/// library's right-handed winding; culling the library's front faces draws the faces that face us.
/// </remarks>
internal sealed partial class SceneRenderer : IDisposable
{
    private const float SKY_RADIUS = 30_000;
    private const int MIN_INSTANCES = 2;
    private const int CLOUD_SIZE = 512;

    private readonly ShaderLibrary _shaders;
    private readonly MeshCache _meshes = new();
    private readonly MeshLevels _levels = new();
    private readonly CopyGroups _groups = new();
    // Centred on the eye, every point of a face lies on the ray to it, so the sky's shader gets each pixel's exact
    // direction from however few faces: more would only cost the rasteriser their setting up.
    private readonly Mesh _skyMesh = MeshBuilder.Sphere(SKY_RADIUS, 8, 4);
    // Lists kept from frame to frame, so that drawing allocates nothing once they have grown.
    private readonly List<MeshRenderer> _found = new();
    private readonly List<ParticleSystem> _particles = new();
    private readonly List<TrailRenderer> _trails = new();
    private readonly List<TerrainField> _fields = new();
    private readonly Action<Component> _take;
    // The scene's sea, as the frame's walk finds it first.
    private SeaSurface? _surface;

    private bool SeaShows => _surface is { IsActiveAndEnabled: true };
    // Opaque renderers, with whether all they draw lies wholly under the sea's surface and whether the line to the
    // camera's subject is cut out of them.
    private readonly List<(MeshRenderer Renderer, float Distance, bool Under, bool Cut)> _renderers = new();
    private Matrix4x4[] _instances = new Matrix4x4[64];
    // The copies of one shape sorted by the form each is drawn in: the full mesh first, then its simpler ones.
    private readonly Matrix4x4[][] _copies = [.. Enumerable.Range(0, 8).Select(_ => new Matrix4x4[64])];
    private readonly int[] _copyCounts = new int[8];
    // The copies that reach the line to the camera's subject, drawn whole with it cut out.
    private Matrix4x4[] _cutCopies = new Matrix4x4[64];
    private int _cutCount;
    private readonly HashSet<Mesh> _live = new(ReferenceEqualityComparer.Instance);
    private int _sceneLoads = -1;
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    // The kept-in-sight jet's meshes that reach across the surface from the eye, near enough to show through it: drawn
    // after it.
    private readonly List<MeshRenderer> _across = new();
    private readonly Dictionary<(Mesh, Material, bool Cut), List<Matrix4x4>> _batches = new();
    private readonly Stack<List<Matrix4x4>> _spareLists = new();

    private readonly SeaPass _sea;
    private readonly EffectsPass _effects;
    private readonly Raylib_cs.Texture2D _caustics;
    private readonly Raylib_cs.Texture2D _clouds;
    private ShaderVariant _variant;
    private bool _warm;

    public SceneRenderer(string shaderFolder, Log log)
    {
        _shaders = new ShaderLibrary(shaderFolder, log);
        _sea = new SeaPass(_shaders);
        _caustics = ProceduralTextures.Upload(ProceduralTextures.CausticCells(256), 256, 256, repeat: true);
        foreach (var p in _shaders.MeshPrograms) p.BindTexture(Raylib_cs.MaterialMapIndex.Metalness, _caustics);
        _clouds = ProceduralTextures.Upload(CloudNoise.Build(CLOUD_SIZE), CLOUD_SIZE, CLOUD_SIZE, repeat: true);
        foreach (var sky in _shaders.Skies) sky.BindTexture(Raylib_cs.MaterialMapIndex.Albedo, _clouds);
        _effects = new EffectsPass();
        _take = Take;
    }

    private void Take(Component c)
    {
        switch (c)
        {
            case MeshRenderer r: _found.Add(r); break;
            case ParticleSystem p: _particles.Add(p); break;
            case TrailRenderer t: _trails.Add(t); break;
            case SeaSurface s: _surface ??= s; break;
            case TerrainField f when f.IsActiveAndEnabled: _fields.Add(f); break;
        }
    }

    /// <summary>Meshes on the graphics card now.</summary>
    public int MeshesUploaded => _meshes.Count;

    public int ShaderPrograms => _shaders.Count;

    /// <summary>Draw calls of the last frame, instanced ones counted once.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(World world, int width, int height)
    {
        DrawCalls = 0;
        if (world.SceneLoads != _sceneLoads) ForgetOldScene(world);
        var look = RenderSettings.Of(world);
        // The mirror, the main view and the effects draw from one walk of the scene a frame.
        _found.Clear();
        _particles.Clear();
        _trails.Clear();
        _fields.Clear();
        _surface = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed) roots[i].ForEachInChildren(_take, false);
        PassClock.End("before");
        var reflection = DrawReflection(world, look, width, height);
        PassClock.End("mirror");
        ClearBackground(ToRl(look.FogEnabled ? look.FogColor : look.SkyHorizon));
        var camera = Camera.MainOf(world);
        if (camera is null) return;

        var eye = camera.Node.DrawnPosition;
        var rotation = camera.Node.DrawnRotation;
        var aspect = height <= 0 ? 1 : (float)width / height;
        var view = camera.ViewMatrix;
        BeginMode3D(new Camera3D(eye, eye + Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Transform(Vector3.UnitY, rotation), camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix(aspect)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        if (!_warm && SeaShows)
            WarmUp(world, camera, look, reflection, width, height);
        _variant = VariantFor(camera, eye);
        PassClock.End("clear");
        DrawWorld(world, camera, look, reflection, width, height);
        DrawCalls += _effects.Draw(world, _particles, _trails, look, eye, rotation);
        PassClock.End("effects");

        EndMode3D();
        // Back to the library's habits for whatever draws in 2D afterwards.
        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        _meshes.EndFrame();
    }

    // The main view in the current variant: the opaque meshes, the sea and the sky in the order that lets the card
    // shade soonest, then the transparent meshes.
    private void DrawWorld(World world, Camera camera, RenderSettings look, Texture2D? reflection, int width, int height)
    {
        var eye = camera.Node.DrawnPosition;
        SetFrameUniforms(look, eye, (float)(world.Clock.UnscaledTime % 3600));
        Collect(world, camera, camera.ViewMatrix, eye, height);
        if (_sight.Line is { } line)
            foreach (var p in _shaders.FoggedPrograms(_variant))
            {
                p.Set("sightFrom", line.From);
                p.Set("sightTo", line.To);
                p.Set("sightRadii", new Vector3(line.RadiusNear, line.RadiusFar, line.Fade));
            }
        PassClock.End("collect");
        if (_variant.HasFlag(ShaderVariant.Underwater))
        {
            // From below, the surface lets what lies behind it show through, so what reaches above it comes first.
            // Nothing wholly under it lies behind it, so those meshes may follow: most of the deep's meshes, sent
            // while the surface is shaded.
            DrawOpaque(under: false);
            DrawSea(camera, look, reflection, width, height);
            DrawOpaque(under: true);
            PassClock.End("opaque");
        }
        else if (SeaShows)
        {
            // Above it, the sea hides all below it either way. Sent first, the sea and the sky are shaded while the
            // meshes are sent, at the cost of the few pixels the meshes then cover.
            DrawSea(camera, look, reflection, width, height);
            DrawOpaque();
            PassClock.End("opaque");
        }
        else
        {
            // With no sea the sky would fill the whole view first; behind the meshes it fills only what they leave.
            DrawOpaque();
            Card.Flush();
            PassClock.End("opaque");
            DrawSea(camera, look, reflection, width, height);
        }
        Rlgl.EnableBackfaceCulling();
        DrawTransparent();
        PassClock.End("transparent");
    }

    private void DrawSea(Camera camera, RenderSettings look, Texture2D? reflection, int width, int height)
    {
        var eye = camera.Node.DrawnPosition;
        if (_across.Count == 0)
            DrawCalls += _sea.Draw(_surface, camera.NearClip, eye, reflection, width, height, _variant, look.FogDensity);
        else
        {
            // The surface leaves its depth out until what shows through it is drawn, then lays it alone, so that
            // it still hides whatever else lies beyond it.
            Rlgl.DisableDepthMask();
            DrawCalls += _sea.Draw(_surface, camera.NearClip, eye, reflection, width, height, _variant, look.FogDensity);
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            foreach (var r in _across) DrawOne(FormOf(r.Mesh!, r.Node.DrawnMatrix), r.SharedMaterial!, r.Node.DrawnMatrix);
            Rlgl.ColorMask(false, false, false, false);
            DrawCalls += _sea.Draw(_surface, camera.NearClip, eye, reflection, width, height, _variant, look.FogDensity);
            Rlgl.ColorMask(true, true, true, true);
        }
        PassClock.End("sea");
        // Behind what is already drawn, so only the pixels left open pay for the sky: a projection that puts every
        // point of it on the far plane keeps it behind the farthest sea.
        var projection = camera.ProjectionMatrix(height <= 0 ? 1 : (float)width / height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(OnFarPlane(projection)));
        DrawSky(look, eye, eye);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.EnableBackfaceCulling();
        Card.Flush();
        PassClock.End("sky");
    }

    // The card builds each shader's machine code when it is first drawn with; drawing the frame once in every other
    // view, and clearing it, keeps that from the first dive.
    private void WarmUp(World world, Camera camera, RenderSettings look, Texture2D? reflection, int width, int height)
    {
        _warm = true;
        var current = VariantFor(camera, camera.Node.DrawnPosition);
        foreach (var variant in ShaderLibrary.Views)
        {
            if (variant.HasFlag(ShaderVariant.ClipBelow)) continue;
            _variant = variant;
            if (variant != current) DrawWorld(world, camera, look, reflection, width, height);
            _cutAll = true;
            DrawWorld(world, camera, look, reflection, width, height);
            _cutAll = false;
        }
        ClearBackground(ToRl(look.FogEnabled ? look.FogColor : look.SkyHorizon));
        DrawCalls = 0;
    }

    // A scene's meshes are built anew each time it loads; those of the scene before must not wait out the unused
    // delay, or every trip through the menu holds two missions' worth of meshes on the card and in memory.
    private void ForgetOldScene(World world)
    {
        _sceneLoads = world.SceneLoads;
        _live.Clear();
        _live.Add(_skyMesh);
        foreach (var r in world.FindAll<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh is not { } mesh) continue;
            _live.Add(mesh);
            foreach (var (_, form) in _levels.Of(mesh).Forms) _live.Add(form);
        }
        _meshes.KeepOnly(_live);
        _live.Clear();
    }

    // Under the sea, the deep; above a sea, which hides all below it, no light on the floor; else the air with it.
    private ShaderVariant VariantFor(Camera camera, Vector3 eye)
    {
        if (eye.Y < 0) return ShaderVariant.Underwater | ShaderVariant.Caustics;
        return SeaShows && eye.Y > camera.NearClip ? ShaderVariant.None : ShaderVariant.Caustics;
    }

    private void SetFrameUniforms(RenderSettings look, Vector3 eye, float time)
    {
        var fog = new Vector4(
            look.FogEnabled ? (float)look.FogMode : -1, look.FogDensity, look.FogStart, look.FogEnd);
        foreach (var p in _shaders.FoggedPrograms(_variant))
        {
            LookUniforms.Set(p, look, time);
            p.Set("viewPos", eye);
            p.Set("eyeDepth", MathF.Max(0, -eye.Y));
            p.Set("sunDir", Vector3.Normalize(look.SunDirection));
            p.SetRgb("sunColor", look.SunColor);
            p.SetRgb("ambientColor", look.AmbientColor);
            p.SetRgb("fillColor", look.FillColor);
            p.Set("fogColor", look.FogColor);
            p.Set("fogParams", fog);
            p.Set("standOutWaterFog", RenderSettings.STAND_OUT_WATER_FOG);
        }
    }

    // Depth taken from the distance along the view, so that every point lands at the greatest depth.
    private static Matrix4x4 OnFarPlane(Matrix4x4 p)
    {
        p.M13 = p.M14;
        p.M23 = p.M24;
        p.M33 = p.M34;
        p.M43 = p.M44;
        return p;
    }

    private void DrawSky(RenderSettings look, Vector3 eye, Vector3 centre)
    {
        var gpu = _meshes.Get(_skyMesh);
        if (gpu is null) return;
        var sky = _shaders.Sky(_variant);
        var m = look.Skybox;
        sky.Set("_ZenithColor", m?.GetColor("_ZenithColor", look.SkyZenith) ?? look.SkyZenith);
        sky.Set("_HorizonColor", m?.GetColor("_HorizonColor", look.SkyHorizon) ?? look.SkyHorizon);
        sky.Set("_SunwardColor", m?.GetColor("_SunwardColor", look.SkySunward) ?? look.SkySunward);
        sky.Set("_GroundColor", m?.GetColor("_GroundColor", look.SkyGround) ?? look.SkyGround);
        sky.Set("sunDisc", Vector3.Normalize(look.SunDiscDirection));
        sky.SetRgb("sunColor", m?.GetColor("_SunColor", look.SunColor) ?? look.SunColor);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawMesh(gpu.Value, sky.Material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(centre)));
        Rlgl.EnableDepthMask();
        DrawCalls++;
    }

    private void Collect(World world, Camera camera, Matrix4x4 view, Vector3 eye, int height, bool mirror = false)
    {
        _renderers.Clear();
        _transparent.Clear();
        _across.Clear();
        Aim(world, camera, view, eye, mirror, height);
        var reach = mirror || !SeaShows ? 0 : _surface!.ClearReach;
        foreach (var r in _found)
        {
            if (!r.IsDrawn) continue;
            if (reach > 0 && Across(r, reach))
            {
                _across.Add(r);
                continue;
            }
            // Copies are looked at one by one as they are drawn.
            if (r.Instances is null && !Shows(r.Mesh!, r.Node.DrawnMatrix)) continue;
            if (r.SharedMaterial!.IsTransparent && r.Instances is null)
                _transparent.Add((r, Vector3.DistanceSquared(eye, r.Node.DrawnPosition)));
            else
            {
                var centre = Vector3.Transform(r.Mesh!.Bounds.Center, r.Node.DrawnMatrix);
                _renderers.Add((r, Vector3.DistanceSquared(eye, centre),
                    _variant.HasFlag(ShaderVariant.Underwater) && Under(r), r.Instances is null && Cuts(r)));
            }
        }
        // Near first within a queue and shader: what is hidden behind them is then never shaded.
        _renderers.Sort((a, b) =>
        {
            var x = a.Renderer.SharedMaterial!;
            var y = b.Renderer.SharedMaterial!;
            var q = x.RenderQueue.CompareTo(y.RenderQueue);
            if (q == 0) q = string.CompareOrdinal(x.Shader, y.Shader);
            return q != 0 ? q : a.Distance.CompareTo(b.Distance);
        });
        _transparent.Sort((a, b) =>
        {
            var q = a.Renderer.SharedMaterial!.RenderQueue.CompareTo(b.Renderer.SharedMaterial!.RenderQueue);
            return q != 0 ? q : b.Distance.CompareTo(a.Distance);
        });
    }

    // Whether a renderer is of the jet the camera keeps in sight, reaching across the surface from the eye and lying
    // within reach of it. Other jets across the surface stay behind it.
    private bool Across(MeshRenderer r, float reach)
    {
        if (r.Instances is not null || r.SharedMaterial!.IsTransparent ||
            r.SharedMaterial.GetFloat(ModelSurfaces.STAND_OUT) <= 0) return false;
        if (_sight.Subject is not { } subject || !SightLine.Within(r.Node, subject)) return false;
        var (min, max) = WorldBox(r.Mesh!, r.Node.DrawnMatrix);
        var below = _variant.HasFlag(ShaderVariant.Underwater);
        if (below ? max.Y <= 0 : min.Y >= 0) return false;
        var eye = _sight.Eye;
        return Vector3.Distance(Vector3.Clamp(eye, min, max), eye) <= reach &&
            InView(Vector3.Transform(r.Mesh!.Bounds.Center, r.Node.DrawnMatrix),
                r.Mesh.Bounds.Radius * Scale(r.Node.DrawnMatrix));
    }

    // Whether a renderer draws nothing that reaches the sea's surface: as far as can be told cheaply, else not.
    private bool Under(MeshRenderer r)
    {
        if (r.Instances is null) return WorldBox(r.Mesh!, r.Node.DrawnMatrix).Max.Y < 0;
        return r.FixedInstances && r.Node.DrawnMatrix.IsIdentity && _groups.Top(r.Instances, r.Mesh!) < 0;
    }

    /// <summary>The opaque meshes: all of them, or only those wholly under the sea's surface, or only the others.</summary>
    private void DrawOpaque(bool? under = null)
    {
        foreach (var (r, _, below, cut) in _renderers)
        {
            if (under is { } u && u != below) continue;
            var material = r.SharedMaterial!;
            if (r.Instances is not null)
            {
                DrawCopies(r, material);
                continue;
            }
            var mesh = FormOf(r.Mesh!, r.Node.DrawnMatrix);
            if (!material.EnableInstancing)
            {
                DrawOne(mesh, material, r.Node.DrawnMatrix, cut);
                continue;
            }
            var key = (mesh, material, cut);
            if (!_batches.TryGetValue(key, out var list))
                _batches[key] = list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Matrix4x4>();
            list.Add(r.Node.DrawnMatrix);
        }
        foreach (var ((mesh, material, cut), list) in _batches)
        {
            if (list.Count < MIN_INSTANCES)
                foreach (var m in list) DrawOne(mesh, material, m, cut);
            else
                DrawInstanced(mesh, material, list, cut);
            list.Clear();
            _spareLists.Push(list);
        }
        _batches.Clear();
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        foreach (var (r, _) in _transparent)
        {
            var material = r.SharedMaterial!;
            BeginBlendMode(material.Blend == Engine.BlendMode.Additive ? RlBlend.Additive : RlBlend.Alpha);
            DrawOne(r.Mesh!, material, r.Node.DrawnMatrix);
            EndBlendMode();
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(Mesh mesh, Material material, Matrix4x4 model, bool cut = false)
    {
        var gpu = _meshes.Get(mesh);
        if (gpu is null) return;
        var program = _shaders.For(material.Shader, false, cut ? _variant | ShaderVariant.Sight : _variant);
        Bind(program, material);
        // A mirroring scale turns the winding round.
        var mirrored = model.GetDeterminant() < 0;
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(1);
        DrawMesh(gpu.Value, program.Material, Matrix4x4.Transpose(model));
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(0);
        DrawCalls++;
        PassClock.Count(gpu.Value.TriangleCount);
    }

    private void DrawInstanced(Mesh mesh, Material material, List<Matrix4x4> models, bool cut)
    {
        Reserve(models.Count);
        for (var i = 0; i < models.Count; i++) _instances[i] = Matrix4x4.Transpose(models[i]);
        DrawInstances(mesh, material, _instances, models.Count, cut);
    }

    // The copies of one shape that may show, in one draw for each form they take.
    private void DrawCopies(MeshRenderer renderer, Material material)
    {
        var mesh = renderer.Mesh!;
        var poses = renderer.Instances!;
        var node = renderer.Node.DrawnMatrix;
        var steps = _levels.Of(mesh);
        var forms = Math.Min(steps.Forms.Length, _copies.Length - 1);
        for (var f = 0; f <= forms; f++)
        {
            _copyCounts[f] = 0;
            if (_copies[f].Length < poses.Length) _copies[f] = new Matrix4x4[Math.Max(poses.Length, _copies[f].Length * 2)];
        }
        _cutCount = 0;
        if (_cutCopies.Length < poses.Length) _cutCopies = new Matrix4x4[Math.Max(poses.Length, _cutCopies.Length * 2)];
        var cutting = (_sight.Line is not null || _cutAll) && SightLine.Clears(material) &&
            !(_sight.Subject is { } subject && SightLine.Within(renderer.Node, subject));
        if (renderer.FixedInstances)
        {
            var scale = Scale(node);
            foreach (var group in _groups.Of(poses, mesh))
            {
                var centre = Vector3.Transform(group.Centre, node);
                var radius = group.Radius * scale;
                if (Shows(centre, radius))
                    SortCopies(mesh, steps, forms, group.Poses, node, cutting && (_cutAll || _sight.Line!.Value.Reaches(centre, radius)));
            }
        }
        else
            SortCopies(mesh, steps, forms, poses, node, cutting);
        for (var f = 0; f <= forms; f++)
            if (_copyCounts[f] > 0)
                DrawInstances(f == 0 ? mesh : steps.Forms[f - 1].Mesh, material, _copies[f], _copyCounts[f]);
        if (_cutCount > 0) DrawInstances(mesh, material, _cutCopies, _cutCount, cut: true);
    }

    // Each copy that may show, into the list of the form it is drawn in.
    private void SortCopies(Mesh mesh, MeshLevels.Steps steps, int forms, Matrix4x4[] poses, in Matrix4x4 node,
        bool cutting)
    {
        var moved = !node.IsIdentity;
        foreach (var pose in poses)
        {
            var model = moved ? pose * node : pose;
            if (!Shows(mesh, model)) continue;
            if (cutting && Cuts(mesh, model))
            {
                _cutCopies[_cutCount++] = Matrix4x4.Transpose(model);
                continue;
            }
            var f = forms == 0 ? 0 : Math.Min(steps.PickIndex(PixelsPerUnit(mesh, model), _sight.Tolerance) + 1, forms);
            _copies[f][_copyCounts[f]++] = Matrix4x4.Transpose(model);
        }
    }

    private void Reserve(int count)
    {
        if (_instances.Length < count) _instances = new Matrix4x4[Math.Max(count, _instances.Length * 2)];
    }

    // Draws the first count matrices, already transposed for the library.
    private void DrawInstances(Mesh mesh, Material material, Matrix4x4[] instances, int count, bool cut = false)
    {
        var gpu = _meshes.Get(mesh);
        if (gpu is null) return;
        var program = _shaders.For(material.Shader, true, cut ? _variant | ShaderVariant.Sight : _variant);
        Bind(program, material);
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        DrawMeshInstanced(gpu.Value, program.Material, instances, count);
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
        PassClock.Count(gpu.Value.TriangleCount, count);
    }

    private static void Bind(ShaderProgram program, Material material)
    {
        // The properties every mesh shader declares fall back to these when a material leaves them out.
        program.Set(Material.COLOR, material.GetColor(Material.COLOR, Engine.Color.White));
        program.Set("_EmissionColor", material.GetColor("_EmissionColor", Engine.Color.Black));
        program.Set("_Glossiness", material.GetFloat("_Glossiness"));
        program.Set(ModelSurfaces.STAND_OUT, material.GetFloat(ModelSurfaces.STAND_OUT));
        // Walked as the dictionaries they are: through the read-only view every draw would allocate two enumerators.
        if (material.Colors is Dictionary<string, Engine.Color> colors)
            foreach (var (name, value) in colors) program.Set(name, value);
        else
            foreach (var (name, value) in material.Colors) program.Set(name, value);
        if (material.Floats is Dictionary<string, float> floats)
            foreach (var (name, value) in floats) program.Set(name, value);
        else
            foreach (var (name, value) in material.Floats) program.Set(name, value);
    }

    public static RlColor ToRl(Engine.Color c)
    {
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return new RlColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    public void Dispose()
    {
        _meshes.Dispose();
        DisposeReflection();
        UnloadTexture(_caustics);
        UnloadTexture(_clouds);
        _sea.Dispose();
        _effects.Dispose();
        _shaders.Dispose();
    }
}
