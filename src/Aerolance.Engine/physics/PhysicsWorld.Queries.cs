namespace Aerolance.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider on the mask that the ray meets within <paramref name="maxDistance"/>, triggers included.
    /// A collider that the ray starts inside is passed over. Equal distances keep the earlier registered.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RayHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance >= 0) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        var dir = direction / length;
        Collider? best = null;
        var bestDistance = maxDistance;
        var bestNormal = Vector3.Zero;
        for (var layer = 0; layer < LAYER_COUNT; layer++)
        {
            if (!mask.Contains(layer)) continue;
            var list = _solidByLayer[layer];
            for (var i = 0; i < list.Count; i++)
                Consider(list[i], origin, dir, ref best, ref bestDistance, ref bestNormal);
        }
        for (var i = 0; i < _water.Count; i++)
            if (mask.Contains(_water[i].RegisteredLayer))
                Consider(_water[i], origin, dir, ref best, ref bestDistance, ref bestNormal);
        for (var i = 0; i < _terrain.Count; i++)
            if (mask.Contains(_terrain[i].RegisteredLayer))
                Consider(_terrain[i], origin, dir, ref best, ref bestDistance, ref bestNormal);
        if (best is null) return false;
        hit = new RayHit(best, origin + dir * bestDistance, bestNormal, bestDistance);
        return true;
    }

    private static void Consider(Collider c, Vector3 origin, Vector3 dir, ref Collider? best, ref float bestDistance,
        ref Vector3 bestNormal)
    {
        if (Gone(c) || !c.Raycast(origin, dir, bestDistance, out var distance, out var normal)) return;
        var later = distance == bestDistance && c.Registration > best?.Registration;
        if (best is not null && (distance > bestDistance || later)) return;
        best = c;
        bestDistance = distance;
        bestNormal = normal;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider on the mask that touches the sphere,
    /// triggers included: solid shapes by layer and then in registration order, then water, then terrain.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results)
    {
        results.Clear();
        if (!(radius >= 0)) return 0;
        for (var layer = 0; layer < LAYER_COUNT; layer++)
        {
            if (!mask.Contains(layer)) continue;
            var list = _solidByLayer[layer];
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!Gone(c) && c.OverlapsSphere(center, radius)) results.Add(c);
            }
        }
        for (var i = 0; i < _water.Count; i++)
        {
            var c = _water[i];
            if (mask.Contains(c.RegisteredLayer) && !Gone(c) && c.OverlapsSphere(center, radius)) results.Add(c);
        }
        for (var i = 0; i < _terrain.Count; i++)
        {
            var c = _terrain[i];
            if (mask.Contains(c.RegisteredLayer) && !Gone(c) && c.OverlapsSphere(center, radius)) results.Add(c);
        }
        return results.Count;
    }
}
