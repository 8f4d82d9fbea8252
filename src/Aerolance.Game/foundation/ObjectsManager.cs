namespace Aerolance;

/// <summary>
/// The one place through which weapons create their shots and effects: a fresh copy on every call, in the current
/// scene. Survives scene loads itself.
/// </summary>
public class ObjectsManager : Singleton<ObjectsManager>
{
    protected override bool Persistent => true;

    /// <summary>A copy at the template's own position and rotation, at the scene root.</summary>
    public T InstantiateObject<T>(Template<T> template) where T : class =>
        Template<T>.RootOf(World.Instantiate(template.Prototype));

    /// <summary>A copy under <paramref name="parent"/>, placed relative to it as the template is.</summary>
    public T InstantiateObject<T>(Template<T> template, Node parent) where T : class =>
        Template<T>.RootOf(World.Instantiate(template.Prototype, parent));

    public T InstantiateObject<T>(Template<T> template, Vector3 position, Quaternion rotation) where T : class =>
        Template<T>.RootOf(World.Instantiate(template.Prototype, position, rotation));

    public T InstantiateObject<T>(Template<T> template, Vector3 position, Quaternion rotation, Node parent)
        where T : class =>
        Template<T>.RootOf(World.Instantiate(template.Prototype, position, rotation, parent));

    public Node InstantiateObject(Node prototype) => World.Instantiate(prototype);

    public Node InstantiateObject(Node prototype, Node parent) => World.Instantiate(prototype, parent);

    public Node InstantiateObject(Node prototype, Vector3 position, Quaternion rotation) =>
        World.Instantiate(prototype, position, rotation);

    public Node InstantiateObject(Node prototype, Vector3 position, Quaternion rotation, Node parent) =>
        World.Instantiate(prototype, position, rotation, parent);

    /// <summary>A copy of the tree of a prototype component's node, answered as the copy's component.</summary>
    public T InstantiateObject<T>(T prototype) where T : Component =>
        CopyOf(prototype, World.Instantiate(prototype.Node));

    public T InstantiateObject<T>(T prototype, Node parent) where T : Component =>
        CopyOf(prototype, World.Instantiate(prototype.Node, parent));

    public T InstantiateObject<T>(T prototype, Vector3 position, Quaternion rotation) where T : Component =>
        CopyOf(prototype, World.Instantiate(prototype.Node, position, rotation));

    public T InstantiateObject<T>(T prototype, Vector3 position, Quaternion rotation, Node parent)
        where T : Component =>
        CopyOf(prototype, World.Instantiate(prototype.Node, position, rotation, parent));

    private static T CopyOf<T>(T prototype, Node copy) where T : Component
    {
        var components = prototype.Node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] == prototype) return (T)copy.Components[i];
        throw new InvalidOperationException($"{prototype} is not on its node.");
    }
}
