/*
 * Plays missions from start to end to check the three kinds of goal: a score to reach, a countdown
 * and a boss. A test builds a MatchWorld, enters the mission and calls Play, then drives the goal
 * with Score, ApplyDamage or elapsed frames. Tests that count endings subscribe to the goal's
 * Finished event beforehand. They check the goal's status text and winner, and in places what the
 * game made of the result: currency, mission index, sent events and stored values. The static
 * import supplies the configuration helpers and constants that appear here without a class name.
 */
using static Aerolance.Tests.Game.Match.MatchWorld;

namespace Aerolance.Tests.Game.Match;

public class GoalTests
{
    private const string ORANGE = "<color=#FF5733>";
    private const string END = "</color>";

    /// <summary>
    /// Collects orbs until the score reaches the target, landing exactly on it when an orb is worth
    /// one point, the default of Points(). A plane already at the target gets nothing. The loop
    /// needs orbs worth more than zero to end.
    /// </summary>
    private static void Score(Plane plane, int target)
    {
        while (plane.Score < target) plane.CollectOrb();
    }

    private static MatchConfig Named(MissionGoalFactory factory, params string[] names)
    {
        // The enemy count comes from the number of names, so each enemy has one: E1 for
        // Enemies[0], E2 for Enemies[1].
        var config = Config(factory, names.Length);
        config.EnemiesNames.AddRange(names);
        return config;
    }

    [Theory]
    [InlineData(true, 100, 1, AmplitudeManager.VICTORY_KEY)]
    [InlineData(false, 50, 0, AmplitudeManager.DEFEAT_KEY)]
    public void The_kills_goal_goes_to_the_first_score_that_reaches_the_target(bool playerWins, int currency,
        int missionIndex, string eventType)
    {
        // Two missions let the index move on to 1 after a win; a defeat leaves it at 0.
        var m = new MatchWorld(1, Named(Kills(10), "E1", "E2"), Named(Kills(10), "E1", "E2")).Enter();
        var finished = 0;
        m.Goal.Finished += () => finished++;
        Assert.Equal($"Убейте {ORANGE}10{END} врагов для победы!", m.Goal.MissionGoalTooltip);
        Assert.Equal("10 убийств для победы", m.Goal.MissionStatus);
        m.Play();
        m.Frames(1);

        Score(m.Player, 4);
        // The status counts down from the player's own score: 10 - 4 = 6.
        Assert.Equal("6 убийств для победы", m.Goal.MissionStatus);
        // This enemy now leads 9 to 4 but is one point short, so leading alone must not finish the
        // goal.
        Score(m.Enemies[0], 9);
        Assert.Equal(0, finished);
        Score(playerWins ? m.Player : m.Enemies[1], 10);

        Assert.Equal(1, finished);
        Assert.Equal(playerWins, m.Goal.IsPlayerWinner);
        Assert.Equal(playerWins ? "Player" : "E2", m.Goal.WinnerName);
        Assert.Equal(playerWins ? MissionGoal.WIN_MESSAGE : MissionGoal.LOOSE_MESSAGE, m.Goal.MissionStatus);
        Assert.Equal(currency, m.Game.PlayerCurrency);
        Assert.Equal(missionIndex, m.Game.MissionIndex);
        Assert.Equal(eventType, m.Sink.Types.Last());

        // Scores far past the target must not raise Finished again, or the reward of 100 or 50
        // would be paid twice.
        Score(m.Enemies[0], 30);
        Score(m.Player, 30);
        m.Frames(10);
        Assert.Equal(1, finished);
        Assert.Equal(currency, m.Game.PlayerCurrency);
        Assert.Equal(1, m.World.Clock.TimeScale);
        m.World.RunFrame(FRAME);
        Assert.Equal(currency, m.Store.GetInt(PlayerProfile.PLAYER_CURRENCY));
        Assert.Equal(missionIndex, m.Store.GetInt(PlayerProfile.PLAYER_MISSION_INDEX));
    }

