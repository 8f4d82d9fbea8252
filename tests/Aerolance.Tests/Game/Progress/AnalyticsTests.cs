/*
 * Spawns an AmplitudeManager with a recording sink, logs three kinds of event in a row and checks
 * their types and properties.
 */
namespace Aerolance.Tests.Game.Progress;

public class AnalyticsTests
{
    [Fact]
    public void Each_event_carries_only_its_own_property()
    {
        var world = new World();
        var sink = new RecordingSink();
        var node = new Node("Analytics", world);
        node.Add(new AmplitudeManager { Client = sink });
        world.Spawn(node);
        var manager = AmplitudeManager.Instance!;

        manager.LogVictory(4);
        manager.LogStartMission(5);
        manager.LogUpgrade(new PlayerUpgrade("armor", 3), TestGame.Upgrade("armor"));

        Assert.Equal(["victory", "start_mission", "upgrade"], sink.Types);
        // Whole dictionaries are compared, so a value left over from the earlier event, such as
        // victory = 4, would fail the test.
        Assert.Equal(new Dictionary<string, int> { ["start_mission"] = 5 }, sink.Events[1].Properties);
        Assert.Equal(new Dictionary<string, int> { ["armor"] = 3 }, sink.Events[2].Properties);
    }
}
