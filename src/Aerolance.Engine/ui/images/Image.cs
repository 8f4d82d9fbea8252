namespace Aerolance.Engine;

/// <summary>
/// A sprite drawn over the node's rectangle in the graphic's colour; without a sprite, a plain block.
/// </summary>
public sealed class Image : Graphic, IValidated
{
    [Content] private Sprite? _sprite;

    /// <summary>A shape the engine draws when there is no picture: square, rounded, circle, ring or fade.</summary>
    [Content] private string _shape = "";

    [Content] private ImageType _type = ImageType.Simple;
    [Content] private FillMethod _fillMethod = FillMethod.Horizontal;
    [Content(Min = 0, Max = 3)] private int _fillOrigin;
    [Content(Min = 0, Max = 1)] private float _fillAmount = 1;
    [Content] private bool _fillClockwise = true;

    public Sprite? Sprite { get => _sprite ?? Sprite.Builtin(_shape); set => _sprite = value; }
    public ImageType Type { get => _type; set => _type = value; }
    public FillMethod FillMethod { get => _fillMethod; set => _fillMethod = value; }
    public int FillOrigin { get => _fillOrigin; set => _fillOrigin = value; }
    public bool FillClockwise { get => _fillClockwise; set => _fillClockwise = value; }

    /// <summary>The filled share, 0 to 1; it shows only on a filled image.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Adds the image's triangles, in screen pixels, to <paramref name="into"/>.</summary>
    public void BuildMesh(List<UiVertex> into)
    {
        var rect = RectTransform?.Rect ?? default;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var start = into.Count;
        switch (_type)
        {
            case ImageType.Sliced when Sprite is { } sprite && sprite.Border != Vector4.Zero:
                ImageMesh.Sliced(into, rect, sprite);
                break;
            case ImageType.Filled:
                ImageMesh.Filled(into, rect, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise);
                break;
            default:
                ImageMesh.Quad(into, rect, rect);
                break;
        }
        var m = RectTransform?.ToScreen ?? Matrix4x4.Identity;
        for (var i = start; i < into.Count; i++)
            into[i] = into[i] with { Position = UiSpace.Apply(m, into[i].Position) };
    }

    public IEnumerable<string> Validate()
    {
        if (_shape.Length > 0 && Sprite.Builtin(_shape) is null)
            yield return $"a shape of square, rounded, circle, ring or fade, not \"{_shape}\"";
    }
}
