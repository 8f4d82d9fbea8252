/*
 * Checks the rocket launcher from trigger to shot: how a burst is paid for, delayed, spread over
 * frames and wing points, and limited by cooldown and ammunition. Launcher builds a plane with its
 * weapon settings and a distant target, then runs one step. Tests press the trigger through
 * WeaponsInput[1], advance the world frame by frame or by seconds, and count the Bullet objects
 * that exist. Ammunition is kept as a fraction, although AmmoCount reports whole rockets, and one
 * unit pays for a whole burst.
 */
namespace Aerolance.Tests.Game.Units;

public class RocketTests
{
    /// <summary>A still plane with two wing points, and a launcher made for the rocket template.</summary>
    private static (UnitsWorld w, Plane plane, Plane target) Launcher(
        Func<Template<Bullet>, WeaponSettings>? make = null, BulletConfig? rocket = null)
    {
        var w = new UnitsWorld();
        // Speed 0 and a long lifetime keep each rocket at the point where it appeared, so later
        // positions and counts still tell where and how often the launcher fired.
        var prefab = w.Shot(rocket ?? new BulletConfig { Lifetime = 100, Speed = 0 }, "rocket");
        // The settings must name the rocket template, which belongs to this world, so a test
        // passes a function that receives the template instead of finished settings.
        var settings = make?.Invoke(prefab) ?? new WeaponSettings
        {
            PrefabMissile = prefab,
            ShotsPerBurst = 3,
            ShotsInBurstCooldown = 0.19f,
            ShootingDelay = 0,
            WeaponShotPointType = WeaponShootPointType.Wings,
            AmmoCountOnStart = 5,
            ShootingCooldown = 1,
        };
        // Wing points and weapon settings go onto the prototype before Begin. The X values -5 and
        // 5 are what RocketXs later reads back to tell left from right.
        var plane = w.AddPlane("Launcher", new Vector3(0, 100, 0), dress: (proto, p) =>
        {
            var left = new Node("WingL", w.World) { LocalPosition = new Vector3(-5, 0, 0) };
            var right = new Node("WingR", w.World) { LocalPosition = new Vector3(5, 0, 0) };
            left.AttachUnderForTest(proto);
            right.AttachUnderForTest(proto);
            UnitsWorld.Set(p, "_weaponShotPoints", new WeaponShotPoints(null, wingsPositions: [left, right]));
            UnitsWorld.Set(p, "_weaponRocketSettings", settings);
        });
        var target = w.AddPlane("Target", new Vector3(0, 100, 1000));
        w.Begin();
        w.Step();
        return (w, plane, target);
    }

    private static List<float> RocketXs(UnitsWorld w) =>
        w.World.FindAll<Bullet>().Select(b => b.Node.Position.X).ToList();

    [Fact]
    public void A_burst_leaves_from_the_wing_points_in_turn_at_its_in_burst_interval()
    {
        var (w, plane, _) = Launcher();
        var frame = 1f / 60;
        plane.Input.WeaponsInput[1] = true;
        w.World.RunFrame(frame);
        // Releasing after one frame queues a single burst, so what leaves later comes from that
        // burst and not from a new press.
        plane.Input.WeaponsInput[1] = false;
        Assert.Equal([-5f], RocketXs(w));
        // Three rockets cost one unit: 5 becomes 4 when the burst is queued.
        Assert.Equal(4, plane.WeaponRocketLauncher!.AmmoCount);
        // An interval of 0.19 s is 11.4 frames, so a wait takes 12. Counting the trigger frame as
        // 1, rockets appear in frames 1, 12 and 24: the first wait includes the trigger frame, and
        // the rounding is not carried over, or the third would come in frame 23.
        for (var i = 1; i < 11; i++) w.World.RunFrame(frame);
        Assert.Single(RocketXs(w));
        w.World.RunFrame(frame);
        Assert.Equal([-5f, 5f], RocketXs(w));
        for (var i = 0; i < 11; i++) w.World.RunFrame(frame);
        Assert.Equal(2, RocketXs(w).Count);
        w.World.RunFrame(frame);
        // With two points and three shots the order wraps round, so the third rocket leaves from
        // the left again.
        Assert.Equal([-5f, 5f, -5f], RocketXs(w));
        Assert.Empty(plane.WeaponRocketLauncher.Bursts);
    }

    [Fact]
    public void Without_in_burst_wait_the_whole_burst_leaves_in_one_frame()
    {
        var (w, plane, _) = Launcher(p =>
            new WeaponSettings { PrefabMissile = p, ShotsPerBurst = 4, AmmoCountOnStart = 1, ShootingCooldown = 1 });
        plane.Input.WeaponsInput[1] = true;
        w.World.RunFrame(1f / 60);
        Assert.Equal(4, w.Count<Bullet>());
        // One burst's cost emptied the pool: a held trigger queues nothing more.
        w.World.Run(2);
        Assert.Equal(4, w.Count<Bullet>());
        Assert.Equal(0, plane.WeaponRocketLauncher!.AmmoCount);
    }

