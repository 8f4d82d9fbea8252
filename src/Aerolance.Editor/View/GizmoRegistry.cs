namespace Aerolance.Editor.View;

/// <summary>
/// What the view draws for which component. The rules live here, beside the editor, so that the game's components
/// know nothing of how they are shown.
/// </summary>
public sealed class GizmoRegistry
{
    private readonly List<(Type Kind, Action<Component, GizmoList> Draw)> _rules = new();
    private readonly List<Action<World, GizmoList>> _sceneRules = new();

    /// <summary>The component kinds that have a rule of their own.</summary>
    public IEnumerable<Type> Kinds => _rules.Select(r => r.Kind).Distinct();

    /// <summary>A rule for every component of <typeparamref name="T"/> or a kind derived from it.</summary>
    public GizmoRegistry Add<T>(Action<T, GizmoList> draw) where T : Component
    {
        _rules.Add((typeof(T), (component, list) => draw((T)component, list)));
        return this;
    }

    /// <summary>A rule that reads the scene as a whole, once a frame.</summary>
    public GizmoRegistry AddScene(Action<World, GizmoList> draw)
    {
        _sceneRules.Add(draw);
        return this;
    }

    /// <summary>The gizmos of every component on an active node, disabled ones too, and of the scene.</summary>
    public GizmoList Build(World world, Node? selected)
    {
        var list = new GizmoList(selected);
        foreach (var component in world.FindAll<Component>())
        {
            if (component.Node.IsDestroyed) continue;
            var type = component.GetType();
            foreach (var (kind, draw) in _rules)
                if (kind.IsAssignableFrom(type)) draw(component, list);
        }
        foreach (var draw in _sceneRules) draw(world, list);
        return list;
    }
}
