/*
 * Holds the starting points, loop timing and step sizes that BoostFireController reads. Both pools
 * share one update rate, while amounts and refill switches are set for each.
 */
namespace Aerolance;

/// <summary>Settings of the player's boost and fire points.</summary>
public sealed class BoostFireControlConfig : Asset
{
    [Content(Heading = "Common")] private float _updateRateInMills = 50;
    /// <summary>
    /// Copied into the pool on the controller's first frame; it isn't the upper limit, which is the
    /// controller's MaxPoints.
    /// </summary>
    [Content(Heading = "Boost", Min = 0, Max = 100)] private float _boostPoints = 100;
    /// <summary>
    /// Points for each step, not for each second: 1 point every 50 ms is about 20 points a second,
    /// or 5 seconds from empty to full.
    /// </summary>
    [Content] private float _restoreBoostAmount = 1;
    [Content] private float _decreaseBoostAmount = 1;
    /// <summary>
    /// When set, crossing the surface fills the pool to MaxPoints at once, whatever the starting
    /// points are.
    /// </summary>
    [Content] private bool _canBoostRestoreOnEnvironmentUpdate;
    [Content(Heading = "Fire", Min = 0, Max = 100)] private float _firePoints = 100;
    [Content] private float _restoreFireAmount = 1;
    [Content] private float _decreaseFireAmount = 1;
    [Content] private bool _canFireRestoreOnEnvironmentUpdate;

    /// <summary>Milliseconds of game time between two steps of a loop.</summary>
    public float UpdateRate { get => _updateRateInMills; init => _updateRateInMills = value; }

    public float BoostPoints { get => _boostPoints; init => _boostPoints = value; }
    public float RestoreBoostAmount { get => _restoreBoostAmount; init => _restoreBoostAmount = value; }
    public float DecreaseBoostAmount { get => _decreaseBoostAmount; init => _decreaseBoostAmount = value; }
    public bool CanBoostRestoreOnEnvironmentUpdate
    {
        get => _canBoostRestoreOnEnvironmentUpdate;
        init => _canBoostRestoreOnEnvironmentUpdate = value;
    }
    public float FirePoints { get => _firePoints; init => _firePoints = value; }
    public float RestoreFireAmount { get => _restoreFireAmount; init => _restoreFireAmount = value; }
    public float DecreaseFireAmount { get => _decreaseFireAmount; init => _decreaseFireAmount = value; }
    public bool CanFireRestoreOnEnvironmentUpdate
    {
        get => _canFireRestoreOnEnvironmentUpdate;
        init => _canFireRestoreOnEnvironmentUpdate = value;
    }
}
