/*
 * Lists itself among its context's bonus objects when initialised, and passes its effect settings
 * to the plane that takes it.
 */
namespace Aerolance;

/// <summary>Gives the plane that takes it a timed power-up.</summary>
public class CollectableOvertimeEffect : Spawnable
{
    [Content] private OvertimeEffectSettings _effectSettings = new();
    [Content] private TransformAnimation _startAnimation = null!;
    [Content] private TransformAnimation? _finishAnimation;

    protected override void InitInternal()
    {
        _startAnimation.StartAnimation(true);
        // Needs the context to be set already, whereas LeaveSet does nothing without one.
        _context!.BonusObjects.Add(this);
    }

    protected override void GiveEffect(Plane plane) => plane.AddEffect(_effectSettings);

    protected override void LeaveSet() => _context?.BonusObjects.Remove(this);

    protected override void Finish() => FinishWith(_finishAnimation);
}
