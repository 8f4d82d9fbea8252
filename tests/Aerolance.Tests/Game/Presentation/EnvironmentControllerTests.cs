/*
 * Checks that the environment controller writes the configured sky and fog into the world's render
 * settings. Scene builds a world with one configured controller, and a frame has to run before the
 * air look appears. After that, UpdateEnvironment takes effect at once, with no further frame.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Presentation;

public class EnvironmentControllerTests
{
    /// <summary>
    /// Shared instances, so a test can tell by reference which sky is showing.
    /// </summary>
    private static readonly Material AirSky = new(Shaders.SKY) { Name = "air" };
    private static readonly Material WaterSky = new(Shaders.SKY) { Name = "water" };

    private static EnvironmentVisualConfig Config() => new(
        new EnvironmentVisualSettings(AirSky, true, Color.Hex("#E2AAA6"), 0.0002f),
        new EnvironmentVisualSettings(WaterSky, true, Color.Hex("#055E78"), 0.003f));

    private static (World world, EnvironmentController controller) Scene()
    {
        var world = new World();
        var controller = new EnvironmentController();
        // The config is set before the controller joins the world, so it is there when the first
        // frame needs it.
        UnitsWorld.Set(controller, "_config", Config());
        world.CreateNode("Look").Add(controller);
        return (world, controller);
    }

    [Fact]
    public void The_first_frame_shows_the_air_look_and_each_request_switches_every_value()
    {
        var (world, controller) = Scene();
        var look = RenderSettings.Of(world);
        // Turned off first, so that finding it on afterwards proves the controller set it.
        look.FogEnabled = false;
        world.RunFrame(1f / 60);
        Assert.Equal((AirSky, true, Color.Hex("#E2AAA6"), 0.0002f), (look.Skybox, look.FogEnabled, look.FogColor,
            look.FogDensity));
        controller.UpdateEnvironment(Environment.Water);
        Assert.Equal((WaterSky, Color.Hex("#055E78"), 0.003f), (look.Skybox, look.FogColor, look.FogDensity));
        // Asking again for the look already shown must leave it in place.
        controller.UpdateEnvironment(Environment.Water);
        Assert.Same(WaterSky, look.Skybox);
        controller.UpdateEnvironment(Environment.Air);
        Assert.Same(AirSky, look.Skybox);
    }

    [Fact]
    public void A_second_controller_destroys_its_own_node_and_requests_go_to_the_first()
    {
        var (world, first) = Scene();
        var second = new EnvironmentController();
        UnitsWorld.Set(second, "_config", Config());
        var node = world.CreateNode("Another");
        node.Add(second);
        // The duplicate removes its whole node within this frame, and Instance keeps pointing at
        // the earlier controller.
        world.RunFrame(1f / 60);
        Assert.False(node.IsAlive());
        Assert.Same(first, EnvironmentController.Instance);
    }
}
