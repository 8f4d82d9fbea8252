namespace Aerolance;

/// <summary>Ends its object once its age in scaled game time reaches the lifetime.</summary>
public class LimitedLifetime : Component
{
    [Content] private float _lifeTime = 3;
    private float _lifetimeCurrent;

    protected override void OnFrame()
    {
        _lifetimeCurrent += World.Clock.FrameDelta;
        if (_lifetimeCurrent >= _lifeTime) Node.Destroy();
    }
}
