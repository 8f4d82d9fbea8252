/*
 * An orb that scales up from nothing to its authored size and waits for a plane. On contact it
 * lowers the spawner's count, shrinks, destroys its node and restarts the spawner. One tween field
 * serves both directions, so each change of direction stops the other first.
 */
namespace Aerolance;

/// <summary>One orb of the orb field: grows in, and shrinks away once a plane has taken it.</summary>
public sealed class Collectable : Component
{
    [Content] private Node _target = null!;
    [Content] private Collider _collider = null!;
    [Content] private float _increaseDuration = 3;
    [Content] private float _decreaseDuration = 0.5f;
    private Tween? _scaleTween;
    private Vector3 _startValue = Vector3.Zero;
    private Vector3 _endValue = Vector3.Zero;

    protected override void OnFirstFrame()
    {
        // The authored scale must be read before the node is set to zero, or the orb would grow to
        // nothing.
        _endValue = _target.LocalScale;
        _target.LocalScale = _startValue;
        Increase();
    }

    public void Increase()
    {
        _scaleTween?.Stop();
        _scaleTween = World.Tweens.ScaleTo(_target, _endValue, _increaseDuration);
    }

    public void Decrease()
    {
        var spawner = CollectableSpawner.Instance;
        if (spawner is not null) spawner.CurrentCount -= 1;
        // Off before the shrink starts, so the orb can't be collected again while it is still
        // visible.
        _collider.Enabled = false;
        _scaleTween?.Stop();
        _scaleTween = World.Tweens.ScaleTo(_target, _startValue, _decreaseDuration).OnComplete(() =>
        {
            Node.Destroy();
            CollectableSpawner.Instance?.StartSpawning();
        });
    }

    protected override void OnContact(Collider other)
    {
        var plane = other.Node.Get<Plane>();
        if (plane is null) return;
        GameLog.Write("[Collectable] " + Node.Name + " was collected by " + plane.Name + " ");
        Decrease();
        plane.CollectOrb();
    }

    protected override void OnDestroyed() => _scaleTween?.Stop();
}
