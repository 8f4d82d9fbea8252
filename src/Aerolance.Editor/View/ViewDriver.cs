namespace Aerolance.Editor.View;

/// <summary>Rides on the view's camera: after each frame the session holds time and places the camera.</summary>
public sealed class ViewDriver : Component
{
    public ViewSession? Session { get; set; }

    protected override void OnAfterFrame() => Session?.AfterFrame();
}
