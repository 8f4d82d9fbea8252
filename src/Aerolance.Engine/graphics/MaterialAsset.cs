namespace Aerolance.Engine;

/// <summary>A material written in content/assets; every field that names it shares its one <see cref="Material"/>.</summary>
public sealed class MaterialAsset : Asset, IValidated
{
    [Content] private string _shader = Shaders.LIT;
    [Content] private int _renderQueue = Material.GEOMETRY_QUEUE;
    [Content] private BlendMode _blend = BlendMode.Opaque;
    [Content] private bool _doubleSided;
    [Content] private bool _enableInstancing;
    [Content] private List<MaterialColor> _colors = new();
    [Content] private List<MaterialFloat> _floats = new();

    /// <summary>Made with the asset, so a field read before this asset's own values already holds it.</summary>
    public Material Material { get; } = new();

    public IEnumerable<string> Validate()
    {
        Material.Name = Name;
        Material.Shader = _shader;
        Material.RenderQueue = _renderQueue;
        Material.Blend = _blend;
        Material.DoubleSided = _doubleSided;
        Material.EnableInstancing = _enableInstancing;
        foreach (var c in _colors) Material.SetColor(c.Name, c.Value);
        foreach (var f in _floats) Material.SetFloat(f.Name, f.Value);
        if (_shader is not (Shaders.LIT or Shaders.UNLIT or Shaders.SKY))
            yield return $"expected a shader of {Shaders.LIT}, {Shaders.UNLIT} or {Shaders.SKY}, not \"{_shader}\"";
    }
}
