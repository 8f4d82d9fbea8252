/*
 * Checks that the physics presets reach the plane's body: the manual one once the match runs, the
 * pilot's when ChangeToAI is called.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Flight;

public sealed class PlayerPlanePhysicsControllerTests
{
    [Fact]
    public void The_presets_go_onto_the_body_and_the_plane_takes_the_manual_one_when_it_starts()
    {
        // The two presets differ in each value, so one left over from the other would show.
        var config = new PlayerPlanePhysicsConfig
        {
            ManualPlanePhysicsProperties = new PlanePhysicsProperties { Mass = 1000, Drag = 0.1f, AngularDrag = 0.2f },
            AIPlanePhysicsProperties = new PlanePhysicsProperties { Mass = 500, Drag = 1, AngularDrag = 2 },
        };
        var w = new FlightWorld();
        // The component is already on the plane; the callback only fills its fields, before the
        // match begins.
        var plane = w.AddPlayer(new Vector3(0, 300, 0), (proto, _) =>
        {
            var presets = proto.Get<PlayerPlanePhysicsController>()!;
            UnitsWorld.Set(presets, "_config", config);
            UnitsWorld.Set(presets, "_rigidbody", proto.Get<Body>());
        });
        w.Begin();
        w.Step();
        var body = plane.Body;
        Assert.Equal((1000f, 0.1f, 0.2f), (body.Mass, body.Drag, body.AngularDrag));
        // Takes effect at once; no step is run before the body is read again.
        plane.Get<PlayerPlanePhysicsController>()!.ChangeToAI();
        Assert.Equal((500f, 1f, 2f), (body.Mass, body.Drag, body.AngularDrag));
    }
}
