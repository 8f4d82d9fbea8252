/*
 * Runs spawners inside a mission and checks when pickups appear, where they lie, what they give
 * and when their place is free again. Mission puts the spawner settings into a config, and the
 * tests then enter, play and step frames by hand. Two counts are compared throughout: the
 * context's sets, which a pickup leaves once taken, and the live objects in the world, where it
 * may linger for its finish animation. The ammunition test uses a units world without a spawner.
 */
using Aerolance.Tests.Game.Progress;
using static Aerolance.Tests.Game.Match.MatchWorld;

namespace Aerolance.Tests.Game.Match;

public class SpawnerTests
{
    /// <summary>
    /// Templates need a world to be built in, so the settings join the config only after the
    /// MatchWorld exists. The mission is not entered yet; callers do that once the settings are in.
    /// </summary>
    private static MatchWorld Mission(Func<World, SpawnerSettings[]> spawners, int seed = 1)
    {
        var config = Config(Kills(1000), enemies: 1);
        var m = new MatchWorld(seed, config);
        config.SpawnerSettings.AddRange(spawners(m.World));
        return m;
    }

    [Fact]
    public void Timed_spawns_wait_for_the_start_delay_then_come_every_five_to_ten_seconds_up_to_the_maximum()
    {
        var m = Mission(w => [Pickups.Settings(Pickups.Make<CollectableScore>(w, "Orb"))]).Enter();
        // Before play the clock stands still and the minimum is 0, so neither way of spawning may
        // bring a pickup.
        m.Frames(200);
        Assert.Empty(m.Context.ScoreObjects);
        m.Play();

        var spawnTimes = new List<float>();
        var seconds = 0f;
        // The run has to outlast the slowest case, a first spawn at 5 seconds and two gaps of 10,
        // which is 25 seconds. The frames left over show that the maximum of 3 holds.
        for (var frame = 0; frame < 3000; frame++)
        {
            var before = m.Context.ScoreObjects.Count;
            m.Frames(1);
            seconds += FRAME;
            if (m.Context.ScoreObjects.Count > before) spawnTimes.Add(seconds);
            Assert.InRange(m.Context.ScoreObjects.Count, 0, 3);
        }

        Assert.Equal(3, spawnTimes.Count);
        Assert.InRange(spawnTimes[0], 4.99f, 5.03f);
        // Pairs each time with the next, so three spawns give two gaps. The bounds are a little
        // wider than 5 to 10 because a spawn is only seen at the end of a frame.
        Assert.All(spawnTimes.Zip(spawnTimes.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 4.99f, 10.03f));
        Assert.Equal(3, Pickups.Live(m.World).Count);
        Assert.All(Pickups.Live(m.World), p => Assert.Equal("Spawner", p.Node.Parent!.Name));
    }

    [Fact]
    public void Below_the_minimum_one_pickup_comes_each_frame_while_game_time_stands_still()
    {
        var m = Mission(w => [Pickups.Settings(Pickups.Make<CollectableScore>(w, "Orb"), min: 2)]);
        // The mission is loaded step by step instead of through Enter, so that the counting starts
        // early enough to see the first pickup alone.
        m.World.LoadSceneNow(InitSceneLoader.INIT_SCENE);
        m.Frames(3);
        m.Game.LoadMission();
        m.Frames(1);

        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            m.Frames(1);
            counts.Add(m.Context.ScoreObjects.Count);
        }

