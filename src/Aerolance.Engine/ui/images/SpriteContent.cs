using System.Runtime.CompilerServices;

namespace Aerolance.Engine;

/// <summary>Lets content name pictures: a field of type <see cref="Sprite"/> names a PNG in content/icons.</summary>
internal static class SpriteContent
{
    // Registered as the engine loads, so that every loader, in the game or the editor's check, knows pictures.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        ContentResources.Default.Register<Sprite>("icons", [".png"], path => Sprite.Load(path));
}
