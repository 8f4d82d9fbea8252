/*
 * Assembles the whole demo scene in code. Register ties Build to the scene name, and loading that
 * scene runs it: environment and sea first, then ground, props, effect templates, the two jets and
 * the camera. Once built, the scene drives itself: LookDemoFlight moves the jets and reports their
 * crossings, LookDemoTarget runs the enemy's damage, and LookDemoCamera follows the player and
 * switches the medium. Private fields of the game's own components are filled by name through
 * SetField.
 */
namespace Aerolance.Desktop;

/// <summary>
/// A scene to judge the look by: the player's jet and an enemy flying over islands and the sea, diving under and
/// back, with hits, smoke, explosions, splashes, trails and the underwater decor.
/// </summary>
public static class LookDemoScene
{
    public const string SCENE = "LookDemo";

    public static void Register(World world, string content) => world.Scenes.Register(SCENE, w => Build(w, content));

    private static Material Sky(string zenith, string horizon, string sunward, string ground)
    {
        var m = new Material(Shaders.SKY) { Name = "Sky" };
        m.SetColor("_ZenithColor", Color.Hex(zenith));
        m.SetColor("_HorizonColor", Color.Hex(horizon));
        m.SetColor("_SunwardColor", Color.Hex(sunward));
        m.SetColor("_GroundColor", Color.Hex(ground));
        return m;
    }

    private static void Build(World world, string content)
    {
        // LookDemoProgram overrides this after loading when it takes shots.
        world.Clock.TargetFrameRate = 60;
        var models = Path.Combine(content, "models");
        Model Load(string name) => Model.Load(Path.Combine(models, name + ".glb"));

        var look = RenderSettings.Of(world);
        look.FogMode = FogMode.ExponentialSquared;
        var scene = world.CreateNode("Scene");
        var environment = new EnvironmentController();
        // The config is set before the component joins the scene. In both settings the colour
        // after the sky repeats that sky's horizon colour, so change the two together or the
        // distance will no longer match the sky behind it.
        SetField(environment, "_config", new EnvironmentVisualConfig(
            new EnvironmentVisualSettings(Sky("#244C90", "#E2AAA6", "#FFD28E", "#06406B"), true,
                Color.Hex("#E2AAA6"), 0.00011f),
            new EnvironmentVisualSettings(Sky("#149EA8", "#055E78", "#055E78", "#02213D"), true,
                Color.Hex("#055E78"), 0.0021f)));
        scene.Add(environment);

        var sea = scene.Add(new SeaSurface { MapSize = DemoIslands.SIZE });
        // Uses the same height function as the ground mesh, so the baked shore follows the
        // islands.
        sea.BakeShore(DemoIslands.Height, 256, 140);
        var ground = world.CreateNode("Ground", scene).Add<MeshRenderer>();
        ground.Mesh = DemoIslands.Build();
        ground.SharedMaterial = new Material { Name = "Ground" };

        var decor = world.CreateNode("Water Decor", scene);
        Props(world, decor, Load, ["kelp", "coral-branch", "coral-fan", "coral-brain", "sea-rock", "starfish",
            "shell"], 420, under: true);
        Props(world, scene, Load, ["palm", "pine", "bush", "rock-1", "rock-2", "hut"], 260, under: false);
        // Hidden at first, since the flight starts 70 above the water. The node is handed to the
        // particle controller below, which LookDemoCamera tells about each change of medium.
        decor.SetActive(false);

        var particles = new SceneParticleController();
        // These are templates, not live nodes, so nothing plays in the scene until the controller
        // uses one.
        SetField(particles, "_planeParticlePrefab", Prefab(world, "Plane Splash", n => LookEffects.Splash(world,
            "Spray", n, drops: true)));
        SetField(particles, "_bulletOnWaterParticlePrefab", Prefab(world, "Water Impact", n
            => LookEffects.Splash(world, "Spray", n, drops: true)));
        SetField(particles, "_bulletOnTerrainParticlePrefab", Prefab(world, "Terrain Impact", n
            => LookEffects.Smoke(world, "Dust", n)));
        SetField(particles, "_sceneWaterDecor", decor);
        world.CreateNode("Effects", scene).Add(particles);

        var player = Jet(world, Load("player-jet"), Color.Hex("#FF6A1E"), "Player", 0, 0);
        // The offset puts the enemy 1.6 s ahead on the same timetable, or 0.16 radians, about 430
        // units along its circle. The lane widens that circle by 90, so the jets do not share a
        // path.
        var enemy = Jet(world, Load("enemy-jet"), Color.Hex("#C8323C"), "Enemy", 1.6f, 90);
        var target = enemy.Add(new LookDemoTarget());
        // Only the model is hidden when the enemy blows up. The jet's own node stays active, so
        // its flight and timetable keep running.
        target.Model = enemy.Find("enemy-jet");
        target.Hit = LookEffects.Hit(world, "Hit", enemy);
        target.Smoke = LookEffects.Smoke(world, "Smoke", enemy);
        target.Smoke.Node.SetActive(false);
        // Parented to the scene and not to the enemy, so a blast stays where it was placed while
        // the jet flies on.
        target.Explosion = LookEffects.Explosion(world, "Explosion", scene);
        target.UnderwaterExplosion = LookEffects.UnderwaterExplosion(world, "Explosion Underwater", scene);
        // Both blasts stay off until LookDemoTarget moves one to the enemy and activates it.
        target.Explosion.SetActive(false);
        target.UnderwaterExplosion.SetActive(false);

        var camera = world.CreateNode("Main Camera");
        camera.Tag = Camera.MAIN_TAG;
        camera.Add<Camera>().FieldOfView = 60;
        camera.Add(new LookDemoCamera { Target = player });
    }

