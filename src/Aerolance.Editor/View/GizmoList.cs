namespace Aerolance.Editor.View;

/// <summary>The gizmos of one frame, gathered by the registry's rules, and the node the designer selected.</summary>
public sealed class GizmoList
{
    private readonly List<Gizmo> _items = new();

    public GizmoList(Node? selected) => Selected = selected;

    public Node? Selected { get; }
    public IReadOnlyList<Gizmo> Items => _items;

    /// <summary>Whether the selection is this node or lies below it: picking a plane's model picks the plane.</summary>
    public bool IsSelected(Node node)
    {
        for (var n = Selected; n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    public void Add(Gizmo gizmo) => _items.Add(gizmo);

    public IEnumerable<Gizmo> OfKind(string kind) => _items.Where(g => g.Kind == kind);
}
