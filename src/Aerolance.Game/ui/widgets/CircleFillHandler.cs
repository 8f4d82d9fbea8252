namespace Aerolance.UI;

/// <summary>Drives a radial fill from a value of 0 to 100.</summary>
public sealed class CircleFillHandler : Component
{
    [Content(Min = 0, Max = 100)] private float _fillValue;
    [Content] private Image _circleFillImage = null!;

    public float FillValue { set => _fillValue = value; }

    protected override void OnFrame() => FillCircleValue(_fillValue);

    public void FillCircleValue(float value) => _circleFillImage.FillAmount = value / 100;
}
