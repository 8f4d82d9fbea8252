/*
 * Draws a mission's layout over the scene: spawn areas, the orb field, the gate, the start
 * positions and the borders. Register gives the GizmoRegistry one rule per component type and one
 * rule for the scene, and the registry's Build then calls them for every gizmo list it makes. The
 * rules keep no state between calls. They read the game components' fields through Fields.Read by
 * name, so a field renamed there must be renamed in the strings here too.
 */
namespace Aerolance.Editor.View;

/// <summary>A mission's gizmos: pickup discs, the orb field, the gate, where the planes start, the borders.</summary>
public static class MatchGizmos
{
    /// <summary>
    /// These names become the gizmos' kinds, and ViewPanel writes the kind as the label of a titled
    /// gizmo, so their wording is what the user reads.
    /// </summary>
    public const string SPAWN_DISC = "spawn disc";
    public const string ORB_FIELD = "orb field";
    public const string GATE = "gate";
    public const string GATE_APPEARS = "gate appears";
    public const string PLAYER_START = "player start";
    public const string ENEMY_START = "enemy start";
    public const string HEIGHT_BAND = "height band";
    public const string HORIZONTAL_LIMIT = "horizontal limit";

    private const float MARKER = 80;
    /// <summary>
    /// Sixteen uprights stand 22.5 degrees apart around the outer limit.
    /// </summary>
    private const int BORDER_UPRIGHTS = 16;

    public static void Register(GizmoRegistry registry)
    {
        registry.Add<Spawner>(DrawSpawner);
        registry.Add<CollectableSpawner>(DrawOrbField);
        registry.Add<Gate>(DrawGate);
        registry.Add<MissionManager>(DrawStarts);
        // The borders belong to the mission and not to one component, so they go in as a scene
        // rule, which runs once per Build after all component rules.
        registry.AddScene(DrawBorders);
    }

    private static void DrawSpawner(Spawner spawner, GizmoList list)
    {
        // A spawner without settings gets no disc, as its centre and radii come from them.
        var settings = Fields.Read<SpawnerSettings>(spawner, "_settings");
        if (settings is null) return;
        var node = spawner.Node;
        // The disc lies in the spawner's own space, level with it.
        var disc = Gizmo.Disc(SPAWN_DISC, node.TransformPoint(settings.SpawnCenter), settings.HorizontalSpawnRadius,
            settings.VerticalSpawnRadius, GizmoColors.Spawner, node, node.DrawnRotation);
        list.Add(disc with { Titled = true });
    }

    private static void DrawOrbField(CollectableSpawner spawner, GizmoList list)
    {
        // Shown while selected: a red box of the collider's size at the spawner's own position.
        var node = spawner.Node;
        if (!list.IsSelected(node)) return;
        var box = Fields.Read<BoxCollider>(spawner, "_collider");
        if (box is null) return;
        list.Add(Gizmo.WireBox(ORB_FIELD, node.DrawnPosition, box.Size * node.LossyScale, node.DrawnRotation,
            GizmoColors.Red, node));
    }

    private static void DrawGate(Gate gate, GizmoList list)
    {
        // Either field may be null: without content the gate's own node gives the pose, and
        // without a box collider a cube of 100 units centred on that node stands in.
        var content = Fields.Read<Node>(gate, "_gateContent");
        var trigger = Fields.Read<Collider>(gate, "_collider");
        var body = content ?? gate.Node;
        // Hidden between its visits the gate has no scale; its frame is drawn at full size.
        var size = trigger is BoxCollider box ? box.Size : new Vector3(100);
        // The collider's centre is turned with the body but not scaled, for a hidden gate's scale
        // would pull it onto the node. With a quarter turn about y, a centre of (0, 0, 10) lands
        // at (10, 0, 0) from the body.
        var centre = trigger is BoxCollider b ? Vector3.Transform(b.Center, body.DrawnRotation) + body.DrawnPosition
            : body.DrawnPosition;
        list.Add(Gizmo.WireBox(GATE, centre, size, body.DrawnRotation, GizmoColors.Gate, gate.Node));
        // The position is asked of the running match, so the marker is left out while there is
        // none alive.
        if (MatchController.Instance is { } match && match.IsAlive())
            list.Add(Gizmo.Marker(GATE_APPEARS, match.GetMidPosition(), MARKER, GizmoColors.Gate, gate.Node));
    }

    private static void DrawStarts(MissionManager manager, GizmoList list)
    {
        var player = Fields.Read<Vector3>(manager, "PLAYER_START_POSITION");
        list.Add(Gizmo.Marker(PLAYER_START, player, MARKER, GizmoColors.PlayerStart, manager.Node));
        var x = Fields.Read<float>(manager, "ENEMY_X_RANGE");
        var yMin = Fields.Read<float>(manager, "ENEMY_Y_MIN");
        var yMax = Fields.Read<float>(manager, "ENEMY_Y_MAX");
        var z = Fields.Read<float>(manager, "ENEMY_Z_RANGE");
        var zOffset = Fields.Read<float>(manager, "ENEMY_Z_OFFSET");
        // The x and z ranges reach both ways from the middle, hence the doubling, while the
        // heights are a lowest and a highest value. Heights of 100 and 300 give a box centred at
        // 200 and 200 tall.
        var enemies = Gizmo.WireBox(ENEMY_START, new Vector3(0, (yMin + yMax) / 2, zOffset),
            new Vector3(2 * x, yMax - yMin, 2 * z), Quaternion.Identity, GizmoColors.EnemyStart, manager.Node);
        list.Add(enemies with { Titled = true });
    }

    /// <summary>The mission's limits: rings at the lowest and highest heights, joined at the outer limit.</summary>
    private static void DrawBorders(World world, GizmoList list)
    {
        if (FindMatchConfig(world) is not { } config) return;
        // X holds the lowest height and Y the highest; both are world heights, and the rings are
        // centred on the world's origin.
        var band = config.MinMaxVerticalBorderLimit;
        var reach = config.MaxHorizontalBorderLimit;
        list.Add(Gizmo.Disc(HEIGHT_BAND, new Vector3(0, band.X, 0), reach, 0, GizmoColors.HeightBand));
        list.Add(Gizmo.Disc(HEIGHT_BAND, new Vector3(0, band.Y, 0), reach, 0, GizmoColors.HeightBand));
        list.Add(Gizmo.Disc(HORIZONTAL_LIMIT, Vector3.Zero, reach, 0, GizmoColors.HorizontalLimit));
        for (var i = 0; i < BORDER_UPRIGHTS; i++)
        {
            // Spreads the uprights evenly over a full turn: number 4 of 16 is at a quarter turn,
            // so it stands at x = 0 and z = reach.
            var a = i * MathF.Tau / BORDER_UPRIGHTS;
            var (x, z) = (MathF.Cos(a) * reach, MathF.Sin(a) * reach);
            list.Add(Gizmo.Line(HORIZONTAL_LIMIT, new Vector3(x, band.X, z), new Vector3(x, band.Y, z),
                GizmoColors.HorizontalLimit));
        }
    }

    /// <summary>The running mission's settings, else those a plane's border checker was given.</summary>
    public static MatchConfig? FindMatchConfig(World world)
    {
        // Managers are asked first, and one without settings is passed over instead of ending the
        // search. Only when none has any do the border checkers get their turn.
        foreach (var manager in world.FindAll<MissionManager>())
            if (Fields.Read<MatchConfig>(manager, "_config") is { } config) return config;
        foreach (var checker in world.FindAll<VerticalBorderChecker>())
            if (Fields.Read<MatchConfig>(checker, "_matchConfig") is { } config) return config;
        return null;
    }
}
