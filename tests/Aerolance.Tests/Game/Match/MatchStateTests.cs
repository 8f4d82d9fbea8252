/*
 * Checks the score and target queries of the match controller and the data a match is configured
 * from. The query tests add planes to a UnitsWorld, call Begin with the points an orb is worth
 * where scores matter, and then raise scores by collecting orbs. The remaining tests need no
 * running match: they look at default values, at what goal factories share, and at how spawner
 * settings are copied.
 */
using Aerolance.Tests.Game.Progress;
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Match;

public class MatchStateTests
{
    /// <summary>
    /// Relies on Begin having set an orb's worth to one point, so that the loop stops exactly on
    /// the target. A target of 0 collects nothing.
    /// </summary>
    private static void Score(Plane plane, int target)
    {
        while (plane.Score < target) plane.CollectOrb();
    }

    /// <summary>
    /// 5 against 5 still counts as leading, 5 against 6 does not, and a match without scores is led
    /// by the player.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 3, true)]
    [InlineData(5, 6, 3, false)]
    [InlineData(0, 0, 0, true)]
    public void The_player_leads_unless_an_enemy_scores_strictly_more(int player, int first, int second, bool leads)
    {
        var w = new UnitsWorld();
        var p = w.AddPlane("P", Vector3.Zero, player: true);
        var a = w.AddPlane("A", Vector3.Zero);
        var b = w.AddPlane("B", Vector3.Zero);
        w.Begin(new ScoreCountSettings { ScoreForOrbCollect = 1 });
        Score(p, player);
        Score(a, first);
        Score(b, second);

        Assert.Equal(leads, w.Match.IsPlayerWinner());
    }

    [Fact]
    public void The_winner_query_takes_the_best_score_in_the_askers_medium_and_the_earlier_plane_on_a_tie()
    {
        var w = new UnitsWorld();
        var asker = w.AddPlane("P", new Vector3(0, 100, 0), player: true);
        var a = w.AddPlane("A", new Vector3(0, 100, 0));
        var b = w.AddPlane("B", new Vector3(0, 100, 0));
        // This plane is below the surface with the best score, 9. The winner query must pass over
        // it, because the asker is in the air, and choose between the two fours there.
        var deep = w.AddPlane("C", new Vector3(0, -100, 0));
        w.Begin(new ScoreCountSettings { ScoreForOrbCollect = 1 });
        w.Step();
        Score(a, 4);
        Score(b, 4);
        Score(deep, 9);

        Assert.Same(a, w.Match.GetNewTargetWinner(asker));
        Assert.Same(deep, w.Match.GetNewTargetInEnvironment(asker, Environment.Water));
        // The only plane in the water is the asker itself, which leaves nobody to return.
        Assert.Null(w.Match.GetNewTargetInEnvironment(deep, Environment.Water));
    }

    [Fact]
    public void Planes_sharing_a_name_never_pick_each_other()
    {
        var w = new UnitsWorld();
        var player = w.AddPlane("Player", Vector3.Zero, player: true);
        var a = w.AddPlane("Enemy", Vector3.Zero);
        w.AddPlane("Enemy", Vector3.Zero);
        var c = w.AddPlane("C", Vector3.Zero);
        w.Begin();
        w.Step();

        // Sixty draws make it practically certain that each possible target turns up: with two
        // equally likely ones, missing either has a chance of about 2 in 2^60. The sets then show
        // both who is picked and who never is.
        var fromA = Enumerable.Range(0, 60).Select(_ => w.Match.GetNewTargetRandom(a)).ToHashSet();
        // Compared by name, because the player may pick either of the two planes called Enemy.
        var fromPlayer = Enumerable.Range(0, 60).Select(_ => w.Match.GetNewTargetRandom(player)!.Name).ToHashSet();

        Assert.Equal(new HashSet<Plane?> { player, c }, fromA);
        Assert.Equal(new HashSet<string> { "Enemy", "C" }, fromPlayer);
    }

    [Fact]
    public void A_second_match_controller_destroys_its_own_object()
    {
        var w = new UnitsWorld();
        var first = w.Match;
        var second = w.World.CreateNode("Second").Add<MatchController>();
        // The duplicate is gone after one step, and Instance still points to the first controller.
        w.Step();
        Assert.False(second.IsAlive());
        Assert.Same(first, MatchController.Instance);
    }

    [Fact]
    public void A_new_match_config_has_the_designers_defaults()
    {
        // These defaults apply to a match asset that leaves the keys out, so changing one here
        // means changing such missions.
        var config = new MatchConfig();
        Assert.Equal(3, config.EnemiesCount);
        Assert.Empty(config.EnemiesColors);
        Assert.Empty(config.EnemiesNames);
        Assert.Empty(config.SpawnerSettings);
        Assert.Equal(0.75f, config.ChanceToTargetWinner);
        Assert.Equal(70, config.VerticalAngleLimit);
        Assert.Equal(new Vector2(-1500, 1400), config.MinMaxVerticalBorderLimit);
        Assert.Equal(10000, config.MaxHorizontalBorderLimit);
    }

    [Fact]
    public void Factories_make_a_fresh_goal_each_time_sharing_the_assets_score_settings()
    {
        var points = new ScoreCountSettings { ScoreForKill = 3 };
        var factory = MatchWorld.Kills(5, points);
        var config = new MatchConfig().With("_missionGoalFactory", factory);

        // Reading the property creates a goal through the factory, just as Create does. The goals
        // are separate, but they hold the same score settings object, so a change made through one
        // goal shows in the others.
        var one = config.MissionGoal;
        var two = factory.Create();

        Assert.NotSame(one, two);
        Assert.Same(points, one.ScoreCountSettings);
        Assert.Same(points, two.ScoreCountSettings);
        Assert.IsType<MissionGoalBoss>(MatchWorld.Boss(1).Create());
        Assert.IsType<MissionGoalTime>(MatchWorld.Time(1).Create());
    }

    [Fact]
    public void A_spawner_settings_copy_takes_every_value_and_a_list_of_its_own()
    {
        var w = new World();
        var source = Pickups.Settings(Pickups.Make<CollectableScore>(w, "Orb"), min: 1, max: 4, horizontal: 9,
            vertical: 2, centre: new Vector3(1, 2, 3)).With("_spawnPeriodMin", 1f).With("_spawnPeriodMax", 2f)
            .With("_spawnStartDelay", 0.5f);
        var copy = new SpawnerSettings();

        copy.CopyFrom(source);

        // The list must be a new one holding the same templates; a shared list would let edits to
        // the copy reach the source asset.
        Assert.NotSame(source.Prefas, copy.Prefas);
        Assert.Equal(source.Prefas, copy.Prefas);
        Assert.Equal((1f, 2f, 0.5f, 1f, 4f, new Vector3(1, 2, 3), 9f, 2f),
            (copy.SpawnPeriodMin, copy.SpawnPeriodMax, copy.SpawnStartDelay, copy.ObjectsCountMin,
                copy.ObjectsCountMax, copy.SpawnCenter, copy.HorizontalSpawnRadius, copy.VerticalSpawnRadius));
    }
}
