namespace Aerolance.Engine;

/// <summary>
/// A component with one live <see cref="Instance"/> per world. A duplicate destroys its own node at creation and does
/// nothing else; a destroyed instance counts as none, so the next one takes over.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance => World.Current?.GetSingleton<T>();

    /// <summary>Whether this one holds the slot; false on a duplicate that is destroying itself.</summary>
    protected bool IsInstance { get; private set; }

    /// <summary>Persistent singletons survive scene loads.</summary>
    protected virtual bool Persistent => false;

    protected internal sealed override void OnCreate()
    {
        if (!World.ClaimSingleton((T)this))
        {
            Node.Destroy();
            return;
        }
        IsInstance = true;
        if (Persistent)
        {
            var root = Node;
            while (root.Parent is not null) root = root.Parent;
            root.KeepAcrossScenes();
        }
        OnCreateInstance();
    }

    /// <summary>Creation of the instance that holds the slot.</summary>
    protected virtual void OnCreateInstance() { }
}
