/*
 * Compiles a vertex and fragment source into one GPU shader and pairs it with a material for
 * drawing, so construction needs the window's graphics context. The setters find a uniform through
 * Location, which asks the library once per name, and then write to the shader at once. Dispose
 * releases the shader, after which neither it nor the material may be drawn with.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Aerolance.Desktop;

/// <summary>A compiled shader with a material to draw through it and its uniform locations by name.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// Holds failed lookups too: a uniform the shader lacks is stored as -1 and is not asked for
    /// again. Names match by exact case, as in GLSL.
    /// </summary>
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public ShaderProgram(string name, string vertex, string fragment, bool instanced)
    {
        Name = name;
        Instanced = instanced;
        Shader = LoadShaderFromMemory(vertex, fragment);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException($"The shader \"{name}\" did not compile.");
        // Instanced drawing feeds the model matrix as a per-instance vertex attribute, so this
        // slot must hold an attribute's location instead of a uniform's.
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        var material = LoadMaterialDefault();
        // Material is a struct, so the shader goes into the local copy before the property stores
        // it.
        material.Shader = Shader;
        Material = material;
    }

    public string Name { get; }
    public bool Instanced { get; }
    public Shader Shader { get; }
    public Raylib_cs.Material Material { get; }

    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var loc)) _locations[uniform] = loc = GetShaderLocation(Shader, uniform);
        return loc;
    }

    public void Set(string uniform, float value)
    {
        var loc = Location(uniform);
        // A location of -1 means the linked shader has no such uniform, and the value is dropped
        // silently.
        if (loc >= 0) SetShaderValue(Shader, loc, value, ShaderUniformDataType.Float);
    }

    /// <summary>Gives every draw through this program a texture in one of the material's slots.</summary>
    public void BindTexture(MaterialMapIndex slot, Texture2D texture) => Material.Maps[(int)slot].Texture = texture;

    public void Set(string uniform, Vector2 value)
    {
        var loc = Location(uniform);
        if (loc >= 0) SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec2);
    }

    public void Set(string uniform, Vector3 value)
    {
        var loc = Location(uniform);
        if (loc >= 0) SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec3);
    }

    public void Set(string uniform, Vector4 value)
    {
        var loc = Location(uniform);
        if (loc >= 0) SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    public void Set(string uniform, Engine.Color value) => Set(uniform, value.ToVector4());

    public void SetRgb(string uniform, Engine.Color value) => Set(uniform, new Vector3(value.R, value.G, value.B));

    public void Dispose()
    {
        // The material's maps are the library's defaults; unloading the shader alone is enough.
        UnloadShader(Shader);
    }
}
