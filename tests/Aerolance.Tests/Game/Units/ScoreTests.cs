/*
 * Checks what a kill does to both scores and in which order listeners hear of it. Fight seeds the
 * two scores, records each ScoreUpdated call and lets the killer destroy the victim. The order is
 * death points, kill points, then the steal, and a change of zero points raises no callback.
 */
namespace Aerolance.Tests.Game.Units;

public class ScoreTests
{
    private static (UnitsWorld w, Plane killer, Plane victim, List<(string, int)> calls) Fight(ScoreCountSettings score,
        int killerScore, int victimScore)
    {
        var w = new UnitsWorld();
        var killer = w.AddPlane("Killer", new Vector3(0, 100, 0));
        var victim = w.AddPlane("Victim", new Vector3(0, 100, 500));
        w.Begin(score);
        w.Step();
        // AddStolenScore serves as a plain way to give a starting score; the handlers are attached
        // afterwards, so the recorded calls come from the kill alone.
        killer.ScoreCounter!.AddStolenScore(killerScore);
        victim.ScoreCounter!.AddStolenScore(victimScore);
        var calls = new List<(string, int)>();
        killer.ScoreCounter.ScoreUpdated += (p, s) => calls.Add((p.Name, s));
        victim.ScoreCounter.ScoreUpdated += (p, s) => calls.Add((p.Name, s));
        victim.StatsCurrent.Shield = 0;
        victim.ApplyDamage(1000, killer);
        return (w, killer, victim, calls);
    }

    [Fact]
    public void A_kill_books_the_death_then_the_kill_then_the_steal()
    {
        // The steal is limited to what the victim has: 3 of the 5 asked for, so the killer goes
        // from 20 to 30 to 33.
        var (_, _, _, calls) = Fight(new ScoreCountSettings { ScoreStealForKill = 5, ScoreForKill = 10 }, 20, 3);
        Assert.Equal([("Killer", 30), ("Victim", 0), ("Killer", 33)], calls);
    }

    [Fact]
    public void Death_points_are_charged_before_the_killer_steals()
    {
        var score = new ScoreCountSettings { ScoreStealForKill = 5, ScoreForKill = 1, ScoreForDeath = -2 };
        // The victim's 4 drops to 2 first, so 2 are stolen. Stealing first would take 4.
        var (_, killer, victim, calls) = Fight(score, 0, 4);
        Assert.Equal([("Victim", 2), ("Killer", 1), ("Victim", 0), ("Killer", 3)], calls);
        Assert.Equal(3, killer.Score);
        Assert.Equal(0, victim.Score);
    }

    [Fact]
    public void Nothing_is_stolen_from_a_negative_score()
    {
        var score = new ScoreCountSettings { ScoreStealForKill = 5, ScoreForDeath = -3 };
        // The death leaves the victim at -3, and a steal from that would move points the wrong
        // way.
        var (_, killer, victim, calls) = Fight(score, 10, 0);
        Assert.Equal([("Victim", -3)], calls);
        Assert.Equal(10, killer.Score);
        Assert.Equal(-3, victim.Score);
    }

    [Fact]
    public void An_orb_of_no_points_counts_without_a_callback()
    {
        var w = new UnitsWorld();
        var player = w.AddPlane("Player", Vector3.Zero, player: true);
        w.Begin(new ScoreCountSettings());
        w.Step();
        var called = 0;
        player.ScoreCounter!.ScoreUpdated += (_, _) => called++;
        // The orb is still counted and announced; just the score callback depends on points.
        player.CollectOrb();
        Assert.Equal(1, player.ScoreCounter.OrbsCollected);
        Assert.Equal(0, called);
        Assert.Equal("Сфера найдена!", w.Ui.PlayerStatusMessages.Single().Text);
    }
}
