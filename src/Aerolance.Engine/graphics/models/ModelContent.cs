using System.Runtime.CompilerServices;

namespace Aerolance.Engine;

/// <summary>Lets content name models: a field of type <see cref="Model"/> or <see cref="Mesh"/> names a file in
/// content/models.</summary>
internal static class ModelContent
{
    // Registered as the engine loads, so that every loader, in the game or the editor's check, knows models.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => ModelView.Register(ContentResources.Default);
}
