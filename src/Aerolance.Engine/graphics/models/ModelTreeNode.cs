namespace Aerolance.Engine;

/// <summary>A node of a loaded model: its name, local pose, primitives and children.</summary>
public sealed class ModelTreeNode
{
    public string Name { get; init; } = "";
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public List<ModelPart> Parts { get; } = new();
    public List<ModelTreeNode> Children { get; } = new();
}
