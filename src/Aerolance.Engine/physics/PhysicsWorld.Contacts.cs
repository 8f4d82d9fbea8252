namespace Aerolance.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _moves = new();
    private readonly List<Collider>[] _movesByLayer = new List<Collider>[LAYER_COUNT];
    private readonly bool[] _layerHasMovingTrigger = new bool[LAYER_COUNT];
    private readonly StillIndex[] _still = new StillIndex[LAYER_COUNT];
    private readonly List<Contact> _queued = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _touchedBefore = new();
    private int _stamp;

    /// <summary>Colliders on bodies, with where they stand before integration.</summary>
    private void CollectMovers()
    {
        _moves.Clear();
        for (var l = 0; l < LAYER_COUNT; l++)
        {
            _movesByLayer[l].Clear();
            _layerHasMovingTrigger[l] = false;
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Kind != ShapeKind.Solid || c.AttachedBody is null || Gone(c)) continue;
            c.SweepStart = c.WorldCenter;
            _moves.Add(c);
            _movesByLayer[c.RegisteredLayer].Add(c);
            if (c.IsTrigger) _layerHasMovingTrigger[c.RegisteredLayer] = true;
        }
    }

    /// <summary>Pairs that touch along this step's paths; those that did not touch in the last step are queued.</summary>
    private void FindContacts()
    {
        BuildStillIndex();
        _touching.Clear();
        for (var i = 0; i < _moves.Count; i++)
        {
            var a = _moves[i];
            if (Gone(a)) continue;
            var end = a.WorldCenter;
            var reach = a.WorldRadius;
            var path = Bounds.FromCenter(a.SweepStart, new Vector3(reach)).Union(Bounds.FromCenter(end, new Vector3(reach)));
            var meets = _meets[a.RegisteredLayer];
            for (var layer = 0; layer < LAYER_COUNT; layer++)
            {
                if ((meets & (1u << layer)) == 0) continue;
                TestStill(a, end, path, _still[layer]);
                if (a.IsTrigger || _layerHasMovingTrigger[layer]) TestMoving(a, end, path, _movesByLayer[layer]);
            }
            TestSurfaces(a, end, meets);
        }
        (_touchedBefore, _touching) = (_touching, _touchedBefore);
    }

    private void BuildStillIndex()
    {
        _stamp++;
        for (var layer = 0; layer < LAYER_COUNT; layer++) _still[layer].Rebuild(_solidByLayer[layer], layer, _stamp);
    }

    private void TestStill(Collider a, Vector3 end, in Bounds path, StillIndex index)
    {
        if (index.Count == 0) return;
        for (var j = index.FirstFrom(path.Min.X); j < index.Count; j++)
        {
            ref readonly var entry = ref index[j];
            if (entry.Bounds.Min.X > path.Max.X) break;
            if (!entry.Bounds.Intersects(path) || (!a.IsTrigger && !entry.Collider.IsTrigger)) continue;
            TestPair(a, end, entry.Collider, moving: false);
        }
    }

    private void TestMoving(Collider a, Vector3 end, in Bounds path, List<Collider> others)
    {
        for (var j = 0; j < others.Count; j++)
        {
            var b = others[j];
            // Each pair of moving colliders once; a body's own colliders never meet.
            if (b.Registration <= a.Registration || b.AttachedBody == a.AttachedBody || Gone(b)) continue;
            if (!a.IsTrigger && !b.IsTrigger) continue;
            TestPair(a, end, b, moving: true);
        }
    }

    private void TestSurfaces(Collider a, Vector3 end, uint meets)
    {
        for (var j = 0; j < _water.Count; j++) TestSurface(a, end, meets, _water[j]);
        for (var j = 0; j < _terrain.Count; j++) TestSurface(a, end, meets, _terrain[j]);
    }

    private void TestSurface(Collider a, Vector3 end, uint meets, Collider surface)
    {
        if ((!a.IsTrigger && !surface.IsTrigger) || Gone(surface)) return;
        if ((meets & (1u << surface.RegisteredLayer)) == 0) return;
        TestPair(a, end, surface, moving: false);
    }

    private void TestPair(Collider a, Vector3 end, Collider b, bool moving)
    {
        var bEnd = b.WorldCenter;
        // Measured in b's frame: a's path less b's own motion.
        var start = moving ? a.SweepStart + (bEnd - b.SweepStart) : a.SweepStart;
        bool touches;
        if (a is SphereCollider) touches = b.SweepTouches(start, end, a.WorldRadius);
        else if (b is SphereCollider) touches = a.SweepTouches(bEnd + (end - start), bEnd, b.WorldRadius);
        else touches = b.SweepTouches(start, end, a.WorldRadius);
        if (!touches) return;
        var key = Key(a.Registration, b.Registration);
        if (_touching.Add(key) && !_touchedBefore.Contains(key))
            _queued.Add(new Contact(a, a.Registration, b, b.Registration));
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Tells both nodes of each new contact, skipping what was switched off or destroyed meanwhile.</summary>
    internal void DeliverContacts()
    {
        for (var i = 0; i < _queued.Count; i++)
        {
            var contact = _queued[i];
            if (!contact.StillValid) continue;
            Tell(contact.A.Node, contact.B, contact);
            Tell(contact.B.Node, contact.A, contact);
        }
        _queued.Clear();
    }

    private void Tell(Node node, Collider other, in Contact contact)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Hooks.Contact) continue;
            if (!contact.StillValid) return;
            if (!_world.Lifecycle.EnsureStarted(c)) continue;
            c.OnContact(other);
        }
    }
}
