namespace Aerolance;

/// <summary>An object a plane may carry, shown or hidden.</summary>
public sealed class PlaneCollectibleController : Component
{
    [Content] private Node _collectible = null!;
    [Content] private bool _isActivated;

    public bool IsActivated => _isActivated;

    public void Initialize() => SetState(false);

    public void SetState(bool state)
    {
        _collectible.SetActive(state);
        _isActivated = state;
    }
}
