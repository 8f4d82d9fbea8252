namespace Aerolance.Engine;

/// <summary>
/// The root of an interface tree, covering the screen. Its units are pixels times <see cref="Scale"/>; y is up and
/// the origin of its own space is the centre of the screen.
/// </summary>
public sealed class Canvas : Component
{
    [Content] private CanvasScaleMode _scaleMode = CanvasScaleMode.ConstantPixelSize;

    [Content(Above = 0)] private float _referenceHeight = 720;

    /// <summary>Canvases draw in rising order; equal orders in the order they came.</summary>
    [Content] private int _sortOrder;

    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set
        {
            _scaleMode = value;
            if (Node is not null) UiSystem.Of(World).Relayout(this);
        }
    }

    public float ReferenceHeight
    {
        get => _referenceHeight;
        set
        {
            _referenceHeight = value;
            if (Node is not null) UiSystem.Of(World).Relayout(this);
        }
    }

    public int SortOrder { get => _sortOrder; set => _sortOrder = value; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale =>
        _scaleMode == CanvasScaleMode.ScaleWithScreenHeight ? World.Screen.Height / _referenceHeight : 1;

    /// <summary>The canvas's size in its own units.</summary>
    public Vector2 Size => World.Screen.Size / Scale;

    /// <summary>Canvas space to screen pixels (from the lower-left corner, y up).</summary>
    public Matrix4x4 ToScreen
    {
        get
        {
            var s = Scale;
            return Matrix4x4.CreateScale(s, s, 1) * Matrix4x4.CreateTranslation(World.Screen.Width * 0.5f,
                World.Screen.Height * 0.5f, 0);
        }
    }

    protected internal override void OnEnabled() => UiSystem.Of(World).Register(this);
    protected internal override void OnDisabled() => UiSystem.Of(World).Unregister(this);
}
