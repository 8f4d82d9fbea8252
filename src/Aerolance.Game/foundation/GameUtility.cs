namespace Aerolance;

/// <summary>Searches of a node's subtree, depth first with parents before children, and enumeration helpers.</summary>
public static class GameUtility
{
    public static List<Node> FindAllChildren(Node transform)
    {
        var found = new List<Node>();
        Collect(transform, found);
        return found;

        static void Collect(Node node, List<Node> into)
        {
            into.Add(node);
            foreach (var child in node.Children) Collect(child, into);
        }
    }

    /// <summary>The <typeparamref name="T"/> of each node of the subtree that has one.</summary>
    public static List<T> FindAllComponents<T>(Node transform) where T : class
    {
        var found = new List<T>();
        foreach (var node in FindAllChildren(transform))
            if (node.Get<T>() is { } component) found.Add(component);
        return found;
    }

    public static T? FindComponent<T>(Node transform) where T : class => transform.GetInChildren<T>();

    public static int EnumGetLength<T>() where T : struct, Enum => Enum.GetNames<T>().Length;

    public static T[] EnumGetValues<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        Array.Sort(values);
        return values;
    }
}
