namespace Aerolance.UI;

/// <summary>
/// Carries an edge arrow out from its parent's origin, along the parent's up direction as the HUD turns it, to the
/// HUD's <see cref="EdgeTrack"/>: near the screen's edge in the target's direction, short of the panels.
/// </summary>
public sealed class EdgeArrow : Component
{
    private RectTransform? _rect;
    private EdgeTrack? _track;

    /// <summary>After the HUD has turned the arrows for the frame.</summary>
    public override int StepOrder => MainHUD.STEP_ORDER + 1;

    protected override void OnEnabled() => Place();

    protected override void OnAfterFrame() => Place();

    public void Place()
    {
        _rect ??= Get<RectTransform>();
        _track ??= Node.GetInParents<EdgeTrack>();
        if (_rect is null || _track is null || Node.Parent?.Get<RectTransform>() is not { } parent) return;
        var toScreen = parent.ToScreen;
        var origin = Apply(toScreen, Vector2.Zero);
        var up = Apply(toScreen, Vector2.UnitY) - origin;
        var unit = up.Length();
        if (unit < 1e-6f) return;
        var radius = MathF.Max(_rect.Size.X, _rect.Size.Y) * 0.5f * unit;
        var at = new Vector2(0, _track.Reach(origin, up / unit, radius) / unit);
        if (Vector2.DistanceSquared(_rect.AnchoredPosition, at) > 1e-4f) _rect.AnchoredPosition = at;
    }

    private static Vector2 Apply(Matrix4x4 m, Vector2 p)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }
}
