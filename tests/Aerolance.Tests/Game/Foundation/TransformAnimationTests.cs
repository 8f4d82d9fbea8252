/*
 * Tests TransformAnimation, a component that moves, scales or turns a list of target nodes along
 * curves. Build makes a root with one target, sets the component's fields by name, spawns the root
 * and counts Finished events in a Rig. Each test then starts a run, advances the world and reads
 * the target's pose at telling moments: with the default settings a position run lasts 1 s, peaks
 * at 0.25 s and is lowest at 0.75 s. The pose captured before a run is the base for relative
 * offsets and is what the target returns to, unless returning is switched off.
 */
namespace Aerolance.Tests.Game.Foundation;

public class TransformAnimationTests
{
    private const float FRAME = 1f / 60;

    private sealed record Rig(World World, TransformAnimation Animation, Node Target)
    {
        /// <summary>
        /// A plain field rather than a positional member, because those are init-only and the
        /// Finished handler has to raise this one later.
        /// </summary>
        public int FinishedCount;
    }

    /// <summary>
    /// The order matters: the fields and the target's pose must be set before Spawn, since that is
    /// when the first capture is made and an animate-on-start run begins. Finished is subscribed
    /// after it, so only events raised from then on are counted.
    /// </summary>
    private static Rig Build(Action<TransformAnimation> configure, Action<Node>? setTarget = null)
    {
        var world = new World();
        var root = new Node("Pickup", world);
        var target = new Node("Model", world);
        target.AttachUnderForTest(root);
        target.LocalPosition = new Vector3(1, 2, 3);
        setTarget?.Invoke(target);
        var animation = new TransformAnimation();
        root.Add(animation);
        animation.Set("_targets", new List<Node> { target });
        configure(animation);
        world.Spawn(root);
        var rig = new Rig(world, animation, target);
        animation.Finished += () => rig.FinishedCount++;
        return rig;
    }

    /// <summary>
    /// One unit up on a base height of 2, so Y swings between 3 and 1. Set returns the animation,
    /// which lets tests pass in one they have already configured.
    /// </summary>
    private static Action<TransformAnimation> Bob => a => a.Set("_positionAnimation", true)
        .Set("_positionOffset", new Vector3(0, 1, 0));

