/*
 * Fires one shot per call while the trigger is held and the cooldown stands at 0: a missile in
 * water or when forced, otherwise a bullet. OnPhysicsStep calls it after the cooldown update. The
 * shot leaves the muzzle either towards an intercept point or along the muzzle's rotation with
 * random spread.
 */
using Aerolance.Extensions;

public sealed partial class Plane
{
    protected override void UpdateCannon()
    {
        if (!_cannonInput || cannonFiringTimer != 0) return;
        var useMissile = CurrentEnvironment == Environment.Water || _alwaysUseMissile;
        var settings = useMissile ? _missileConfig : _bulletConfig;
        var rate = useMissile ? _config.MissleFireRate : _config.BulletFireRate;
        var prefab = useMissile ? _config.MisslePrefab : _config.BulletPrefab;
        // Shots per minute become a wait: a rate of 30 gives 2.
        cannonFiringTimer = 60 / rate;
        // Drawn for every shot, aimed or not, so the random sequence does not depend on the aim mode.
        var c = World.Random.InsideUnitCircle();
        var muzzle = _cannonSpawnPoint ?? Node;
        var from = muzzle.Position;
        Quaternion rotation;
        if (_autoAimed && Target.IsAlive())
        {
            var lead = Utilities.FirstOrderIntercept(from, Body.Velocity, settings.Speed, Target!.Body.Position,
                Target.Velocity);
            rotation = QuaternionExtensions.LookAt(from, lead);
        }
        else
        {
            // Auto-aim without a target falls back to the spread.
            var spread = _config.CannonSpread * DEG_TO_RAD;
            // The spread stands on the right so that it turns in the muzzle's own axes.
            rotation = muzzle.Rotation * Quaternion.CreateFromYawPitchRoll(c.Y * spread, c.X * spread, 0);
        }
        if (prefab is null) return;
        var bullet = prefab.Instantiate(World, from, Quaternion.Normalize(rotation));
        bullet.Fire(this, Target, 1);
    }
}
