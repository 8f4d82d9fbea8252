namespace Aerolance.Engine;

/// <summary>
/// A rectangle of the interface, placed in its parent's rectangle. The anchors are fractions of the parent's size
/// (min at the lower left, y up); the pivot is the fraction of this rectangle that the anchored position places,
/// measured from the point the anchors give. Rotation and scale come from the node. Place such a node through this
/// component, not through the node's local position, which it overwrites.
/// </summary>
public sealed class RectTransform : Component
{
    [Content] private Vector2 _anchorMin = new(0.5f);
    [Content] private Vector2 _anchorMax = new(0.5f);
    [Content] private Vector2 _pivot = new(0.5f);
    [Content] private Vector2 _anchoredPosition;

    /// <summary>The size beyond what the anchors span: with both anchors at one point, the size itself.</summary>
    [Content] private Vector2 _sizeDelta = new(100);

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; PlaceTree(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; PlaceTree(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; PlaceTree(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Place(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; PlaceTree(); } }

    /// <summary>The rectangle's size in its parent's units.</summary>
    public Vector2 Size
    {
        get => UiSpace.FrameOf(Node.Parent, World).Size * (_anchorMax - _anchorMin) + _sizeDelta;
        set => SizeDelta = value - UiSpace.FrameOf(Node.Parent, World).Size * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// Where the pivot sits in the parent's space (the parent's pivot is the origin); z is the node's.
    /// </summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = Reference() + _anchoredPosition;
            return new Vector3(p, Node.LocalPosition.Z);
        }
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - Reference();
            Node.LocalPosition = value;
        }
    }

    public Canvas? Canvas => Node.GetInParents<Canvas>();

    /// <summary>This rectangle's space to screen pixels (lower-left origin, y up).</summary>
    public Matrix4x4 ToScreen => UiSpace.ToScreen(Node, World);

    /// <summary>The corners in screen pixels, in the order lower left, upper left, upper right, lower right.</summary>
    public Vector2[] WorldCorners
    {
        get
        {
            var corners = new Vector2[4];
            GetWorldCorners(corners);
            return corners;
        }
    }

    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = ToScreen;
        corners[0] = UiSpace.Apply(m, new Vector2(r.XMin, r.YMin));
        corners[1] = UiSpace.Apply(m, new Vector2(r.XMin, r.YMax));
        corners[2] = UiSpace.Apply(m, new Vector2(r.XMax, r.YMax));
        corners[3] = UiSpace.Apply(m, new Vector2(r.XMax, r.YMin));
    }

    /// <summary>The upright screen rectangle around the corners.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Whether a screen point falls on the rectangle, rotated and scaled as it is drawn; edges included.
    /// </summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix4x4.Invert(ToScreen, out var inverse)) return false;
        return Rect.Contains(UiSpace.Apply(inverse, screen));
    }

    /// <summary>The point of the parent's space that the anchored position counts from.</summary>
    private Vector2 Reference()
    {
        var frame = UiSpace.FrameOf(Node.Parent, World);
        return frame.Min + frame.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    protected internal override void OnCreate() => Place();

    /// <summary>Writes the node's local position to match, for code that reads the node.</summary>
    internal void Place()
    {
        if (Node is null) return;
        var p = Reference() + _anchoredPosition;
        Node.LocalPosition = new Vector3(p, Node.LocalPosition.Z);
    }

    /// <summary>Places this rectangle and those below it, whose parent frame may have changed.</summary>
    internal void PlaceTree()
    {
        if (Node is null) return;
        UiSpace.PlaceBelow(Node, World);
    }
}
