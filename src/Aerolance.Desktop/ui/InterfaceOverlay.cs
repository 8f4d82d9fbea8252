using Raylib_cs;

namespace Aerolance.Desktop;

/// <summary>The world's interface, drawn over the scene on every window the host opens.</summary>
public sealed class InterfaceOverlay : IOverlayRenderer
{
    public void Draw(World world, int width, int height)
    {
        // The scene leaves front faces culled for its left-handed view; flat drawing wants the usual back faces.
        Rlgl.SetCullFace(0);
        UiRenderer.Draw(world);
    }
}
