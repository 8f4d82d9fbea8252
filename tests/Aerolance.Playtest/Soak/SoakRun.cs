using System.Diagnostics;
using Aerolance.Desktop;

namespace Aerolance.Playtest;

/// <summary>
/// The real content with no window, played for a while by <see cref="SoakInput"/>, with every frame checked: no
/// exception, no pose or velocity that is not a number, no time standing with nothing on screen to restart it, no
/// scene kept for ever, and presses on buttons that reach them.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Time may stand this long with nothing on screen to press before it counts as stuck.</summary>
    public const double STANDING_LIMIT = 10;
    /// <summary>A match lasts ten minutes at most; the development keys leave any scene well before this.</summary>
    public const double SCENE_LIMIT = 15 * 60;
    /// <summary>Presses in a row on the topmost button that it never felt.</summary>
    public const int MISSED_PRESS_LIMIT = 5;
    public const int MAX_FAULTS = 20;
    /// <summary>The share of matches that a decent pilot flies, so that matches are won and lost too.</summary>
    public const double PILOT_SHARE = 0.4;

    private readonly World _world;
    private readonly SoakInput _input;
    private readonly SoakReport _report;
    private readonly List<Body> _bodies = new();
    private readonly List<Button> _buttons = new();
    private Node? _sceneMarker;
    private double _sceneSince;
    private double _standingSince = -1;
    private int _missedPresses;
    private readonly Random _choices;
    private InformedPilot? _pilot;
    private Keyboard? _pilotKeys;
    private MissionContext? _context;
    private double _flownSince;

    public SoakRun(int seed, string? contentFolder = null)
    {
        _report = new SoakReport { Seed = seed };
        _world = new World(seed, new MemoryStore());
        var folder = contentFolder ?? ContentLocator.Find() ?? throw new InvalidOperationException("No content.");
        var content = GameContent.Load(_world, folder, typeof(BootScene).Assembly);
        if (!content.IsSound)
            throw new InvalidOperationException("Content faults:\n" + string.Join('\n', content.Faults));
        _world.Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error) _report.LogErrors[message] = _report.LogErrors.GetValueOrDefault(message) + 1;
        };
        _world.LoadSceneNow(content.Project.FirstScene);
        _input = new SoakInput(_world, seed);
        _choices = new Random(seed ^ 0x5EED);
    }

    public World World => _world;
    public SoakReport Report => _report;

    /// <summary>Plays for <paramref name="seconds"/> of game time, or until an exception or too many faults.</summary>
    public SoakReport Play(double seconds, Action<SoakReport>? progress = null)
    {
        var watch = Stopwatch.StartNew();
        var nextProgress = 60.0;
        NoteScene();
        while (_report.Seconds < seconds && _report.Faults.Count < MAX_FAULTS)
        {
            if (_report.Frames % 6 == 0) FindShownButtons();
            Fly();
            _input.Feed(_buttons);
            var pressed = _input.PressedButton is { } b && _input.Focused && IsTopmost(b) ? b : null;
            var frameSeconds = _input.NextFrameSeconds();
            try
            {
                _world.RunFrame(frameSeconds);
            }
            catch (Exception e)
            {
                Fault("exception", e.ToString());
                break;
            }
            _report.Frames++;
            _report.Seconds += Math.Min(frameSeconds, Clock.MaxFrameTime);
            if (_world.Clock.TimeScale == 0) _report.PausedSeconds += Math.Min(frameSeconds, Clock.MaxFrameTime);
            var loaded = NoteScene();
            Check(pressed, loaded);
            if (_report.Seconds >= nextProgress)
            {
                nextProgress += 60;
                _report.WallSeconds = watch.Elapsed.TotalSeconds;
                progress?.Invoke(_report);
            }
        }
        _input.ReleaseAll();
        _report.Events = _input.Events;
        _report.WallSeconds = watch.Elapsed.TotalSeconds;
        return _report;
    }

    private void Check(Button? pressed, bool loaded)
    {
        if (PoseCheck.FindNotFinite(_world, _bodies) is { } nan)
        {
            Fault("not a number", nan);
            Recover();
            return;
        }
        if (_input.Focused)
            foreach (var key in _input.Held)
                if (!_world.Input.IsHeld(key))
                {
                    Fault("input", $"{key} is held but the game does not see it");
                    break;
                }
        CheckStanding();
        if (_report.Seconds - _sceneSince > SCENE_LIMIT)
        {
            Fault("stuck", $"the scene has not changed for {SCENE_LIMIT / 60} minutes; {State()}");
            Recover();
        }
        if (pressed is not null && !loaded && pressed.IsAlive() && pressed.IsActiveAndEnabled && pressed.Interactable)
        {
            _report.ButtonPresses++;
            if (pressed.IsPressed) _missedPresses = 0;
            else if (++_missedPresses >= MISSED_PRESS_LIMIT)
            {
                Fault("input", $"{MISSED_PRESS_LIMIT} presses in a row on the topmost button {pressed.Node.Name} did not reach it");
                _missedPresses = 0;
            }
        }
    }

    // Time standing is fine while a window offers a way on; with nothing to press it is a dead end.
    private void CheckStanding()
    {
        if (_world.Clock.TimeScale > 0 || _world.InBackground)
        {
            _standingSince = -1;
            return;
        }
        if (_standingSince < 0) _standingSince = _report.Seconds;
        if (_report.Seconds - _standingSince < STANDING_LIMIT) return;
        FindShownButtons();
        if (_buttons.Count > 0) return;
        Fault("stuck", $"time has stood for {STANDING_LIMIT} s with no button on screen");
        Recover();
    }

    /// <summary>What is on screen and who plays, for a fault's message.</summary>
    private string State()
    {
        var windows = string.Join(", ", _world.FindAll<UIWindow>().Select(w => w.Node.Name));
        var goal = _context?.Goal.MissionStatus;
        return $"time scale {_world.Clock.TimeScale}, shown: [{windows}], " +
            (_pilot is null ? "random input" : $"a pilot flies, goal \"{goal}\"") +
            $", held: [{string.Join(' ', _input.Held)}]; {Planes()}";
    }

    private string Planes()
    {
        if (_context is null) return "";
        return string.Join("; ", _context.AllPlanes.Select(p =>
            $"{p.Name} at {p.Position:0} health {p.Health:0}{(p.Dead ? " dead" : "")} score {p.Score}"));
    }

    // A fault that leaves the game playable is noted, and play goes on from the menu.
    private void Recover()
    {
        _standingSince = -1;
        _sceneSince = _report.Seconds;
        GameManager.Instance?.LoadMenu();
    }

    private void Fault(string kind, string message)
    {
        _report.Faults.Add(new SoakFault(kind, message, _report.Seconds, _report.Frames, _world.SceneName ?? ""));
    }

    /// <summary>Counts a scene load once its first node is in; true on the frame that loaded.</summary>
    private bool NoteScene()
    {
        if (_sceneMarker is not null && !_sceneMarker.IsDestroyed)
        {
            if (_report.Frames % 30 == 0) NoteViews();
            return false;
        }
        _sceneMarker = _world.Roots.FirstOrDefault(r => !r.Persistent && !r.IsDestroyed);
        var name = _world.SceneName ?? "";
        _report.Scenes[name] = _report.Scenes.GetValueOrDefault(name) + 1;
        _report.SceneLoads++;
        ChoosePilot();
        _sceneSince = _report.Seconds;
        _missedPresses = 0;
        return true;
    }

    private void ChoosePilot()
    {
        DropPilot();
        _context = null;
        if (_world.Find<MissionManager>() is null || _choices.NextDouble() >= PILOT_SHARE) return;
        _pilot = new InformedPilot(_choices.Next());
        _pilotKeys = new Keyboard(_world);
        _input.Calm = true;
        _report.PilotedMatches++;
    }

    private void DropPilot()
    {
        _pilotKeys?.ReleaseAll();
        _pilot = null;
        _pilotKeys = null;
        _input.Calm = false;
    }

    private void Fly()
    {
        if (_pilot is null || _pilotKeys is null) return;
        if (_context is null && _world.Find<MissionManager>() is { } manager)
        {
            _context = manager.MissionContext;
            _flownSince = _report.Seconds;
        }
        if (_context is null || _world.Clock.TimeScale == 0) return;
        // A pilot that hides where nobody follows would hold the match for ever; random input takes over.
        if (_report.Seconds - _flownSince > CampaignGame.MAX_SECONDS)
        {
            _report.LongMatches.Add($"{_world.SceneName} at {_flownSince:0} s: {Planes()}");
            DropPilot();
            return;
        }
        _pilot.Fly(_context, (float)(_report.Seconds - _flownSince), _pilotKeys);
    }

    // The windows and screens shown, by scene.
    private void NoteViews()
    {
        foreach (var window in _world.FindAll<UIWindow>())
            _report.Views.Add($"{_world.SceneName}/{window.Node.Name}");
        foreach (var window in _world.FindAll<UpgradesWindow>())
            _report.Views.Add($"{_world.SceneName}/{window.Node.Name}");
    }

    private void FindShownButtons()
    {
        _buttons.Clear();
        foreach (var button in _world.FindAll<Button>())
            if (button.Interactable && button.Node.Get<RectTransform>() is not null) _buttons.Add(button);
    }

    private bool IsTopmost(Button button)
    {
        if (button.Node.Get<RectTransform>() is not { } rect) return false;
        for (var n = UiSystem.Of(_world).Raycast(rect.ScreenRect.Center)?.Node; n is not null; n = n.Parent)
            if (n == button.Node) return true;
        return false;
    }
}
