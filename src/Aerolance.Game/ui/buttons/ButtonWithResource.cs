/*
 * Keeps two independent flags, pressed and locked, and derives the colours and the border from
 * them. Presses arrive from the ButtonExtended while this component is enabled, update the flags
 * and the look, and are then passed on as ButtonDown and ButtonUp. The owner sets the lock and the
 * resource amount from outside, and calls Release to end a press that will get no pointer-up.
 */
namespace Aerolance;

/// <summary>
/// A button that acts while it is held, with a resource bar; its images take the normal, pressed or locked colours.
/// Locking changes its look, never its events.
/// </summary>
public sealed class ButtonWithResource : Component
{
    [Content] private ButtonExtended _button = null!;
    [Content] private ResourceBar _resourceBar = null!;
    [Content] private Image _background = null!;
    [Content] private Image _icon = null!;
    [Content] private Image _border = null!;
    [Content] private bool _showBorderOnPress = true;
    [Content] private ImageChangeSettings _backgroundSettings = new();
    [Content] private ImageChangeSettings _iconSettings = new();

    private bool _pressed;
    private bool _locked;

    public event Action? ButtonDown;
    public event Action? ButtonUp;

    public bool Pressed => _pressed;
    public bool Locked => _locked;
    public ResourceBar ResourceBar => _resourceBar;

    /// <summary>
    /// Applies the normal look at once, because SetLocked(false) on a new button changes nothing
    /// and returns early.
    /// </summary>
    protected override void OnCreate() => UpdateAll();

    protected override void OnEnabled()
    {
        _button.PointerDown += OnButtonDown;
        _button.PointerUp += OnButtonUp;
    }

    protected override void OnDisabled()
    {
        _button.PointerDown -= OnButtonDown;
        _button.PointerUp -= OnButtonUp;
    }

    /// <summary>
    /// The bar clamps the amount, so 1.2 shows as full and -0.1 as empty.
    /// </summary>
    public void SetResourceAmount(float resourceAmount) => _resourceBar.SetAmount(resourceAmount);

    public void SetLocked(bool locked)
    {
        // Owners may call this every frame; the images are repainted just when the lock changes.
        if (locked == _locked) return;
        // A press is left alone, so a button unlocked while still held goes back to its pressed
        // colours.
        _locked = locked;
        UpdateAll();
    }

    private void OnButtonDown()
    {
        _pressed = true;
        UpdateColor();
        UpdateBorder();
        // Raised last, so that handlers reading Pressed see the new state.
        ButtonDown?.Invoke();
    }

    private void OnButtonUp()
    {
        _pressed = false;
        UpdateColor();
        UpdateBorder();
        ButtonUp?.Invoke();
    }

    /// <summary>Lets go of a held button, as its release would; nothing when it is not held.</summary>
    public void Release()
    {
        // Calls the handler directly, so it does not depend on the subscription to _button. A
        // second call finds _pressed false and raises no second ButtonUp.
        if (_pressed) OnButtonUp();
    }

    private void UpdateAll()
    {
        UpdateColor();
        UpdateBorder();
    }

    private void UpdateColor()
    {
        // Locked is tested first and so wins over pressed.
        if (_locked)
        {
            SetLockedColor(_background, _backgroundSettings);
            SetLockedColor(_icon, _iconSettings);
        }
        else if (_pressed)
        {
            SetPressedColor(_background, _backgroundSettings);
            SetPressedColor(_icon, _iconSettings);
        }
        else
        {
            SetNotPressedColor(_background, _backgroundSettings);
            SetNotPressedColor(_icon, _iconSettings);
        }
    }

    private void UpdateBorder() => _border.Node.SetActive(_showBorderOnPress && _pressed && !_locked);

    private static void SetNotPressedColor(Image image, ImageChangeSettings settings)
    {
        // With ChangeColor off the image keeps the colour it has, in all three states.
        if (settings.ChangeColor) image.Color = settings.NotPressedColor;
    }

    private static void SetPressedColor(Image image, ImageChangeSettings settings)
    {
        if (settings.ChangeColor) image.Color = settings.PressedColor;
    }

    private static void SetLockedColor(Image image, ImageChangeSettings settings)
    {
        if (settings.ChangeColor) image.Color = settings.LockedColor;
    }
}
