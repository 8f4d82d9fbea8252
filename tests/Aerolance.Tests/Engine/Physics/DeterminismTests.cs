/*
 * Plays the same MatchLoad twice from one seed and once from another, and compares position and
 * velocity sums with no tolerance, so any drift between equal seeds fails.
 */
namespace Aerolance.Tests.Engine.Physics;

public class DeterminismTests
{
    [Fact]
    public void One_seed_gives_one_battle()
    {
        static (Vector3, Vector3, int) Play(int seed)
        {
            var load = new MatchLoad(seed);
            for (var i = 0; i < 100; i++) load.Step();
            var sum = Vector3.Zero;
            foreach (var body in load.Planes) sum += body.Node.Position + body.Velocity;
            var shots = Vector3.Zero;
            foreach (var body in load.Shots) shots += body.Node.Position;
            return (sum, shots, load.Contacts);
        }
        var first = Play(11);
        Assert.Equal(first, Play(11));
        // A battle without contacts would leave trigger handling out of the comparison.
        Assert.True(first.Item3 > 0);
        Assert.NotEqual(first, Play(12));
    }
}
