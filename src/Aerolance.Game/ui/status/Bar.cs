namespace Aerolance.UI;

/// <summary>A fill bar; its direction is its image's own fill setting.</summary>
public sealed class Bar : Component
{
    [Content] private Image _imageFill = null!;

    public void SetValue(float value) => _imageFill.FillAmount = Math.Clamp(value, 0, 1);
}
