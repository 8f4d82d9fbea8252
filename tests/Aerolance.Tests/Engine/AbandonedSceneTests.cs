namespace Aerolance.Tests.Engine;

public class AbandonedSceneTests
{
    private sealed class Requester : Component
    {
        public string Scene = "";
        protected override void OnCreate() => World.LoadScene(Scene);
    }

    private sealed class Tally : Component
    {
        public List<string> Log = null!;
        protected override void OnCreate() => Log.Add("create");
        protected override void OnEnabled() => Log.Add("enable");
        protected override void OnFirstFrame() => Log.Add("first");
        protected override void OnFrame() => Log.Add("frame");
    }

    [Fact]
    public void A_scene_that_asks_for_another_while_built_is_left_before_the_rest_of_it_is_made_or_runs()
    {
        var world = new World();
        var log = new List<string>();
        var scene = new Node("scene", world);
        var first = new Node("first", world);
        first.Add(new Requester { Scene = "next" });
        first.AttachUnderForTest(scene);
        var later = new Node("later", world);
        later.Add(new Tally { Log = log });
        later.AttachUnderForTest(scene);
        world.Scenes.Register("asks", scene);
        world.Scenes.Register("coded", w =>
        {
            var n = new Node("first", w);
            n.Add(new Requester { Scene = "next" });
            w.Spawn(n);
            w.CreateNode("later").Add(new Tally { Log = log });
        });
        world.Scenes.Register("next", w => w.CreateNode("next"));

        foreach (var name in new[] { "asks", "coded" })
        {
            world.LoadSceneNow(name);
            Assert.Equal("next", world.SceneName);
            Assert.Equal(["next"], world.Roots.Select(r => r.Name));
            world.Run(0.05f);
        }
        Assert.Empty(log);
    }

    [Fact]
    public void A_scene_that_keeps_asking_for_itself_does_not_hang_a_frame()
    {
        var world = new World();
        world.Scenes.Register("loop", w =>
        {
            var n = new Node("loop", w);
            n.Add(new Requester { Scene = "loop" });
            w.Spawn(n);
        });
        world.LoadSceneNow("loop");
        world.Run(0.05f);
        Assert.True(world.SceneLoadPending);
    }
}
