/*
 * Finds the trigger contacts of a physics step and later tells both nodes about them.
 * CollectMovers notes where colliders on bodies stand before integration; FindContacts then tests
 * their paths against still shapes, other movers, water and terrain, with layer bits and bounds
 * ruling out pairs early. TestPair does the swept test and queues a pair only if it was not
 * touching in the step before. The queue builds up over steps until DeliverContacts empties it.
 */
namespace Aerolance.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _moves = new();
    private readonly List<int>[] _movesByLayer = new List<int>[LAYER_COUNT];
    private Bounds[] _movePaths = new Bounds[64];
    /// <summary>
    /// One bit per layer, so FindContacts can combine them with a row of _meets and visit only
    /// layers that can yield a contact.
    /// </summary>
    private uint _layersWithMoves, _layersWithMovingTriggers, _layersWithStill, _layersWithStillTriggers;
    private readonly StillIndex[] _still = new StillIndex[LAYER_COUNT];
    private readonly List<Contact> _queued = new();
    /// <summary>
    /// Pairs are held as keys made from registration numbers, so a collider that is switched off
    /// and on again counts as new.
    /// </summary>
    private HashSet<long> _touching = new();
    private HashSet<long> _touchedBefore = new();
    private int _stamp;

    /// <summary>Colliders on bodies, with where they stand before integration.</summary>
    private void CollectMovers()
    {
        _moves.Clear();
        for (var l = 0; l < LAYER_COUNT; l++) _movesByLayer[l].Clear();
        _layersWithMoves = _layersWithMovingTriggers = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Kind != ShapeKind.Solid || c.AttachedBody is null || Gone(c)) continue;
            // Must be read before Integrate moves the node; FindContacts takes WorldCenter
            // afterwards as the other end of the path.
            c.SweepStart = c.WorldCenter;
            // The layer lists hold positions in _moves, which also index _movePaths.
            _movesByLayer[c.RegisteredLayer].Add(_moves.Count);
            _moves.Add(c);
            _layersWithMoves |= 1u << c.RegisteredLayer;
            if (c.IsTrigger) _layersWithMovingTriggers |= 1u << c.RegisteredLayer;
        }
    }

    /// <summary>Pairs that touch along this step's paths; those that did not in the last step are queued.</summary>
    private void FindContacts()
    {
        BuildStillIndex();
        // After the last swap this is the older of the two sets, so it can be emptied and reused
        // while _touchedBefore keeps the previous step's pairs.
        _touching.Clear();
        if (_movePaths.Length < _moves.Count) _movePaths = new Bounds[_moves.Count * 2];
        for (var i = 0; i < _moves.Count; i++)
        {
            var c = _moves[i];
            var reach = new Vector3(c.WorldRadius);
            _movePaths[i] = Bounds.FromCenter(c.SweepStart, reach).Union(Bounds.FromCenter(c.WorldCenter, reach));
        }
        for (var i = 0; i < _moves.Count; i++)
        {
            var a = _moves[i];
            if (Gone(a)) continue;
            var end = a.WorldCenter;
            var path = _movePaths[i];
            var meets = _meets[a.RegisteredLayer];
            // A contact needs at least one trigger: a trigger looks at layers with any still
            // shape, a solid only at those with still triggers.
            var stillLayers = meets & (a.IsTrigger ? _layersWithStill : _layersWithStillTriggers);
            while (stillLayers != 0)
            {
                var layer = BitOperations.TrailingZeroCount(stillLayers);
                // Clears the lowest set bit, the layer just taken: 1010 becomes 1000, and the loop
                // ends at zero.
                stillLayers &= stillLayers - 1;
                TestStill(a, end, path, _still[layer]);
            }
            var movingLayers = meets & (a.IsTrigger ? _layersWithMoves : _layersWithMovingTriggers);
            while (movingLayers != 0)
            {
                var layer = BitOperations.TrailingZeroCount(movingLayers);
                movingLayers &= movingLayers - 1;
                TestMoving(i, end, path, _movesByLayer[layer]);
            }
            TestSurfaces(a, end, meets);
        }
        (_touchedBefore, _touching) = (_touching, _touchedBefore);
    }

    private void BuildStillIndex()
    {
        _stamp++;
        _layersWithStill = _layersWithStillTriggers = 0;
        for (var layer = 0; layer < LAYER_COUNT; layer++)
        {
            var index = _still[layer];
            index.Rebuild(_solidByLayer[layer], layer, _stamp);
            if (index.Count > 0) _layersWithStill |= 1u << layer;
            if (index.HasTriggers) _layersWithStillTriggers |= 1u << layer;
        }
    }

    private void TestStill(Collider a, Vector3 end, in Bounds path, StillIndex index)
    {
        if (index.Count == 0) return;
        // Entries are walked in ascending Min.X, so the first one that begins beyond the path's
        // far X ends the search.
        for (var j = index.FirstFrom(path.Min.X); j < index.Count; j++)
        {
            ref readonly var entry = ref index[j];
            if (entry.Bounds.Min.X > path.Max.X) break;
            if (!entry.Bounds.Intersects(path) || (!a.IsTrigger && !entry.Collider.IsTrigger)) continue;
            TestPair(a, end, entry.Collider, moving: false);
        }
    }

    private void TestMoving(int self, Vector3 end, in Bounds path, List<int> others)
    {
        var a = _moves[self];
        for (var j = 0; j < others.Count; j++)
        {
            // Each pair of moving colliders once; a body's own colliders never meet.
            var index = others[j];
            // Only later movers are tested, so a pair is seen from its lower index alone; this
            // relies on _meets being the same both ways.
            if (index <= self || !_movePaths[index].Intersects(path)) continue;
            var b = _moves[index];
            if (b.AttachedBody == a.AttachedBody || (!a.IsTrigger && !b.IsTrigger) || Gone(b)) continue;
            TestPair(a, end, b, moving: true);
        }
    }

    private void TestSurfaces(Collider a, Vector3 end, uint meets)
    {
        // Water and terrain are kept out of the per-layer solid lists, so they are tested here one
        // by one, with the layer check made per surface.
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
        // If a goes from x = 0 to 4 while b goes from 10 to 13, start becomes 3: relative to b
        // resting at 13, a only moves from 3 to 4.
        var bEnd = b.WorldCenter;
        // Measured in b's frame: a's path less b's own motion.
        var start = moving ? a.SweepStart + (bEnd - b.SweepStart) : a.SweepStart;
        bool touches;
        // The moving side is swept as a sphere of its WorldRadius, so a real sphere is preferred
        // for that role. When only b is one, the relative motion is reversed: in the example above
        // b sweeps from 14 to 13 against a at 4. With no sphere, a's enclosing sphere is used.
        if (a is SphereCollider) touches = b.SweepTouches(start, end, a.WorldRadius);
        else if (b is SphereCollider) touches = a.SweepTouches(bEnd + (end - start), bEnd, b.WorldRadius);
        else touches = b.SweepTouches(start, end, a.WorldRadius);
        if (!touches) return;
        var key = Key(a.Registration, b.Registration);
        // Add comes first so that a lasting touch is recorded for the next step even though it is
        // not queued again.
        if (_touching.Add(key) && !_touchedBefore.Contains(key))
            _queued.Add(new Contact(a, a.Registration, b, b.Registration));
    }

    /// <summary>
    /// The smaller number goes in the upper 32 bits, so (7, 3) and (3, 7) give the same key.
    /// </summary>
    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Tells both nodes of each new contact, skipping what was switched off or destroyed meanwhile.</summary>
    internal void DeliverContacts()
    {
        for (var i = 0; i < _queued.Count; i++)
        {
            var contact = _queued[i];
            // The contact may have been queued steps ago, and a handler of an earlier contact may
            // have switched off or destroyed a collider.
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
            // Checked again for each listening component, since the one before it may have ended
            // the contact; the rest of the node is then not told.
            if (!contact.StillValid) return;
            if (!_world.Lifecycle.EnsureStarted(c)) continue;
            c.OnContact(other);
        }
    }
}
