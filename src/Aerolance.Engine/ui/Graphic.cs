namespace Aerolance.Engine;

/// <summary>
/// Something of the interface that is drawn in a colour over its node's rectangle; a disabled graphic is not drawn.
/// Graphics draw in tree order, later ones on top, canvas by canvas in their sort order.
/// </summary>
public abstract class Graphic : Component
{
    [Content] public Color Color = Color.White;

    /// <summary>Whether the graphic catches pointers: the topmost one under a finger receives it.</summary>
    [Content] private bool _raycastTarget = true;

    public bool RaycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    /// <summary>
    /// A factor on <see cref="Color"/> that a button sets for its looks, so that game code keeps the colour.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour it is drawn in.</summary>
    public Color DrawnColor => Color * Tint;

    public RectTransform? RectTransform => Node.Get<RectTransform>();

    public Canvas? Canvas => Node.GetInParents<Canvas>();

    /// <summary>Whether it is drawn now: enabled on an active node.</summary>
    public bool IsShown => IsActiveAndEnabled;

    /// <summary>Whether a screen point lands on it.</summary>
    public virtual bool HitTest(Vector2 screen) => RectTransform is { } rect && rect.ContainsScreenPoint(screen);
}
