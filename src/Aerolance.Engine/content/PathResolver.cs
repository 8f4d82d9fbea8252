namespace Aerolance.Engine;

/// <summary>
/// Paths between nodes of one tree. <c>.</c> is the node it is written on and <c>..</c> its parent; a first name finds
/// the nearest node of that name (below this node, then below its parent, and so on up); later names look below.
/// </summary>
internal static class PathResolver
{
    public static Node? Resolve(Node from, string path)
    {
        if (path.Length == 0) return null;
        var parts = path.Split('/');
        Node? at = from;
        for (var i = 0; i < parts.Length && at is not null; i++)
        {
            var part = parts[i];
            at = part switch
            {
                "" => null,
                "." => at,
                ".." => at.Parent,
                _ when i == 0 => Nearest(from, part),
                _ => at.Find(part),
            };
        }
        return at;
    }

    private static Node? Nearest(Node from, string name)
    {
        var top = from;
        for (var n = from; n is not null; n = n.Parent)
        {
            if (n.Find(name) is { } found) return found;
            top = n;
        }
        return top.Name == name ? top : null;
    }
}
