/*
 * Tests the run cycle of GenericAnimation through its colour item, on a real World whose clock the
 * tests advance by hand. Build wires a graphic, a colour fade and the animation on one node, sets
 * their private fields by name and spawns the node. With the settings used here a run lasts one
 * second, so a white graphic fading to red has green equal to 1 minus the progress. Most tests
 * read that channel to see how far a run has come.
 */
namespace Aerolance.Tests.Game.Foundation;

public class GenericAnimationTests
{
    private sealed class Panel : Graphic;

    private sealed record Rig(World World, GenericAnimation Animation, Panel Graphic)
    {
        public int FinishedCount;
    }

    /// <summary>
    /// Fields are set before Spawn because an animation that starts by itself needs its settings
    /// and items by then. The Finished handler is attached after Spawn, so an event raised while
    /// spawning would not be counted.
    /// </summary>
    private static Rig Build(Action<GenericAnimationSettings>? configure = null, Color? start = null)
    {
        var world = new World();
        var root = new Node("Banner", world);
        var graphic = new Panel { Color = start ?? Color.White };
        root.Add(graphic);
        var fade = new GenericAnimationItemColor();
        root.Add(fade);
        fade.Set("_targets", new List<Graphic> { graphic }).Set("_targetColor", new Color(1, 0, 0, 1));
        var settings = new GenericAnimationSettings();
        configure?.Invoke(settings);
        var animation = new GenericAnimation();
        root.Add(animation);
        animation.Set("_settings", settings).Set("_items", new List<GenericAnimationItem> { fade });
        world.Spawn(root);
        var rig = new Rig(world, animation, graphic);
        animation.Finished += () => rig.FinishedCount++;
        return rig;
    }

