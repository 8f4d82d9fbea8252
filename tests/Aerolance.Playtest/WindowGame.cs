using Aerolance.Desktop;

namespace Aerolance.Playtest;

/// <summary>
/// The real game in the real window, in-process: boots from "Init" with a profile in memory, steps a fixed time a
/// frame with no frame cap, and takes its input as events, as the window's keys and clicks post them.
/// </summary>
public sealed class WindowGame : IDisposable
{
    public const float FRAME = 1f / 60;

    public readonly World World;
    public readonly GameHost Host;
    public readonly Keyboard Keys;

    public WindowGame(int seed, int width, int height, float? fixedFrame = FRAME, string? contentFolder = null)
    {
        World = new World(seed, new MemoryStore());
        World.Log.Written += (level, message) =>
        {
            if (level != LogLevel.Info) Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
        };
        var content = contentFolder ?? ContentFolder.Find();
        var faults = BootScene.Load(World, content);
        if (faults.Count > 0) throw new InvalidOperationException("Content faults:\n" + string.Join('\n', faults));
        Host = new GameHost(World, content) { FixedFrameSeconds = fixedFrame };
        Host.Open(width, height);
        Keys = new Keyboard(World);
    }

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("No game manager.");

    /// <summary>One frame, with the frame cap lifted again after any scene asked for one.</summary>
    public void Frame()
    {
        World.Clock.TargetFrameRate = 0;
        if (!Host.Step()) throw new InvalidOperationException("The window closed.");
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FRAME));

    /// <summary>Runs frames until the condition holds; false if it did not within the time.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        for (var i = 0; i < (int)(seconds / FRAME); i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Saves the next frame's picture.</summary>
    public void Shot(string path)
    {
        Host.RequestScreenshot(path);
        Frame();
    }

    /// <summary>A mouse click at the middle of the shown control named <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        var button = World.FindAll<Button>().FirstOrDefault(b => b.Node.Name == name)
            ?? throw new InvalidOperationException($"No button \"{name}\" is shown.");
        var c = button.Node.Get<RectTransform>()!.WorldCorners;
        var at = (c[0] + c[2]) / 2;
        World.Input.Post(InputEvent.Move(0, at));
        World.Input.Post(InputEvent.Press(0, at));
        Frame();
        World.Input.Post(InputEvent.Release(0, at));
        Frame();
    }

    /// <summary>Whether a node of that name with a component is shown.</summary>
    public bool Shown(string name) => World.FindAll<Component>().Any(c => c.Node.Name == name);

    public void Dispose()
    {
        Host.Dispose();
    }
}