    /// <summary>
    /// Builds one jet: flight, tinted model, wing animation, exhaust, trails, spray and bubbles.
    /// The flight component is added first, and its animation and bubbles are filled in once they
    /// exist.
    /// </summary>
    private static Node Jet(World world, Model model, Color tint, string name, float offset, float lane)
    {
        var jet = world.CreateNode(name);
        var flight = jet.Add(new LookDemoFlight { Offset = offset, Lane = lane });
        var root = model.Build(world, jet, ModelSurfaces.Tinted(tint));
        // The wings turn 35 degrees in opposite directions for water and return to rest for air.
        // Each transition's To must match a state's Name, and the pose node names must match nodes
        // in the model.
        var animator = root.Add(new Animator
        {
            States =
            {
                new AnimatorState
                {
                    Name = "Air",
                    Poses = { new AnimatorPose { Node = "WingLeft" }, new AnimatorPose { Node = "WingRight" } },
                },
                new AnimatorState
                {
                    Name = "Water",
                    Poses =
                    {
                        new AnimatorPose { Node = "WingLeft", Rotation = new Vector3(0, -35, 0) },
                        new AnimatorPose { Node = "WingRight", Rotation = new Vector3(0, 35, 0) },
                    },
                },
            },
            Transitions =
            {
                new AnimatorTransition { To = "Water", Trigger = "ToWater", Duration = 0.35f },
                new AnimatorTransition { To = "Air", Trigger = "ToAir", Duration = 0.35f },
            },
        });
        var animation = jet.Add(new PlaneAnimation());
        SetField(animation, "_animator", animator);
        flight.Animation = animation;
        // A model without one of these nozzles simply gets no exhaust or vapour there.
        foreach (var nozzle in new[] { "NozzleLeft", "NozzleRight" })
            if (root.Find(nozzle) is { } n)
            {
                LookEffects.Exhaust(world, "Exhaust", n);
                var vapour = world.CreateNode("Vapour", n).Add(new TrailRenderer
                {
                    Color = new Color(0.8f, 0.92f, 1, 0.3f),
                    Time = 0.16f,
                    StartWidth = 3.5f,
                    EndWidth = 7,
                    MinVertexDistance = 6,
                });
                vapour.Node.LocalPosition = new Vector3(0, 0, -3);
            }
        foreach (var (side, x) in new[] { ("TipLeft", -13.5f), ("TipRight", 13.5f) })
        {
            var tip = world.CreateNode(side, jet);
            tip.LocalPosition = new Vector3(x, 0.5f, -6);
            tip.Add(new TrailRenderer
            {
                Color = new Color(1, 1, 1, 0.4f),
                Time = 0.12f,
                StartWidth = 0.9f,
                EndWidth = 0.1f,
                MinVertexDistance = 8,
            });
        }
        // Has no parent because LookDemoWaterSpray places it on the water itself; as a child of
        // the jet it would also climb and bank with it.
        var spray = LookEffects.WaterTrail(world, "Water Spray", null);
        spray.Node.Add(new LookDemoWaterSpray { Jet = jet });
        var bubbles = LookEffects.Bubbles(world, "Idle Bubbles", jet, rate: 30);
        bubbles.Node.LocalPosition = new Vector3(0, 0, -20);
        // Starts off to match the flight's initial state, above water. LookDemoFlight toggles it
        // only when the jet crosses the surface.
        bubbles.Node.SetActive(false);
        flight.IdleBubbles = bubbles;
        return jet;
    }

