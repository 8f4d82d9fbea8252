namespace Aerolance.Engine;

/// <summary>
/// A designer-bound control: keys by their place on the keyboard make either a button or a 2D stick value. A stick
/// eases in and out, so that a tap turns it a little and a hold turns it fully; diagonals are at most 1 long.
/// </summary>
[Record]
public sealed class InputAction
{
    [Content] public string Name = "";
    [Content] public InputActionKind Kind = InputActionKind.Button;

    /// <summary>Keys of a button; any one of them holds it down.</summary>
    [Content] public List<Key> Keys = new();

    [Content] public List<Key> Up = new();
    [Content] public List<Key> Down = new();
    [Content] public List<Key> Left = new();
    [Content] public List<Key> Right = new();

    /// <summary>Up gives a negative y, as on a flight stick pushed forward to dive.</summary>
    [Content] public bool InvertY;

    /// <summary>Seconds from rest to full travel of a stick axis.</summary>
    [Content(Min = 0)] public float RiseTime = 0.3f;

    /// <summary>Seconds from full travel back to rest.</summary>
    [Content(Min = 0)] public float FallTime = 0.12f;

    /// <summary>The method it calls on a component beside its <see cref="InputActions"/>; it takes a context.</summary>
    [Content] public string Call = "";

    private Vector2 _travel;
    private bool _active;

    /// <summary>The value of the last update.</summary>
    public Vector2 Value { get; private set; }

    public InputActionPhase Phase { get; private set; }

    /// <summary>Every phase change and every change of value while active.</summary>
    public event Action<InputActionContext>? Triggered;

    public static InputAction Stick(string name, string call) => new()
    {
        Name = name,
        Kind = InputActionKind.Stick,
        Call = call,
        InvertY = true,
        Up = new() { Key.W, Key.Up },
        Down = new() { Key.S, Key.Down },
        Left = new() { Key.A, Key.Left },
        Right = new() { Key.D, Key.Right },
    };

    public static InputAction Button(string name, string call, params Key[] keys) =>
        new() { Name = name, Kind = InputActionKind.Button, Call = call, Keys = keys.ToList() };

    /// <summary>Reads the keys and raises the phases; <paramref name="seconds"/> of real time have passed.</summary>
    public void Update(Input input, float seconds)
    {
        var value = Kind == InputActionKind.Button ? ButtonValue(input) : StickValue(input, seconds);
        var wasActive = _active;
        var changed = value != Value;
        Value = value;
        _active = value != Vector2.Zero;
        if (_active && !wasActive) Raise(InputActionPhase.Started);
        else if (!_active && wasActive) Raise(InputActionPhase.Cancelled);
        else if (_active && changed) Raise(InputActionPhase.Performed);
    }

    /// <summary>Lets go at once, as when the window loses focus.</summary>
    public void Reset()
    {
        _travel = Vector2.Zero;
        var wasActive = _active;
        Value = Vector2.Zero;
        _active = false;
        if (wasActive) Raise(InputActionPhase.Cancelled);
    }

    private Vector2 ButtonValue(Input input)
    {
        foreach (var key in Keys)
            if (input.IsHeld(key) || input.WasPressed(key)) return Vector2.One;
        return Vector2.Zero;
    }

    private Vector2 StickValue(Input input, float seconds)
    {
        var vertical = Axis(input, Up) - Axis(input, Down);
        var goal = new Vector2(Axis(input, Right) - Axis(input, Left), InvertY ? -vertical : vertical);
        _travel = new Vector2(Ease(_travel.X, goal.X, seconds), Ease(_travel.Y, goal.Y, seconds));
        // Smooth at both ends: small travel gives a fine correction.
        var shaped = new Vector2(Shape(_travel.X), Shape(_travel.Y));
        return Vectors.ClampMagnitude(shaped, 1);
    }

    private float Ease(float travel, float goal, float seconds)
    {
        // Away from rest it rises, toward rest (or across it) it falls.
        var rising = goal != 0 && MathF.Sign(goal) == MathF.Sign(travel) || travel == 0;
        var time = rising ? RiseTime : FallTime;
        var step = time <= 0 ? 2 : seconds / time;
        return MathX.MoveToward(travel, goal, step);
    }

    private static float Shape(float travel)
    {
        var a = MathF.Abs(travel);
        return MathF.Sign(travel) * a * a * (3 - 2 * a);
    }

    private static float Axis(Input input, List<Key> keys)
    {
        foreach (var key in keys)
            if (input.IsHeld(key) || input.WasPressed(key)) return 1;
        return 0;
    }

    private void Raise(InputActionPhase phase)
    {
        Phase = phase;
        Triggered?.Invoke(new InputActionContext(this, phase, Value));
    }
}
