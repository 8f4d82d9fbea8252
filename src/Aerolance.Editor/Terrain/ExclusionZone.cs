using System.Numerics;

namespace Aerolance.Editor.Terrain;

/// <summary>A zone of a layout in scene units: how high the ground may stand near it, and what reaches into
/// it.</summary>
public sealed class ExclusionZone
{
    private readonly ZoneSettings _settings;
    private readonly Vector3 _center;
    private readonly Vector3 _min;
    private readonly Vector3 _max;

    public ExclusionZone(ZoneSettings settings)
    {
        _settings = settings;
        _center = TerrainBaker.Vector(settings.Center, "center");
        _min = TerrainBaker.Vector(settings.Min, "min");
        _max = TerrainBaker.Vector(settings.Max, "max");
        if (Shape is not ("sphere" or "cylinder" or "box"))
            throw new FormatException(
                $"zone \"{settings.Name}\": shape is sphere, cylinder or box, not \"{settings.Shape}\".");
        if (Shape != "box" && !(settings.Radius > 0))
            throw new FormatException($"zone \"{settings.Name}\": expected a radius above 0.");
        if (Shape == "box" && !(_max.X > _min.X && _max.Y >= _min.Y && _max.Z > _min.Z))
            throw new FormatException($"zone \"{settings.Name}\": expected max above min.");
    }

    public string Name => _settings.Name;
    public string Shape => _settings.Shape;
    public bool GroundOnly => _settings.GroundOnly;

    public float Bottom => Shape switch
    {
        "sphere" => _center.Y - _settings.Radius,
        "cylinder" => _center.Y - _settings.HalfHeight,
        _ => _min.Y,
    };

    public float Top => Shape switch
    {
        "sphere" => _center.Y + _settings.Radius,
        "cylinder" => _center.Y + _settings.HalfHeight,
        _ => _max.Y,
    };

    /// <summary>Horizontal distance from the zone's outline, 0 inside it.</summary>
    public float FootprintDistance(float x, float z)
    {
        if (Shape == "box")
        {
            var dx = MathF.Max(MathF.Max(_min.X - x, x - _max.X), 0);
            var dz = MathF.Max(MathF.Max(_min.Z - z, z - _max.Z), 0);
            return MathF.Sqrt(dx * dx + dz * dz);
        }
        var d = new Vector2(x - _center.X, z - _center.Z).Length();
        return MathF.Max(d - _settings.Radius, 0);
    }

    /// <summary>
    /// The highest the ground may stand at (x, z), with the zone grown by <paramref name="reach"/>: ground sampled that
    /// far apart and joined by straight lines stays below it everywhere.
    /// </summary>
    public float AllowedGround(float x, float z, float reach = 0) =>
        Bottom - _settings.Margin + _settings.Slope * MathF.Max(FootprintDistance(x, z) - reach, 0);

    /// <summary>Whether an upright prop of the given reach, standing at <paramref name="foot"/>, comes within the
    /// margin.</summary>
    public bool Touches(Vector3 foot, float height, float radius)
    {
        var reach = radius + _settings.Margin;
        var head = foot.Y + height;
        if (Shape == "sphere")
        {
            var y = Math.Clamp(_center.Y, foot.Y, head);
            return Vector3.Distance(new Vector3(foot.X, y, foot.Z), _center) <= _settings.Radius + reach;
        }
        return FootprintDistance(foot.X, foot.Z) <= reach && head >= Bottom - reach && foot.Y <= Top + reach;
    }
}
