namespace Aerolance.Editor.View;

/// <summary>Rides on the view's camera: at the end of each frame the session keeps time still and places the camera.</summary>
public sealed class ViewDriver : Component
{
    public ViewSession? Session { get; set; }

    protected override void OnAfterFrame() => Session?.AfterFrame();
}
