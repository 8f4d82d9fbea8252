namespace Aerolance.Playtest;

/// <summary>
/// Seeded random input of a restless player: every key the game binds held and let go, the development keys now and
/// then, fingers pressed, dragged and lifted anywhere and on buttons, resizes, focus lost and regained.
/// </summary>
public sealed class SoakInput
{
    public const int MIN_WIDTH = 800;
    public const int MIN_HEIGHT = 450;
    public const int MAX_WIDTH = 2560;
    public const int MAX_HEIGHT = 1440;

    /// <summary>Keys of the flight stick, the combat buttons, the windows and the menu.</summary>
    public static readonly Key[] PlayKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Space, Key.LeftShift, Key.E, Key.Enter, Key.Escape,
    ];

    public static readonly Key[] DevelopmentKeys =
    [
        Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8,
        Key.Digit9,
    ];

    // Chances a frame at 60 frames a second; a development key comes about once in 40 s.
    private const double KEY_CHANCE = 0.25;
    private const double DEVELOPMENT_CHANCE = 1.0 / 2400;
    private const double POINTER_CHANCE = 0.08;
    private const double RESIZE_CHANCE = 1.0 / 900;
    private const double FOCUS_CHANCE = 1.0 / 1800;
    private const double HITCH_CHANCE = 1.0 / 600;
    private const double CALM_ENTER_CHANCE = 1.0 / 120;
    // Pause and play come up less than the flight keys, or half the match would stand paused.
    private const double WINDOW_KEY_SHARE = 0.25;

    private readonly World _world;
    private readonly Random _random;
    private readonly HashSet<Key> _held = new();
    private readonly Dictionary<int, Vector2> _fingers = new();
    private int _unfocusedFrames;
    private bool _calm;

    public SoakInput(World world, int seed)
    {
        _world = world;
        _random = new Random(seed);
    }

    public IReadOnlySet<Key> Held => _held;
    public bool Focused => _unfocusedFrames == 0;
    public int Events { get; private set; }

    /// <summary>
    /// While a pilot flies: no keys but Enter to start, no development keys and no fingers; resizes and focus changes
    /// go on.
    /// </summary>
    public bool Calm
    {
        get => _calm;
        set
        {
            if (value && !_calm) ReleaseAll();
            _calm = value;
        }
    }

    /// <summary>A button under a finger put down this frame, to see whether the press reached it.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>The time of the next frame: mostly a sixtieth, sometimes faster or slower, now and then a hitch.</summary>
    public float NextFrameSeconds()
    {
        if (_random.NextDouble() < HITCH_CHANCE) return 0.05f + (float)_random.NextDouble() * 0.3f;
        return _random.Next(10) switch
        {
            0 => 1f / 144,
            1 => 1f / 30,
            _ => 1f / 60,
        };
    }

    /// <summary>Posts this frame's events.</summary>
    public void Feed(IReadOnlyList<Button> shownButtons)
    {
        PressedButton = null;
        if (_unfocusedFrames > 0 && --_unfocusedFrames == 0) Focus(true);
        if (_calm)
        {
            if (_random.NextDouble() < CALM_ENTER_CHANCE) Tap(Key.Enter);
        }
        else
        {
            if (_random.NextDouble() < KEY_CHANCE) ToggleKey(PickKey());
            if (_random.NextDouble() < DEVELOPMENT_CHANCE) Tap(DevelopmentKeys[_random.Next(DevelopmentKeys.Length)]);
            if (_random.NextDouble() < POINTER_CHANCE) Finger(shownButtons);
        }
        if (_random.NextDouble() < RESIZE_CHANCE)
        {
            Post(InputEvent.Resize(_random.Next(MIN_WIDTH, MAX_WIDTH + 1), _random.Next(MIN_HEIGHT, MAX_HEIGHT + 1)));
        }
        if (Focused && _random.NextDouble() < FOCUS_CHANCE)
        {
            _unfocusedFrames = 1 + _random.Next(300);
            Focus(false);
        }
    }

    /// <summary>Lets go of every key and finger, as a player leaving the keyboard would.</summary>
    public void ReleaseAll()
    {
        foreach (var key in _held.ToArray()) ToggleKey(key);
        foreach (var (id, at) in _fingers.ToArray()) Lift(id, at);
    }

    private Key PickKey()
    {
        while (true)
        {
            var key = PlayKeys[_random.Next(PlayKeys.Length)];
            if (key is not (Key.Escape or Key.Enter) || _random.NextDouble() < WINDOW_KEY_SHARE) return key;
        }
    }

    private void ToggleKey(Key key)
    {
        if (_held.Remove(key)) Post(InputEvent.Up(key));
        else if (Focused && _held.Add(key)) Post(InputEvent.Down(key));
    }

    private void Tap(Key key)
    {
        if (!Focused) return;
        if (_held.Remove(key)) Post(InputEvent.Up(key));
        Post(InputEvent.Down(key));
        Post(InputEvent.Up(key));
    }

    private void Finger(IReadOnlyList<Button> buttons)
    {
        var id = _random.Next(3);
        if (_fingers.TryGetValue(id, out var at))
        {
            if (_random.Next(3) == 0) Lift(id, at);
            else
            {
                var to = at + new Vector2(_random.Next(-200, 201), _random.Next(-200, 201));
                _fingers[id] = to;
                Post(InputEvent.Move(id, to));
            }
            return;
        }
        if (!Focused) return;
        var point = RandomPoint();
        if (buttons.Count > 0 && _random.Next(2) == 0)
        {
            var button = buttons[_random.Next(buttons.Count)];
            if (button.Node.Get<RectTransform>() is { } rect)
            {
                point = rect.ScreenRect.Center;
                PressedButton = button;
            }
        }
        _fingers[id] = point;
        Post(InputEvent.Press(id, point));
    }

    private void Lift(int id, Vector2 at)
    {
        _fingers.Remove(id);
        Post(InputEvent.Release(id, at));
    }

    // Anywhere on the screen, and now and then a little off it.
    private Vector2 RandomPoint() => new(
        (float)(_random.NextDouble() * 1.1 - 0.05) * _world.Screen.Width,
        (float)(_random.NextDouble() * 1.1 - 0.05) * _world.Screen.Height);

    private void Focus(bool focused)
    {
        if (!focused)
        {
            // Keys and fingers let go elsewhere never come back; the game's input lets go of them itself.
            _held.Clear();
            _fingers.Clear();
        }
        Post(new InputEvent(focused ? InputEventKind.FocusGained : InputEventKind.FocusLost));
        _world.SetBackground(!focused);
    }

    private void Post(InputEvent e)
    {
        Events++;
        _world.Input.Post(e);
    }
}
