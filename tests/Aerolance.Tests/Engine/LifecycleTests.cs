/*
 * Pins down the order in which a World calls its components and when nodes and scenes come and go.
 * Recorder logs its callbacks by name and Ordered writes into a list shared by several components,
 * so the tests compare whole sequences. Destruction and scene loads are asked for first and
 * carried out by the next RunFrame, which is why many tests check the state both before and after
 * a frame.
 */
namespace Aerolance.Tests.Engine;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Gives Instantiate a component reference to remap or to leave alone.
        /// </summary>
        public Recorder? Other;
        protected override void OnCreate() => Calls.Add("create");
        protected override void OnEnabled() => Calls.Add("enable");
        protected override void OnFirstFrame() => Calls.Add("first");
        protected override void OnPhysicsStep() => Calls.Add("physics");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnAfterFrame() => Calls.Add("after");
        protected override void OnDisabled() => Calls.Add("disable");
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    /// <summary>
    /// Components share one log, so its order is the order in which the world stepped them.
    /// </summary>
    private sealed class Ordered(int order, List<string> log, string name) : Component
    {
        public override int StepOrder => order;
        protected override void OnFrame() => log.Add(name);
    }

    [Fact]
    public void A_frame_runs_first_frame_then_physics_then_frame_then_after_frame()
    {
        var world = new World();
        var r = world.CreateNode("a").Add<Recorder>();
        // 0.02 s is exactly one physics step, so physics appears once in the list.
        world.RunFrame(0.02f);
        Assert.Equal(["create", "enable", "first", "physics", "frame", "after"], r.Calls);
    }

    [Fact]
    public void Destroyed_node_gets_no_steps_and_leaves_at_end_of_frame_disabled_before_destroyed()
    {
        var world = new World();
        var node = world.CreateNode("a");
        var r = node.Add<Recorder>();
        world.RunFrame(0.02f);
        // Drops the start-up calls, so what follows belongs to the destruction alone.
        r.Calls.Clear();
        node.Destroy();
        // The second call must add nothing: the list below holds one disable and one destroyed.
        node.Destroy();
        // The node counts as dead at once, although its callbacks wait for the frame that Drain
        // runs.
        Assert.False(node.IsAlive());
        Assert.Equal(["disable", "destroyed"], Drain(world, r));
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void Inactive_node_delays_creation_until_first_activation()
    {
        var world = new World();
        var proto = new Node("p", world);
        proto.Add(new Recorder());
        // The copy takes over the inactive state, so a whole frame may pass without even a create
        // call.
        proto.SetActive(false);
        var copy = world.Instantiate(proto);
        var r = copy.GetRequired<Recorder>();
        world.RunFrame(0.02f);
        Assert.Empty(r.Calls);
        copy.SetActive(true);
        Assert.Equal(["create", "enable"], r.Calls);
        copy.SetActive(false);
        // Switching off a node that is already off must not log a second disable.
        copy.SetActive(false);
        Assert.Equal(["create", "enable", "disable"], r.Calls);
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_template_and_shares_the_rest()
    {
        var world = new World();
        var outside = world.CreateNode("outside").Add<Recorder>();
        var proto = new Node("p", world);
        var child = new Node("c", world);
        child.AttachUnderForTest(proto);
        var top = new Recorder();
        var inner = new Recorder();
        proto.Add(top);
        child.Add(inner);
        top.Other = inner;
        // One reference points inside the template and one outside it. The first must lead to the
        // copied child, the second must stay the same object.
        inner.Other = outside;
        var copy = world.Instantiate(proto);
        var copyTop = copy.GetRequired<Recorder>();
        var copyInner = copy.Children[0].GetRequired<Recorder>();
        Assert.Same(copyInner, copyTop.Other);
        Assert.Same(outside, copyInner.Other);
        // The copy needs a call list of its own, or both recorders would log into one.
        Assert.NotSame(top.Calls, copyTop.Calls);
    }

    [Fact]
    public void Steps_run_by_order_then_by_enable_order()
    {
        var world = new World();
        var log = new List<string>();
        var n = world.CreateNode("n");
        // Added as b, a, c: order -1 brings a to the front, and the two with order 0 keep the
        // order in which they were added.
        n.Add(new Ordered(0, log, "b"));
        n.Add(new Ordered(-1, log, "a"));
        n.Add(new Ordered(0, log, "c"));
        world.RunFrame(0.02f);
        Assert.Equal(["a", "b", "c"], log);
    }

    [Fact]
    public void Scene_load_is_deferred_and_collapses_into_the_last_request()
    {
        var world = new World();
        world.Scenes.Register("one", w => w.CreateNode("one"));
        world.Scenes.Register("two", w => w.CreateNode("two"));
        var kept = world.CreateNode("kept");
        kept.KeepAcrossScenes();
        var gone = world.CreateNode("gone");
        // Both requests fall before the frame, so the second replaces the first and scene "one" is
        // never built.
        world.LoadScene("one");
        world.LoadScene("two");
        // Asking for a load must leave the current nodes alive until the frame runs.
        Assert.True(gone.IsAlive());
        world.RunFrame(0.02f);
        Assert.Equal(["kept", "two"], world.Roots.Select(r => r.Name).ToArray());
        Assert.False(gone.IsAlive());
    }

    private sealed class Loader(string scene) : Component
    {
        protected override void OnFrame() => World.LoadScene(scene);
    }

    [Fact]
    public void Nothing_more_of_the_old_scene_steps_once_a_load_is_asked_for()
    {
        var world = new World();
        world.Scenes.Register("next", w => w.CreateNode("next"));
        var node = world.CreateNode("old");
        // The loader is added before the recorder and has the same step order, so its OnFrame runs
        // first and the recorder's frame and after calls are still due when the load is requested.
        node.Add(new Loader("next"));
        var later = node.Add<Recorder>();
        world.RunFrame(0.02f);
        Assert.DoesNotContain("frame", later.Calls);
        Assert.DoesNotContain("after", later.Calls);
        Assert.Equal(["next"], world.Roots.Select(r => r.Name).ToArray());
    }

    [Fact]
    public void Time_scale_zero_runs_no_physics_and_frames_see_zero_time()
    {
        var world = new World();
        var r = world.CreateNode("a").Add<Recorder>();
        // A scale of zero still lets frames run, but they add no time for physics to use up.
        world.Clock.TimeScale = 0;
        world.Run(1);
        Assert.DoesNotContain("physics", r.Calls);
        Assert.Equal(0, world.Clock.FrameDelta);
        world.Clock.TimeScale = 1;
        world.Run(1);
        // One second at 0.02 s a step gives 50 calls; any time saved up during the stopped second
        // would raise the count.
        Assert.Equal(50, r.Calls.Count(c => c == "physics"));
    }

    /// <summary>
    /// Runs one frame and returns the recorder's own list, not a copy, so calls logged later would
    /// show in it too.
    /// </summary>
    private static List<string> Drain(World world, Recorder r)
    {
        world.RunFrame(0.02f);
        return r.Calls;
    }
}
