using Aerolance.Engine;

/// <summary>A colour band of the height map, up to and including <see cref="height"/>.</summary>
[Record]
public struct TerrainType
{
    [Content] public string name;
    [Content] public float height;
    [Content] public Color colour;
}