    [Fact]
    public void The_default_swing_rises_at_a_quarter_sinks_at_three_quarters_and_returns_exactly()
    {
        var rig = Build(Bob);
        Assert.False(rig.Animation.Enabled);
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.25f);
        Assert.Equal(3, rig.Target.LocalPosition.Y, 1e-3f);
        rig.World.Run(0.5f);
        Assert.Equal(1, rig.Target.LocalPosition.Y, 1e-3f);
        Assert.Equal(1, rig.Target.LocalPosition.X);
        // 1.05 s in all, past the end of the run. The pose is compared exactly because the
        // captured values are written back, not computed from the curve.
        rig.World.Run(0.3f);
        Assert.Equal(new Vector3(1, 2, 3), rig.Target.LocalPosition);
        Assert.False(rig.Animation.Enabled);
        Assert.Equal(1, rig.FinishedCount);
    }

    [Fact]
    public void The_end_pose_is_never_applied_so_without_return_the_last_frame_stays()
    {
        var rig = Build(a => Bob(a.Set("_returnAfterAnimation", false)));
        rig.Animation.StartAnimation(true);
        rig.World.Run(2);
        var y = rig.Target.LocalPosition.Y;
        Assert.NotEqual(2, y);
        // The last pose applied is one frame short of the end, where the swing is still just under
        // its starting height, so Y stays a little below 2.
        Assert.InRange(y, 1.9f, 2);
        Assert.Equal(1, rig.FinishedCount);
    }

    [Fact]
    public void Start_without_restart_during_a_run_does_nothing_and_with_restart_begins_again()
    {
        var rig = Build(Bob);
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.25f);
        // The refused start must leave the run's clock alone too: half a second later the target
        // is at the 0.75 s low point.
        rig.Animation.StartAnimation(false);
        Assert.Equal(3, rig.Target.LocalPosition.Y, 1e-3f);
        rig.World.Run(0.5f);
        Assert.Equal(1, rig.Target.LocalPosition.Y, 1e-3f);
        rig.Animation.StartAnimation(true);
        // Restored to the captured pose, then captured again from there.
        Assert.Equal(2, rig.Target.LocalPosition.Y);
        rig.World.Run(0.25f);
        Assert.Equal(3, rig.Target.LocalPosition.Y, 1e-3f);
        // The run cut short by the restart doesn't count as finished, and the second is only 0.25
        // s old.
        Assert.Equal(0, rig.FinishedCount);
    }

    [Fact]
    public void A_looping_run_never_finishes()
    {
        var rig = Build(a => Bob(a.Set("_loop", true).Set("_animationTime", 0.5f)));
        rig.Animation.StartAnimation(false);
        // Ten whole loops of 0.5 s and part of an eleventh, with no Finished between them.
        rig.World.Run(5.1f);
        Assert.Equal(0, rig.FinishedCount);
        Assert.True(rig.Animation.Enabled);
        Assert.InRange(rig.Target.LocalPosition.Y, 1, 3);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Only_an_unscaled_run_proceeds_at_time_scale_zero(bool unscaled, float expectedY)
    {
        var rig = Build(a => Bob(a.Set("_unscaledTime", unscaled)));
        rig.World.Clock.TimeScale = 0;
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.25f);
        Assert.Equal(expectedY, rig.Target.LocalPosition.Y, 1e-3f);
        // The scaled run is held at its start, not ended, so the component stays enabled in both
        // cases.
        Assert.True(rig.Animation.Enabled);
    }

    [Fact]
    public void Animate_on_start_runs_from_creation()
    {
        var rig = Build(a => Bob(a.Set("_animateOnStart", true)));
        // No start call is made: spawning inside Build has already begun the run, before the first
        // frame.
        Assert.True(rig.Animation.Enabled);
        rig.World.Run(0.25f);
        Assert.Equal(3, rig.Target.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void Absolute_position_uses_the_offset_as_the_position()
    {
        var rig = Build(a => Bob(a.Set("_positionAbsoluteValue", true)));
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.25f);
        // At the peak the offset replaces the captured position on all axes, so X and Z leave 1
        // and 3 as well; a relative run would give (1, 3, 3).
        Assert.Equal(new Vector3(0, 1, 0), rig.Target.LocalPosition, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void The_default_scale_swell_stays_between_the_captured_scale_and_the_goal()
    {
        var rig = Build(a => a.Set("_scaleAnimation", true).Set("_scaleOffset", new Vector3(1, 1, 1)));
        rig.Animation.StartAnimation(true);
        var seen = new List<float>();
        // 59 frames stop one short of the end. Index 14 is the 15th frame, at 0.25 s, where scale
        // 1 plus offset 1 gives 2; index 44 is the 45th, at 0.75 s.
        for (var i = 0; i < 59; i++)
        {
            rig.World.RunFrame(FRAME);
            seen.Add(rig.Target.LocalScale.X);
        }
        Assert.All(seen, s => Assert.InRange(s, 1, 2));
        Assert.Equal(2, seen[14], 1e-3f);
        // Past the dip below 0 the scale rests at the captured one.
        Assert.Equal(1, seen[44], 1e-6f);
        rig.World.Run(0.1f);
        Assert.Equal(Vector3.One, rig.Target.LocalScale);
    }

    [Fact]
    public void Absolute_scale_blends_toward_the_offset_as_the_goal()
    {
        var rig = Build(a => a.Set("_scaleAnimation", true).Set("_scaleOffset", new Vector3(3, 3, 3))
            .Set("_scaleAbsoluteValue", true));
        rig.Animation.StartAnimation(true);
        rig.World.Run(0.25f);
        // The offset is itself the goal at the peak, so the result is 3; added to the captured
        // scale it would be 4.
        Assert.Equal(3, rig.Target.LocalScale.Y, 1e-3f);
    }

    /// <summary>
    /// In the relative case the 90 degree heading takes Z to X, then the target's own 30 degree
    /// roll lifts X to (cos 30, sin 30, 0). In the absolute case the roll is replaced, which leaves
    /// plain X.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8660254f, 0.5f, 0)] // heading turn inside the rolled frame
    [InlineData(true, 1, 0, 0)]
    public void Rotation_is_applied_in_the_targets_own_frame_or_as_the_rotation_itself(bool absolute, float fx,
        float fy, float fz)
    {
        var rig = Build(a => a.Set("_rotationAnimation", true).Set("_rotationOffset", new Vector3(0, 90, 0))
                .Set("_rotationAbsoluteValue", absolute),
            target => target.LocalRotation = Rotations.FromEuler(0, 0, 30));
        rig.Animation.StartAnimation(true);
        // The full 90 degrees is expected after just 0.1 s, so rotation doesn't follow the swing
        // that position and scale use by default.
        rig.World.Run(0.1f);
        var forward = Vector3.Transform(Vector3.UnitZ, rig.Target.LocalRotation);
        Assert.Equal(new Vector3(fx, fy, fz), forward, new Vector3Comparer(1e-3f));
        rig.World.Run(1);
        Assert.Equal(30, Rotations.ToEuler(rig.Target.LocalRotation).Z, 1e-3f);
    }

    [Fact]
    public void Show_on_animation_activates_and_hide_after_animation_deactivates_the_targets()
    {
        var rig = Build(a => Bob(a.Set("_showOnAnimation", true).Set("_hideAfterAnimation", true)),
            target => target.SetActive(false));
        Assert.False(rig.Target.ActiveSelf);
        // Showing happens inside the call, before a frame is run; hiding waits until the run ends.
        rig.Animation.StartAnimation(true);
        Assert.True(rig.Target.ActiveSelf);
        rig.World.Run(1.1f);
        Assert.False(rig.Target.ActiveSelf);
    }

    [Fact]
    public void Stop_while_idle_still_restores_the_pose_and_hides()
    {
        var rig = Build(a => Bob(a.Set("_hideAfterAnimation", true)));
        // Moved while no run is on. StopAnimation still writes back the pose captured at creation,
        // so the change is lost, and no Finished is raised.
        rig.Target.LocalPosition = new Vector3(9, 9, 9);
        rig.Animation.StopAnimation();
        Assert.Equal(new Vector3(1, 2, 3), rig.Target.LocalPosition);
        Assert.False(rig.Target.ActiveSelf);
        Assert.Equal(0, rig.FinishedCount);
    }

    [Fact]
    public void Pause_holds_the_run_and_start_with_a_time_sets_the_duration()
    {
        var rig = Build(Bob);
        // With 2 s the peak moves to 0.5 s and the low point to 1.5 s. The 3 s spent paused are
        // not counted, so 0.5 + 1 reaches the low point and 0.6 more passes the end.
        rig.Animation.StartAnimation(2, false);
        rig.World.Run(0.5f);
        Assert.Equal(3, rig.Target.LocalPosition.Y, 1e-3f);
        rig.Animation.PauseAnimation(true);
        rig.World.Run(3);
        Assert.Equal(3, rig.Target.LocalPosition.Y, 1e-3f);
        rig.Animation.PauseAnimation(false);
        rig.World.Run(1);
        Assert.Equal(1, rig.Target.LocalPosition.Y, 1e-3f);
        rig.World.Run(0.6f);
        Assert.Equal(1, rig.FinishedCount);
    }

    [Fact]
    public void Relative_offsets_accumulate_over_loops_without_return()
    {
        var rig = Build(a => a.Set("_positionAnimation", true).Set("_positionOffset", new Vector3(0, 1, 0))
            .Set("_positionCurve", Curve.Linear((0, 0), (1, 1))).Set("_loop", true)
            .Set("_returnAfterAnimation", false));
        rig.Animation.StartAnimation(true);
        // Each loop captures the pose the last one left and adds about 1, so 2 becomes about 5
        // after three. The range allows for the end pose of a loop not being applied.
        rig.World.Run(3.05f);
        Assert.InRange(rig.Target.LocalPosition.Y, 4.9f, 5.1f);
    }

    [Fact]
    public void Starting_before_an_inactive_object_is_created_does_not_fail()
    {
        var world = new World();
        var prototype = new Node("Decoy", world);
        var target = new Node("Icon", world);
        target.AttachUnderForTest(prototype);
        prototype.Add(new TransformAnimation()).Set("_targets", new List<Node> { target })
            .Set("_positionAnimation", true).Set("_positionOffset", Vector3.UnitY);
        prototype.SetActive(false);
        var copy = world.Instantiate(prototype);
        var animation = copy.GetRequired<TransformAnimation>();
        // The copy is still inactive, so its component has not been created yet. Both calls must
        // get by without captured poses and leave the later start working.
        animation.StartAnimation(true);
        animation.StopAnimation();
        copy.SetActive(true);
        animation.StartAnimation(true);
        world.Run(0.25f);
        // Read from the copy's own Icon, so the copied target list has to point at the copy's node
        // and not at the prototype's.
        Assert.Equal(1, copy.Find("Icon")!.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void A_copy_of_a_live_animation_captures_into_its_own_poses()
    {
        var rig = Build(Bob);
        rig.Target.LocalPosition = new Vector3(5, 5, 5);
        var copy = rig.World.Instantiate(rig.Animation.Node);
        Assert.Equal(new Vector3(5, 5, 5), copy.Find("Model")!.LocalPosition);
        // If both components shared their stored poses, the copy's capture of (5, 5, 5) would come
        // back here instead of (1, 2, 3).
        rig.Animation.StopAnimation();
        Assert.Equal(new Vector3(1, 2, 3), rig.Target.LocalPosition);
    }
}
