using System.Numerics;
using Aerolance.Desktop;
using Aerolance.UI;

namespace Aerolance.Playtest;

/// <summary>
/// Plays the real game in the real window and saves a picture of each of its sights. It drives the game through
/// the keys and clicks a player would use, and, where waiting would be slow or left to chance, through the number
/// keys of development or by moving the world itself: a plane under the sea, an enemy ahead, a rocket fired.
/// </summary>
public sealed partial class Tour
{
    public static readonly string[] PICTURES =
        ["menu", "start", "air", "water", "lock", "missile", "death", "gate", "boss", "pause", "win", "lose"];

    private const int SEED = 7;

    private readonly WindowGame _game;
    private readonly string _out;
    private readonly string? _crossing;
    private readonly string? _scenes;
    private readonly string _content;

    private Tour(WindowGame game, string folder, string? crossing, string? scenes, string content)
    {
        _content = content;
        _game = game;
        _out = folder;
        _crossing = crossing;
        _scenes = scenes;
    }

    /// <summary>Saves the twelve pictures into <paramref name="folder"/>; with <paramref name="crossing"/>, also
    /// consecutive frames of a climb out of the sea there; with <paramref name="scenes"/>, each campaign scene
    /// there as `scene-N-start` and `scene-N-turned`, a turret of each scene that has one as `turret-N` (and one
    /// across its aim as `turret-pitch`), each named effect as `effect-NAME` and the boss in its bubble as
    /// `boss-bubble`.</summary>
    public static void Run(string folder, int width, int height, string? crossing, string? content = null,
        string? scenes = null)
    {
        Directory.CreateDirectory(folder);
        if (crossing is not null) Directory.CreateDirectory(crossing);
        if (scenes is not null) Directory.CreateDirectory(scenes);
        using var game = new WindowGame(SEED, width, height, contentFolder: content);
        new Tour(game, folder, crossing, scenes, content ?? ContentFolder.Find()).Play();
    }

    private void Play()
    {
        var g = _game;
        Expect(g.Until(() => g.World.SceneName == g.Game.GameSettings.MainMenuSceneName && g.Shown("Play"), 5),
            $"the menu did not come up (scene {g.World.SceneName}, play shown {g.Shown("Play")})");
        g.Seconds(1);
        Shot("menu");

        g.Click("Play");
        Expect(g.Until(() => Context() is not null && g.Shown("StartWindow"), 10), "the first mission did not set up");
        g.Seconds(1);
        Shot("start");

        g.Keys.Tap(Key.Enter);
        Expect(g.Until(() => g.World.Clock.TimeScale > 0, 3), "Enter did not start the match");
        var context = Context()!;
        var player = context.Player;
        g.Keys.Hold(Key.Left, true);
        g.Seconds(1);
        g.Keys.Hold(Key.Left, false);
        g.Seconds(1.5f);
        Shot("air");

        Lock(context);
        Missile(context);
        Water(player);

        Place(player, new Vector3(player.Position.X, 320, player.Position.Z), 0);
        Ahead(context.Enemies[0], player, 300);
        g.Frames(2);
        player.ApplyDamage(1e6f, context.Enemies[0]);
        g.Seconds(0.4f);
        Shot("death");

        Expect(g.Until(() => !player.Dead, 10), "the player did not come back");
        g.Seconds(1);
        g.Keys.Tap(Key.Escape);
        Expect(g.Until(() => g.Shown("PauseWindow"), 2), "Esc did not pause");
        g.Seconds(0.8f);
        Shot("pause");
        g.Keys.Tap(Key.Escape);
        Expect(g.Until(() => g.World.Clock.TimeScale > 0, 2), "Esc did not resume");

        var boss = EnterBossMission();
        Gate(boss.MissionContext!.Player);
        Ahead(boss, boss.MissionContext!.Player, 260);
        g.Seconds(0.5f);
        Shot("boss");

        boss.ApplyDamage(1e7f, boss.MissionContext!.Player);
        Expect(g.Until(() => g.Shown("WinWindow"), 8), "killing the boss did not win");
        g.Seconds(1.5f);
        Shot("win");

        boss = EnterBossMission();
        var me = boss.MissionContext!.Player;
        me.ApplyDamage(1e7f, boss);
        Expect(g.Until(() => g.Shown("LooseWindow"), 8), "dying to the boss did not lose");
        g.Seconds(1.5f);
        Shot("lose");

        if (_scenes is not null)
        {
            Scenes(_scenes);
            InTheWay(_scenes);
            Effects(_scenes);
            BossBubble(_scenes);
            UnderwaterSmoke(_scenes);
            LevelUp(_scenes);
        }
    }

