namespace Aerolance.Editor.Terrain;

/// <summary>How props are scattered and which kinds they become where they land.</summary>
public sealed class PropSettings
{
    /// <summary>The chance that a mesh vertex gets a prop.</summary>
    public float Chance { get; set; } = 0.3f;

    /// <summary>Mesh units to scene units in x and z.</summary>
    public List<float> Size { get; set; } = [100, 100];

    /// <summary>Props move off the vertex grid by up to this part of a cell, then settle again.</summary>
    public float Jitter { get; set; } = 0.45f;

    public List<PropKindSettings> Kinds { get; set; } = [];
}
