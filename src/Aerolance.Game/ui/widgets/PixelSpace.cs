namespace Aerolance.UI;

/// <summary>
/// Makes its node's children measure in screen pixels on a canvas that scales with the screen: frames and markers
/// placed from the camera's projection.
/// </summary>
public sealed class PixelSpace : Component
{
    /// <summary>Before the HUD places and tests its frames.</summary>
    public override int StepOrder => MainHUD.STEP_ORDER - 1;

    protected override void OnCreate() => Fit();

    protected override void OnAfterFrame() => Fit();

    private void Fit()
    {
        var scale = Node.GetInParents<Canvas>()?.Scale ?? 1;
        var s = new Vector3(1 / scale, 1 / scale, 1);
        if (Node.LocalScale != s) Node.LocalScale = s;
    }
}
