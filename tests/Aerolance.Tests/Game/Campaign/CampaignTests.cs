/*
 * Plays missions of the campaign from start to finish, or just enters them, and checks results,
 * pay, progress and purchases. Each case builds its own CampaignGame and calls Prepare before
 * Play, Enter or Levels, because Prepare sets the mission and whether the earlier wins have been
 * earned and spent. Pilots stand in for the player: an idle one to lose, and BossKiller to win at
 * once.
 */
using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Campaign;

/// <summary>The real content, booted through "Init" with a profile in memory.</summary>
public sealed class CampaignTests
{
    /// <summary>
    /// Each mission has a fixed seed, so a failing case can be played again.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(2, 5)]
    [InlineData(3, 6)]
    [InlineData(4, 7)]
    [InlineData(5, 8)]
    [InlineData(6, 9)]
    [InlineData(7, 10)]
    [InlineData(8, 11)]
    public void An_idle_player_loses_every_mission_and_is_paid_for_the_loss(int mission, int seed)
    {
        var game = new CampaignGame(seed);
        game.Prepare(mission, earned: false);

        var result = game.Play(new IdlePilot(), seed);

        Assert.True(result.Decided, $"undecided after {result.Seconds} s");
        Assert.False(result.Won);
        // The lower bound rules out a match that is lost as soon as it opens.
        Assert.InRange(result.Seconds, 10, CampaignGame.MAX_SECONDS);
        Assert.Equal(MissionCalculator.GetReward(game.Game.GameSettings, mission, false), result.Paid);
        Assert.True(result.Paid > 0);
        // A loss pays but leaves the mission index where it was; the boss test below shows a win
        // raising it by one.
        Assert.Equal(mission, game.Game.MissionIndex);
        Assert.NotNull(result.FirstShot);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void Killing_the_boss_wins_a_boss_mission_pays_and_moves_on(int mission)
    {
        var game = new CampaignGame(2);
        game.Prepare(mission, earned: false);
        var killer = new BossKiller();

        var result = game.Play(killer, 2);

        Assert.True(result.Won);
        Assert.Equal(MissionCalculator.GetReward(game.Game.GameSettings, mission, true), result.Paid);
        Assert.Equal(mission + 1, game.Game.MissionIndex);
        // One shot shows that the first blow was enough to decide the match.
        Assert.Equal(1, killer.Shots);
    }

    [Fact]
    public void A_mission_opened_first_goes_through_Init_to_the_menu()
    {
        var game = new CampaignGame(1);

        game.World.LoadSceneNow("Mission 3");
        game.World.Run(0.2f);

        // Loading a mission scene directly must not leave the player in it: after 0.2 s the menu
        // is the current scene and no turret of the mission is left.
        Assert.Equal(game.Game.GameSettings.MainMenuSceneName, game.World.SceneName);
        Assert.Empty(game.World.FindAll<Turret>());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    [InlineData(6, 0)]
    public void Missions_hold_their_turrets(int mission, int turrets)
    {
        var game = new CampaignGame(1);
        game.Prepare(mission, earned: false);

        var context = game.Enter();

        Assert.Equal(turrets, context.Turrets.Count);
    }

    /// <summary>
    /// The text lists five upgrade levels in the order Levels() gives them. Mission 0 has no wins
    /// before it, so nothing is bought.
    /// </summary>
    [Theory]
    [InlineData(0, "0 0 0 0 0")]
    [InlineData(1, "0 1 1 0 1")]
    [InlineData(5, "2 3 3 2 2")]
    [InlineData(8, "4 5 5 2 3")]
    public void The_wins_before_a_mission_buy_these_levels(int mission, string levels)
    {
        var game = new CampaignGame(1);

        game.Prepare(mission, earned: true);

        Assert.Equal(levels, game.Levels());
    }

    [Fact]
    public void Every_win_of_the_campaign_pays_for_another_level()
    {
        var bought = new List<int>();
        // Runs to 9, one past the last mission played above, so that the win of mission 8 is
        // counted too. The levels are summed, for example "0 1 1 0 1" to 3 and "2 3 3 2 2" to 12,
        // and each sum must be strictly above the one before.
        for (var mission = 0; mission <= 9; mission++)
        {
            var game = new CampaignGame(1);
            game.Prepare(mission, earned: true);
            bought.Add(game.Levels().Split(' ').Sum(int.Parse));
        }

        for (var i = 1; i < bought.Count; i++) Assert.True(bought[i] > bought[i - 1], string.Join(", ", bought));
    }

    /// <summary>Ends the match at once by killing every enemy with one blow, as the player's own shot.</summary>
    private sealed class BossKiller : IPilot
    {
        public int Shots;

        public void Fly(MissionContext context, float time, Keyboard keys)
        {
            // Waits until the match time reaches 1, and the shot count keeps later frames from
            // striking again.
            if (time < 1 || Shots > 0) return;
            Shots++;
            context.Enemies[0].ApplyDamage(1e6f, context.Player);
        }
    }
}
