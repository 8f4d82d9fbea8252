/*
 * Tells whether terrain blocks the sun by stepping from a point along the sun direction and
 * comparing each step with the ground height under it. InShadow does the walk and TryHeight blends
 * the four samples around a position. The highest ground is taken once in the constructor, so the
 * heights must be filled in before that.
 */
using System.Numerics;
using Aerolance;

namespace Aerolance.Editor.Terrain;

/// <summary>Whether a point of the ground sees the sun, found by walking toward it over the height grid.</summary>
public sealed class ShadowCaster
{
    private readonly BakedTerrain _ground;
    private readonly Vector3 _sun;
    private readonly float _highest;

    public ShadowCaster(BakedTerrain ground, Vector3 sun)
    {
        _ground = ground;
        _sun = sun;
        _highest = ground.Origin.Y + (ground.Heights.Length > 0 ? ground.Heights.Max() : 0);
    }

    public bool InShadow(Vector3 point)
    {
        if (_sun.Y <= 0) return true;
        var step = _ground.CellSize * 0.5f;
        var p = point + _sun * step;
        var limit = _ground.Columns + _ground.Rows;
        for (var i = 0; i < limit * 2 && p.Y <= _highest; i++, p += _sun * step)
        {
            if (!TryHeight(p.X, p.Z, out var h)) return false;
            // The margin of 1 keeps small differences between the blended surface and a flat facet
            // from shading the point itself.
            if (h > p.Y + 1) return true;
        }
        return false;
    }

    private bool TryHeight(float x, float z, out float height)
    {
        height = 0;
        var gx = (x - _ground.Origin.X) / _ground.CellSize;
        var gz = (z - _ground.Origin.Z) / _ground.CellSize;
        if (gx < 0 || gz < 0 || gx > _ground.Columns - 1 || gz > _ground.Rows - 1) return false;
        // On the far edge the cell is held one back: with 5 columns, gx = 4 gives cx = 3 and fx =
        // 1.
        var cx = Math.Min((int)gx, _ground.Columns - 2);
        var cz = Math.Min((int)gz, _ground.Rows - 2);
        var fx = gx - cx;
        var fz = gz - cz;
        var c = _ground.Columns;
        var h = _ground.Heights;
        var low = h[cz * c + cx] + (h[cz * c + cx + 1] - h[cz * c + cx]) * fx;
        var high = h[(cz + 1) * c + cx] + (h[(cz + 1) * c + cx + 1] - h[(cz + 1) * c + cx]) * fx;
        height = _ground.Origin.Y + low + (high - low) * fz;
        return true;
    }
}
