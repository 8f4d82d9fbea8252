/*
 * Sets up a match world on top of UnitsWorld for flight tests, holding the config objects that the
 * planes, the controller and the camera are wired to. AddPlayer and AddEnemy hand a dress callback
 * to Units.AddPlane, which adds components and fills their private fields by name. Control is
 * shared state: the player's manual control and the PlayerController get the same instance, so a
 * test can write a channel there and see the plane react. The usual order is AddPlayer, then
 * AddController, then Begin, then Step; AddController needs the player to exist because it passes
 * Units.Player to Init.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Flight;

/// <summary>A windowless match with a player's plane flown by its manual control, and pilots for enemies.</summary>
public sealed class FlightWorld
{
    public readonly UnitsWorld Units;
    public readonly PlayerManualControlConfig Control;
    public readonly MatchConfig Limits;
    /// <summary>
    /// Limits of a million units either way, so that an enemy placed anywhere a test needs stays
    /// far inside its band.
    /// </summary>
    public readonly MatchConfig EnemyBand;
    public readonly AIConfig Pilot;
    public readonly BulletConfig Shell = new() { Speed = 1600 };

    public FlightWorld(PlayerManualControlConfig? control = null, AIConfig? pilot = null, int seed = 1)
    {
        Units = new UnitsWorld(seed);
        Control = control ?? new PlayerManualControlConfig();
        // The checker and the manual control added by AddPlayer hold this same instance, so a test
        // can still change a limit through Limits after the plane is added.
        Limits = NewLimits(new Vector2(-1500, 1400), 10000);
        EnemyBand = NewLimits(new Vector2(-1e6f, 1e6f), 1e6f);
        Pilot = pilot ?? new AIConfig
        {
            SteeringSpeed = 1000,
            PitchUpThreshold = -180,
            YawFactor = 0.1f,
            CannonRange = 1000,
            CannonMaxFireAngle = 25,
            RocketRangeMin = 600,
            RocketRangeMax = 1600,
            ShieldHealthToStartRetreat = 20,
        };
    }

    public World World => Units.World;
    public UIMatchController Ui => Units.Ui;

    /// <summary>
    /// Builds a config by writing its private fields by name, so renaming one of those fields in
    /// MatchConfig means changing the string here too.
    /// </summary>
    public static MatchConfig NewLimits(Vector2 band, float horizontal, float angle = 70)
    {
        var limits = new MatchConfig();
        UnitsWorld.Set(limits, "_minMaxVerticalBorderLimit", band);
        UnitsWorld.Set(limits, "_maxHorizontalBorderLimit", horizontal);
        UnitsWorld.Set(limits, "_verticalAngleLimit", angle);
        return limits;
    }

    /// <summary>The player's plane with its manual control, border checker and a model to lean.</summary>
    public Plane AddPlayer(Vector3 position, Action<Node, Plane>? dress = null) =>
        Units.AddPlane("Player", position, player: true, dress: (proto, plane) =>
        {
            var model = new Node("Model", World);
            model.SetParent(proto);
            var checker = proto.Add(new VerticalBorderChecker());
            UnitsWorld.Set(checker, "_matchConfig", Limits);
            var manual = proto.Get<PlayerManualControl>()!;
            UnitsWorld.Set(manual, "_config", Control);
            UnitsWorld.Set(manual, "_matchConfig", Limits);
            UnitsWorld.Set(manual, "_verticalBorderChecker", checker);
            UnitsWorld.Set(manual, "_plane", plane);
            UnitsWorld.Set(manual, "_rigidbody", proto.Get<Body>());
            UnitsWorld.Set(manual, "_model", model);
            // Runs last, so a test's own callback finds the components wired and can replace what
            // was set above.
            dress?.Invoke(proto, plane);
        });

    /// <summary>An enemy flown by a pilot; its flight model has no thrust, so it stays where it is put.</summary>
    public Plane AddEnemy(string name, Vector3 position, Quaternion? rotation = null, PlaneConfig? config = null,
        float smoothing = 1000, Action<Node, Plane>? dress = null)
    {
        var plane = Units.AddPlane(name, position, config, dress: (proto, p) =>
        {
            var checker = proto.Add(new VerticalBorderChecker());
            UnitsWorld.Set(checker, "_matchConfig", EnemyBand);
            var pilot = proto.Add(new AIController());
            // The pilot and the plane need each other: the pilot gets the plane here, and the
            // plane gets the pilot in its own field below.
            UnitsWorld.Set(pilot, "_plane", p);
            UnitsWorld.Set(pilot, "_config", Pilot);
            UnitsWorld.Set(pilot, "_bulletConfig", Shell);
            UnitsWorld.Set(pilot, "_verticalBorderChecker", checker);
            UnitsWorld.Set(pilot, "_steeringSmoothCoefficient", smoothing);
            UnitsWorld.Set(p, "_aiController", pilot);
            dress?.Invoke(proto, p);
        });
        // Applied to the finished plane; with no rotation given it keeps the one AddPlane left it
        // with.
        if (rotation is { } r) plane.Rotation = r;
        return plane;
    }

    /// <summary>The scene's player controller for the player's plane, with its input actions.</summary>
    public PlayerController AddController(PlaneCamera? camera = null, params InputAction[] actions)
    {
        var node = World.CreateNode("Player Controller");
        // The node stays inactive while components are added and fields filled, so that whatever
        // runs on activation finds the config, the camera and the actions in place.
        node.SetActive(false);
        var controller = node.Add(new PlayerController());
        UnitsWorld.Set(controller, "_config", Control);
        UnitsWorld.Set(controller, "_planeCamera", camera);
        var inputs = node.Add(new InputActions());
        inputs.Actions.AddRange(actions);
        node.SetActive(true);
        controller.Init(Units.Player!);
        return controller;
    }

    public void Begin(UnitStats? stats = null) => Units.Begin(stats: stats);

    public void Step(int steps = 1) => Units.Step(steps);

    /// <summary>
    /// Reads a private field through reflection; T must match the field's type or the cast throws.
    /// </summary>
    public static T Get<T>(object target, string field) => (T)Foundation.Designer.Field(target, field).GetValue(target)!;

    /// <summary>
    /// Starts from the default stats, so a test names just the values it cares about.
    /// </summary>
    public static UnitStats Stats(Action<UnitStats> change)
    {
        var stats = UnitsWorld.DefaultStats();
        change(stats);
        return stats;
    }

    /// <summary>Heading and pitch of a rotation in degrees, pitch in −180 to 180.</summary>
    public static (float Heading, float Pitch) Angles(Quaternion rotation)
    {
        var e = Rotations.ToEuler(rotation);
        // Folds the upper half of the circle to negative values: 350 becomes -10, while 180 itself
        // stays 180. A negative pitch is nose up.
        return (e.Y, e.X > 180 ? e.X - 360 : e.X);
    }
}
