/*
 * Checks how the HUD picks a target, fills its lock and passes the result to the player's plane.
 * Each test places enemies and turrets around a player at the origin, runs frames of 0.0625 s and
 * reads the frame pairs, the target line and the plane's inputs. Lock progress runs from 0 to 1:
 * past the hand-over value the plane receives the target, and at 1 the cannon fires. Other tests
 * cover the arrows, the placing of frames on screen and their gradient.
 */
using Aerolance.UI;

namespace Aerolance.Tests.Game.Interface;

public class LockOnTests
{
    /// <summary>
    /// Pairs are looked up by index, in the order in which the enemies were passed to the world.
    /// </summary>
    private static MainHUD.DamageableFramePair Pair(InterfaceWorld w, int enemy = 0) => w.Hud.EnemiesPairs[enemy];

    private static Label TargetLine(InterfaceWorld w) =>
        w.Ui.Node.Find("Hud")!.Find("Target")!.Find("Text")!.GetRequired<Label>();

    [Fact]
    public void The_lock_grows_with_time_hands_the_target_over_above_0_65_and_fires_at_full_lock()
    {
        var w = new InterfaceWorld().Started();
        var frame = Pair(w).Frame;
        Assert.Equal(TargetFrameState.BoxLocked, frame.State);
        Assert.Same(Pair(w), w.Hud.CurrentTarget);
        Assert.Equal("Цель: Враг 1", TargetLine(w).Text);
        Assert.True(TargetLine(w).IsShown);

        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            w.Frame();
            var p = frame.CurrentProgress;
            seen.Add(p);
            // Target and cannon are tied to the progress of the same frame, so a hand-over one
            // frame late or early fails.
            Assert.Equal(p > MainHUD.HAND_OVER_PROGRESS ? w.Enemies[0] : null, w.Player.Target);
            Assert.Equal(p >= 1, w.Player.CannonInput);
            Assert.Equal(p >= 1, w.Player.AutoAimed);
        }
        // These values lie on either side of the 0.65 in the test's name, so both outcomes were
        // really seen. Steps of 1/16 add up exactly in a float, which lets them be compared
        // without a tolerance.
        Assert.Contains(0.625f, seen);
        Assert.Contains(0.75f, seen);
        Assert.Equal(1, seen[^1]);
    }

    /// <summary>
    /// The limit itself is out of range: 999 locks and 1000 does not. The distance is from the
    /// player at the origin, as the camera sits 40 units further back.
    /// </summary>
    [Theory]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    public void Only_a_unit_closer_than_the_lock_range_is_chosen(float distance, bool locked)
    {
        var w = new InterfaceWorld(enemies: [new Vector3(0, 0, distance)]).Started();
        w.Frame(20);
        Assert.Equal(locked, w.Hud.CurrentTarget is not null);
        Assert.Equal(locked ? "Цель: Враг 1" : "Цель слишком далеко", TargetLine(w).Text);
        Assert.Equal(locked, w.Player.CannonInput);
    }

    [Fact]
    public void A_far_enemy_in_the_zone_keeps_a_near_turret_from_being_chosen()
    {
        var w = new InterfaceWorld(enemies: [new Vector3(0, 0, 1500)], turrets: [new Vector3(10, 0, 200)]).Started();
        w.Frame(20);
        // The turret is framed as locked but is not the current target: an enemy in the zone comes
        // before turrets even when it is itself out of range.
        Assert.Equal(TargetFrameState.BoxLocked, w.Hud.TurretsPairs[0].Frame.State);
        Assert.Null(w.Hud.CurrentTarget);
        Assert.Equal("Цель слишком далеко", TargetLine(w).Text);
        Assert.Null(w.Player.Target);
    }

    [Fact]
    public void With_no_enemy_in_the_zone_a_turret_is_locked_and_the_enemy_shows_an_arrow()
    {
        var w = new InterfaceWorld(enemies: [new Vector3(3000, 0, 100)], turrets: [new Vector3(10, 0, 200)]).Started();
        w.Frame(20);
        Assert.Same(w.Hud.TurretsPairs[0], w.Hud.CurrentTarget);
        Assert.True(w.Player.CannonInput);
        var frame = Pair(w).Frame;
        Assert.Equal(TargetFrameState.Arrow, frame.State);
        // Angles run counterclockwise from up, so 270 points right, toward the enemy at x = 3000.
        Assert.Equal(270, Rotations.ToEuler(frame.TargetArrow.Node.LocalRotation).Z, 2);
    }

    [Fact]
    public void An_enemy_behind_the_camera_shows_a_turned_arrow_and_no_target_line()
    {
        var w = new InterfaceWorld(enemies: [new Vector3(0, 0, -400)]).Started();
        var frame = Pair(w).Frame;
        Assert.Equal(TargetFrameState.Arrow, frame.State);
        // An enemy straight behind has no side to point to, and the arrow turns down.
        Assert.Equal(180, Rotations.ToEuler(frame.TargetArrow.Node.LocalRotation).Z, 2);
        Assert.False(TargetLine(w).Node.ActiveSelf);
        Assert.Null(w.Player.Target);
    }

    [Fact]
    public void While_the_hud_is_hidden_the_plane_keeps_the_target_and_cannon_of_the_last_pass()
    {
        var w = new InterfaceWorld().Started();
        w.Frame(20);
        Assert.True(w.Player.CannonInput);
        w.Press(Key.Escape);
        // The enemy leaves the zone while the pause hides the HUD. No pass runs to notice it, so
        // the plane keeps its last target and cannon input.
        w.Units.Enemies[0].Position = new Vector3(3000, 0, 100);
        w.Frame(3);
        Assert.True(w.Player.CannonInput);
        Assert.Same(w.Enemies[0], w.Player.Target);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Frames_sit_on_their_planes_and_the_aim_zone_keeps_its_share_of_the_view(int width, int height)
    {
        // Off the axis both ways, so a frame stuck at the screen's centre, or mirrored, would
        // fail.
        var at = new Vector3(40, 25, 300);
        var w = new InterfaceWorld(width, height, enemies: [at]).Started();
        AssertPlaced(w, width, height);

        // Picks a size that differs from the current one in every case: 1280x720 grows to
        // 2560x1080 and the others become 1280x720.
        w.Resize(width == 1280 ? 2560 : 1280, width == 1280 ? 1080 : 720);
        w.Frame();
        AssertPlaced(w, w.World.Screen.Width, w.World.Screen.Height);
    }

    private static void AssertPlaced(InterfaceWorld w, int width, int height)
    {
        var box = Pair(w).Frame.TargetBoxLocked.ScreenRect.Center;
        // Compares with the drawn position, the one the player sees, within 0.75 pixel.
        var plane = w.Camera.WorldToScreenPoint(w.Enemies[0].Node.DrawnPosition);
        Assert.Equal(plane.X, box.X, 0.75f);
        Assert.Equal(plane.Y, box.Y, 0.75f);
        var zone = w.Ui.Node.Find("AimZone")!.GetRequired<RectTransform>().ScreenRect;
        // At 1280x720 these shares make a zone of 512x432 pixels.
        Assert.Equal(0.4f, zone.Width / width, 3);
        Assert.Equal(0.6f, zone.Height / height, 3);
        Assert.Equal(new Vector2(width, height) / 2, zone.Center);
    }

    [Fact]
    public void A_new_target_takes_over_from_zero_and_the_old_box_falls_back_at_its_speed()
    {
        var w = new InterfaceWorld(enemies: [new Vector3(0, 0, 300), new Vector3(3000, 0, 100)]).Started();
        w.Frame(20);
        var first = Pair(w, 0).Frame;
        Assert.Equal(1, first.CurrentProgress);
        // The two enemies swap places, so the first leaves the aim zone in the same frame as the
        // second enters it.
        w.Units.Enemies[0].Position = new Vector3(3000, 0, 100);
        w.Units.Enemies[1].Position = new Vector3(0, 0, 300);
        w.Frame(2);
        Assert.Same(Pair(w, 1), w.Hud.CurrentTarget);
        Assert.False(w.Player.CannonInput);
        // The switch comes after the first frame; the fall-back steps once, in the second.
        Assert.Equal(1 - 2 * InterfaceWorld.FRAME, first.CurrentProgress, 4);
        // The new lock has had one step of 0.0625, while the old one dropped twice as fast, from 1
        // to 0.875.
        Assert.Equal(InterfaceWorld.FRAME, Pair(w, 1).Frame.CurrentProgress, 4);
    }

    /// <summary>
    /// Moves its node 4 units sideways in each physics step, so the stepped and drawn positions
    /// part between steps.
    /// </summary>
    private sealed class Mover : Component
    {
        protected override void OnPhysicsStep() => Node.Position += new Vector3(4, 0, 0);
    }

    [Fact]
    public void A_frame_follows_the_drawn_plane_between_physics_steps()
    {
        var w = new InterfaceWorld(enemies: [new Vector3(-60, 0, 300)]).Started();
        var enemy = w.Enemies[0];
        enemy.Node.Add(new Mover());
        var between = 0;
        for (var i = 0; i < 5; i++)
        {
            w.World.RunFrame(0.03f);
            var box = Pair(w).Frame.TargetBoxLocked.ScreenRect.Center;
            var drawn = w.Camera.WorldToScreenPoint(enemy.Node.DrawnPosition);
            var stepped = w.Camera.WorldToScreenPoint(enemy.Position);
            Assert.Equal(drawn.X, box.X, 0.75f);
            // Near a blend of 0 or 1 the frame falls almost on a physics step, where the two
            // positions cannot be told apart reliably.
            if (w.World.Clock.Blend is <= 0.01f or >= 0.99f) continue;
            Assert.NotEqual(stepped.X, box.X, 0.75f);
            between++;
        }
        // Without this the test could pass with every frame skipped above.
        Assert.True(between > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_frames_gradient_ends_with_its_two_colours_whatever_it_held(int stops)
    {
        var w = new InterfaceWorld().Started();
        // Starts with 0 to 3 stops, at 0, 0.5 and 1 in turn, so the call must add missing stops as
        // well as drop extra ones.
        var gradient = new Gradient(Enumerable.Range(0, stops).Select(i => (i / 2f, Color.Hex("#102030"))).ToArray());
        var (initial, target) = (new Color(1, 0, 0, 0.25f), new Color(0, 0, 1, 0.75f));

        Pair(w).Frame.SetGradientFrames(gradient, initial, target);

        Assert.Equal([(0f, initial), (1f, target)], gradient.Stops);
        // Alpha is blended like the colours: halfway between 0.25 and 0.75 is 0.5.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), gradient.Evaluate(0.5f));
    }
}
