using Aerolance.Extensions;

namespace Aerolance.UI;

/// <summary>
/// The combat HUD: a frame over every enemy and turret, the nose marker, and the lock-on that aims and fires the
/// player's cannon. It runs after every frame, once the camera has taken its pose for the frame.
/// </summary>
public sealed partial class MainHUD : UIWindow
{
    /// <summary>Progress above which the player's plane takes the target.</summary>
    public const float HAND_OVER_PROGRESS = 0.65f;

    /// <summary>After the chase camera's after-frame step, so that frames sit on the drawn planes.</summary>
    public const int STEP_ORDER = 1000;

    [Content] private Template<TargetFrame> _prefabTargetFrame = null!;
    [Content] private Node _targetFramesParent = null!;
    [Content] private RectTransform _aimZone = null!;
    [Content] private RectTransform _hudCenter = null!;
    [Content] private Label _targetLockedText = null!;
    [Content] private float _targetArrowThreshold = 30;
    [Content] private float _hudCenterDisplacementMultiplier = 0.7f;
    [Content] private float _hudCenterDisplacementSpeed = 2;
    [Content] private float _distanceToLockTarget = 1000;

    private List<DamageableFramePair> _enemiesInsideAimZone = new();
    private List<DamageableFramePair> _drawOrder = new();

    public List<DamageableFramePair> EnemiesPairs = new();
    public List<DamageableFramePair> TurretsPairs = new();

    private DamageableFramePair? _currentTarget;
    private float _currentTargetLockTime;

    [Content] private float _targetLockTimePrepare = 1;
    [Content] private float _targetLockTimeMin = 1;

    private Node? _hudCenterObject;

    public Plane Player => _context.Player!;
    public Camera? Camera => _context.MainCamera;

    public DamageableFramePair? CurrentTarget => _currentTarget;

    public override int StepOrder => STEP_ORDER;

    protected override void OnCopied()
    {
        _enemiesInsideAimZone = new();
        _drawOrder = new();
        EnemiesPairs = new();
        TurretsPairs = new();
    }

    protected override void InitInternal()
    {
        CreateEnemiesFrames();
        CreateTurretsFrames();
    }

    protected override void OnFirstFrame() => _hudCenterObject = _hudCenter.Node;

    private void CreateEnemiesFrames()
    {
        foreach (var plane in _context.Enemies)
            EnemiesPairs.Add(new DamageableFramePair(plane, CreateTargetFrame(plane)));
    }

    private void CreateTurretsFrames()
    {
        foreach (var turret in _context.Turrets)
            TurretsPairs.Add(new DamageableFramePair(turret, CreateTargetFrame(turret)));
    }

    public TargetFrame CreateTargetFrame(Damageable damagable)
    {
        var frame = _prefabTargetFrame.Instantiate(World, _targetFramesParent);
        frame.Init(damagable.AlternativeColor, damagable.Color, damagable.Name, 0);
        return frame;
    }

    /// <summary>Pixels from the screen centre, y up; z is the depth in front of the camera.</summary>
    public Vector3 TransformToHUDSpace(Vector3 worldSpace)
    {
        if (Camera is not { } camera) return new Vector3(0, 0, -1);
        var s = camera.WorldToScreenPoint(worldSpace);
        return new Vector3(s.X - World.Screen.Width / 2, s.Y - World.Screen.Height / 2, s.Z);
    }

    protected override void OnAfterFrame()
    {
        if (_context?.Player is null) return;
        if (Player.Dead) (_hudCenterObject ?? _hudCenter.Node).SetActive(false);
        else UpdateHUDCenter();
        UpdateTargetBoxes();
        OrderFramesByDistance();
        UpdateTarget();
    }

    public void UpdateHUDCenter()
    {
        var marker = _hudCenterObject ?? _hudCenter.Node;
        if (Camera is not { } camera) return;
        var forward = Vector3.Transform(Vector3.UnitZ, Player.Node.DrawnRotation);
        var h = TransformToHUDSpace(camera.Node.DrawnPosition + forward);
        if (h.Z <= 0)
        {
            marker.SetActive(false);
            return;
        }
        marker.SetActive(true);
        var roll = Rotations.ToEuler(camera.Node.LocalRotation).Z;
        marker.LocalRotation = Rotations.FromEuler(0, 0, -roll);
        var q = _hudCenter.LocalPosition;
        var goal = new Vector3(h.X * _hudCenterDisplacementMultiplier, h.Y * _hudCenterDisplacementMultiplier, 0);
        var t = Math.Clamp(World.Clock.Delta * _hudCenterDisplacementSpeed, 0, 1);
        _hudCenter.LocalPosition = q + (goal - q) * t;
    }

    public void UpdateTargetBoxes()
    {
        foreach (var pair in EnemiesPairs) UpdateTargetBox(pair, true, true);
        foreach (var pair in TurretsPairs) UpdateTargetBox(pair, false, false);
    }

    public void UpdateTargetBox(DamageableFramePair pair, bool showArrow, bool ignoreEnvironment)
    {
        var state = TargetFrameState.None;
        var unit = pair.Damageable;
        if (!unit.Dead && (ignoreEnvironment || unit.CurrentEnvironment == Player.CurrentEnvironment))
        {
            // The drawn pose, not the body's: the body moves in physics steps and the frame would shake.
            var h = TransformToHUDSpace(unit.Node.DrawnPosition);
            if (h.Z > 0)
            {
                pair.Frame.SetPosition(new Vector3(h.X, h.Y, 0));
                state = TargetFrameState.BoxLocked;
            }
            pair.Frame.SetWinner(false);
            if (!CheckViewport(unit.Node) && showArrow)
            {
                pair.Frame.SetArrowAngle(new Vector3(0, 0, (h.Z > 0 ? 0 : 180) + ArrowAngle(h.X, h.Y)));
                state = TargetFrameState.Arrow;
            }
        }
        pair.Frame.SetState(state);
    }

    /// <summary>
    /// Draws the frames of farther units first, so that where two tags or boxes meet the nearer one covers the other.
    /// </summary>
    private void OrderFramesByDistance()
    {
        if (Camera is not { } camera) return;
        var eye = camera.Node.DrawnPosition;
        _drawOrder.Clear();
        foreach (var pair in EnemiesPairs) Add(pair);
        foreach (var pair in TurretsPairs) Add(pair);
        for (var i = 0; i < _drawOrder.Count; i++) _drawOrder[i].Frame.Node.SetSiblingIndex(i);

        // An insertion sort: stable, and the order barely changes from one frame to the next.
        void Add(DamageableFramePair pair)
        {
            pair.Distance = Vector3.Distance(eye, pair.Damageable.Node.DrawnPosition);
            var at = _drawOrder.Count;
            while (at > 0 && _drawOrder[at - 1].Distance < pair.Distance) at--;
            _drawOrder.Insert(at, pair);
        }
    }

    /// <summary>Degrees from straight up to the point, positive toward the left.</summary>
    private static float ArrowAngle(float x, float y)
    {
        var lengths = MathF.Sqrt(x * x + y * y);
        var a = lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(y / lengths, -1, 1)) * 180 / MathF.PI;
        return 0 * y - 1 * x >= 0 ? a : -a;
    }

    public bool CheckViewport(Node someObject)
    {
        if (Aerolance.Engine.Camera.MainOf(World) is not { } main) return false;
        var v = main.WorldToViewportPoint(someObject.DrawnPosition);
        return v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1 && v.Z > 0;
    }
}
