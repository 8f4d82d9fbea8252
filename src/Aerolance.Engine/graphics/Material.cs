namespace Aerolance.Engine;

/// <summary>
/// How a surface is drawn: a shader by name and its properties by name ("_Color", "_ShieldColor", "_Bias").
/// One material may be shared by many renderers; <see cref="MeshRenderer.Material"/> gives a renderer its own copy.
/// </summary>
public sealed class Material : IContentValue<Material>
{
    public const string COLOR = "_Color";
    public const int GEOMETRY_QUEUE = 2000;
    public const int TRANSPARENT_QUEUE = 3000;

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string shader = Shaders.LIT) => Shader = shader;

    /// <summary>A copy with its own properties.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        RenderQueue = source.RenderQueue;
        Blend = source.Blend;
        DoubleSided = source.DoubleSided;
        EnableInstancing = source.EnableInstancing;
        MainTexture = source.MainTexture;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
    }

    public string Name { get; set; } = "Material";

    /// <summary>The renderer's shader by name; see <see cref="Shaders"/>.</summary>
    public string Shader { get; set; }

    /// <summary>Lower draws first; from <see cref="TRANSPARENT_QUEUE"/> on, back to front and without writing depth.</summary>
    public int RenderQueue { get; set; } = GEOMETRY_QUEUE;

    public bool IsTransparent => RenderQueue >= (GEOMETRY_QUEUE + TRANSPARENT_QUEUE) / 2;

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Draws the back faces too.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Renderers sharing this material and one mesh may be drawn in a single call.</summary>
    public bool EnableInstancing { get; set; }

    /// <summary>The main picture, shared with every copy; none draws the colour alone.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>The main colour, "_Color"; white when unset.</summary>
    public Color Color
    {
        get => GetColor(COLOR, Color.White);
        set => SetColor(COLOR, value);
    }

    public void SetColor(string name, Color value) => _colors[name] = value;
    public void SetFloat(string name, float value) => _floats[name] = value;

    public Color GetColor(string name, Color fallback = default) => _colors.TryGetValue(name, out var c) ? c : fallback;
    public float GetFloat(string name, float fallback = 0) => _floats.TryGetValue(name, out var f) ? f : fallback;

    public bool HasColor(string name) => _colors.ContainsKey(name);
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, float> Floats => _floats;

    /// <summary>Content names a material by its <see cref="MaterialAsset"/>.</summary>
    public static Material Read(ContentReader reader)
    {
        if (!reader.IsText)
        {
            reader.Fault("expected the name of a MaterialAsset asset");
            return new Material();
        }
        return reader.As<MaterialAsset>()?.Material ?? new Material();
    }

    public override string ToString() => $"{Name} ({Shader})";
}
