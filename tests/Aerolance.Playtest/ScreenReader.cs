using System.Globalization;
using Aerolance.UI;

namespace Aerolance.Playtest;

/// <summary>
/// Reads what the window would show a player, and nothing more: the HUD's frames, edge arrows, bars, buttons and
/// texts as the interface holds them for drawing, and from the picture the horizon, how far off the sea or ground
/// below looks, the ground in the middle of the view, and orbs and pickups where they are drawn. What lies beyond the
/// fog's sight or across the sea's surface from the camera does not show.
/// </summary>
public sealed class ScreenReader
{
    // More fog than this over a thing hides it.
    private const float FOG_HIDES = 0.95f;
    private const float SEA_LEVEL = 0;
    // Ground farther along the middle of the view than this is not looked for.
    private const float GROUND_LOOK = 1200;
    private const string REVIVAL = "Возрождение";
    private const string TOO_FAR = "Цель слишком далеко";

    private MissionContext? _context;
    private MainHUD? _hud;
    private Image? _health;
    private Image? _shield;
    private ButtonWithResource? _boost;
    private ButtonWithResource? _rockets;
    private Button? _decoys;
    private Label? _status;
    private Label? _lockLine;
    private Label? _speed;

    public void Read(MissionContext context, float time, CockpitView view)
    {
        if (context != _context) Attach(context);
        var world = context.Player.World;
        view.Time = time;
        view.Dead = Shows(_status) && _status!.Text.StartsWith(REVIVAL, StringComparison.Ordinal);
        view.HealthPercent = _health?.FillAmount ?? 0;
        view.ShieldPercent = _shield?.FillAmount ?? 0;
        view.BoostPercent = _boost?.ResourceBar.FillAmount ?? 0;
        view.HasRockets = _rockets is { Locked: false };
        view.Warned = _decoys is { Interactable: true } && _decoys.Node.ActiveInHierarchy;
        view.TargetTooFar = Shows(_lockLine) && _lockLine!.Text == TOO_FAR;
        view.Speed = Shows(_speed) ? LeadingNumber(_speed!.Text) : 0;
        view.Contacts.Clear();
        view.Height = float.NaN;
        view.GroundAhead = float.PositiveInfinity;
        if (context.MainCamera is not { } camera) return;

        var screen = world.Screen;
        view.Focal = screen.Height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var eye = camera.Node.DrawnPosition;
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Node.DrawnRotation);
        view.HorizonY = -view.Focal * forward.Y / MathF.Max(new Vector2(forward.X, forward.Z).Length(), 1e-3f);
        view.UnderWater = eye.Y < SEA_LEVEL;
        var look = RenderSettings.Of(world);
        var terrain = new LayerMask(1u << world.Layers.IndexOf("Terrain"));
        view.Height = Height(world, camera, eye, view.UnderWater, look, terrain);
        view.GroundAhead = Ground(world, eye, forward, view.UnderWater, look, terrain);

        if (_hud is { } hud)
        {
            var frame = 0;
            foreach (var pair in hud.EnemiesPairs) ReadFrame(pair, ++frame, ContactKind.Plane);
            foreach (var pair in hud.TurretsPairs) ReadFrame(pair, ++frame, ContactKind.Turret);
        }
        foreach (var orb in context.ScoreObjects)
            if (orb.IsAlive()) ReadDrawn(orb.Node, ContactKind.Orb);
        foreach (var bonus in context.BonusObjects)
            if (bonus.IsAlive()) ReadDrawn(bonus.Node, ContactKind.Bonus);

        void ReadFrame(MainHUD.DamageableFramePair pair, int number, ContactKind kind)
        {
            var f = pair.Frame;
            if (!f.Node.ActiveInHierarchy) return;
            if (f.State == TargetFrameState.BoxLocked && f.TargetBoxLocked.Node.ActiveInHierarchy)
            {
                var at = f.TargetBoxLocked.ScreenRect.Center - new Vector2(screen.Width, screen.Height) / 2;
                if (MathF.Abs(at.X) > screen.Width / 2f || MathF.Abs(at.Y) > screen.Height / 2f) return;
                var seen = Seen(pair.Damageable.Node.DrawnPosition, kind == ContactKind.Plane);
                view.Contacts.Add(new Contact(number, kind, at, false, seen, f.CurrentProgress));
            }
            else if (f.State == TargetFrameState.Arrow && f.TargetArrow.Node.Find("Tip")?.Get<RectTransform>() is { } tip &&
                tip.Node.ActiveInHierarchy)
            {
                // The arrow's own up, as the picture turns it, points the way.
                Span<Vector2> corners = stackalloc Vector2[4];
                tip.GetWorldCorners(corners);
                var up = corners[1] - corners[0];
                if (up.LengthSquared() > 0)
                    view.Contacts.Add(new Contact(number, kind, Vector2.Normalize(up), true, float.NaN, f.CurrentProgress));
            }
        }

