namespace Aerolance.Editor.View;

/// <summary>The registry the view command draws with: colliders, and the gizmos of the game's own components.</summary>
public static class ViewGizmos
{
    public static GizmoRegistry CreateDefault()
    {
        var registry = new GizmoRegistry();
        ColliderGizmos.Register(registry);
        UnitGizmos.Register(registry);
        MatchGizmos.Register(registry);
        LookGizmos.Register(registry);
        return registry;
    }
}
