/*
 * Holds a model as a tree of named nodes, each with its own mesh. Builders grow the tree through
 * Add, and the queries (Find, TriangleCount, Bounds) walk it from the node they are called on,
 * which counts as part of the result. Position and Rotation are relative to the parent, so moving
 * a node carries its whole subtree along.
 */
namespace Aerolance.Editor.Models;

/// <summary>A named part of a model: its place under its parent, its mesh and its children.</summary>
public sealed class ModelNode(string name)
{
    public string Name { get; } = name;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public MeshBuilder Mesh { get; } = new();

    public List<ModelNode> Children { get; } = [];

    public ModelNode Add(string name, Vector3 position = default)
    {
        var child = new ModelNode(name) { Position = position };
        Children.Add(child);
        return child;
    }

    /// <summary>This node and every node below it, depth first.</summary>
    public IEnumerable<ModelNode> All()
    {
        yield return this;
        foreach (var descendant in Children.SelectMany(c => c.All())) yield return descendant;
    }

    /// <summary>
    /// Names need not be unique: the first match in depth-first order wins, and null means no
    /// match.
    /// </summary>
    public ModelNode? Find(string name) => All().FirstOrDefault(n => n.Name == name);

    public int TriangleCount => All().Sum(n => n.Mesh.TriangleCount);

    /// <summary>Bounds of every mesh in the root's space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds() => Bounds(Matrix4x4.Identity);

    private (Vector3 Min, Vector3 Max) Bounds(Matrix4x4 parent)
    {
        // Row-vector order: rotate, then translate, then apply the parent. A child at (1, 0, 0)
        // under an unrotated parent at (0, 2, 0) lands at (1, 2, 0).
        var world = Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position) * parent;
        // These inverted extremes are neutral for Min and Max, so a node without vertices adds
        // nothing to the union. A tree with no vertices returns them as they are, with Min above
        // Max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Mesh.Vertices.Values.SelectMany(l => l))
        {
            var p = Vector3.Transform(v.Position, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        foreach (var child in Children)
        {
            var (cmin, cmax) = child.Bounds(world);
            min = Vector3.Min(min, cmin);
            max = Vector3.Max(max, cmax);
        }
        return (min, max);
    }
}
