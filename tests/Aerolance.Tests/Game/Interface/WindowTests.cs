/*
 * Fixes the contract of the UIWindow base class with two small subclasses: Probe logs its hooks in
 * the order they run, and Clicker counts clicks from a button it listens to. Init must come first,
 * as Show and Hide do nothing before it. After that, a hook runs only on a real change of
 * visibility, and destroying a window ends its button listeners.
 */
namespace Aerolance.Tests.Game.Interface;

public class WindowTests
{
    private sealed class Probe : UIWindow
    {
        public readonly List<string> Calls = new();
        protected override void InitInternal() => Calls.Add("init");
        protected override void ShowInternal() => Calls.Add("show");
        protected override void OnEnableInternal() => Calls.Add("enable");
        protected override void OnDisableInternal() => Calls.Add("disable");
    }

    private sealed class Clicker : UIWindow
    {
        public Button Button = null!;
        public int Clicks;
        /// <summary>
        /// The button must be assigned before the window is created, since this hook reads it.
        /// </summary>
        protected override void OnCreate() => Listen(Button, () => Clicks++);
    }

    private static Probe Make()
    {
        var world = new World();
        return world.CreateNode("Window").Add(new Probe());
    }

    /// <summary>
    /// The node is put in the opposite state before each call, so a Show or Hide that did act would
    /// be seen. The empty log also shows that plain SetActive calls run no hooks yet.
    /// </summary>
    [Fact]
    public void Before_its_first_init_a_window_neither_shows_nor_runs_hooks()
    {
        var window = Make();
        window.Node.SetActive(false);
        window.Show();
        Assert.False(window.Node.ActiveSelf);
        window.Node.SetActive(true);
        window.Hide();
        Assert.True(window.Node.ActiveSelf);
        Assert.Empty(window.Calls);
    }

    /// <summary>
    /// Init with false logs only "init": hiding the node for the first time runs no disable hook.
    /// The second Show and second Hide change nothing and add nothing.
    /// </summary>
    [Fact]
    public void Show_and_hide_run_their_hooks_once_and_ignore_repeats()
    {
        var window = Make();
        window.Init(new MissionContext(), false);
        window.Show();
        window.Show();
        window.Hide();
        window.Hide();
        Assert.Equal(["init", "enable", "show", "disable"], window.Calls);
    }

    /// <summary>
    /// Init with true enables the window without the show hook, which only Show runs. A repeated
    /// Init with false first closes the open window, so "disable" comes before "init".
    /// </summary>
    [Fact]
    public void Init_hidden_on_a_shown_window_runs_disable_then_init_and_no_enable()
    {
        var window = Make();
        window.Init(new MissionContext(), true);
        Assert.Equal(["init", "enable"], window.Calls);
        window.Calls.Clear();
        window.Init(new MissionContext(), false);
        Assert.Equal(["disable", "init"], window.Calls);
    }

    [Fact]
    public void A_destroyed_window_lets_go_of_its_buttons_and_leaves_other_windows_listening()
    {
        var world = new World();
        Clicker Window(string name)
        {
            var node = world.CreateNode(name);
            // The inner Add runs first, so the button is on the node and assigned before the
            // window itself is added.
            return node.Add(new Clicker { Button = node.Add(new Button()) });
        }
        var (gone, kept) = (Window("Gone"), Window("Kept"));
        // A frame before the destroy lets both windows start and subscribe; the one after lets the
        // destroy take effect.
        world.RunFrame(0.02f);
        gone.Node.Destroy();
        world.RunFrame(0.02f);
        // Raises the event directly on the destroyed window's button, so a listener left behind
        // would still count a click.
        gone.Button.Clicked.Invoke();
        kept.Button.Clicked.Invoke();
        Assert.Equal((0, 1), (gone.Clicks, kept.Clicks));
    }
}
