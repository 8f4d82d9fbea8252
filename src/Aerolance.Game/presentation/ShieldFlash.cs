namespace Aerolance;

/// <summary>Lights a shield bubble for a moment: "_Flash" on its material jumps to 1 and fades back to 0.</summary>
public sealed class ShieldFlash : Component
{
    public const string FLASH = "_Flash";

    [Content] private ShieldVisual? _visual;
    [Content(Above = 0)] private float _fadeTime = 0.45f;

    private float _amount;

    public float Amount => _amount;

    public void Flash()
    {
        _amount = 1;
        _visual?.Material.SetFloat(FLASH, 1);
    }

    // Set every frame, so that a bubble never shows a value its shader kept from another's draw.
    protected override void OnFrame()
    {
        _amount = MathF.Max(0, _amount - World.Clock.FrameDelta / _fadeTime);
        _visual?.Material.SetFloat(FLASH, _amount * _amount);
    }
}
