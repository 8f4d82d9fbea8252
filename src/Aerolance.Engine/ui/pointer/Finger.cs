namespace Aerolance.Engine;

/// <summary>One finger on the screen, the same object from its down event to its up event.</summary>
public sealed class Finger
{
    internal Finger(int id, Vector2 at)
    {
        Id = id;
        StartPosition = ScreenPosition = at;
        IsDown = true;
    }

    public int Id { get; }

    /// <summary>Pixels from the lower-left corner of the screen.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 StartPosition { get; }
    public bool IsDown { get; internal set; }

    public override string ToString() => $"finger {Id} at {ScreenPosition}";
}