        void ReadDrawn(Node node, ContactKind kind)
        {
            var p = node.DrawnPosition;
            var v = camera.WorldToViewportPoint(p);
            if (v.Z <= 0 || v.X is < 0 or > 1 || v.Y is < 0 or > 1) return;
            var seen = Seen(p, false);
            if (float.IsNaN(seen)) return;
            var at = new Vector2((v.X - 0.5f) * screen.Width, (v.Y - 0.5f) * screen.Height);
            view.Contacts.Add(new Contact(-node.GetHashCode(), kind, at, false, seen, 0));
        }

        float Seen(Vector3 p, bool jet)
        {
            var d = Vector3.Distance(eye, p);
            // Under the sea the picture fogs jets as in thinner water.
            var fog = jet && view.UnderWater ? look.StandOutWaterFogAmount(d) : look.FogAmount(d);
            return (p.Y < SEA_LEVEL) == (eye.Y < SEA_LEVEL) && fog < FOG_HIDES ? d : float.NaN;
        }
    }

    // Over the sea, the sea or ground that the view's lowest line meets; under it, the surface its highest line meets.
    private static float Height(World world, Camera camera, Vector3 eye, bool underWater, RenderSettings look, LayerMask terrain)
    {
        var line = camera.ViewportPointToDirection(new Vector2(0.5f, underWater ? 1 : 0));
        if (underWater ? line.Y <= 0 : line.Y >= 0) return float.NaN;
        var reach = (SEA_LEVEL - eye.Y) / line.Y;
        if (!underWater && world.Physics.Raycast(eye, line, reach, terrain, out var ground)) reach = ground.Distance;
        return look.FogAmount(reach) < FOG_HIDES ? -reach * line.Y : float.NaN;
    }

    // Over the sea its surface hides the ground under it.
    private static float Ground(World world, Vector3 eye, Vector3 forward, bool underWater, RenderSettings look, LayerMask terrain)
    {
        var reach = GROUND_LOOK;
        if (!underWater && forward.Y < 0) reach = MathF.Min(reach, (SEA_LEVEL - eye.Y) / forward.Y);
        if (!world.Physics.Raycast(eye, forward, reach, terrain, out var hit)) return float.PositiveInfinity;
        return look.FogAmount(hit.Distance) < FOG_HIDES ? hit.Distance : float.PositiveInfinity;
    }

    private void Attach(MissionContext context)
    {
        _context = context;
        var root = context.Player.World.Find<UIMatchController>(includeInactive: true)?.Node;
        var hud = root?.Find("Hud");
        var status = root?.Find("StatusWindow");
        var panel = status?.Find("PlayerPanel");
        var buttons = root?.Find("CombatButtons");
        _hud = hud?.Get<MainHUD>();
        _lockLine = hud?.Find("Target")?.Find("Text")?.Get<Label>();
        _health = panel?.Find("Health")?.Get<Image>();
        _shield = panel?.Find("Shield")?.Get<Image>();
        _status = status?.Find("PlayerStatus")?.Find("Text")?.Get<Label>();
        _speed = status?.Find("Speed")?.Get<Label>();
        _boost = buttons?.Find("Boost")?.Get<ButtonWithResource>();
        _rockets = buttons?.Find("Rockets")?.Get<ButtonWithResource>();
        _decoys = buttons?.Find("Decoys")?.Get<Button>();
    }

    private static bool Shows(Label? label) => label is { IsShown: true };

    private static float LeadingNumber(string text)
    {
        var end = 0;
        while (end < text.Length && (char.IsDigit(text[end]) || text[end] == '-')) end++;
        return float.TryParse(text.AsSpan(0, end), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
