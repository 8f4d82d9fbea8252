namespace Aerolance.Engine;

/// <summary>
/// A tree to copy, prepared once: its prototype is never part of a world. <typeparamref name="T"/> is
/// <see cref="Node"/> or a component on the prototype's root.
/// </summary>
public sealed class Template<T> where T : class
{
    public Template(string name, Node prototype)
    {
        Name = name;
        Prototype = prototype;
        if (typeof(T) != typeof(Node) && prototype.Get<T>() is null)
            throw new ArgumentException($"Template \"{name}\" has no {typeof(T).Name} on its root.");
    }

    public string Name { get; }
    public Node Prototype { get; }

    /// <summary>What the copy of the root answers as: the node, or its <typeparamref name="T"/>.</summary>
    public static T RootOf(Node copy) => typeof(T) == typeof(Node) ? (T)(object)copy : copy.GetRequired<T>();

    public T Instantiate(World world, Node? parent = null) => RootOf(world.Instantiate(Prototype, parent));

    public T Instantiate(World world, Vector3 position, Quaternion rotation, Node? parent = null) =>
        RootOf(world.Instantiate(Prototype, position, rotation, parent));

    public override string ToString() => Name;
}
