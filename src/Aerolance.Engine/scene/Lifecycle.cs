namespace Aerolance.Engine;

/// <summary>Creation, enabling, first frames, steps and removal of the world's components.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> _pendingStarts = new();
    private readonly List<Component> _startsRunning = new();
    private readonly List<Node> _doomedNodes = new();
    private readonly List<Component> _doomedComponents = new();
    private readonly List<Node> _treeScratch = new();
    private long _enableSerial;

    public Lifecycle()
    {
        Physics = new StepList(this, c => c.Hooks.PhysicsStep);
        Frame = new StepList(this, c => c.Hooks.Frame);
        Animate = new StepList(this, c => c.Hooks.Animate);
        AfterFrame = new StepList(this, c => c.Hooks.AfterFrame);
    }

    /// <summary>Set once a scene load is asked for: nothing more of the old scene steps until the swap.</summary>
    public bool Halted;

    /// <summary>Set while the scene being built has asked for another: nothing more of it is created or enabled.</summary>
    public bool BuildAbandoned;

    public readonly StepList Physics;
    public readonly StepList Frame;
    public readonly StepList Animate;
    public readonly StepList AfterFrame;

    private static readonly Action<Component> PhysicsStepCall = c => c.OnPhysicsStep();
    private static readonly Action<Component> FrameCall = c => c.OnFrame();
    private static readonly Action<Component> AnimateCall = c => c.OnAnimate();
    private static readonly Action<Component> AfterFrameCall = c => c.OnAfterFrame();

    public void RunPhysics() => Physics.Run(PhysicsStepCall);
    public void RunFrame() => Frame.Run(FrameCall);
    public void RunAnimate() => Animate.Run(AnimateCall);
    public void RunAfterFrame() => AfterFrame.Run(AfterFrameCall);

    /// <summary>A component added to a node that is active: create it and enable it.</summary>
    public void Activate(Component component)
    {
        if (BuildAbandoned) return;
        if (!component.Created)
        {
            component.Created = true;
            component.OnCreate();
        }
        Refresh(component);
    }

    /// <summary>After a node's activity changed: create what waits for activation, then enable or disable.</summary>
    public void RefreshTree(Node root)
    {
        if (BuildAbandoned) return;
        var nodes = RentNodes();
        Collect(root, nodes);
        CreateAll(nodes);
        if (!BuildAbandoned)
            foreach (var node in nodes)
                for (var i = 0; i < node.Components.Count; i++)
                    Refresh(node.Components[i]);
        ReturnNodes(nodes);
    }

    // Hooks may activate other trees while one is walked, so each walk takes a list of its own.
    private readonly Stack<List<Node>> _nodeLists = new();

    private List<Node> RentNodes() => _nodeLists.Count > 0 ? _nodeLists.Pop() : new List<Node>();

    private void ReturnNodes(List<Node> nodes)
    {
        nodes.Clear();
        _nodeLists.Push(nodes);
    }

    /// <summary>Creates what waits in an active tree without enabling it yet.</summary>
    public void CreateTree(Node root)
    {
        var nodes = RentNodes();
        Collect(root, nodes);
        CreateAll(nodes);
        ReturnNodes(nodes);
    }

    private void CreateAll(List<Node> nodes)
    {
        foreach (var node in nodes)
        {
            if (!node.ActiveInHierarchy || node.IsDestroyed) continue;
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (BuildAbandoned) return;
                var c = node.Components[i];
                if (c.Created || c.DestroyedFlag) continue;
                c.Created = true;
                c.OnCreate();
            }
        }
    }

    private static void Collect(Node node, List<Node> into)
    {
        into.Add(node);
        for (var i = 0; i < node.Children.Count; i++) Collect(node.Children[i], into);
    }

    public void Refresh(Component c)
    {
        if (c.Node is null || c.Node.IsDestroyed || c.DestroyedFlag)
        {
            if (c.DestroyedFlag) MarkStale(c);
            return;
        }
        var live = c.Created && c.Enabled && c.Node.ActiveInHierarchy;
        if (live == c.Live) return;
        c.Live = live;
        if (live)
        {
            c.EnableSerial = ++_enableSerial;
            c.OnEnabled();
            if (!c.Live) return;
            if (c.Started) JoinSteps(c);
            else _pendingStarts.Add(c);
        }
        else
        {
            MarkStale(c);
            c.OnDisabled();
        }
    }

    private void JoinSteps(Component c)
    {
        Physics.Join(c);
        Frame.Join(c);
        Animate.Join(c);
        AfterFrame.Join(c);
    }

    private void MarkStale(Component c)
    {
        if (c.Hooks.PhysicsStep) Physics.MarkStale();
        if (c.Hooks.Frame) Frame.MarkStale();
        if (c.Hooks.Animate) Animate.MarkStale();
        if (c.Hooks.AfterFrame) AfterFrame.MarkStale();
    }

    /// <summary>Runs the first-frame steps that wait, including those that these steps cause.</summary>
    public void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            _startsRunning.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var c in _startsRunning) Start(c);
            _startsRunning.Clear();
        }
    }

    private void Start(Component c)
    {
        if (c.Started || !c.Live || c.IsDestroyed) return;
        c.Started = true;
        if (c.Hooks.FirstFrame) c.OnFirstFrame();
        if (c.Live && !c.IsDestroyed) JoinSteps(c);
    }

    /// <summary>A contact may reach a component whose first frame has not come yet: run it first.</summary>
    public bool EnsureStarted(Component c)
    {
        if (!c.Live || c.IsDestroyed) return false;
        if (!c.Started)
        {
            _pendingStarts.Remove(c);
            Start(c);
        }
        return c.Live && !c.IsDestroyed;
    }

    public void Destroy(Node node)
    {
        if (node.IsDestroyed) return;
        MarkDestroyed(node);
        _doomedNodes.Add(node);
    }

    private void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        for (var i = 0; i < node.Components.Count; i++) MarkStale(node.Components[i]);
        for (var i = 0; i < node.Children.Count; i++) MarkDestroyed(node.Children[i]);
    }

    public void QueueComponentRemoval(Component c) => _doomedComponents.Add(c);

    /// <summary>End of frame: destroyed nodes and components leave, disabled first, then told they are destroyed.</summary>
    public void ProcessRemovals()
    {
        while (_doomedNodes.Count > 0 || _doomedComponents.Count > 0)
        {
            if (_doomedComponents.Count > 0)
            {
                var components = _doomedComponents.ToArray();
                _doomedComponents.Clear();
                foreach (var c in components) RemoveComponentNow(c);
            }
            if (_doomedNodes.Count > 0)
            {
                var nodes = _doomedNodes.ToArray();
                _doomedNodes.Clear();
                foreach (var n in nodes) RemoveNow(n);
            }
        }
    }

    private void RemoveComponentNow(Component c)
    {
        if (c.Node is null) return;
        if (c.Live)
        {
            c.Live = false;
            c.OnDisabled();
        }
        if (c.Created) c.OnDestroyed();
        _pendingStarts.Remove(c);
        c.Node.RemoveComponent(c);
    }

    /// <summary>Removes a node and its subtree at once; the end-of-frame removal and the editor use it.</summary>
    public void RemoveNow(Node node)
    {
        if (!node.IsDestroyed) MarkDestroyed(node);
        if (!node.Attached && node.Parent is null && !WasRooted(node)) return;
        _treeScratch.Clear();
        Collect(node, _treeScratch);
        var tree = _treeScratch.ToArray();
        foreach (var n in tree)
            for (var i = 0; i < n.Components.Count; i++)
            {
                var c = n.Components[i];
                if (!c.Live) continue;
                c.Live = false;
                c.OnDisabled();
            }
        foreach (var n in tree)
            for (var i = 0; i < n.Components.Count; i++)
            {
                var c = n.Components[i];
                if (c.Created && !c.DestroyedFlag)
                {
                    c.DestroyedFlag = true;
                    c.OnDestroyed();
                }
            }
        node.Detach();
        foreach (var n in tree) n.Attached = false;
    }

    private static bool WasRooted(Node node) => node.World.IsRoot(node);

    public void Clear()
    {
        _pendingStarts.Clear();
        Physics.Clear();
        Frame.Clear();
        Animate.Clear();
        AfterFrame.Clear();
    }
}