    [Fact]
    public void Scores_are_tested_only_as_they_change_and_a_tie_goes_to_the_player()
    {
        var m = new MatchWorld(1, Config(Kills(10))).Enter();
        // Twelve points scored before Play do not end the match: the goal reacts to a score
        // changing, not to the totals it finds on later frames. The status then shows 10 - 12 =
        // -2.
        Score(m.Player, 12);
        var finished = 0;
        m.Goal.Finished += () => finished++;
        m.Play();
        m.Frames(5);
        Assert.Equal(0, finished);
        Assert.Equal("-2 убийств для победы", m.Goal.MissionStatus);

        // The enemy's tenth point triggers the check. Both sides are now at or past the target,
        // with 12 and 10, and the player is named the winner.
        Score(m.Enemies[0], 10);

        Assert.Equal(1, finished);
        Assert.True(m.Goal.IsPlayerWinner);
        Assert.Equal(MissionGoal.WIN_MESSAGE, m.Goal.MissionStatus);
    }

    /// <summary>
    /// The player holds 5 in each case. Against 5 and 3 the tie goes to the player, 6 and 6 go to
    /// the earlier enemy E1, and 4 and 7 go to E2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3 }, true, "Player")]
    [InlineData(new[] { 6, 6 }, false, "E1")]
    [InlineData(new[] { 4, 7 }, false, "E2")]
    public void The_time_goal_goes_to_the_highest_score_when_its_countdown_ends(int[] enemyScores, bool playerWins,
        string winner)
    {
        var m = new MatchWorld(1, Named(Time(10), "E1", "E2")).Enter();
        var finished = 0;
        m.Goal.Finished += () => finished++;
        Assert.Equal($"Соберите как можно больше {ORANGE}сфер{END} для победы!", m.Goal.MissionGoalTooltip);
        m.Play();
        // There is no text until the countdown's first frame. That frame already shows 00:09,
        // because a little under ten seconds is cut down to whole seconds.
        Assert.Null(m.Goal.MissionStatus);
        m.Frames(1);
        Assert.Equal("Собирайте сферы \n 00:09  ", m.Goal.MissionStatus);
        Score(m.Player, 5);
        Score(m.Enemies[0], enemyScores[0]);
        Score(m.Enemies[1], enemyScores[1]);

        // Just over 9.9 seconds have passed after this call and about 10.1 after the next, so the
        // ten-second end falls between the two checks.
        m.Seconds(9.9f);
        Assert.Equal(0, finished);
        m.Seconds(0.2f);

        Assert.Equal(1, finished);
        Assert.Equal(playerWins, m.Goal.IsPlayerWinner);
        Assert.Equal(winner, m.Goal.WinnerName);
        Assert.Equal(playerWins ? 100 : 50, m.Game.PlayerCurrency);
        m.Seconds(1);
        Assert.Equal(1, finished);
        // A second after the end the status is the countdown's line, not the win or defeat
        // message.
        Assert.Equal("Собирайте сферы \n 00:00  ", m.Goal.MissionStatus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_mission_pays_nothing_even_a_moment_before_its_countdown_would_end(bool paused)
    {
        var m = new MatchWorld(1, Config(Time(10))).Enter().Play();
        var finished = 0;
        m.Goal.Finished += () => finished++;
        // About 0.04 seconds of the countdown remain. If it kept running in the menu, the three
        // seconds below would end it and pay a reward.
        m.Seconds(9.96f);
        if (paused) m.Game.Pause(true);

        m.Game.LoadMenu();
        m.Seconds(3);

        Assert.Equal(MENU, m.World.SceneName);
        Assert.Equal(0, finished);
        Assert.Equal(0, m.Game.PlayerCurrency);
        Assert.Equal(0, m.Game.MissionIndex);
        Assert.DoesNotContain(AmplitudeManager.VICTORY_KEY, m.Sink.Types);
        Assert.DoesNotContain(AmplitudeManager.DEFEAT_KEY, m.Sink.Types);
    }

    [Fact]
    public void Pausing_a_goal_hands_only_changes_to_its_countdown()
    {
        var m = new MatchWorld(1, Config(Time(10))).Enter().Play();
        // This calls the goal directly, so the world's clock is not paused through the game. The
        // countdown runs on after Pause(true) and holds after Pause(false): 00:08 after one
        // second, still 00:08 five seconds later, then 00:07 after one more.
        m.Goal.Pause(true);
        m.Seconds(1);
        Assert.Equal("Собирайте сферы \n 00:08  ", m.Goal.MissionStatus);

        m.Goal.Pause(false);
        m.Seconds(5);
        Assert.Equal("Собирайте сферы \n 00:08  ", m.Goal.MissionStatus);

        m.Goal.Pause(true);
        m.Seconds(1);
        Assert.Equal("Собирайте сферы \n 00:07  ", m.Goal.MissionStatus);
    }

    [Fact]
    public void The_boss_line_shows_what_is_left_of_the_first_enemy_on_every_frame_from_the_first()
    {
        // A kill is worth 5 points of the 10 needed, so the boss dying to another enemy below does
        // not finish the goal.
        var m = new MatchWorld(1, Config(Boss(10, Points(kill: 5)))).Enter();
        var boss = m.Enemies[0];
        Assert.Equal($"Победите {ORANGE}БОССА{END}!", m.Goal.MissionGoalTooltip);
        Assert.Equal($"Здоровье БОССА {ORANGE}100%{END} !", m.Goal.MissionStatus);

        // 99.85 of 100 health reads as 99%, since the share is cut and not rounded. The time scale
        // is still 0, which shows that the line is refreshed before the match starts.
        boss.StatsCurrent.Health = 99.85f;
        m.Frames(1);
        Assert.Equal(0, m.World.Clock.TimeScale);
        Assert.Equal($"Здоровье БОССА {ORANGE}99%{END} !", m.Goal.MissionStatus);

        var finished = 0;
        m.Goal.Finished += () => finished++;
        m.Play();
        boss.ApplyDamage(1000, m.Enemies[1]);
        m.Frames(1);
        Assert.True(boss.Dead);
        Assert.Equal($"Здоровье БОССА {ORANGE}0%{END} !", m.Goal.MissionStatus);
        Assert.Equal(0, finished);

        // The planes revive after 5 seconds, so just past that the boss is back at full health.
        m.Seconds(5.1f);
        Assert.False(boss.Dead);
        Assert.Equal($"Здоровье БОССА {ORANGE}100%{END} !", m.Goal.MissionStatus);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boss_goal_is_won_by_killing_the_boss_and_lost_when_the_boss_kills_the_player(bool playerKills)
    {
        // One kill is worth the full 10 points, so a single death decides the match for either
        // side. No names are configured, which is why a winning boss is called Enemy.
        var m = new MatchWorld(1, Config(Boss(10, Points(kill: 10)), enemies: 2),
            Config(Boss(10, Points(kill: 10)), enemies: 2)).Enter().Play();
        m.Frames(1);
        var boss = m.Enemies[0];
        var statuses = new List<string?>();
        m.Goal.MissionStatusUpdated += () => statuses.Add(m.Goal.MissionStatus);

        if (playerKills) boss.ApplyDamage(1000, m.Player);
        else m.Player.ApplyDamage(1000, boss);

        Assert.Equal(playerKills ? MissionGoal.WIN_MESSAGE : MissionGoal.LOOSE_MESSAGE, m.Goal.MissionStatus);
        Assert.Equal(playerKills, m.Goal.IsPlayerWinner);
        Assert.Equal(playerKills ? "Player" : "Enemy", m.Goal.WinnerName);
        Assert.Equal(playerKills ? 100 : 50, m.Game.PlayerCurrency);
        Assert.Equal(playerKills ? 1 : 0, m.Game.MissionIndex);
        // The next frame puts the boss line back over the result message, and the recorded
        // statuses show that MissionStatusUpdated announced it.
        m.Frames(1);
        Assert.StartsWith("Здоровье БОССА", m.Goal.MissionStatus);
        Assert.Contains(m.Goal.MissionStatus, statuses);
    }

    [Fact]
    public void A_boss_mission_without_an_enemy_is_a_content_fault_and_still_runs()
    {
        // Validation reports the missing boss as one error, yet the mission still runs: ten orbs
        // at one point each win it, and the health line reads 0% with no boss to measure.
        var config = Config(Boss(10), enemies: 0);
        var errors = new List<string>();
        config.Validate("boss", errors);
        Assert.Single(errors);

        var m = new MatchWorld(1, config).Enter().Play();
        m.Seconds(1);
        Score(m.Player, 10);

        Assert.Equal(MissionGoal.WIN_MESSAGE, m.Goal.MissionStatus);
        m.Frames(1);
        Assert.Equal($"Здоровье БОССА {ORANGE}0%{END} !", m.Goal.MissionStatus);
    }
}
