namespace Aerolance.Engine;

/// <summary>
/// What a pointer handler learns: which finger, where it is now and where it went down, in screen pixels.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId, Vector2 position)
    {
        PointerId = pointerId;
        Position = PressPosition = position;
    }

    public int PointerId { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; }

    /// <summary>Movement since the last event of this finger.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The node that took the press, if any.</summary>
    public Node? Pressed { get; internal set; }

    /// <summary>The graphic under the finger when it went down.</summary>
    public Graphic? PressedGraphic { get; internal set; }

    /// <summary>The node that will hear the click, if the finger comes up over it.</summary>
    internal Node? ClickTarget;

    internal Node? DragTarget;
}
