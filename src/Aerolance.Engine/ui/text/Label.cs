namespace Aerolance.Engine;

/// <summary>
/// Text over the node's rectangle, with colour tags and line breaks. The font size is in canvas units from ascender
/// to descender; the text is laid out at the whole pixel size it comes to on screen, the size the renderer draws.
/// </summary>
public sealed class Label : Graphic
{
    [Content] private string _text = "";
    [Content(Above = 0)] private float _fontSize = 24;
    [Content] private FontWeight _weight = FontWeight.Regular;
    [Content] private TextAlignment _alignment = TextAlignment.UpperLeft;

    /// <summary>Lines break at the rectangle's width; otherwise only at line breaks, and may run past it.</summary>
    [Content] private bool _wrap = true;

    /// <summary>Lines below the rectangle are left out; otherwise they are drawn past its edge.</summary>
    [Content] private bool _truncate;

    [Content] private bool _richText = true;
    [Content(Above = 0)] private float _lineSpacing = 1;

    private TextLayout? _layout;
    private LayoutKey _layoutKey;

    private readonly record struct LayoutKey(string Text, int PixelSize, FontWeight Weight, TextAlignment Alignment,
        bool Wrap, bool Truncate, bool Rich, float LineSpacing, Vector2 Box);

    public Label() => RaycastTarget = false;

    public string Text { get => _text; set => _text = value ?? ""; }
    public float FontSize { get => _fontSize; set => _fontSize = value; }
    public FontWeight Weight { get => _weight; set => _weight = value; }
    public TextAlignment Alignment { get => _alignment; set => _alignment = value; }
    public bool Wrap { get => _wrap; set => _wrap = value; }
    public bool Truncate { get => _truncate; set => _truncate = value; }
    public bool RichText { get => _richText; set => _richText = value; }
    public float LineSpacing { get => _lineSpacing; set => _lineSpacing = value; }

    /// <summary>Screen pixels per canvas unit where the label is.</summary>
    public float CanvasScale => Canvas?.Scale ?? 1;

    /// <summary>The size the font is loaded and drawn at.</summary>
    public int PixelSize => Math.Max(1, (int)MathF.Round(_fontSize * CanvasScale));

    /// <summary>
    /// The text as it is laid out in the rectangle now, in screen pixels; kept until something changes.
    /// </summary>
    public TextLayout Layout()
    {
        var scale = CanvasScale;
        var box = (RectTransform?.Size ?? Vector2.Zero) * scale;
        var key = new LayoutKey(_text, PixelSize, _weight, _alignment, _wrap, _truncate, _richText, _lineSpacing, box);
        if (_layout is not null && key == _layoutKey) return _layout;
        IReadOnlyList<TextRun> runs = _richText ? Engine.RichText.Parse(_text) : [new TextRun(_text, null)];
        var metrics = Fonts.Face(_weight).AtPixelSize(key.PixelSize);
        _layout = TextLayout.Build(runs, metrics, box.X, box.Y, _alignment, _wrap, _lineSpacing, _truncate);
        _layoutKey = key;
        return _layout;
    }

    /// <summary>The size the text takes on one line per line break, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            IReadOnlyList<TextRun> runs = _richText ? Engine.RichText.Parse(_text) : [new TextRun(_text, null)];
            var layout = TextLayout.Build(runs, Fonts.Face(_weight).AtPixelSize(PixelSize), 0, 0,
                TextAlignment.UpperLeft, false, _lineSpacing);
            return new Vector2(layout.Width, layout.Height) / CanvasScale;
        }
    }

    /// <summary>The top-left of a glyph's line box in the rectangle's own space.</summary>
    public Vector2 GlyphOrigin(PlacedGlyph glyph)
    {
        var r = RectTransform?.Rect ?? default;
        var scale = CanvasScale;
        return new Vector2(r.XMin + glyph.X / scale, r.YMax - glyph.Y / scale);
    }

    /// <summary>
    /// The colour a glyph is drawn in: its tag's, else the label's, under the label's alpha and tint.
    /// </summary>
    public Color GlyphColor(PlacedGlyph glyph)
    {
        var own = DrawnColor;
        return glyph.Color is { } tag ? new Color(tag.R * Tint.R, tag.G * Tint.G, tag.B * Tint.B, tag.A * own.A) : own;
    }
}
