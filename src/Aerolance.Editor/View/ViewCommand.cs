using System.Diagnostics;
using System.Runtime.InteropServices;
using Aerolance.Desktop;
using static Raylib_cs.Raylib;

namespace Aerolance.Editor.View;

/// <summary>
/// <c>view SCENE</c>: the scene in the game's window with its gizmos, seen through the designer's camera. With a
/// screenshot path it saves one picture once the scene has settled and closes.
/// </summary>
public static class ViewCommand
{
    public const int SETTLE_FRAMES = 10;

    private const double FRAME_SECONDS = 1.0 / 60;

    public sealed record Options(string Scene, string Content, string? Screenshot = null, string? Select = null,
        int Width = GameHost.DEFAULT_WIDTH, int Height = GameHost.DEFAULT_HEIGHT);

    public static int Run(Options options, TextWriter errors)
    {
        var problem = DisplayProbe.FindProblem();
        if (problem is not null)
        {
            errors.WriteLine($"view: cannot open the window: {problem}");
            return 1;
        }
        var session = ViewSession.Open(options.Content, options.Scene, out var faults);
        if (faults.Count > 0)
        {
            DisplayProbe.Release();
            foreach (var fault in faults) errors.WriteLine(fault);
            return 1;
        }
        using var host = new GameHost(session.World, options.Content);
        // The game's interface would hide the scene and cannot be pressed here: it shows only when asked for.
        var gameInterface = host.Overlays.OfType<InterfaceOverlay>().FirstOrDefault();
        host.Overlays.Clear();
        using var overlay = new GizmoOverlay(session, gameInterface);
        host.Overlays.Add(overlay);
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop(host));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop(host));
        try
        {
            host.Open(options.Width, options.Height);
        }
        catch (DisplayUnavailableException e)
        {
            errors.WriteLine($"view: cannot open the window: {e.Message}");
            return 1;
        }
        if (options.Select is { } name && FindNode(session.World, name) is { } chosen)
        {
            session.Selected = chosen;
            session.Fly.Focus(chosen.Position);
        }
        Loop(host, session, overlay, options.Screenshot);
        return 0;
    }

    private static void Loop(GameHost host, ViewSession session, GizmoOverlay overlay, string? screenshot)
    {
        var watch = Stopwatch.StartNew();
        var frame = 0;
        while (host.Step())
        {
            frame++;
            if (screenshot is not null)
            {
                if (frame == SETTLE_FRAMES) host.RequestScreenshot(screenshot);
                if (frame > SETTLE_FRAMES) break;
            }
            session.Fly.Scroll(GetMouseWheelMove());
            var mouse = GetMousePosition();
            // A picture for a file shows what was asked for, not what lies under a pointer left anywhere.
            overlay.Hovered = screenshot is null && IsCursorOnScreen()
                ? NodePicker.Pick(session.World, session.Camera, new Vector2(mouse.X, host.Height - mouse.Y))
                : null;
            // One poll a frame, after a plain wait: nothing that happens meanwhile is lost.
            var rest = FRAME_SECONDS - watch.Elapsed.TotalSeconds;
            if (rest > 0.001) Thread.Sleep(TimeSpan.FromSeconds(rest));
            watch.Restart();
        }
    }

    /// <summary>The first active node of that name, roots first.</summary>
    public static Node? FindNode(World world, string name)
    {
        var queue = new Queue<Node>(world.Roots);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.IsDestroyed) continue;
            if (node.Name == name) return node;
            foreach (var child in node.Children) queue.Enqueue(child);
        }
        return null;
    }

    private static Action<PosixSignalContext> Stop(GameHost host) => context =>
    {
        context.Cancel = true;
        host.RequestStop();
    };
}
