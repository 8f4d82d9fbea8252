namespace Aerolance;

/// <summary>
/// The player's own flying of the plane; while it may control, the plane's flight model stands aside.
/// 
/// </summary>
public sealed class PlayerManualControl : Component
{
    [Content] private bool _canBeControlled = true;

    public bool CanBeControlled { get => _canBeControlled; set => _canBeControlled = value; }
}
