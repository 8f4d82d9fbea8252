namespace Aerolance;

/// <summary>The bubble's look: its hit points as "_Bias" from -1 to +1 and its medium as "_ShieldColor".</summary>
public sealed class ShieldVisual : Component
{
    public static readonly int Bias = ShaderProperties.Id("_Bias");
    public static readonly int ShieldColor = ShaderProperties.Id("_ShieldColor");

    [Content] private Component? _renderer;
    [Content] private Color _airShieldColor = new(0, 1, 0, 1);
    [Content] private Color _waterShieldColor = new(0, 0, 1, 1);
    private MaterialValues _material = new();

    /// <summary>This bubble's own material values.</summary>
    public MaterialValues Material => _material;

    protected override void OnCopied() => _material = new MaterialValues();

    protected override void OnFirstFrame() => _material = new MaterialValues();

    public void Visualize(float amount) => _material.SetFloat(Bias, amount * 0.01f * 2 - 1);

    public void UpdateColor(Environment currentEnvironment) =>
        _material.SetColor(ShieldColor, currentEnvironment != Environment.Air ? _waterShieldColor : _airShieldColor);
}
