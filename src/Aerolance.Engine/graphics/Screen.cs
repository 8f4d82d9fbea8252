namespace Aerolance.Engine;

/// <summary>The size of the window's drawing area in pixels; the host keeps it up to date.</summary>
public sealed class Screen
{
    public int Width { get; internal set; } = 1280;
    public int Height { get; internal set; } = 720;

    /// <summary>The part of the screen free of notches and rounded corners: the whole window on a desktop.</summary>
    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    public Vector2 Size => new(Width, Height);
}
