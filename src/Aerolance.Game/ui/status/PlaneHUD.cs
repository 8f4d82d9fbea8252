/*
 * Mirrors the state of one unit into bars and labels. Initialize binds the unit, writes its name
 * and colour once, and either hands the unit to the effects panel or hides that panel.
 * OnAfterFrame then redraws health, shield, power-up and score. Units that are not planes get only
 * health and shield updates.
 */
using System.Globalization;

namespace Aerolance.UI;

/// <summary>The status panel of one unit: name in its colour, health and shield, score, power-up and effects.</summary>
public sealed class PlaneHUD : Component
{
    [Content] private Damageable? _damageable;
    [Content] private Label _nameText = null!;
    [Content] private Color _mainColor = Color.White;
    [Content] private Bar _healthBar = null!;
    [Content] private Label _healthText = null!;
    [Content] private Bar _airShieldBar = null!;
    [Content] private Label _airShieldText = null!;
    [Content] private Label _powerUpText = null!;
    [Content] private Color _powerUpEnabledColor = Color.White;
    [Content] private Color _powerUpDisabledColor = Color.White;
    [Content] private Label _scoreText = null!;
    [Content] private OvertimeEffectsPanel _overtimeEffectsPanel = null!;
    [Content] private bool _showPanel;

    private readonly CachedText<float> _health = new(Whole);
    private readonly CachedText<float> _shield = new(Whole);
    private readonly CachedText<int> _score = new(s => s.ToString(CultureInfo.InvariantCulture));

    public Damageable? Damageable => _damageable;
    public Color MainColor => _mainColor;

    public void Initialize(Damageable damagable)
    {
        _damageable = damagable;
        _mainColor = damagable.Color;
        _nameText.Text = damagable.Name;
        _nameText.Color = _mainColor;
        if (_showPanel) _overtimeEffectsPanel.Init(damagable);
        else _overtimeEffectsPanel.Node.SetActive(false);
    }

    protected override void OnAfterFrame()
    {
        // Guards the update calls below, which use the unit without a null check of their own.
        // When it fails, the panel keeps the last values drawn.
        if (!_damageable.IsAlive()) return;
        UpdateHealth();
        UpdateShield();
        UpdatePowerUp();
        UpdateScore();
    }

    /// <summary>
    /// The bar clamps the ratio, so 120 of 100 shows as full while the text still says 120.
    /// Rounding comes before the text lookup, so 99.6 and 100.4 both ask for the text of 100.
    /// </summary>
    public void UpdateHealth()
    {
        _healthBar.SetValue(_damageable!.Health / _damageable.HealthMax);
        _healthText.Text = _health.For(Rounded(_damageable.Health));
    }

    public void UpdateShield()
    {
        _airShieldBar.SetValue(_damageable!.Shield / _damageable.ShieldMax);
        _airShieldText.Text = _shield.For(Rounded(_damageable.Shield));
    }

    /// <summary>
    /// One label stands for both power-ups: either of them gives it the enabled colour.
    /// </summary>
    public void UpdatePowerUp()
    {
        if (_damageable is not Plane plane) return;
        var on = plane.IsPowerUpDamage || plane.IsPowerUpSpeed;
        _powerUpText.Color = on ? _powerUpEnabledColor : _powerUpDisabledColor;
    }

    public void UpdateScore()
    {
        if (_damageable is Plane plane) _scoreText.Text = _score.For(plane.Score);
    }

    public void DestroyObject() => Node.Destroy();

    /// <summary>
    /// Halves go away from zero, so 0.5 shows as 1 and 2.5 as 3; the default rounding to even would
    /// give 0 and 2.
    /// </summary>
    private static float Rounded(float value) => MathF.Round(value, MidpointRounding.AwayFromZero);

    private static string Whole(float rounded) => rounded.ToString("0", CultureInfo.InvariantCulture);
}
