namespace Aerolance;

/// <summary>Tag names that the scene's water and terrain colliders carry.</summary>
public static class Constants
{
    public static readonly string TagWater = "Water";
    public static readonly string TagTerrain = "Terrain";
}