        Assert.Equal(0, m.World.Clock.TimeScale);
        // The count climbs by one a frame to the minimum of 2 and stops there, since further
        // spawns wait for game time, which is not running.
        Assert.Equal([1, 2, 2, 2], counts);
    }

    [Fact]
    public void Pickups_lie_on_the_disc_around_the_centre_in_the_spawners_space()
    {
        var centre = new Vector3(10, 5, -20);
        var m = Mission(w =>
        [
            Pickups.Settings(Pickups.Make<CollectableScore>(w, "Flat"), min: 20, max: 20, centre: centre),
            Pickups.Settings(Pickups.Make<CollectableAmmo>(w, "Point"), min: 5, max: 5, horizontal: 0, centre: centre),
            Pickups.Settings(Pickups.Make<CollectableAmmo>(w, "Tall"), min: 20, max: 20, horizontal: 0, vertical: 30,
                centre: centre),
        ]).Enter();
        // Each settings entry fills up on its own at one pickup a frame, so the largest minimum,
        // 20, is reached within 25 frames.
        m.Frames(25);
        // The centre is local to the spawner, whose place adds 100 to the height: 5 becomes 105,
        // while X and Z stay as they are.
        var world = new Vector3(10, 105, -20);
        var live = Pickups.Live(m.World);

        Assert.Equal(20, live.Count(p => p.Node.Name == "Flat"));
        Assert.All(live.Where(p => p.Node.Name == "Flat"), p =>
        {
            Assert.Equal(world.Y, p.Position.Y, 3);
            Assert.InRange(Vector2.Distance(new(p.Position.X, p.Position.Z), new(world.X, world.Z)), 0, 500.01f);
        });
        Assert.All(live.Where(p => p.Node.Name == "Point"), p => Assert.Equal(world, p.Position));
        var tall = live.Where(p => p.Node.Name == "Tall").Select(p => p.Position).ToList();
        Assert.All(tall, p => Assert.InRange(p.Y, world.Y - 30.01f, world.Y + 30.01f));
        // The range check alone would also pass if every pickup lay exactly at the centre; this
        // one demands a real vertical spread.
        Assert.Contains(tall, p => MathF.Abs(p.Y - world.Y) > 1);
        Assert.Equal(20, m.Context.ScoreObjects.Count);
        Assert.Equal(25, m.Context.BonusObjects.Count);
    }

    [Fact]
    public void A_taken_pickup_frees_its_place_at_once_and_gives_nothing_twice()
    {
        var m = Mission(w =>
                [Pickups.Settings(Pickups.Make<CollectableScore>(w, "Orb", finishSeconds: 1), min: 1, max: 1)])
            .Enter().Play();
        var first = Pickups.Live(m.World).Single();
        // A body that is no plane must pass through without taking the pickup.
        var rock = m.World.CreateNode("Rock");
        rock.Add(new Body());
        FlyThrough(first, rock.Add(new SphereCollider()));
        Assert.Contains(first, m.Context.ScoreObjects);

        FlyThrough(first, m.Player);
        // The first pickup is still in the world playing its one-second finish, so a second plane
        // can touch it but must gain nothing.
        FlyThrough(first, m.Enemies[0]);

        Assert.Equal(1, m.Player.Score);
        Assert.Equal(0, m.Enemies[0].Score);
        Assert.DoesNotContain(first, m.Context.ScoreObjects);
        m.Frames(1);
        // The taken pickup and its replacement are both alive, yet only the replacement is in the
        // set. The spawner therefore counts places by what is still to be taken.
        Assert.Equal(2, Pickups.Live(m.World).Count);
        Assert.Single(m.Context.ScoreObjects);
        // Slightly longer than the finish animation of 1 second, after which the taken pickup is
        // gone.
        m.Seconds(1.1f);
        Assert.False(first.IsAlive());
        Assert.Single(Pickups.Live(m.World));
    }

    [Fact]
    public void A_pickup_destroyed_before_it_was_taken_leaves_its_set_and_its_spawners_count()
    {
        var m = Mission(w => [Pickups.Settings(Pickups.Make<CollectableAmmo>(w, "Ammo"), min: 1, max: 1)])
            .Enter().Play();
        var first = Pickups.Live(m.World).Single();
        Assert.Contains(first, m.Context.BonusObjects);

        first.Node.Destroy();
        // Gives the destruction and the refill to the minimum of 1 time to happen.
        m.Frames(2);

        Assert.DoesNotContain(first, m.Context.BonusObjects);
        var second = Assert.Single(Pickups.Live(m.World));
        Assert.NotSame(first, second);
        Assert.Equal([second], m.Context.BonusObjects);
    }

    [Fact]
    public void Each_pickup_gives_its_own_effect_to_the_plane_that_takes_it()
    {
        var boost = new OvertimeEffectSettings
        {
            EffectType = OvertimeEffectType.Speed,
            Time = 5,
            EffectTooltip = "Speed",
        };
        var m = Mission(w =>
        [
            Pickups.Settings(Pickups.Make<CollectableScore>(w, "Orb"), min: 1, max: 1),
            Pickups.Settings(Pickups.Make<CollectableAmmo>(w, "Ammo", dress: a => a.With("_ammoAmount", 5)),
                min: 1, max: 1),
            Pickups.Settings(Pickups.Make<CollectableOvertimeEffect>(w, "Boost",
                dress: e => e.With("_effectSettings", boost)), min: 1, max: 1),
        ]).Enter().Play();
        var live = Pickups.Live(m.World);

        foreach (var pickup in live) FlyThrough(pickup, m.Player);

        Assert.Equal(1, m.Player.Score);
        // Only the boost adds a lasting effect; the score and the ammunition act at once. The
        // messages below follow the order in which the pickups were taken.
        Assert.Single(m.Player.OvertimeEffectsController!.Effects);
        Assert.Equal(["Сфера найдена!", "Снаряды получены", "Speed"],
            m.World.Find<UIMatchController>()!.PlayerStatusMessages.Select(s => s.Text));
        // Each one taken has left its set; its spawner may already have put up another.
        Assert.All(live, p => Assert.False(m.Context.BonusObjects.Contains(p) || m.Context.ScoreObjects.Contains(p)));
    }

    [Fact]
    public void A_plane_flying_into_a_pickup_takes_it_through_the_physics()
    {
        // With the spawner's 100 added, this centre is (0, 200, -1500), the player's starting
        // place, and a radius of 0 puts every pickup exactly there.
        var m = Mission(w => [Pickups.Settings(Pickups.Make<CollectableScore>(w, "Orb"), min: 1, max: 1,
            horizontal: 0, centre: new Vector3(0, 100, -1500))]).Enter().Play();

        m.Frames(5);

        // Each frame a new pickup appears under the plane and is taken.
        Assert.InRange(m.Player.Score, 1, 5);
        Assert.Equal(0, m.Enemies[0].Score);
    }

    [Theory]
    [InlineData(5, 0.5f, 16)]
    [InlineData(0, 0.5f, 11)]
    [InlineData(5, 0f, 6)]
    [InlineData(50, 0f, 20)]
    public void An_ammunition_pickup_adds_rockets_then_a_share_of_the_launchers_capacity(int amount, float share,
        int rockets)
    {
        var w = new Units.UnitsWorld();
        // The launcher starts with 1 rocket and holds 20. An amount of 5 with a share of 0.5 gives
        // 1 + 5 + 0.5 * 20 = 16, and an amount of 50 would give 51 but is capped at 20.
        var launcher = new WeaponSettings().With("_ammoCountMax", 20f).With("_ammoCountOnStart", 1f);
        var plane = w.AddPlane("A", Vector3.Zero, dress: (_, p) => p.With("_weaponRocketSettings", launcher));
        w.Begin();
        var pickup = Pickups.Make<CollectableAmmo>(w.World, "Ammo",
            dress: a => a.With("_ammoAmount", amount).With("_ammoPercent", share)).Instantiate(w.World);
        // Well away from the plane at the origin, so the step below cannot take the pickup early.
        pickup.Node.Position = new Vector3(0, 0, 500);
        pickup.Init(w.Context);
        w.Step();

        FlyThrough(pickup, plane);
        // The repeat must add nothing: a second helping in the first case would fill the launcher
        // to 20 instead of 16.
        FlyThrough(pickup, plane);

        Assert.Equal(rockets, plane.WeaponRocketLauncher!.AmmoCount);
    }

    [Fact]
    public void Destroying_all_of_a_spawners_pickups_empties_its_set_and_frees_every_place()
    {
        var m = Mission(w => [Pickups.Settings(Pickups.Make<CollectableScore>(w, "Orb"), min: 0, max: 3)])
            .Enter().Play();
        var spawner = m.World.Find<Spawner>()!;
        // Direct calls fill all three places without waiting for the timer.
        spawner.Spawn();
        spawner.Spawn();
        spawner.Spawn();
        Assert.Equal(3, m.Context.ScoreObjects.Count);

        spawner.DestoyAll();
        m.Frames(1);

        Assert.Empty(m.Context.ScoreObjects);
        Assert.Empty(Pickups.Live(m.World));
        // Longer than the longest gap of 10 seconds, so at least one timed spawn must have come if
        // the places were freed.
        m.Seconds(10.1f);
        Assert.NotEmpty(Pickups.Live(m.World));
    }
}
