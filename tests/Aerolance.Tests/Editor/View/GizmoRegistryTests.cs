/*
 * Checks which gizmos the default registry builds for a world, and with what shape, place, size
 * and colour. Each test but the last makes a GizmoScene, calls Build with the world and the
 * selected node, or null for no selection, and picks gizmos from the result by kind. Expected
 * values come from GizmoScene's constants or from numbers in its scene text, so the two classes
 * change together.
 */
using Aerolance.Editor.View;

namespace Aerolance.Tests.Editor.View;

public class GizmoRegistryTests
{
    private static readonly Color TRANSLUCENT_RED = new(1, 0, 0, 0.5f);
    private static readonly Color RED = new(1, 0, 0, 1);

    [Fact]
    public void Every_component_kind_with_a_rule_yields_a_gizmo_of_its_node_in_the_scene()
    {
        using var scene = new GizmoScene();
        var registry = ViewGizmos.CreateDefault();
        foreach (var kind in registry.Kinds)
        {
            // First throws when no component of the kind exists, so a rule for a new kind of
            // component also needs a carrier in GizmoScene.
            var carrier = scene.World.FindAll<Component>().First(c => kind.IsInstanceOfType(c)).Node;
            // The carrier is passed as the selected node because some kinds draw only while
            // selected.
            var gizmos = registry.Build(scene.World, carrier);
            Assert.True(gizmos.Items.Any(g => g.Owner == carrier), $"{kind.Name} drew nothing.");
        }
    }

    [Fact]
    public void A_turret_always_shows_its_detection_sphere_filled_in_translucent_red()
    {
        using var scene = new GizmoScene();
        // Nothing is selected here, which is what shows that the sphere doesn't depend on
        // selection.
        var gizmo = Assert.Single(ViewGizmos.CreateDefault().Build(scene.World, null).OfKind(UnitGizmos.DETECTION));
        Assert.Equal((GizmoShape.FilledSphere, GizmoScene.TURRET_AT, GizmoScene.DETECTION, TRANSLUCENT_RED),
            (gizmo.Shape, gizmo.Center, gizmo.Radius, gizmo.Color));
    }

    [Theory]
    [InlineData("Shell", UnitGizmos.DAMAGE_SPHERE)]
    [InlineData("Shell", UnitGizmos.LOOK_AHEAD)]
    [InlineData("OrbField", MatchGizmos.ORB_FIELD)]
    [InlineData("Pilot", UnitGizmos.STEERING_POINT)]
    [InlineData("Splash", LookGizmos.SPLASH_TRIGGER)]
    public void Some_gizmos_show_only_while_their_node_is_selected(string node, string kind)
    {
        using var scene = new GizmoScene();
        // The steering gizmo needs a target position, which the scene's pilot isn't given, so it
        // is set before the first Build.
        if (kind == UnitGizmos.STEERING_POINT) SetSteering(scene);
        var registry = ViewGizmos.CreateDefault();
        // The empty result comes first, with the same scene and registry, so that selection is the
        // only difference between the two calls.
        Assert.Empty(registry.Build(scene.World, null).OfKind(kind));
        Assert.NotEmpty(registry.Build(scene.World, scene.Named(node)).OfKind(kind));
    }

    private static void SetSteering(GizmoScene scene)
    {
        var pilot = scene.Named("Pilot").Get<AIController>()!;
        // The target is a private field reached by name through reflection. Renaming it still
        // compiles, but GetField then returns null and the test throws.
        typeof(AIController).GetField("_currentTargetPosition", System.Reflection.BindingFlags.NonPublic |
            System.Reflection.BindingFlags.Instance)!.SetValue(pilot, new Vector3(10, 20, 30));
    }

