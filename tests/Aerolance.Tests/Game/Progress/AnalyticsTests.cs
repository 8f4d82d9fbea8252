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
        Assert.Equal(new Dictionary<string, object> { ["start_mission"] = 5 }, sink.Events[1].Properties);
        Assert.Equal(new Dictionary<string, object> { ["armor"] = 3 }, sink.Events[2].Properties);
    }

    private const string Key = "0123456789abcdef0123456789abcdef";

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("https://events.example/batch", Key, true, false)]
    [InlineData("http://127.0.0.1:8080/post", Key, true, false)]
    [InlineData("https://events.example/batch", null, false, true)]
    [InlineData(null, Key, false, true)]
    [InlineData("events.example/batch", Key, false, true)]
    [InlineData("file:///etc/passwd", Key, false, true)]
    [InlineData("https://events.example/batch", "0123456789ABCDEF0123456789ABCDEF", false, true)]
    [InlineData("https://events.example/batch", "0123456789abcdef", false, true)]
    public void Settings_are_checked_before_anything_is_sent(string? url, string? key, bool ok, bool reported)
    {
        Assert.Equal(ok, AnalyticsSettings.Check(url, key, out var problem));
        Assert.Equal(reported, problem is not null);
        if (problem is not null && key is not null) Assert.DoesNotContain(key, problem);
    }
}