    /// <summary>
    /// The limit applies to the sum of the four channel differences, not to each channel.
    /// </summary>
    private static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) +
                    MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 1e-3f,
            $"expected {expected}, got {actual}");

    [Fact]
    public void A_white_graphic_fades_halfway_to_red_and_is_white_again_at_the_end()
    {
        var rig = Build();
        Assert.False(rig.Animation.Enabled);
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.5f);
        Near(new Color(1, 0.5f, 0.5f, 1), rig.Graphic.Color);
        Assert.Equal(0.5f, rig.Animation.Progress, 1e-3f);
        // In total 1.1 seconds pass, just over one run. The reset restores the start colour
        // exactly, hence Equal and not Near.
        rig.World.Run(0.6f);
        Assert.Equal(Color.White, rig.Graphic.Color);
        Assert.Equal(1, rig.FinishedCount);
        Assert.False(rig.Animation.Enabled);
    }

    [Fact]
    public void Alpha_fades_with_the_colour()
    {
        // Only alpha differs between start and target, so after a quarter of the run it must be
        // 0.25 while red stays put.
        var rig = Build(start: new Color(1, 0, 0, 0));
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.25f);
        Near(new Color(1, 0, 0, 0.25f), rig.Graphic.Color);
    }

    [Fact]
    public void Without_reset_the_colours_of_the_last_frame_stay()
    {
        var rig = Build(s => s.ResetAfterAnimation = false);
        rig.Animation.StartAnimation(true);
        rig.World.Run(2);
        // The run ends without a last step to the full target, so green keeps a small remainder
        // from the final frame; exactly 0 would mean that the colour had been set to the target.
        Assert.InRange(rig.Graphic.Color.G, 0, 0.05f);
        Assert.NotEqual(0, rig.Graphic.Color.G);
    }

    [Fact]
    public void A_looping_run_never_finishes()
    {
        var rig = Build(s => s.Loop = true);
        rig.Animation.StartAnimation(true);
        // The time covers five full runs, so a run that ended by itself would have shown up in the
        // count.
        rig.World.Run(5.1f);
        Assert.Equal(0, rig.FinishedCount);
        Assert.True(rig.Animation.Enabled);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0.5f)]
    public void Only_an_unscaled_run_proceeds_at_time_scale_zero(bool unscaled, float expectedGreen)
    {
        var rig = Build(s => s.UnscaledTime = unscaled);
        // At time scale zero the scaled run gets no time and green stays at 1; the unscaled run
        // goes on and reaches 0.5.
        rig.World.Clock.TimeScale = 0;
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.5f);
        Assert.Equal(expectedGreen, rig.Graphic.Color.G, 1e-3f);
    }

    [Fact]
    public void Start_without_restart_during_a_run_does_nothing_and_with_restart_begins_again()
    {
        var rig = Build();
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.5f);
        // This call must be ignored: the run goes on to 0.75 and green drops to 0.25. A restart
        // would have left green at 0.75.
        rig.Animation.StartAnimation(false);
        rig.World.Run(0.25f);
        Assert.Equal(0.25f, rig.Graphic.Color.G, 1e-3f);
        // A restart puts the start colour back at once, before any frame runs. Otherwise the new
        // fade would begin from the half-red colour.
        rig.Animation.StartAnimation(true);
        Assert.Equal(Color.White, rig.Graphic.Color);
        rig.World.Run(0.25f);
        Assert.Equal(0.75f, rig.Graphic.Color.G, 1e-3f);
    }

    [Fact]
    public void Animate_on_start_show_and_hide_switch_the_graphics()
    {
        var rig = Build(s =>
        {
            s.AnimateOnStart = true;
            s.ShowOnAnimation = true;
            s.HideAfterAnimation = true;
        });
        // Nothing calls StartAnimation here; spawning the node alone must have begun the run and
        // shown the graphic.
        Assert.True(rig.Animation.Enabled);
        Assert.True(rig.Graphic.Enabled);
        rig.World.Run(1.1f);
        Assert.False(rig.Graphic.Enabled);
        Assert.Equal(1, rig.FinishedCount);
    }

    [Fact]
    public void Hide_without_show_leaves_the_graphics_off_on_a_new_start()
    {
        var rig = Build(s => s.HideAfterAnimation = true);
        rig.Animation.StartAnimation(true);
        // With only the hide setting, the graphic is already off when the run starts, yet its
        // colour goes on changing.
        Assert.False(rig.Graphic.Enabled);
        rig.World.Run(0.5f);
        Assert.Equal(0.5f, rig.Graphic.Color.G, 1e-3f);
    }

    [Fact]
    public void Pause_holds_and_set_progress_hands_a_progress_to_the_items()
    {
        var rig = Build();
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.25f);
        // The pause comes at progress 0.25, and two more seconds, longer than a whole run, must
        // not move green from 0.75.
        rig.Animation.PauseAnimation(true);
        rig.World.Run(2);
        Assert.Equal(0.75f, rig.Graphic.Color.G, 1e-3f);
        // SetProgress applies the progress to the items, and 2 gives the plain target colour, not
        // one beyond it. Assigning Progress only stores the number: the colour stays red at 0.9.
        rig.Animation.SetProgress(2);
        Assert.Equal(new Color(1, 0, 0, 1), rig.Graphic.Color);
        rig.Animation.Progress = 0.9f;
        Assert.Equal(0.9f, rig.Animation.Progress);
        Assert.Equal(new Color(1, 0, 0, 1), rig.Graphic.Color);
    }

    [Fact]
    public void Each_copy_has_its_own_settings()
    {
        var world = new World();
        var prototype = new Node("Banner", world);
        var animation = new GenericAnimation();
        prototype.Add(animation);
        var settings = new GenericAnimationSettings();
        animation.Set("_settings", settings);
        var copy = world.Instantiate(prototype).GetRequired<GenericAnimation>();
        // Settings are a class, so a shared reference would let a change on one copy reach all the
        // others.
        Assert.NotSame(settings, copy.Read("_settings"));
    }

    [Fact]
    public void Starting_before_an_inactive_object_is_created_does_not_fail()
    {
        var world = new World();
        var prototype = new Node("Banner", world);
        var graphic = new Panel();
        prototype.Add(graphic);
        var fade = new GenericAnimationItemColor();
        prototype.Add(fade);
        fade.Set("_targets", new List<Graphic> { graphic }).Set("_targetColor", new Color(0, 0, 0, 1));
        prototype.Add(new GenericAnimation()).Set("_items", new List<GenericAnimationItem> { fade });
        // The prototype is switched off before copying, so the copy is started and stopped before
        // it has ever been active. The run after activation must still work: halfway from white to
        // black gives red 0.5.
        prototype.SetActive(false);
        var copy = world.Instantiate(prototype);
        var animation = copy.GetRequired<GenericAnimation>();
        animation.StartAnimation(true);
        animation.StopAnimation();
        copy.SetActive(true);
        animation.StartAnimation(true);
        world.Run(0.5f);
        Assert.Equal(0.5f, copy.GetRequired<Panel>().Color.R, 1e-3f);
    }
}
