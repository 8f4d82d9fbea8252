namespace Aerolance.Engine;

/// <summary>
/// A model read from a binary glTF file: a tree of named nodes with their primitives. <see cref="Build"/> makes it a
/// node tree with a <see cref="MeshRenderer"/> per primitive.
/// </summary>
public sealed class Model
{
    public Model(string name, ModelTreeNode root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }
    public ModelTreeNode Root { get; }

    public static Model Load(string path) => GltfReader.Read(path);

    /// <summary>Every primitive in one mesh, in the model's own space.</summary>
    public Mesh Merged()
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        void Walk(ModelTreeNode n, Matrix4x4 parent)
        {
            var m = Matrix4x4.CreateScale(n.Scale) * Matrix4x4.CreateFromQuaternion(n.Rotation) *
                Matrix4x4.CreateTranslation(n.Position) * parent;
            foreach (var p in n.Parts) parts.Add((p.Mesh, m));
            foreach (var c in n.Children) Walk(c, m);
        }
        Walk(Root, Matrix4x4.Identity);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var (mesh, m) in parts)
        {
            var start = positions.Count;
            foreach (var p in mesh.Positions) positions.Add(Vector3.Transform(p, m));
            foreach (var n in mesh.Normals) normals.Add(Vector3.Normalize(Vector3.TransformNormal(n, m)));
            for (var i = 0; i < mesh.Positions.Length; i++)
                colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color.White);
            foreach (var i in mesh.Indices) indices.Add(start + i);
        }
        var merged = new Mesh(Name)
        {
            Positions = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
        };
        merged.MarkChanged();
        return merged;
    }

    /// <summary>
    /// Makes the model's nodes under <paramref name="parent"/> and returns the root, named after the model. Call it
    /// on a live world or on a prototype tree before it is copied.
    /// </summary>
    public Node Build(World world, Node? parent = null, ModelSurfaces? surfaces = null)
    {
        surfaces ??= ModelSurfaces.Default;
        Node Make(ModelTreeNode source, Node? under)
        {
            var node = world.CreateNode(source.Name, under);
            node.LocalPosition = source.Position;
            node.LocalRotation = source.Rotation;
            node.LocalScale = source.Scale;
            if (source.Parts.Count == 1)
                AddRenderer(node, source.Parts[0], surfaces);
            else
                foreach (var part in source.Parts)
                    AddRenderer(world.CreateNode(part.Surface, node), part, surfaces);
            foreach (var child in source.Children) Make(child, node);
            return node;
        }
        return Make(Root, parent);
    }

    private static void AddRenderer(Node node, ModelPart part, ModelSurfaces surfaces)
    {
        var renderer = node.Add<MeshRenderer>();
        renderer.Mesh = part.Mesh;
        renderer.SharedMaterial = surfaces.For(part.Surface);
    }
}