    private static Template<Node> Prefab(World world, string name, Action<Node> fill)
    {
        // Made with the constructor and not world.CreateNode, so the prototype is not among the
        // world's roots. LookEffects checks for that and builds the children as part of the
        // prototype instead of as live nodes.
        var proto = new Node(name, world);
        fill(proto);
        return new Template<Node>(name, proto);
    }

    /// <summary>
    /// Scatters up to count props by drawing random spots and rejecting unsuitable ones.
    /// </summary>
    private static void Props(World world, Node parent, Func<string, Model> load, string[] names, int count, bool under)
    {
        // Fixed seeds give the same layout on each run, and separate ones keep reef and land
        // independent.
        var random = new GameRandom(under ? 31 : 37);
        // Each model is loaded and merged once, then its mesh and one material are shared by the
        // copies, which instancing relies on.
        var meshes = names.Select(n => (Name: n, Mesh: load(n).Merged())).ToArray();
        var material = new Material { Name = under ? "Reef" : "Props", EnableInstancing = true };
        var placed = 0;
        // The cap on tries ends the loop when suitable ground is scarce: 420 props allow 16,800
        // tries, and fewer may be placed.
        for (var tries = 0; tries < count * 40 && placed < count; tries++)
        {
            // Keeps props within about 5,833 of the centre, short of the ground's edge at 7,000.
            var x = random.Range(-DemoIslands.SIZE / 2.4f, DemoIslands.SIZE / 2.4f);
            var z = random.Range(-DemoIslands.SIZE / 2.4f, DemoIslands.SIZE / 2.4f);
            var h = DemoIslands.Height(x, z);
            // Reef props need ground at -30 or lower; land props need 16 to 240, which keeps them
            // off the beach and the highest rock.
            if (under ? h > -30 : h < 16 || h > 240) continue;
            // Keep the reef near the flight path, where the camera sees it.
            if (under && MathF.Abs(MathF.Sqrt(x * x + z * z) - LookDemoFlight.RADIUS) > 500) continue;
            var (name, mesh) = meshes[random.Range(0, meshes.Length)];
            var node = world.CreateNode(name, parent);
            // Sunk by one unit so the base does not hover where the ground slopes.
            node.Position = new Vector3(x, h - 1, z);
            node.Rotation = Rotations.FromEuler(0, random.Range(0f, 360f), 0);
            var scale = (under ? 2.2f : 1.6f) * random.Range(0.7f, 1.4f);
            node.LocalScale = new Vector3(scale);
            var r = node.Add<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = material;
            placed++;
        }
    }

    /// <summary>
    /// Sets a non-public instance field by name. The name is checked only at run time, so renaming
    /// such a field in a component still compiles but makes the scene fail to load.
    /// </summary>
    private static void SetField(object target, string field, object? value)
    {
        var type = target.GetType();
        // GetField does not return private fields declared in a base class, so each base type is
        // searched in turn.
        while (type is not null)
        {
            var f = type.GetField(field,
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
            if (f is not null)
            {
                f.SetValue(target, value);
                return;
            }
            type = type.BaseType;
        }
        throw new MissingFieldException(target.GetType().Name, field);
    }
}
