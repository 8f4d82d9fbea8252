namespace Aerolance.Editor.Terrain;

/// <summary>A kind of prop, chosen for a prop that lands between <see cref="MinHeight"/> and <see
/// cref="MaxHeight"/>.</summary>
public sealed class PropKindSettings
{
    public string Name { get; set; } = "";
    public float MinHeight { get; set; } = float.MinValue;
    public float MaxHeight { get; set; } = float.MaxValue;
    public float Weight { get; set; } = 1;

    /// <summary>Solid props stay out of every zone.</summary>
    public bool Solid { get; set; } = true;

    /// <summary>How far the prop reaches: up from its foot and out from its axis, at scale 1.</summary>
    public float Height { get; set; } = 50;
    public float Radius { get; set; } = 20;

    public float ScaleMin { get; set; } = 1;
    public float ScaleMax { get; set; } = 1;

    /// <summary>How many of the kind stand together where one lands, the one included: a bed of kelp, a patch of
    /// coral. The others settle on the ground within <see cref="Spread"/> of it.</summary>
    public int ClusterMin { get; set; } = 1;
    public int ClusterMax { get; set; } = 1;
    public float Spread { get; set; } = 50;
}
