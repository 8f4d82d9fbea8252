using Aerolance.Desktop;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Aerolance.Editor.View;

/// <summary>
/// Draws over the finished scene, through the same camera: filled gizmos, wire gizmos and the engine's debug lines
/// (each depth-tested as it asks), the selection on top of everything, the game's interface when asked for, then
/// the labels and the side panel.
/// </summary>
public sealed class GizmoOverlay : IOverlayRenderer, IDisposable
{
    private const int BATCH_VERTICES = 4096;

    private readonly ViewSession _session;
    private readonly ViewPanel _panel = new();
    private readonly List<(Vector3 From, Vector3 To)> _lines = new();
    private readonly List<Vector3> _triangles = new();

    private readonly IOverlayRenderer? _interface;

    /// <param name="interface">The game's interface, drawn when shown: over the gizmos, under the writing.</param>
    public GizmoOverlay(ViewSession session, IOverlayRenderer? @interface = null)
    {
        _session = session;
        _interface = @interface;
    }

    /// <summary>The node under the pointer, whose name is written beside it.</summary>
    public Node? Hovered { get; set; }

    public void Draw(World world, int width, int height)
    {
        var camera = _session.Camera;
        var gizmos = _session.BuildGizmos();
        Begin3D(camera, width, height);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        foreach (var g in gizmos.Items) DrawFilled(g, camera.Node.DrawnPosition);
        // The library draws its batch with whatever state holds when it is sent: send it before each change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        foreach (var g in gizmos.Items)
            if (!IsOnTop(g, gizmos)) DrawWire(g);
        DrawDebugLines(world, depthTested: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        foreach (var g in gizmos.Items)
            if (IsOnTop(g, gizmos)) DrawWire(g);
        DrawDebugLines(world, depthTested: false);
        EndMode3D();
        Rlgl.DisableDepthTest();
        DebugLines.Of(world).Prune();
        if (_session.ShowInterface && _interface is not null)
        {
            _interface.Draw(world, width, height);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
        }
        _panel.Draw(_session, gizmos, Hovered, width, height);
    }

    /// <summary>What belongs to the selection is never hidden behind the ground.</summary>
    private static bool IsOnTop(in Gizmo g, GizmoList gizmos) => g.Owner is { } owner && gizmos.IsSelected(owner);

    private static void Begin3D(Camera camera, int width, int height)
    {
        var eye = camera.Node.DrawnPosition;
        var rotation = camera.Node.DrawnRotation;
        var aspect = height <= 0 ? 1 : (float)width / height;
        BeginMode3D(new Camera3D(eye, eye + Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Transform(Vector3.UnitY, rotation), camera.FieldOfView, CameraProjection.Perspective));
        // The camera's own matrices, as the scene was drawn with them: left-handed, +x on the right.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix(aspect)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
    }

    private void DrawFilled(in Gizmo g, Vector3 eye)
    {
        _triangles.Clear();
        GizmoGeometry.Triangles(g, eye, _triangles);
        if (_triangles.Count == 0) return;
        var c = ToRl(g.Color);
        for (var start = 0; start < _triangles.Count; start += BATCH_VERTICES)
        {
            var count = Math.Min(BATCH_VERTICES, _triangles.Count - start);
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            for (var i = start; i < start + count; i++)
            {
                var v = _triangles[i];
                Rlgl.Vertex3f(v.X, v.Y, v.Z);
            }
            Rlgl.End();
        }
    }

    private void DrawWire(in Gizmo g)
    {
        _lines.Clear();
        GizmoGeometry.Lines(g, _lines);
        // A filled shape's outline is drawn opaque, so it reads against the sea.
        DrawLines(_lines, g.Color with { A = 1 });
    }

    private void DrawDebugLines(World world, bool depthTested)
    {
        foreach (var line in DebugLines.Of(world).Lines)
        {
            if (line.DepthTest != depthTested) continue;
            _lines.Clear();
            _lines.Add((line.From, line.To));
            DrawLines(_lines, line.Color);
        }
    }

    private static void DrawLines(List<(Vector3 From, Vector3 To)> lines, Engine.Color color)
    {
        var c = ToRl(color);
        for (var start = 0; start < lines.Count; start += BATCH_VERTICES / 2)
        {
            var count = Math.Min(BATCH_VERTICES / 2, lines.Count - start);
            Rlgl.CheckRenderBatchLimit(count * 2);
            Rlgl.Begin(DrawMode.Lines);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            for (var i = start; i < start + count; i++)
            {
                var (a, b) = lines[i];
                Rlgl.Vertex3f(a.X, a.Y, a.Z);
                Rlgl.Vertex3f(b.X, b.Y, b.Z);
            }
            Rlgl.End();
        }
    }

    public static RlColor ToRl(Engine.Color c)
    {
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return new RlColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    public void Dispose() => _panel.Dispose();
}
