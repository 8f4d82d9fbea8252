namespace Aerolance.Engine;

/// <summary>
/// One running game. Whoever owns it (the desktop program, a test, the stand-in player) posts input events and calls
/// <see cref="RunFrame"/>. A world belongs to one thread, where it is <see cref="Current"/>.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<Node> _roots = new();
    private readonly Dictionary<Type, Component> _singletons = new();
    private string? _pendingScene;
    private bool _building;
    private bool _dropNextFrameTime;

    // A scene that keeps asking for another while it is built must not hang the load.
    private const int MaxChainedLoads = 8;
    /// <summary>Counts changes of node poses; see <see cref="Node.PoseStamp"/>.</summary>
    internal long PoseSerial;

    public World(int seed = 1, IKeyValueStore? store = null)
    {
        _current = this;
        Clock = new Clock();
        Random = new GameRandom(seed);
        Log = new Log(Clock);
        Input = new Input(this);
        Physics = new PhysicsWorld(this);
        Tweens = new Tweens(Clock);
        Scheduler = new Scheduler(Clock);
        Store = store ?? new MemoryStore();
        Lifecycle = new Lifecycle();
    }

    /// <summary>The world of this thread: the last one made or entered here.</summary>
    public static World? Current => _current;

    public Clock Clock { get; }
    public GameRandom Random { get; }
    public Log Log { get; }
    public Input Input { get; }
    public Screen Screen { get; } = new();
    public PhysicsWorld Physics { get; }
    public Tweens Tweens { get; }
    public Scheduler Scheduler { get; }
    public IKeyValueStore Store { get; set; }
    public SceneLibrary Scenes { get; } = new();
    public Layers Layers { get; } = new();

    /// <summary>The cameras whose enable hook has run and whose disable hook has not, in that order.</summary>
    internal List<Camera> EnabledCameras { get; } = new();
    internal Lifecycle Lifecycle { get; }

    /// <summary>Counts scene loads, so that a reload of the same scene is seen as one.</summary>
    public int SceneLoads { get; private set; }

    /// <summary>The name of the scene loaded last.</summary>
    public string? SceneName { get; private set; }

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Raised once when the game stops, before the host exits.</summary>
    public event Action? Quitting;

    /// <summary>Raised when the game goes to the background (true) or comes back (false).</summary>
    public event Action<bool>? Backgrounded;

    public bool InBackground { get; private set; }

    /// <summary>Makes this world <see cref="Current"/> on the calling thread.</summary>
    public void Enter() => _current = this;

    // ---- the frame

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of wall time.</summary>
    public void RunFrame(float realSeconds)
    {
        _current = this;
        if (_dropNextFrameTime)
        {
            realSeconds = 0;
            _dropNextFrameTime = false;
        }
        Clock.BeginFrame(realSeconds);
        Input.Dispatch();
        Lifecycle.RunPendingStarts();
        while (Clock.TryBeginPhysicsStep())
        {
            Lifecycle.RunPendingStarts();
            Lifecycle.RunPhysics();
            Physics.Step(Clock.PhysicsStep);
            Clock.EndPhysicsStep();
            Physics.DeliverContacts();
            if (_pendingScene is not null) break;
        }
        Clock.EndPhysics();
        if (_pendingScene is null)
        {
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFrame();
        }
        if (_pendingScene is null)
        {
            Tweens.Update();
            Scheduler.Update();
            Lifecycle.RunPendingStarts();
            Lifecycle.RunAnimate();
        }
        if (_pendingScene is null)
        {
            Lifecycle.RunPendingStarts();
            Lifecycle.RunAfterFrame();
        }
        Lifecycle.ProcessRemovals();
        if (_pendingScene is not null) SwapScene();
        Store.FlushIfWritten();
    }

    /// <summary>Runs frames of 1/60 s for <paramref name="seconds"/> of wall time.</summary>
    public void Run(float seconds, float frameSeconds = 1f / 60)
    {
        var frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        for (var i = 0; i < frames; i++) RunFrame(frameSeconds);
    }

    // ---- scenes

    /// <summary>Asks for a scene at the end of this frame. Several requests collapse into the last.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name)) throw new ArgumentException($"No scene named \"{name}\".", nameof(name));
        _pendingScene = name;
        // Asked while a scene is built: the rest of that scene is neither created nor enabled.
        if (_building) Lifecycle.BuildAbandoned = true;
        else Lifecycle.Halted = true;
    }

    public bool SceneLoadPending => _pendingScene is not null;

    /// <summary>Loads a scene now, outside any frame: for hosts and tests before the first frame.</summary>
    public void LoadSceneNow(string name)
    {
        _pendingScene = name;
        SwapScene();
    }

    private void SwapScene()
    {
        // A scene that asks for another while it is built is left at once, before any frame of it runs.
        for (var chained = 0; _pendingScene is not null && chained < MaxChainedLoads; chained++)
        {
            var name = _pendingScene;
            _pendingScene = null;
            Lifecycle.Halted = false;
            foreach (var root in _roots.ToArray())
                if (!root.Persistent) Lifecycle.Destroy(root);
            Lifecycle.ProcessRemovals();
            SceneName = name;
            SceneLoads++;
            _building = true;
            try
            {
                Scenes.Build(name, this);
            }
            finally
            {
                _building = false;
                Lifecycle.BuildAbandoned = false;
            }
        }
        _dropNextFrameTime = true;
    }

    // ---- objects

    /// <summary>Copies a prototype tree into this world and creates it, as a root or under <paramref name="parent"/>.</summary>
    public Node Instantiate(Node prototype, Node? parent = null) =>
        Instantiate(prototype, parent, null, null);

    /// <summary>Copies a prototype tree to a world pose.</summary>
    public Node Instantiate(Node prototype, Vector3 position, Quaternion rotation, Node? parent = null) =>
        Instantiate(prototype, parent, position, rotation);

    private Node Instantiate(Node prototype, Node? parent, Vector3? position, Quaternion? rotation)
    {
        var copy = NodeCloner.Clone(prototype, this);
        if (parent is not null) copy.AttachUnder(parent);
        else copy.AttachAsRoot();
        if (position is { } p) copy.Position = p;
        if (rotation is { } r) copy.Rotation = r;
        copy.SnapDrawn();
        Lifecycle.RefreshTree(copy);
        return copy;
    }

    /// <summary>Makes a new empty node at the root and creates it.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(name, this);
        if (parent is not null) node.AttachUnder(parent);
        else node.AttachAsRoot();
        return node;
    }

    /// <summary>Puts a node tree built in code into the world, then creates and enables it.</summary>
    public Node Spawn(Node tree, Node? parent = null)
    {
        if (tree.Attached) throw new InvalidOperationException($"{tree.Name} is in the world already.");
        if (parent is not null) tree.AttachUnder(parent);
        else tree.AttachAsRoot();
        Lifecycle.RefreshTree(tree);
        return tree;
    }

    /// <summary>Destroys at once, skipping the end of the frame: for the editor.</summary>
    public void DestroyImmediate(Node node) => Lifecycle.RemoveNow(node);

    internal void AddRoot(Node node)
    {
        if (!_roots.Contains(node)) _roots.Add(node);
    }

    internal void RemoveRoot(Node node) => _roots.Remove(node);
    internal bool IsRoot(Node node) => _roots.Contains(node);

    /// <summary>Every live component of a type in the world's tree, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
            if (!root.IsDestroyed) root.GetAllInChildren(found, includeInactive);
        return found;
    }

    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed) continue;
            var found = root.GetInChildren<T>(includeInactive);
            if (found is not null && (found as Component).IsAlive()) return found;
        }
        return null;
    }

    // ---- singletons

    internal T? GetSingleton<T>() where T : Component =>
        _singletons.TryGetValue(typeof(T), out var c) && c.IsAlive() ? (T)c : null;

    /// <summary>Claims the singleton slot; false when a live one holds it already.</summary>
    internal bool ClaimSingleton<T>(T component) where T : Component
    {
        if (_singletons.TryGetValue(typeof(T), out var existing) && existing.IsAlive() && existing != component)
            return false;
        _singletons[typeof(T)] = component;
        return true;
    }

    // ---- application events

    /// <summary>The host reports focus loss or minimising (true) and return (false).</summary>
    public void SetBackground(bool background)
    {
        _current = this;
        if (InBackground == background) return;
        InBackground = background;
        Backgrounded?.Invoke(background);
        Store.FlushIfWritten();
    }

    /// <summary>
    /// The host calls this once as the game stops: the quit step, then the store's last flush, which tries a save
    /// that failed before once more.
    /// </summary>
    public void Shutdown()
    {
        _current = this;
        var handlers = Quitting;
        Quitting = null;
        handlers?.Invoke();
        Store.FlushAtQuit();
    }
}
