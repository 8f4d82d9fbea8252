namespace Aerolance;

/// <summary>The bubble's look: its hit points as "_Bias" from -1 to +1 and its medium as "_ShieldColor", set on the
/// material of its renderer, which it makes its own so that other bubbles keep theirs.</summary>
public sealed class ShieldVisual : Component
{
    public static readonly int Bias = ShaderProperties.Id("_Bias");
    public static readonly int ShieldColor = ShaderProperties.Id("_ShieldColor");
    private static readonly string BiasName = ShaderProperties.Name(Bias);
    private static readonly string ShieldColorName = ShaderProperties.Name(ShieldColor);

    /// <summary>A mesh renderer, or a model view whose built renderers all take the one material.</summary>
    [Content] private Component? _renderer;
    [Content] private Color _airShieldColor = new(0, 1, 0, 1);
    [Content] private Color _waterShieldColor = new(0, 0, 1, 1);
    private Material _material = new(Shaders.SHIELD);

    /// <summary>This bubble's own material.</summary>
    public Material Material => _material;

    protected override void OnCopied() => _material = new Material(Shaders.SHIELD);

    protected override void OnFirstFrame()
    {
        var renderers = new List<MeshRenderer>();
        if (_renderer is MeshRenderer single) renderers.Add(single);
        else _renderer?.Node.GetAllInChildren(renderers);
        if (renderers.Count == 0) return;
        _material = renderers[0].Material;
        for (var i = 1; i < renderers.Count; i++) renderers[i].SharedMaterial = _material;
    }

    public void Visualize(float amount) => _material.SetFloat(BiasName, amount * 0.01f * 2 - 1);

    public void UpdateColor(Environment currentEnvironment) =>
        _material.SetColor(ShieldColorName,
            currentEnvironment != Environment.Air ? _waterShieldColor : _airShieldColor);
}
