namespace Aerolance;

/// <summary>The fill of a hold-button: a resource from 0 to 1.</summary>
public sealed class ResourceBar : Component
{
    [Content] private Image _imageFilled = null!;

    public float FillAmount => _imageFilled.FillAmount;

    public void SetAmount(float fillAmount) => _imageFilled.FillAmount = Math.Clamp(fillAmount, 0, 1);
}
