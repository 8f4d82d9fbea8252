namespace Aerolance.Editor.Models;

/// <summary>
/// A lifting surface seen from above: leading and trailing edge at the root (span 0) and the tip,
/// the span, thickness at root and tip, and the tip's rise (dihedral). Span runs along local x.
/// </summary>
public readonly record struct Planform(float RootLead, float RootTrail, float TipLead, float TipTrail, float Span, float RootThickness, float TipThickness, float TipRise = 0)
{
    public float Lead(float t) => float.Lerp(RootLead, TipLead, t);

    public float Trail(float t) => float.Lerp(RootTrail, TipTrail, t);

    /// <summary>Span fraction (0 root, 1 tip) and chord fraction (0 leading edge, 1 trailing edge) of a local point.</summary>
    public (float Span, float Chord) Locate(Vector3 p)
    {
        var t = Math.Clamp(p.X / Span, 0, 1);
        var lead = Lead(t);
        var trail = Trail(t);
        return (t, Math.Clamp((lead - p.Z) / MathF.Max(lead - trail, 1e-4f), 0, 1));
    }
}
