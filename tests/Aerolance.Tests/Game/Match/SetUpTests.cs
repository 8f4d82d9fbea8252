/*
 * Checks the state a mission is in once its scene has been entered: planes, colours, names,
 * places, stats and the stopped clock. Each test fills a config or the settings first, then calls
 * Enter, and only the test of the start event goes on to Play. What Enter reads, such as the
 * stored mission index, has to be written before it.
 */
using Aerolance.Tests.Game.Progress;

namespace Aerolance.Tests.Game.Match;

public class SetUpTests
{
    private static readonly Color A = Color.Hex("#3366FF");
    private static readonly Color B = Color.Hex("#22AA44");

    [Fact]
    public void Enemies_take_colours_and_names_by_index_and_their_places_from_three_draws_each()
    {
        var config = MatchWorld.Config(MatchWorld.Kills(10), enemies: 3);
        config.EnemiesColors.AddRange([A, B]);
        config.EnemiesNames.Add("N");
        var m = new MatchWorld(3, config).Enter(reseed: 42);

        // A second generator with the same seed replays the draws of the set-up. The order x, y, z
        // for each enemy matters: one extra draw in the set-up would shift every later position.
        var draws = new GameRandom(42);
        var expected = Enumerable.Range(0, 3).Select(_ =>
        {
            var x = draws.Range(-1500f, 1500f);
            var y = draws.Range(25f, 150f);
            var z = draws.Range(-500f, 500f);
            // Depth is drawn from -500 to 500 and moved by 3500, so enemies start at z 3000 to
            // 4000, far ahead of the player at -1500.
            return new Vector3(x, y, z + 3500);
        }).ToList();
        Assert.Equal(new Vector3(0, 200, -1500), m.Player.Position);
        // The index wraps round the list: with two colours the third enemy, index 2, takes colour
        // 0 again. The single name serves all three in the same way.
        Assert.Equal([A, B, A], m.Enemies.Select(e => e.Color));
        Assert.All(m.Enemies, e => Assert.Equal("N", e.Name));
        Assert.Equal(expected, m.Enemies.Select(e => e.Position));
        Assert.Equal(new[] { m.Player }.Concat(m.Enemies), m.Context.AllPlanes);
        Assert.All(m.Context.AllPlanes, p => Assert.Equal("Units", p.Node.Parent!.Name));
    }

    [Fact]
    public void Empty_lists_give_red_enemies_named_enemy_and_no_count_gives_no_enemy()
    {
        var m = new MatchWorld(1, MatchWorld.Config(MatchWorld.Kills(10), enemies: 2)).Enter();
        Assert.All(m.Enemies, e => Assert.Equal(new Color(1, 0, 0, 1), e.Color));
        Assert.All(m.Enemies, e => Assert.Equal("Enemy", e.Name));

        // A negative count must behave as zero and still leave the player in the list of planes.
        var none = new MatchWorld(1, MatchWorld.Config(MatchWorld.Kills(10), enemies: -1)).Enter();
        Assert.Empty(none.Enemies);
        Assert.Equal([none.Player], none.Context.AllPlanes);
    }

    [Fact]
    public void Set_up_stops_game_time_and_play_starts_it_with_the_start_event()
    {
        var m = new MatchWorld(1, MatchWorld.Config(MatchWorld.Kills(10))).Enter();
        Assert.Equal(0, m.World.Clock.TimeScale);
        var player = m.Player.Position;
        // Frames still run here, but with a time scale of 0 they must not move the player.
        m.Frames(30);
        Assert.Equal(player, m.Player.Position);
        Assert.DoesNotContain(AmplitudeManager.START_MISSION_KEY, m.Sink.Types);

        m.Play();

        Assert.Equal(1, m.World.Clock.TimeScale);
        Assert.Equal(AmplitudeManager.START_MISSION_KEY, m.Sink.Types.Last());
        Assert.Same(m.Manager, m.Context.MissionManager);
        Assert.Same(m.Settings.MissionsCampaign[0], m.Context.MissionSettings);
        Assert.Same(m.Settings.MissionsCampaign[0].MissionConfig, m.Context.Config);
        Assert.NotNull(m.Context.MainCamera);
    }

    [Theory]
    [InlineData(0, false, 100, 10)]
    [InlineData(2, false, 140, 50)]
    [InlineData(2, true, 280, 50)]
    public void Enemies_and_turrets_get_the_stats_of_the_mission_index(int index, bool bosses, float enemyHealth,
        float turretHealth)
    {
        var configs = Enumerable.Range(0, 3)
            .Select(_ => MatchWorld.Config(MatchWorld.Kills(10), enemies: 2).With("_enemiesAreBosses", bosses))
            .ToArray();
        var m = new MatchWorld(1, configs);
        // At index 2 a turret has 10 + 2 * 20 = 50 health and an enemy 100 + 2 * 20 = 140. The
        // player takes no share and stays at 100.
        var perLevel = new UnitStats { Health = 20 };
        m.Settings.With("_enemyStatsPerLevel", perLevel).With("_turretsStats", MatchWorld.Stats(health: 10))
            .With("_turretsStatsPerLevel", perLevel);
        // The multiplier comes after the levels are added: (100 + 2 * 20) * 2 = 280. Multiplying
        // first would give 240.
        var boss = new UnitStats(1) { Health = 2 };
        m.Settings.With("_enemyStatsBossMultipliers", boss);
        m.DressScene = w => Turrets.Add(w, "Turret", 2);
        m.Store.SetInt(PlayerProfile.PLAYER_MISSION_INDEX, index);

        m.Enter();

        Assert.Equal(index, m.Game.MissionIndex);
        Assert.All(m.Enemies, e => Assert.Equal(enemyHealth, e.StatsDefault.Health));
        Assert.Equal(100, m.Player.StatsDefault.Health);
        Assert.Equal(2, m.Context.Turrets.Count);
        Assert.All(m.Context.Turrets, t => Assert.Equal(turretHealth, t.StatsDefault.Health));
    }
}
