namespace Aerolance.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The world calls the hooks that a subclass overrides; a hook that is
/// not overridden costs nothing, because only overriding components join that step's list.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;
    public World World => Node.World;

    internal bool Created;
    internal bool Started;
    internal bool Live;
    internal bool DestroyedFlag;
    internal long EnableSerial;
    internal readonly StepHooks Hooks;

    protected Component()
    {
        Hooks = StepHooks.For(GetType());
    }

    /// <summary>Whether this component's steps run while its node is active. Hooks run at once, on a change only.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Node?.World.Lifecycle.Refresh(this);
        }
    }

    /// <summary>True when the component is enabled, its node is active in the hierarchy and neither is destroyed.</summary>
    public bool IsActiveAndEnabled => Live;

    public bool IsDestroyed => DestroyedFlag || Node is null || Node.IsDestroyed;

    /// <summary>Lower runs earlier within each step; equal orders run in the order they were enabled.</summary>
    public virtual int StepOrder => 0;

    public Vector3 Position { get => Node.Position; set => Node.Position = value; }
    public Quaternion Rotation { get => Node.Rotation; set => Node.Rotation = value; }

    public T? Get<T>() where T : class => Node.Get<T>();
    public T GetRequired<T>() where T : class => Node.GetRequired<T>();

    /// <summary>A fresh, uncreated copy with the same field values, for the cloner to remap.</summary>
    internal Component CopyRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.Created = copy.Started = copy.Live = copy.DestroyedFlag = false;
        copy.EnableSerial = 0;
        copy.OnCopied();
        return copy;
    }

    /// <summary>
    /// Called on a raw copy before references are remapped: give the copy its own lists or state that must not be
    /// shared with the prototype. Fields of lists and records are copied already.
    /// </summary>
    protected virtual void OnCopied() { }

    /// <summary>Removes this component alone at the end of the frame.</summary>
    public void DestroyComponent()
    {
        if (DestroyedFlag || Node is null) return;
        DestroyedFlag = true;
        Node.World.Lifecycle.Refresh(this);
        Node.World.Lifecycle.QueueComponentRemoval(this);
    }

    /// <summary>Runs inside instantiation, with every field set. On an inactive node it waits for the first activation.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Runs once, before any other step or contact of this component, never inside instantiation.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }

    /// <summary>Each physics step of 0.02 s, before integration.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After tweens and the scheduler: animators and particles.</summary>
    protected internal virtual void OnAnimate() { }

    /// <summary>After every frame step: cameras, then the HUD.</summary>
    protected internal virtual void OnAfterFrame() { }

    /// <summary>A trigger collider on this node met <paramref name="other"/>, or this node's collider entered a trigger.</summary>
    protected internal virtual void OnContact(Collider other) { }

    protected internal virtual void OnDestroyed() { }

    public override string ToString() => $"{GetType().Name} on {Node?.Name ?? "(none)"}";
}

public static class AliveExtensions
{
    /// <summary>A destroyed node or component counts as none.</summary>
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsAlive(this Node? node) => node is not null && !node.IsDestroyed;
}
