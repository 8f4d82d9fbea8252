using Aerolance.Engine;

namespace Aerolance.Editor.Terrain;

/// <summary>Lowers a fresh height map wherever the ground it makes would stand above what a zone allows.</summary>
public sealed class HeightShaper
{
    private const int SEARCH_STEPS = 24;

    private readonly IReadOnlyList<ExclusionZone> _zones;
    private readonly Curve _curve;
    private readonly float _multiplier;
    private readonly System.Numerics.Vector3 _placement;
    private readonly System.Numerics.Vector2 _size;
    private readonly float _reach;

    /// <summary><paramref name="meshStep"/> is the mesh's step in map cells, so that whole mesh cells keep
    /// clear.</summary>
    public HeightShaper(IReadOnlyList<ExclusionZone> zones, Curve curve, float multiplier,
        System.Numerics.Vector3 placement, System.Numerics.Vector2 size, int meshStep)
    {
        _reach = meshStep * MathF.Max(size.X, size.Y) * MathF.Sqrt(2);
        _zones = zones;
        _curve = curve;
        _multiplier = multiplier;
        _placement = placement;
        _size = size;
    }

    /// <summary>The shaped map of the last run; the bake colours facets from it.</summary>
    public float[,]? Last { get; private set; }

    public float GroundAt(float h) => _placement.Y + _curve.Evaluate(h) * _multiplier;

    public void Shape(float[,] map)
    {
        var width = map.GetLength(0);
        var height = map.GetLength(1);
        var halfX = (width - 1) / 2f;
        var halfZ = (height - 1) / 2f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var worldX = _placement.X + (x - halfX) * _size.X;
                var worldZ = _placement.Z + (halfZ - y) * _size.Y;
                var allowed = float.PositiveInfinity;
                foreach (var zone in _zones) allowed = MathF.Min(allowed, zone.AllowedGround(worldX, worldZ, _reach));
                if (GroundAt(map[x, y]) > allowed) map[x, y] = Highest(map[x, y], allowed);
            }
        }
        Last = map;
    }

    // The curve does not fall, so the highest height that keeps below the limit is found by halving.
    private float Highest(float h, float allowed)
    {
        float low = 0, high = h;
        if (GroundAt(low) > allowed) return 0;
        for (var i = 0; i < SEARCH_STEPS; i++)
        {
            var mid = (low + high) / 2;
            if (GroundAt(mid) <= allowed) low = mid;
            else high = mid;
        }
        return low;
    }
}
