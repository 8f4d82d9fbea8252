namespace Aerolance;

/// <summary>A colour pulse of images along a gradient, in unscaled time: it goes on while the game stands.</summary>
public sealed class ImageColorAnimation : Component
{
    [Content] private List<Image> _images = new();
    [Content] private Gradient _gradient = Gradient.Solid(Color.White);

    /// <summary>One full cycle lasts 2π times this many seconds; never 0.</summary>
    [Content(Above = 0)] private float _animationTime = 1;

    private float _time;

    protected override void OnFrame()
    {
        _time += World.Clock.UnscaledDelta;
        var t = MathF.Sin(_time / _animationTime) * 0.5f + 0.5f;
        var color = _gradient.Evaluate(t);
        foreach (var image in _images) image.Color = color;
    }
}
