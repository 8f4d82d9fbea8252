namespace Aerolance.Desktop;

/// <summary>
/// Where a label's glyphs are drawn, in screen pixels from the top-left. An upright label is put on a whole pixel
/// once and its glyphs keep the layout's whole-pixel offsets from there; rounding each glyph on its own would move
/// some of them a pixel and not others wherever the label starts between pixels.
/// </summary>
public readonly struct TextPlacement
{
    private readonly Label _label;
    private readonly Matrix4x4 _toScreen;
    private readonly int _height;
    private readonly Vector2 _origin;

    public TextPlacement(Label label, int screenHeight)
    {
        _label = label;
        _height = screenHeight;
        _toScreen = label.RectTransform?.ToScreen ?? Matrix4x4.CreateTranslation(label.World.Screen.Width * 0.5f,
            screenHeight * 0.5f, 0);
        // The node's own scale and turn, beyond the canvas's scale.
        var axis = new Vector2(_toScreen.M11, _toScreen.M12);
        Scale = axis.Length() / label.CanvasScale;
        Degrees = MathF.Atan2(axis.Y, axis.X) * 180 / MathF.PI;
        Upright = MathF.Abs(Degrees) < 0.01f && MathF.Abs(Scale - 1) < 0.001f;
        var origin = ToScreen(label.GlyphOrigin(default));
        _origin = Upright ? new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)) : origin;
    }

    /// <summary>Drawn at the layout's own pixels: neither turned nor scaled beyond the canvas.</summary>
    public bool Upright { get; }

    /// <summary>The turn, counterclockwise on screen, beyond the canvas's.</summary>
    public float Degrees { get; }

    /// <summary>The scale beyond the canvas's.</summary>
    public float Scale { get; }

    /// <summary>The top-left of a glyph's line box on screen; a whole pixel when upright.</summary>
    public Vector2 At(PlacedGlyph glyph) =>
        Upright ? _origin + new Vector2(glyph.X, glyph.Y) : ToScreen(_label.GlyphOrigin(glyph));

    private Vector2 ToScreen(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0), _toScreen);
        return new Vector2(p.X, _height - p.Y);
    }
}
