namespace Aerolance.Desktop;

/// <summary>
/// Draws over the finished 3D scene, in window pixels: the interface. The host calls each one in order after the
/// world is drawn, with culling and depth testing off.
/// </summary>
public interface IOverlayRenderer
{
    void Draw(World world, int width, int height);
}
