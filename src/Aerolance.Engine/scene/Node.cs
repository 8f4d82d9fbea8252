namespace Aerolance.Engine;

/// <summary>An object of the scene tree: a name, a pose relative to its parent, a layer, a tag and components.</summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _activeSelf = true;

    // Pose at the start of the physics step in which it last moved; see Drawn.
    private Vector3 _stepPosition;
    private Quaternion _stepRotation = Quaternion.Identity;
    private long _stepSerial = -1;

    public Node(string name = "Node", World? world = null)
    {
        Name = name;
        World = world ?? World.Current ?? throw new InvalidOperationException("A node needs a world.");
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when another scene loads; only for nodes at the root.</summary>
    public bool Persistent { get; private set; }

    /// <summary>True once the node is part of the world's tree (a root or under one).</summary>
    internal bool Attached;

    /// <summary>The world's pose serial at this node's last change of pose, scale or parent; caches compare it.</summary>
    internal long PoseStamp;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && Attached && (Parent is null || Parent.ActiveInHierarchy);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        World.Lifecycle.RefreshTree(this);
    }

    internal void SetActiveUnattached(bool active) => _activeSelf = active;

    public void KeepAcrossScenes()
    {
        if (Parent is not null) throw new InvalidOperationException($"{Name}: only a root node can be kept across scenes.");
        Persistent = true;
    }

    public void Destroy() => World.Lifecycle.Destroy(this);

    // ---- components

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException($"{component.GetType().Name} belongs to a node already.");
        component.Node = this;
        _components.Add(component);
        if (ActiveInHierarchy) World.Lifecycle.Activate(component);
        return component;
    }

    internal void AddUncreated(Component component)
    {
        component.Node = this;
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyedFlag) return t;
        return null;
    }

    public T GetRequired<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>The first <typeparamref name="T"/> here or below, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls <paramref name="each"/> with every live component in this node's tree, in tree order: one walk for
    /// a caller that wants components of several types.
    /// </summary>
    public void ForEachInChildren(Action<Component> each, bool includeInactive = true)
    {
        if (includeInactive || ActiveInHierarchy) Visit(each, includeInactive);
    }

    private void Visit(Action<Component> each, bool includeInactive)
    {
        foreach (var c in _components)
            if (!c.DestroyedFlag) each(c);
        foreach (var child in _children)
            if (includeInactive || ActiveUnderActive(child)) child.Visit(each, includeInactive);
    }

    public void GetAllInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        if (includeInactive || ActiveInHierarchy) Gather(into, includeInactive);
    }

    private void Gather<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyedFlag) into.Add(t);
        foreach (var child in _children)
            if (includeInactive || ActiveUnderActive(child)) child.Gather(into, includeInactive);
    }

    // A child of a node active in its hierarchy is active in it when it is active itself: no walk back up.
    private static bool ActiveUnderActive(Node child) => child._activeSelf && child.Attached;

    public T? GetInParents<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            var found = n.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // ---- tree

    public Node? Find(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        foreach (var child in _children)
        {
            var deeper = child.Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Moves the node under <paramref name="parent"/> (or to the root), keeping its world pose if asked.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = ActiveInHierarchy;
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            Attached = parent.Attached;
        }
        else
        {
            World.AddRoot(this);
            Attached = true;
        }
        SetAttachedTree(Attached);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = SafeDivide(scale, parentScale);
        }
        PoseStamp = ++World.PoseSerial;
        if (wasActive != ActiveInHierarchy) World.Lifecycle.RefreshTree(this);
    }

    /// <summary>
    /// Moves the node to <paramref name="index"/> among its parent's children (clamped), keeping the others' order;
    /// interface graphics draw in that order, later ones on top. A root stays where it is.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent) return;
        var siblings = parent._children;
        var from = siblings.IndexOf(this);
        var to = Math.Clamp(index, 0, siblings.Count - 1);
        if (from == to) return;
        siblings.RemoveAt(from);
        siblings.Insert(to, this);
    }

    internal void AttachAsRoot()
    {
        PoseStamp = ++World.PoseSerial;
        Parent = null;
        World.AddRoot(this);
        SetAttachedTree(true);
    }

    internal void AttachUnder(Node parent)
    {
        PoseStamp = ++World.PoseSerial;
        Parent = parent;
        parent._children.Add(this);
        SetAttachedTree(parent.Attached);
    }

    /// <summary>Builds a prototype tree in code: puts this unattached node under another.</summary>
    public void AttachUnderForTest(Node parent)
    {
        if (Attached || Parent is not null) throw new InvalidOperationException($"{Name} has a place already.");
        AttachUnder(parent);
    }

    internal void Detach()
    {
        if (Parent is not null) Parent._children.Remove(this);
        else if (Attached) World.RemoveRoot(this);
        Parent = null;
    }

    private void SetAttachedTree(bool attached)
    {
        Attached = attached;
        foreach (var child in _children) child.SetAttachedTree(attached);
    }

    // ---- pose

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { MarkMoved(); _localPosition = value; }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { MarkMoved(); _localRotation = value; }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            PoseStamp = ++World.PoseSerial;
            _localScale = value;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        MarkMoved();
        _localPosition = position;
        _localRotation = rotation;
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        SafeDivide(Vector3.Transform(world - Position, Quaternion.Inverse(Rotation)), LossyScale);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
        Matrix4x4.CreateTranslation(_localPosition) * (Parent?.WorldMatrix ?? Matrix4x4.Identity);

    // ---- the drawn pose

    private void MarkMoved()
    {
        PoseStamp = ++World.PoseSerial;
        var serial = World.Clock.PhysicsSerial;
        if (!World.Clock.InPhysicsStep || _stepSerial == serial) return;
        // Moved for the first time in this step: remember where it was.
        _stepPosition = _localPosition;
        _stepRotation = _localRotation;
        _stepSerial = serial;
    }

    /// <summary>
    /// The local pose to draw: blended between the start and end of the last physics step when the node moved in it,
    /// else the exact pose. The renderer, the camera and the HUD read this one.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) DrawnLocal
    {
        get
        {
            if (_stepSerial != World.Clock.PhysicsSerial || World.Clock.PhysicsSerial == 0)
                return (_localPosition, _localRotation);
            var t = World.Clock.Blend;
            return (Vector3.Lerp(_stepPosition, _localPosition, t), Quaternion.Slerp(_stepRotation, _localRotation, t));
        }
    }

    public Matrix4x4 DrawnMatrix
    {
        get
        {
            var (p, r) = DrawnLocal;
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p);
            return Parent is null ? local : local * Parent.DrawnMatrix;
        }
    }

    public Vector3 DrawnPosition => Parent is null ? DrawnLocal.Position : Vector3.Transform(DrawnLocal.Position, Parent.DrawnMatrix);

    public Quaternion DrawnRotation
    {
        get
        {
            var own = DrawnLocal.Rotation;
            return Parent is null ? own : Quaternion.Normalize(Parent.DrawnRotation * own);
        }
    }

    /// <summary>Forgets the blend, so a teleport is drawn at once.</summary>
    public void SnapDrawn() => _stepSerial = -1;

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    public override string ToString() => Name;
}
