using Aerolance.Editor.View;

namespace Aerolance.Tests.Editor.View;

/// <summary>The view's world without a window: the game's own scenes, the designer's camera and hands.</summary>
public class ViewSessionTests
{
    private static ViewSession OpenMenu()
    {
        var session = ViewSession.Open(ContentLocator.Find()!, "Menu", out var faults);
        Assert.Empty(faults);
        return session;
    }

    [Fact]
    public void A_scene_opens_through_the_bootstrap_with_time_standing_still_until_space()
    {
        var session = OpenMenu();
        var world = session.World;
        Assert.Equal("Menu", world.SceneName);
        Assert.True(GameManager.Instance.IsAlive());
        Assert.Same(session.Camera, Camera.MainOf(world));
        var time = world.Clock.Time;
        world.Run(0.5f);
        Assert.Equal(time, world.Clock.Time);

        world.Input.Post(InputEvent.Down(Key.Space));
        world.Run(0.5f);
        Assert.True(session.Playing);
        Assert.True(world.Clock.Time > time + 0.4, $"{world.Clock.Time} {time} {world.Clock.TimeScale}");
        world.Input.Post(InputEvent.Up(Key.Space));
        world.Input.Post(InputEvent.Down(Key.Space));
        world.RunFrame(1f / 60);
        time = world.Clock.Time;
        world.Run(0.5f);
        Assert.False(session.Playing);
        Assert.Equal(time, world.Clock.Time);
    }

    [Fact]
    public void The_game_hears_none_of_the_views_keys_or_clicks_but_does_hear_of_the_window()
    {
        var session = OpenMenu();
        var world = session.World;
        var heard = new List<InputEventKind>();
        world.Input.AddListener(e => heard.Add(e.Kind));
        world.Input.Post(InputEvent.Down(Key.W));
        world.Input.Post(InputEvent.Press(0, new Vector2(640, 360)));
        world.Input.Post(InputEvent.Resize(800, 600));
        world.RunFrame(1f / 60);
        Assert.Equal([InputEventKind.Resized], heard);
        Assert.False(world.Input.IsHeld(Key.W));
    }

    [Fact]
    public void Held_keys_fly_the_camera_along_its_view_and_shift_flies_faster()
    {
        var session = OpenMenu();
        var world = session.World;
        var start = session.Camera.Node.Position;
        world.Input.Post(InputEvent.Down(Key.W));
        world.Run(1f);
        var slow = Vector3.Distance(start, session.Camera.Node.Position);
        Assert.Equal(FlyCamera.DEFAULT_SPEED, slow, FlyCamera.DEFAULT_SPEED * 0.05f);
        Assert.True(Vector3.Dot(session.Camera.Node.Position - start, session.Fly.Forward) > 0);

        world.Input.Post(InputEvent.Down(Key.LeftShift));
        var before = session.Camera.Node.Position;
        world.Run(1f);
        Assert.Equal(FlyCamera.DEFAULT_SPEED * FlyCamera.FAST, Vector3.Distance(before, session.Camera.Node.Position),
            FlyCamera.DEFAULT_SPEED * 0.2f);
    }

    [Fact]
    public void A_drag_turns_the_view_and_a_click_without_one_selects_the_node_under_the_pointer()
    {
        var session = OpenMenu();
        var world = session.World;
        var target = world.CreateNode("Target");
        target.Add<SphereCollider>();
        session.Fly.Position = new Vector3(0, 0, -1000);
        session.Fly.LookAt(Vector3.Zero);
        world.RunFrame(1f / 60);
        var centre = new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f);

        world.Input.Post(InputEvent.Press(0, centre));
        world.Input.Post(InputEvent.Move(0, centre + new Vector2(100, 0)));
        world.Input.Post(InputEvent.Release(0, centre + new Vector2(100, 0)));
        world.RunFrame(1f / 60);
        Assert.Null(session.Selected);
        Assert.Equal(20, session.Fly.Heading, 0.01f);

        session.Fly.LookAt(Vector3.Zero);
        world.RunFrame(1f / 60);
        world.Input.Post(InputEvent.Press(0, centre + new Vector2(2, 1)));
        world.Input.Post(InputEvent.Release(0, centre + new Vector2(2, 1)));
        world.RunFrame(1f / 60);
        Assert.Same(target, session.Selected);
    }

    [Fact]
    public void A_campaign_scene_opens_with_its_own_missions_settings_and_space_starts_its_waiting_match()
    {
        var session = ViewSession.Open(ContentLocator.Find()!, "Mission 3", out var faults);
        Assert.Empty(faults);
        var world = session.World;
        world.RunFrame(1f / 60);
        var game = GameManager.Instance!;
        Assert.Equal("Mission 3", game.CurrentMissionSettings.SceneName);
        Assert.Same(game.CurrentMissionSettings.MissionConfig, MatchGizmos.FindMatchConfig(world));
        var player = world.FindAll<Plane>().Single(p => p.IsPlayer);
        var start = player.Position;
        world.Run(0.5f);
        Assert.Equal(start, player.Position);

        world.Input.Post(InputEvent.Down(Key.Space));
        world.Run(0.5f);
        Assert.True(Vector3.Distance(start, player.Position) > 50, "The match did not start.");
        Assert.Equal(1, world.Clock.TimeScale);
    }

    [Fact]
    public void An_unknown_scene_is_a_fault_that_names_the_scenes()
    {
        ViewSession.Open(ContentLocator.Find()!, "Nowhere", out var faults);
        var fault = Assert.Single(faults);
        Assert.Contains("\"Nowhere\"", fault);
        Assert.Contains("Menu", fault);
    }
}