    [Fact]
    public void A_selected_shell_shows_its_damage_sphere_in_red_and_its_look_ahead_of_five_steps()
    {
        using var scene = new GizmoScene();
        var gizmos = ViewGizmos.CreateDefault().Build(scene.World, scene.Shell);
        var sphere = Assert.Single(gizmos.OfKind(UnitGizmos.DAMAGE_SPHERE));
        Assert.Equal((GizmoShape.WireSphere, scene.Shell.Position, GizmoScene.SHELL_RADIUS, RED),
            (sphere.Shape, sphere.Center, sphere.Radius, sphere.Color));
        // For a line, Size holds the far end in world space, not a length.
        var ray = Assert.Single(gizmos.OfKind(UnitGizmos.LOOK_AHEAD));
        // 800 a second for five steps of 0.02 s, along the velocity.
        Assert.Equal(scene.Shell.Position + new Vector3(0, 0, 80), ray.Size);
    }

    [Fact]
    public void The_selected_orb_field_is_a_red_box_of_its_colliders_size_at_its_own_position()
    {
        using var scene = new GizmoScene();
        var field = scene.Named("OrbField");
        // The box is centred on the node itself, although its collider is offset by 200 in y. The
        // collider's own gizmo does follow that offset.
        var box = Assert.Single(ViewGizmos.CreateDefault().Build(scene.World, field).OfKind(MatchGizmos.ORB_FIELD));
        Assert.Equal((GizmoShape.WireBox, GizmoScene.FIELD_AT, GizmoScene.FIELD_SIZE, RED),
            (box.Shape, box.Center, box.Size, box.Color));
    }

    [Fact]
    public void A_selected_splash_trigger_is_a_solid_red_cube_of_its_box_at_its_position()
    {
        using var scene = new GizmoScene();
        var splash = scene.Named("Splash");
        var gizmos = ViewGizmos.CreateDefault().Build(scene.World, splash);
        var cube = Assert.Single(gizmos.OfKind(LookGizmos.SPLASH_TRIGGER));
        // The collider's size of 500 by 40 by 500 is multiplied by the node's scale of 2, 1, 2.
        Assert.Equal((GizmoShape.FilledBox, new Vector3(0, -20, 0), new Vector3(1000, 40, 1000), RED),
            (cube.Shape, cube.Center, cube.Size, cube.Color));
    }

    [Fact]
    public void Colliders_are_wire_shapes_in_their_layers_colour_where_their_centre_lies()
    {
        using var scene = new GizmoScene();
        var gizmos = ViewGizmos.CreateDefault().Build(scene.World, null);
        var turrets = scene.World.Layers["Turrets"];
        // Several nodes carry sphere colliders, so the owner picks the turret's.
        var sphere = gizmos.OfKind(ColliderGizmos.SPHERE).Single(g => g.Owner == scene.Named("Turret"));
        Assert.Equal((GizmoShape.WireSphere, 45f, GizmoColors.OfLayer(turrets)),
            (sphere.Shape, sphere.Radius, sphere.Color));
        var field = gizmos.OfKind(ColliderGizmos.BOX).Single(g => g.Owner == scene.Named("OrbField"));
        // The node stands at y 100 and its collider's centre is 200 above it, so the gizmo lies at
        // y 300.
        Assert.Equal(GizmoScene.FIELD_AT + new Vector3(0, 200, 0), field.Center);
        Assert.Equal(GizmoScene.FIELD_SIZE, field.Size);
        // Without this, one colour shared by all layers would satisfy the colour check above.
        Assert.NotEqual(GizmoColors.OfLayer(0), GizmoColors.OfLayer(turrets));
    }

