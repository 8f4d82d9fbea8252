/*
 * Lists itself among its context's score objects until it leaves the set, and credits the taking
 * plane with one orb.
 */
namespace Aerolance;

/// <summary>A score orb of a spawner, which the pilots steer to.</summary>
public class CollectableScore : Spawnable
{
    [Content] private TransformAnimation _startAnimation = null!;
    [Content] private TransformAnimation? _finishAnimation;

    protected override void InitInternal()
    {
        _startAnimation.StartAnimation(true);
        // The context must be set by now; LeaveSet accepts a missing one.
        _context!.ScoreObjects.Add(this);
    }

    protected override void GiveEffect(Plane plane) => plane.CollectOrb();

    protected override void LeaveSet() => _context?.ScoreObjects.Remove(this);

    protected override void Finish() => FinishWith(_finishAnimation);
}
