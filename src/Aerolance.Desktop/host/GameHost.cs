using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Aerolance.Desktop;

/// <summary>
/// The native window around one world: posts the player's input, runs a frame per picture with the measured time,
/// draws the scene and then the overlays, and keeps the world's target frame rate.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const string TITLE = "Aerolance";
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;

    private readonly World _world;
    private readonly string _contentFolder;
    private readonly Stopwatch _watch = new();
    private readonly List<string> _screenshots = new();
    private SceneRenderer? _scene;
    private InputPump? _pump;
    private double _frameStart;
    private volatile bool _stopRequested;
    private bool _closeRequested;
    private bool _open;
    private bool _shutDown;

    public GameHost(World world, string contentFolder)
    {
        _world = world;
        _contentFolder = contentFolder;
    }

    public World World => _world;

    /// <summary>Drawn in order over the scene: the interface goes here.</summary>
    public List<IOverlayRenderer> Overlays { get; } = [new InterfaceOverlay()];

    /// <summary>Raised after everything is drawn and before the picture is shown: the moment for a screenshot.</summary>
    public event Action<GameHost>? FrameDrawn;

    /// <summary>Seconds passed to the world in the last frame.</summary>
    public float LastFrameSeconds { get; private set; }

    public int FramesDrawn { get; private set; }

    /// <summary>When set, every frame passes this much time whatever the clock says: for repeatable recordings.</summary>
    public float? FixedFrameSeconds { get; set; }

    public int Width => _open ? GetScreenWidth() : 0;
    public int Height => _open ? GetScreenHeight() : 0;

    /// <summary>Meshes the renderer holds on the graphics card.</summary>
    public int MeshesUploaded => _scene?.MeshesUploaded ?? 0;

    /// <summary>Shader programs the renderer has built.</summary>
    public int ShaderPrograms => _scene?.ShaderPrograms ?? 0;

    /// <summary>Draw calls of the last frame's scene.</summary>
    public int DrawCalls => _scene?.DrawCalls ?? 0;

    /// <summary>Opens the window, after checking that a display with OpenGL is there.</summary>
    public void Open(int width = DEFAULT_WIDTH, int height = DEFAULT_HEIGHT)
    {
        if (_open) return;
        try
        {
            var problem = DisplayProbe.FindProblem();
            if (problem is not null) throw new DisplayUnavailableException(problem);
            LibraryLog.Route(_world.Log);
            // Always run: minimised, the library would otherwise block in its event wait, deaf to signals; the host
            // stands the game still itself.
            SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
            InitWindow(width, height, TITLE);
        }
        finally
        {
            DisplayProbe.Release();
        }
        if (!IsWindowReady()) throw new DisplayUnavailableException("the window could not be opened.");
        _open = true;
        // Escape belongs to the game; closing is the window's button or a signal.
        SetExitKey(KeyboardKey.Null);
        if (!CaptureKeyGuard.Install())
            _world.Log.Warning("F12 could not be kept from the window library: it may save screenshots into the working folder.");
        SetTargetFPS(0);
        _scene = new SceneRenderer(Path.Combine(_contentFolder, "shaders"), _world.Log);
        _pump = new InputPump(_world, GetScreenWidth(), GetScreenHeight());
        _watch.Start();
        _frameStart = _watch.Elapsed.TotalSeconds;
    }

    /// <summary>Ends the loop at the next frame; safe from any thread and from a signal handler.</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>Saves the next drawn frame to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshots.Add(path);

    public bool ShouldStop => _stopRequested || _closeRequested;

    /// <summary>One turn of the loop; false once the game should stop.</summary>
    public bool Step()
    {
        if (!_open) throw new InvalidOperationException("Open the window first.");
        if (ShouldStop) return false;
        if (_pump!.Minimised)
        {
            // Minimised, the game stands still: no frames, and no time piles up for the return.
            Thread.Sleep(10);
            Poll();
            _frameStart = _watch.Elapsed.TotalSeconds;
            return true;
        }
        var now = _watch.Elapsed.TotalSeconds;
        LastFrameSeconds = FixedFrameSeconds ?? (float)(now - _frameStart);
        _frameStart = now;
        _world.RunFrame(LastFrameSeconds);
        Draw();
        AfterPoll();
        Pace();
        return true;
    }

    /// <summary>Runs until the window closes, a signal arrives or the game quits.</summary>
    public void RunUntilClosed()
    {
        while (Step()) { }
    }

    private void Draw()
    {
        BeginDrawing();
        var (w, h) = (GetScreenWidth(), GetScreenHeight());
        _scene!.Draw(_world, w, h);
        foreach (var overlay in Overlays) overlay.Draw(_world, w, h);
        Rlgl.DrawRenderBatchActive();
        FrameDrawn?.Invoke(this);
        foreach (var path in _screenshots) Screenshots.Capture(path);
        _screenshots.Clear();
        EndDrawing();
        FramesDrawn++;
    }

    private void Poll()
    {
        PollInputEvents();
        AfterPoll();
    }

    /// <summary>
    /// Every poll of the window's events forgets the last one's close request and key presses, so both are taken
    /// at once.
    /// </summary>
    private void AfterPoll()
    {
        if (WindowShouldClose()) _closeRequested = true;
        _pump!.Drain();
    }

    /// <summary>Waits out the rest of the frame, reading input meanwhile so that short taps and clicks are seen.</summary>
    private void Pace()
    {
        var rate = _world.Clock.TargetFrameRate;
        if (rate <= 0) return;
        var deadline = _frameStart + 1.0 / rate;
        while (deadline - _watch.Elapsed.TotalSeconds > 0.002)
        {
            Thread.Sleep(1);
            Poll();
        }
        // The last stretch is spun: a sleep can overshoot by a millisecond, a sixteenth of a frame.
        while (_watch.Elapsed.TotalSeconds < deadline) Thread.SpinWait(20);
    }

    /// <summary>Runs the game's quit step once, then closes the window.</summary>
    public void Dispose()
    {
        try
        {
            if (_shutDown) return;
            _shutDown = true;
            _world.Shutdown();
        }
        finally
        {
            if (_open)
            {
                _open = false;
                _scene?.Dispose();
                UiRenderer.Unload();
                _pump?.Dispose();
                CloseWindow();
            }
        }
    }
}
