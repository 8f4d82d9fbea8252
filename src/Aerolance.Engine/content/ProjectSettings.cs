namespace Aerolance.Engine;

/// <summary>What <c>project.yaml</c> says: the first scene, the layers and which layers collide.</summary>
public sealed class ProjectSettings
{
    public string FirstScene { get; internal set; } = "";
    public IReadOnlyList<string> Layers { get; internal set; } = ["Default"];
    public LayerCollisions Collisions { get; } = new();

    internal YamlScalar? FirstSceneAt { get; set; }
}
