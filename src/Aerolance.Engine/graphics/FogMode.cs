namespace Aerolance.Engine;

public enum FogMode
{
    /// <summary>From nothing at <see cref="RenderSettings.FogStart"/> to full at <see cref="RenderSettings.FogEnd"/>.</summary>
    Linear,
    /// <summary>1 - e^(-density * distance).</summary>
    Exponential,
    /// <summary>1 - e^(-(density * distance)^2).</summary>
    ExponentialSquared,
}
