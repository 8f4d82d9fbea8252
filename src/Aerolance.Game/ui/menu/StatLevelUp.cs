/// <summary>The effect a purchase leaves in the shop; its template removes itself when it is done.</summary>
public sealed class StatLevelUp : Component
{
    public string LEVEL_UP = "LevelUp";

    [Content] private Aerolance.StateAnimator _animator = null!;

    public void Animate() => _animator.Play(LEVEL_UP);
}
