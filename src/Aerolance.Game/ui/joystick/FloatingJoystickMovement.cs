/*
 * Turns touches into a steering vector, following one finger at a time. A press on the left half
 * claims the finger, places the stick near it and zeroes the input; moves of that finger shift the
 * knob and set ControlInput. Lifting it, or disabling the component, leads to Release, which frees
 * the claim and centres the knob. The claimed finger is the state the handlers share: null means
 * that a new press may be accepted.
 */
namespace Aerolance.UI;

/// <summary>
/// The stick of a match: it appears where a finger touches the left half of the screen, follows that one finger and
/// turns its offset into <see cref="ControlInput"/>, each axis in -1..1.
/// </summary>
public sealed class FloatingJoystickMovement : Component
{
    [Content] private Vector2 _joystickSize = new(325, 325);
    [Content] private FloatingJoystick _joystick = null!;
    [Content] private bool _canHideJoystick = true;
    [Content] private bool _invertY = true;

    private Finger? _movementFinger;

    public Vector2 ControlInput { get; private set; }

    private Fingers Fingers => UiSystem.Of(World).Fingers;
    private float Radius => _joystickSize.X * 0.5f;

    protected override void OnEnabled()
    {
        Fingers.EnableTracking();
        Fingers.FingerDown += HandleFingerDown;
        Fingers.FingerUp += HandleLoseFinger;
        Fingers.FingerMove += HandleFingerMove;
    }

    protected override void OnFirstFrame() => _joystick.RectTransform.Node.SetActive(!_canHideJoystick);

    protected override void OnDisabled()
    {
        Fingers.FingerDown -= HandleFingerDown;
        Fingers.FingerUp -= HandleLoseFinger;
        Fingers.FingerMove -= HandleFingerMove;
        Fingers.DisableTracking();
        // Once the handlers are off no finger-up can arrive, so a held stick is released here;
        // otherwise ControlInput would keep its last value.
        if (_movementFinger is not null) Release();
    }

    private void HandleFingerDown(Finger finger)
    {
        if (_movementFinger is not null) return;
        // The exact middle of the screen still counts as left, and the negated test also refuses a
        // NaN position.
        if (!(finger.ScreenPosition.X <= World.Screen.Width * 0.5f)) return;
        _movementFinger = finger;
        ControlInput = Vector2.Zero;
        var stick = _joystick.RectTransform;
        if (_canHideJoystick) stick.Node.SetActive(true);
        stick.SizeDelta = _joystickSize;
        stick.AnchoredPosition = ClampStartPosition(finger.ScreenPosition);
    }

    /// <summary>
    /// Keeps the base from crossing the left, lower and upper edges. With a size of 325, a touch at
    /// (50, 100) puts the centre at (162.5, 162.5), so the finger starts off-centre and its first
    /// move already gives an input.
    /// </summary>
    private Vector2 ClampStartPosition(Vector2 startPosition)
    {
        float w = _joystickSize.X, h = _joystickSize.Y;
        float height = World.Screen.Height;
        var x = startPosition.X < w / 2 ? w / 2 : startPosition.X;
        var y = startPosition.Y < h / 2 ? h / 2 : startPosition.Y > height - h / 2 ? height - h / 2 : startPosition.Y;
        return new Vector2(x, y);
    }

    private void HandleFingerMove(Finger finger)
    {
        if (finger != _movementFinger) return;
        var offset = finger.ScreenPosition - _joystick.RectTransform.AnchoredPosition;
        var r = Radius;
        // Limits the offset to a circle, not a square: with a radius of 162.5, an offset of (200,
        // 0) becomes (162.5, 0) and gives an input of 1 on X, while a full diagonal gives about
        // 0.71 on each axis.
        if (offset.Length() > r)
        {
            var length = offset.Length();
            offset = (length > 0.00001f ? offset / length : Vector2.Zero) * r;
        }
        _joystick.Knob.AnchoredPosition = offset;
        var input = new Vector2(offset.X / r, offset.Y / r);
        ControlInput = _invertY ? input with { Y = -input.Y } : input;
    }

    private void HandleLoseFinger(Finger finger)
    {
        if (finger != _movementFinger) return;
        Release();
    }

    private void Release()
    {
        _movementFinger = null;
        _joystick.Knob.AnchoredPosition = Vector2.Zero;
        if (_canHideJoystick) _joystick.RectTransform.Node.SetActive(false);
        ControlInput = Vector2.Zero;
    }
}
