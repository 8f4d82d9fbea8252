/*
 * Keeps the registered bodies and colliders of a world and runs its physics step. Components
 * register when enabled and leave when disabled; solid shapes are filed by layer, water and
 * terrain in lists of their own. Step first brings layers and attached bodies up to date, then
 * records the start positions, moves the bodies and looks for contacts along the paths. Contacts
 * are only queued by a step; DeliverContacts has to be called to hand them out.
 */
namespace Aerolance.Engine;

/// <summary>
/// Bodies, colliders, rays, overlaps and trigger contacts of one world. Everything runs in registration order, so
/// one seed gives one match; nothing here allocates once the lists have grown.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const int LAYER_COUNT = 32;

    private readonly World _world;
    private readonly List<Body> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider>[] _solidByLayer = new List<Collider>[LAYER_COUNT];
    private readonly List<WaterSheet> _water = new();
    private readonly List<TerrainField> _terrain = new();
    /// <summary>
    /// Row a has bit b set when layers a and b meet. SetLayersMeet writes both rows, so a lookup
    /// from either side agrees.
    /// </summary>
    private readonly uint[] _meets = new uint[LAYER_COUNT];
    /// <summary>
    /// Raised before use, so the first collider gets 1 and 0 is left to mean unregistered.
    /// </summary>
    private int _nextRegistration;
    private bool _bodiesChanged;

    internal PhysicsWorld(World world)
    {
        _world = world;
        for (var i = 0; i < LAYER_COUNT; i++)
        {
            _solidByLayer[i] = new List<Collider>();
            _movesByLayer[i] = new List<int>();
            _still[i] = new StillIndex();
            // Every layer meets every other, and itself, until SetLayersMeet says otherwise.
            _meets[i] = uint.MaxValue;
        }
    }

    public int BodyCount => _bodies.Count;
    public int ColliderCount => _colliders.Count;

    // ---- which layers meet

    /// <summary>Whether colliders on these two layers touch: trigger contacts and terrain sliding. Both ways.</summary>
    public bool LayersMeet(int a, int b) => InRange(a) && InRange(b) && (_meets[a] & (1u << b)) != 0;

    public void SetLayersMeet(int a, int b, bool meet)
    {
        if (!InRange(a) || !InRange(b)) throw new ArgumentOutOfRangeException(nameof(a), "Layers run from 0 to 31.");
        if (meet)
        {
            _meets[a] |= 1u << b;
            _meets[b] |= 1u << a;
        }
        else
        {
            _meets[a] &= ~(1u << b);
            _meets[b] &= ~(1u << a);
        }
    }

    private static bool InRange(int layer) => layer is >= 0 and < LAYER_COUNT;

    /// <summary>
    /// A node whose layer is outside 0 to 31 is treated as being on layer 0, which keeps the array
    /// indexes and shifts valid.
    /// </summary>
    private static int LayerOf(Node node) => InRange(node.Layer) ? node.Layer : 0;

    // ---- registration

    internal void AddBody(Body body)
    {
        if (body.Index >= 0) return;
        body.Index = _bodies.Count;
        _bodies.Add(body);
        _bodiesChanged = true;
    }

    internal void RemoveBody(Body body)
    {
        if (body.Index < 0) return;
        // The bodies behind it move up but keep their Index, so Index tells whether a body is
        // registered, not where it stands in the list.
        _bodies.Remove(body);
        body.Index = -1;
        // Colliders still point at this body until the next Refresh looks up their bodies again.
        _bodiesChanged = true;
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.Registration != 0) return;
        collider.Registration = ++_nextRegistration;
        collider.RegisteredLayer = LayerOf(collider.Node);
        collider.AttachedBody = FindBody(collider.Node);
        _colliders.Add(collider);
        switch (collider)
        {
            case WaterSheet water: _water.Add(water); break;
            case TerrainField terrain: _terrain.Add(terrain); break;
            default: _solidByLayer[collider.RegisteredLayer].Add(collider); break;
        }
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.Registration == 0) return;
        // Queued contacts carry the old number and are dropped.
        collider.Registration = 0;
        collider.AttachedBody = null;
        _colliders.Remove(collider);
        switch (collider)
        {
            case WaterSheet water: _water.Remove(water); break;
            case TerrainField terrain: _terrain.Remove(terrain); break;
            // The layer stored at filing is used, because the node's layer may have changed since
            // and would name the wrong list.
            default: _solidByLayer[collider.RegisteredLayer].Remove(collider); break;
        }
    }

    private static Body? FindBody(Node node)
    {
        // The search starts at the node itself and climbs, so the nearest enabled, registered body
        // wins over one higher up.
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Body { IsActiveAndEnabled: true, Index: >= 0 } body) return body;
        }
        return null;
    }

    /// <summary>Layers and bodies changed since the last step take effect now.</summary>
    private void Refresh()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // The climb up the tree is made only after a body was added or removed; layers are
            // compared at each step.
            if (_bodiesChanged) c.AttachedBody = FindBody(c.Node);
            var layer = LayerOf(c.Node);
            if (layer == c.RegisteredLayer) continue;
            // Only solid shapes are filed by layer; for the others the stored number is all that
            // changes.
            if (c.Kind == ShapeKind.Solid)
            {
                _solidByLayer[c.RegisteredLayer].Remove(c);
                InsertByRegistration(_solidByLayer[layer], c);
            }
            c.RegisteredLayer = layer;
        }
        _bodiesChanged = false;
    }

    private static void InsertByRegistration(List<Collider> list, Collider c)
    {
        // Walks back from the end past higher numbers, keeping the list ascending: 7 put into 2,
        // 5, 9 lands before 9. Raycast and OverlapSphere depend on this order.
        var index = list.Count;
        while (index > 0 && list[index - 1].Registration > c.Registration) index--;
        list.Insert(index, c);
    }

    private static bool Gone(Collider c) => c.Registration == 0 || c.IsDestroyed || c.Node.IsDestroyed;

    internal void Step(float dt)
    {
        Refresh();
        // Has to run before Integrate, which overwrites the poses that the sweeps start from.
        CollectMovers();
        Integrate(dt);
        FindContacts();
    }
}
