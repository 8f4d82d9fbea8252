/// <summary>The mission scene's player control; acts once it has been given the player's plane.</summary>
public sealed class PlayerController : Component
{
    private Plane? _plane;

    public void Init(Plane plane) => _plane = plane;
}