    [Fact]
    public void The_spawner_disc_lies_around_its_centre_in_the_spawners_own_space()
    {
        using var scene = new GizmoScene();
        var disc = Assert.Single(ViewGizmos.CreateDefault().Build(scene.World, null).OfKind(MatchGizmos.SPAWN_DISC));
        // The spawn centre is an offset from the spawner: (-500, 0, 500) plus (0, 300, 100) is
        // (-500, 300, 600).
        Assert.Equal((GizmoShape.Disc, GizmoScene.SPAWNER_AT + GizmoScene.SPAWN_CENTER),
            (disc.Shape, disc.Center));
        // A disc's Size holds its radius in x and z and its half height in y, not full extents.
        Assert.Equal(
            new Vector3(GizmoScene.SPAWN_RADIUS, GizmoScene.SPAWN_HALF_HEIGHT, GizmoScene.SPAWN_RADIUS), disc.Size);
    }

    [Fact]
    public void The_mission_shows_where_the_planes_start_the_retreat_point_and_the_gate()
    {
        using var scene = new GizmoScene();
        var gizmos = ViewGizmos.CreateDefault().Build(scene.World, null);
        // GizmoScene adds its MissionManager without any settings, so the start positions expected
        // here aren't found among its constants.
        Assert.Equal(new Vector3(0, 200, -1500), Assert.Single(gizmos.OfKind(MatchGizmos.PLAYER_START)).Center);
        var enemies = Assert.Single(gizmos.OfKind(MatchGizmos.ENEMY_START));
        // x from -1500 to 1500, height 25 to 150, z from 3000 to 4000.
        Assert.Equal((new Vector3(0, 87.5f, 3500), new Vector3(3000, 125, 1000)), (enemies.Center, enemies.Size));
        Assert.Equal(new Vector3(0, -1000, 0), Assert.Single(gizmos.OfKind(UnitGizmos.WATER_RETREAT)).Center);
        var gate = Assert.Single(gizmos.OfKind(MatchGizmos.GATE));
        Assert.Equal((new Vector3(0, 300, 900), new Vector3(300, 300, 40)), (gate.Center, gate.Size));
        var circle = Assert.Single(gizmos.OfKind(UnitGizmos.RETREAT_CIRCLE));
        // Circler stands at the origin, so the circle's height is just the elevationOffset of 60.
        Assert.Equal((new Vector3(0, 60, 0), 250f), (circle.Center, circle.Radius));
    }

    [Fact]
    public void The_borders_are_rings_at_the_lowest_and_highest_height_joined_at_the_horizontal_limit()
    {
        using var scene = new GizmoScene();
        var gizmos = ViewGizmos.CreateDefault().Build(scene.World, null);
        var band = gizmos.OfKind(MatchGizmos.HEIGHT_BAND).ToList();
        // The order matters: the ring at the lowest height, -900, comes before the one at 1100.
        Assert.Equal([GizmoScene.BAND.X, GizmoScene.BAND.Y], band.Select(g => g.Center.Y));
        Assert.All(band, g => Assert.Equal(GizmoScene.REACH, g.Radius));
        var limit = gizmos.OfKind(MatchGizmos.HORIZONTAL_LIMIT).ToList();
        Assert.Contains(limit, g => g.Shape == GizmoShape.Disc && g.Radius == GizmoScene.REACH);
        Assert.All(limit.Where(g => g.Shape == GizmoShape.Line), g =>
        {
            // Each line must stand on the circle of radius REACH, and its two ends, Center and
            // Size, must span the whole height band.
            Assert.Equal(GizmoScene.REACH, new Vector2(g.Center.X, g.Center.Z).Length(), 0.5f);
            Assert.Equal((GizmoScene.BAND.X, GizmoScene.BAND.Y), (g.Center.Y, g.Size.Y));
        });
    }

    [Fact]
    public void A_scene_without_a_mission_has_no_borders_or_starts()
    {
        var world = new World();
        world.CreateNode("Box").Add<BoxCollider>();
        var gizmos = ViewGizmos.CreateDefault().Build(world, null);
        // Comparing the complete list of kinds proves that the lone collider yields one gizmo and
        // nothing else is drawn.
        Assert.Equal([ColliderGizmos.BOX], gizmos.Items.Select(g => g.Kind));
    }
}