    // Each named effect played before the camera in the first mission, a picture of each a moment later.
    private void Effects(string folder)
    {
        var g = _game;
        var context = EnterMission(1);
        var player = context.Player;
        var enemy = context.Enemies[0];
        var effects = enemy.Node.GetRequired<PlaneParticleController>();
        var scene = SceneParticleController.Instance ?? throw new InvalidOperationException("No scene particles.");
        void Fly(float y) => Place(player, new Vector3(0, y, -1500), 0, 0);
        void Keep(float seconds)
        {
            for (var t = 0f; t < seconds; t += 1 / 60f)
            {
                // Beside the aim, or the player's cannon locks on and shoots it down.
                Ahead(enemy, player, 200);
                enemy.Position += Vector3.Transform(Vector3.UnitX, player.Rotation) * 110;
                g.Frame();
            }
        }
        void Picture(string name)
        {
            g.Host.RequestScreenshot(Path.Combine(folder, $"effect-{name}.png"));
            Keep(1 / 60f);
        }
        // Ahead of the camera, which sees what the picture shows whatever the plane's body says of its heading.
        var camera = Camera.MainOf(g.World) ?? throw new InvalidOperationException("No camera.");
        Vector3 Before(float distance, float y)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, camera.Node.Rotation) with { Y = 0 };
            var at = camera.Node.Position + Vector3.Normalize(forward) * distance;
            return at with { Y = y };
        }

        Fly(60);
        Keep(0.5f);
        effects.PlayHitParticle();
        Keep(0.08f);
        Picture("hit");
        effects.PlayDamageParticle(true);
        Keep(1.2f);
        Picture("smoke");
        effects.PlayDamageParticle(false);
        effects.PlayFalseTargetsParticle();
        Keep(0.3f);
        Picture("decoys");
        effects.PlayPowerUpParticle();
        Keep(0.2f);
        Picture("power-up");
        effects.PlayScoreUpParticle();
        Keep(0.2f);
        Picture("orb");
        // The water's and the ground's effects are small: each is seen from a camera set close by it.
        var chase = g.World.Find<PlaneCamera>() ?? throw new InvalidOperationException("No chase camera.");
        chase.Enabled = false;
        var sea = player.Position with { Y = 0 } + new Vector3(300, 0, 600);
        View(sea + new Vector3(-90, 28, -90), sea + new Vector3(0, 14, 0));
        scene.CreatePlaneParticle(sea);
        Keep(0.3f);
        Picture("splash");
        for (var i = 0; i < 6; i++) scene.CreateBulletOnWaterParticle(sea + new Vector3(i * 12 - 50, 0, 10 - i * 12));
        Keep(0.2f);
        Picture("impact-water");
        var land = Land(sea) ?? throw new InvalidOperationException("tour: no dry ground in the scene.");
        var toward = Vector3.Normalize((land - sea) with { Y = 0 });
        var across = new Vector3(toward.Z, 0, -toward.X);
        var eye = land - toward * 170;
        View(eye with { Y = MathF.Max(Ground(eye), land.Y) + 45 }, land + new Vector3(0, 10, 0));
        for (var i = 0; i < 6; i++)
        {
            var on = land + across * (i * 14 - 35) + toward * ((i % 3 - 1) * 20);
            scene.CreateBulletOnTerrainParticle(on with { Y = Ground(on) });
        }
        Keep(0.2f);
        Picture("impact-ground");
        chase.Enabled = true;
        enemy.ApplyDamage(1e7f, player);
        Keep(0.35f);
        Picture("explosion");
        Keep(0.8f);
        Picture("dead");

        // The enemies fight each other meanwhile; one shot down must be back before it can blow up.
        var diver = context.Enemies.LastOrDefault(e => !e.Dead && !ReferenceEquals(e, enemy)) ?? context.Enemies[^1];
        Expect(g.Until(() => !diver.Dead, 6), "the last enemy did not come back");
        Fly(-140);
        Place(diver, Before(220, -140) + Vector3.Transform(Vector3.UnitX, player.Rotation) * 110, 0, 0);
        diver.Body.Velocity = player.Body.Velocity;
        g.Seconds(0.6f);
        Place(diver, Before(220, -140) + Vector3.Transform(Vector3.UnitX, player.Rotation) * 110, 0, 0);
        diver.Body.Velocity = player.Body.Velocity;
        diver.ApplyDamage(1e7f, player);
        g.Seconds(0.35f);
        Picture("explosion-underwater");
        Console.Error.WriteLine("tour: effects");
    }

    // Each campaign scene through the development keys: the player flies level from its start, then turns.
    private void Scenes(string folder)
    {
        var g = _game;
        var pitched = false;
        for (var n = 1; n <= 6; n++)
        {
            var context = EnterMission(n);
            var player = context.Player;
            Place(player, new Vector3(0, 160, -1500), 0);
            g.Seconds(0.6f);
            g.Host.RequestScreenshot(Path.Combine(folder, $"scene-{n}-start.png"));
            g.Frame();
            g.Keys.Hold(Key.Left, true);
            g.Seconds(2.2f);
            g.Keys.Hold(Key.Left, false);
            g.Seconds(0.8f);
            g.Host.RequestScreenshot(Path.Combine(folder, $"scene-{n}-turned.png"));
            g.Frame();
            Jets(folder, n, context);
            if (g.World.FindAll<Turret>().FirstOrDefault(t => t.IsActiveAndEnabled) is { } turret)
            {
                Turret(turret, context, Path.Combine(folder, $"turret-{n}.png"),
                    pitched ? null : Path.Combine(folder, "turret-pitch.png"));
                pitched = true;
            }
            Console.Error.WriteLine($"tour: scene {n}");
        }
    }

    // An enemy flies just ahead of the player until the HUD's lock closes on it.
    private void Lock(MissionContext context)
    {
        var hud = _game.World.Find<MainHUD>() ?? throw new InvalidOperationException("No HUD.");
        var enemy = context.Enemies[0];
        var locked = false;
        for (var i = 0; i < 300 && !locked; i++)
        {
            Ahead(enemy, context.Player, 380);
            _game.Frame();
            locked = hud.IsCurrentTargetLocked();
        }
        Expect(locked, "no enemy locked");
        Ahead(enemy, context.Player, 380);
        Shot("lock");
    }

    // An enemy behind the player fires its rockets at it; the picture comes while one homes in.
    private void Missile(MissionContext context)
    {
        var player = context.Player;
        var enemy = context.Enemies[^1];
        var launcher = enemy.WeaponRocketLauncher ?? throw new InvalidOperationException("The enemy has no rockets.");
        Ahead(enemy, player, -700);
        launcher.AddAmmoAmount(2);
        for (var i = 0; i < 120 && !Homing(player); i++)
        {
            Ahead(enemy, player, -700);
            if (launcher.IsShootingAvailable) launcher.Shoot(player.Position, player);
            _game.Frame();
        }
        Expect(Homing(player), "no rocket homed on the player");
        _game.Seconds(0.6f);
        Shot("missile");
    }

    private bool Homing(Plane player) =>
        _game.World.FindAll<Bullet>().Any(b => ReferenceEquals(b.Target, player) && b.Node.ActiveInHierarchy);

    // The player is put under the sea; with a crossing folder, it then climbs out on the up arrow and each frame
    // of the camera's last 40 units below and first 40 above the surface is kept.
    private void Water(Plane player)
    {
        Place(player, new Vector3(player.Position.X, -120, player.Position.Z), -10);
        _game.Seconds(0.7f);
        Shot("water");
        if (_crossing is null) return;
        var camera = Camera.MainOf(_game.World) ?? throw new InvalidOperationException("No camera.");
        _game.Keys.Hold(Key.Up, true);
        var kept = 0;
        for (var i = 0; i < 600 && camera.Node.DrawnPosition.Y < 40; i++)
        {
            if (camera.Node.DrawnPosition.Y > -40)
                _game.Host.RequestScreenshot(Path.Combine(_crossing, $"crossing-{kept++:000}.png"));
            _game.Frame();
        }
        _game.Keys.Hold(Key.Up, false);
        Expect(kept > 0, "the climb never reached the surface");
    }

    // The boss mission has a gate; it is brought up at once instead of after its wait, and the player faces it from a distance.
    private void Gate(Plane player)
    {
        var gate = _game.World.Find<Gate>() ?? throw new InvalidOperationException("No gate.");
        gate.Increase();
        _game.Seconds(3.5f);
        Place(player, gate.Node.Position + new Vector3(0, 60, -650), 0, 0);
        _game.Seconds(0.4f);
        Shot("gate");
    }

    // In the menu, with currency from the development key 9, a click on the first upgrade leaves its level-up mark.
    private void LevelUp(string folder)
    {
        var g = _game;
        g.Keys.Tap(Key.Digit1);
        Expect(g.Until(() => g.World.SceneName == g.Game.GameSettings.MainMenuSceneName && g.Shown("Play"), 5),
            "key 1 did not bring the menu");
        for (var i = 0; i < 4; i++) g.Keys.Tap(Key.Digit9);
        g.Seconds(0.5f);
        var upgrade = g.World.FindAll<UpgradeButton>().FirstOrDefault()
            ?? throw new InvalidOperationException("tour: the menu has no upgrade.");
        var c = upgrade.Node.Get<RectTransform>()!.WorldCorners;
        var at = (c[0] + c[2]) / 2;
        g.World.Input.Post(InputEvent.Move(0, at));
        g.World.Input.Post(InputEvent.Press(0, at));
        g.Frame();
        g.World.Input.Post(InputEvent.Release(0, at));
        g.Frames(12);
        g.Shot(Path.Combine(folder, "effect-level-up.png"));
    }

    // The development key 4 stands the profile before the boss.
    private Plane EnterBossMission()
    {
        var context = EnterMission(4);
        Expect(context.Config.EnemiesAreBosses, "mission 4 has no boss");
        return context.Enemies[0];
    }

    // The development key N stands the profile before mission N; the menu's Enter and the start window's Enter play.
    private MissionContext EnterMission(int n)
    {
        var g = _game;
        g.Keys.Tap(Key.Digit0 + n);
        Expect(g.Until(() => g.World.SceneName == g.Game.GameSettings.MainMenuSceneName && g.Shown("Play"), 5),
            $"key {n} did not bring the menu");
        g.Seconds(0.5f);
        g.Keys.Tap(Key.Enter);
        Expect(g.Until(() => Context() is { } c && c.MissionSettings is not null && g.Shown("StartWindow"), 10),
            $"mission {n} did not set up");
        g.Seconds(0.5f);
        g.Keys.Tap(Key.Enter);
        Expect(g.Until(() => g.World.Clock.TimeScale > 0, 3), $"Enter did not start mission {n}");
        g.Seconds(2);
        return Context()!;
    }

    private MissionContext? Context() => _game.World.Find<MissionManager>()?.MissionContext;

    // Puts a plane pitched by degrees (nose up positive), on its heading or the one given, at its speed.
    private static void Place(Plane plane, Vector3 at, float pitch, float? heading = null)
    {
        var yaw = heading ?? Rotations.ToEuler(plane.Rotation).Y;
        plane.Position = at;
        plane.Rotation = Rotations.FromEuler(-pitch, yaw, 0);
        var speed = MathF.Max(plane.Body.Velocity.Length(), 150);
        plane.Body.Velocity = Vector3.Transform(Vector3.UnitZ, plane.Rotation) * speed;
    }

    // Sets a plane the given distance along the other's nose (behind, if negative), flying as it flies.
    private static void Ahead(Plane plane, Plane of, float distance)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, of.Rotation);
        plane.Position = of.Position + forward * distance;
        plane.Rotation = of.Rotation;
        plane.Body.Velocity = of.Body.Velocity;
    }

    private void Shot(string name)
    {
        _game.Shot(Path.Combine(_out, name + ".png"));
        Console.Error.WriteLine($"tour: {name}");
    }

    private static void Expect(bool ok, string what)
    {
        if (!ok) throw new InvalidOperationException("tour: " + what + ".");
    }
}
