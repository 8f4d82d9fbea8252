namespace Aerolance;

/// <summary>
/// Lights a shield bubble for a moment: "_Flash" on its material jumps to 1 and fades back to 0. The skin is drawn only
/// while it has something to show, a flash or, under the sea, hit points coming back.
/// </summary>
public sealed class ShieldFlash : Component
{
    public const string FLASH = "_Flash";

    [Content] private ShieldVisual? _visual;
    [Content] private Shield? _shield;
    [Content] private Node? _skin;
    [Content(Above = 0)] private float _fadeTime = 0.45f;

    private readonly List<MeshRenderer> _renderers = new();
    private float _amount;
    private bool _applied;

    public float Amount => _amount;

    /// <summary>Whether the skin is drawn this frame.</summary>
    public bool Showing { get; private set; }

    public void Flash() => _amount = 1;

    protected override void OnFirstFrame() => _skin?.GetAllInChildren(_renderers);

    // Set every frame, so that a bubble never shows a value its shader kept from another's draw.
    protected override void OnFrame()
    {
        _amount = MathF.Max(0, _amount - World.Clock.FrameDelta / _fadeTime);
        _visual?.Material.SetFloat(FLASH, _amount * _amount);
        var filling = _shield is { Plane.CurrentEnvironment: Environment.Water } &&
                      _shield.CurrentHitPoints < Shield.MaxPoints;
        var showing = _amount > 0 || filling;
        if (_applied && showing == Showing) return;
        _applied = true;
        Showing = showing;
        foreach (var r in _renderers) r.Enabled = showing;
    }
}
