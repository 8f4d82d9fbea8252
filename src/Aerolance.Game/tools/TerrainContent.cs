using System.Runtime.CompilerServices;

namespace Aerolance;

/// <summary>Lets content name a baked terrain: a field of type <see cref="BakedTerrain"/> names a manifest in terrain/.</summary>
internal static class TerrainContent
{
    // Registered as the game loads, so that the game, the tests and the editor's check all know terrains.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        ContentResources.Default.Register<BakedTerrain>("terrain", [".yaml"], BakedTerrain.Load);
}
