/*
 * Checks the path from YAML content to a flying plane's input. A config asset and a controller
 * template are written to a folder, loaded into the world and instantiated, and the copy is then
 * connected to the player's plane with Init. A key press posted to the world must come out as a
 * pitch value in the loaded config.
 */
using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Game.Flight;

public sealed class InputBindingContentTests
{
    private const string CONTROLLER = """
        components:
          PlayerController:
            config: player-manual-control-config
          InputActions:
            actions:
              - name: Stick
                kind: Stick
                call: OnRollPitchInput
                invertY: true
                riseTime: 0
                up: [W, Up]
                down: [S, Down]
                left: [A, Left]
                right: [D, Right]
              - {name: Fire, kind: Button, call: OnFireCannon, keys: [F]}
        """;

    [Fact]
    public void Keys_bound_in_content_reach_the_controller_of_each_copy()
    {
        using var folder = new ContentFolder(
            ("assets/player-manual-control-config.yaml", "type: PlayerManualControlConfig"),
            ("templates/controller.yaml", CONTROLLER));
        var w = new FlightWorld();
        var content = ContentLoader.Load(w.World, folder.Root, [typeof(PlayerController).Assembly],
            new ContentResources());
        Assert.Empty(content.Faults);
        // The copied controller writes to this loaded asset and not to w.Control, so the result
        // has to be read here.
        var config = content.GetAsset<PlayerManualControlConfig>("player-manual-control-config");
        var plane = w.AddPlayer(new Vector3(0, 300, 0));
        var controller = content.GetTemplate<PlayerController>("controller").Instantiate(w.World, Vector3.Zero,
            Quaternion.Identity);
        controller.Init(plane);
        w.Begin();
        w.World.Input.Post(InputEvent.Down(Key.Up));
        w.Step(2);
        // Up gives the nose-up sign, and a rise time of zero lets it reach the full -1 at once.
        Assert.Equal(-1, config.SteeringInput.X);
        Assert.Equal(2, controller.Node.Get<InputActions>()!.Actions.Count);
    }
}
