namespace Aerolance.Engine;

/// <summary>
/// The sea at height 0, drawn by the renderer out to the horizon. Its shore-depth map gives how far each point of the
/// mapped square lies from land, 0 on the shore to 1 in open water, for shallows and foam.
/// </summary>
public sealed class SeaSurface : Component
{
    /// <summary>Side of the square the map covers, centred on <see cref="MapCenter"/>.</summary>
    [Content(Above = 0)] public float MapSize = 12_000;
    [Content] public Vector2 MapCenter;

    /// <summary>
    /// How near the eye the jet a camera keeps in sight still shows through the surface when it reaches across it,
    /// from either side. 0 hides all that lies across it.
    /// </summary>
    [Content(Min = 0)] public float ClearReach;

    private float[] _shoreDepth = [];

    public int MapResolution { get; private set; }

    /// <summary>Rises with every new map, so the renderer uploads it again.</summary>
    public int Version { get; private set; }

    /// <summary>Row by row along z, from the square's lowest x and z.</summary>
    public ReadOnlySpan<float> ShoreDepth => _shoreDepth;

    public void SetShoreDepth(float[] depth, int resolution)
    {
        if (depth.Length != resolution * resolution) throw new ArgumentException("The map must be square.",
            nameof(depth));
        _shoreDepth = depth;
        MapResolution = resolution;
        Version++;
    }

    /// <summary>
    /// A map from a ground height function: 0 where the ground reaches the surface, rising to 1 where it lies
    /// <paramref name="deep"/> below it or further.
    /// </summary>
    public void BakeShore(Func<float, float, float> groundHeight, int resolution = 256, float deep = 120)
    {
        var map = new float[resolution * resolution];
        var cell = MapSize / resolution;
        var x0 = MapCenter.X - MapSize / 2;
        var z0 = MapCenter.Y - MapSize / 2;
        for (var j = 0; j < resolution; j++)
            for (var i = 0; i < resolution; i++)
            {
                var h = groundHeight(x0 + (i + 0.5f) * cell, z0 + (j + 0.5f) * cell);
                map[j * resolution + i] = Math.Clamp(-h / deep, 0, 1);
            }
        SetShoreDepth(map, resolution);
    }
}
