namespace Aerolance.Desktop;

/// <summary>The interface as the host's overlay: every shown canvas over the scene.</summary>
public sealed class UiOverlay : IOverlayRenderer
{
    public void Draw(World world, int width, int height) => UiRenderer.Draw(world);
}
