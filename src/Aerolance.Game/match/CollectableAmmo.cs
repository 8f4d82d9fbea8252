namespace Aerolance;

/// <summary>Refills a weapon of the plane that takes it: a number of shots, then a share of the maximum.</summary>
public class CollectableAmmo : Spawnable
{
    [Content] private TransformAnimation _startAnimation = null!;
    [Content] private TransformAnimation? _finishAnimation;
    [Content] private WeaponType _weaponType = WeaponType.Rocket;
    [Content] private int _ammoAmount;
    [Content] private float _ammoPercent;

    protected override void InitInternal()
    {
        _startAnimation.StartAnimation(true);
        _context!.BonusObjects.Add(this);
    }

    protected override void GiveEffect(Plane plane)
    {
        if (_ammoAmount != 0) plane.AddAmmoAmount(_weaponType, _ammoAmount);
        if (_ammoPercent != 0) plane.AddAmmoPercent(_weaponType, _ammoPercent);
    }

    protected override void LeaveSet() => _context?.BonusObjects.Remove(this);

    protected override void Finish() => FinishWith(_finishAnimation);
}
