/*
 * Runs whole dogfights without a scene and judges them by their tallies. The long runs ask for a
 * minimum of kills, revivals and dives, and the short ones compare end states to show that a fight
 * depends on its seed alone.
 */
namespace Aerolance.Tests.Game.Flight;

public sealed class DogfightSoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Pilots_fight_for_ten_minutes_kill_dive_to_recover_come_back_and_revive(int seed)
    {
        var fight = new Dogfight(seed);
        fight.Play(600);
        // Any fault in a component surfaces here as an exception; a NaN stops the play at once.
        Assert.True(fight.Kills >= 10, $"kills {fight.Kills}");
        // At the end each plane may still be waiting to revive, so up to one revival per plane can
        // be missing: 12 kills among four planes need at least 8.
        Assert.True(fight.Revivals >= fight.Kills - fight.Planes.Count, $"revivals {fight.Revivals} of {fight.Kills}");
        Assert.True(fight.Dived.Count >= 2, $"{fight.Dived.Count} pilots retreated under water");
        Assert.True(fight.Surfaced.SetEquals(fight.Dived), "a pilot that dived never came back up");
    }

    [Fact]
    public void One_seed_gives_one_fight()
    {
        var first = new Dogfight(7);
        first.Play(60);
        var again = new Dogfight(7);
        again.Play(60);
        var other = new Dogfight(8);
        other.Play(60);
        Assert.Equal(first.Summary(), again.Summary());
        Assert.NotEqual(first.Summary(), other.Summary());
    }
}