    [Fact]
    public void A_delayed_burst_is_paid_at_once_and_fires_later()
    {
        var (w, plane, _) = Launcher(p =>
            new WeaponSettings { PrefabMissile = p, ShootingDelay = 0.5f, AmmoCountOnStart = 2, ShootingCooldown = 5 });
        plane.Input.WeaponsInput[1] = true;
        w.World.RunFrame(1f / 60);
        Assert.Equal(0, w.Count<Bullet>());
        Assert.Equal(1, plane.WeaponRocketLauncher!.AmmoCount);
        // About 0.47 s have passed after this run, short of the 0.5 s delay; the next 0.1 s
        // crosses it.
        w.World.Run(0.45f);
        Assert.Equal(0, w.Count<Bullet>());
        w.World.Run(0.1f);
        Assert.Equal(1, w.Count<Bullet>());
    }

    [Fact]
    public void A_held_trigger_fires_a_burst_each_time_the_cooldown_runs_out()
    {
        var (w, plane, _) = Launcher(p =>
            new WeaponSettings { PrefabMissile = p, AmmoCountOnStart = 10, ShootingCooldown = 1 });
        plane.Input.WeaponsInput[1] = true;
        // Bursts start at about 0, 1 and 2 seconds; the extra 0.05 keeps the third clear of
        // rounding at the edge.
        w.World.Run(2.05f);
        Assert.Equal(3, w.Count<Bullet>());
    }

    [Fact]
    public void A_launcher_without_capacity_reads_as_empty()
    {
        var (_, plane, _) = Launcher(p => new WeaponSettings { PrefabMissile = p, AmmoCountMax = 0 });
        // The share is count over capacity, so a capacity of zero needs its own answer: 0, and not
        // the NaN of zero divided by zero.
        Assert.Equal(0, plane.WeaponRocketLauncher!.AmmoPercent);
        Assert.Equal(0, plane.WeaponRocketLauncher.AmmoCount);
    }

    [Fact]
    public void A_negative_cooldown_setting_counts_as_none()
    {
        var (w, plane, _) = Launcher(p =>
            new WeaponSettings { PrefabMissile = p, AmmoCountOnStart = 10, ShootingCooldown = -1 });
        plane.Input.WeaponsInput[1] = true;
        // One rocket per frame is the fastest rate, since the launcher fires at most one burst per
        // frame here.
        for (var i = 0; i < 3; i++) w.World.RunFrame(1f / 60);
        Assert.Equal(3, w.Count<Bullet>());
    }

    [Fact]
    public void Ammunition_pickups_add_whole_rockets_up_to_the_capacity()
    {
        var (w, plane, _) = Launcher(p => new WeaponSettings { PrefabMissile = p, AmmoCountOnStart = 0.9f });
        var launcher = plane.WeaponRocketLauncher!;
        plane.Input.WeaponsInput[1] = true;
        w.World.RunFrame(1f / 60);
        // A remainder of 0.9 reads as 0 and cannot pay for a burst, so the pressed trigger does
        // nothing.
        Assert.Equal(0, launcher.AmmoCount);
        Assert.Equal(0, w.Count<Bullet>());
        // A quarter of the capacity of 10 is 2.5, cut to 2 whole rockets, so 0.9 becomes 2.9 and
        // not 3.4. Gun ammunition leaves this pool alone, and the 50 added last stop at the
        // capacity.
        plane.AddAmmoPercent(WeaponType.Rocket, 0.25f);
        Assert.Equal(2.9f, launcher.AmmoPercent * 10, 4);
        plane.AddAmmoAmount(WeaponType.Gun, 5);
        Assert.Equal(2, launcher.AmmoCount);
        plane.AddAmmoAmount(WeaponType.Rocket, 50);
        Assert.Equal(1, launcher.AmmoPercent);
    }

    [Fact]
    public void Decoys_make_a_warning_rocket_leave_the_list_and_fly_straight()
    {
        var rocket = new BulletConfig
        {
            Lifetime = 100,
            Speed = 10,
            RotationSpeed = 90,
            TargetReceiveWarning = true,
            LooseTargetOnFalseTargetsLauch = true,
        };
        var (w, plane, target) = Launcher(p => new WeaponSettings { PrefabMissile = p, AmmoCountOnStart = 1 }, rocket);
        // The target has to be set before the trigger, because the rocket takes it over at launch.
        plane.SetTarget(target);
        var updates = 0;
        target.IncomingMissilesUpdated += () => updates++;
        plane.Input.WeaponsInput[1] = true;
        w.World.RunFrame(1f / 60);
        var shot = w.World.FindAll<Bullet>().Single();
        Assert.Same(shot, target.IncomingMissiles.Single());
        target.LaunchFalseTargets();
        Assert.Empty(target.IncomingMissiles);
        // One update comes from the rocket entering the list and one from its leaving.
        Assert.Equal(2, updates);
        Assert.Null(shot.Target);
        Assert.Equal(1, target.Get<PlaneParticleController>()!.FalseTargets);
    }
}
