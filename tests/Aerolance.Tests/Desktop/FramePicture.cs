using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>The pictures a host draws, read back: the colour a camera shows at a point of the world.</summary>
internal sealed class FramePicture
{
    private readonly GameHost _host;
    private (int Width, int Height, byte[] Rgba) _image;

    public FramePicture(GameHost host)
    {
        _host = host;
        host.FrameDrawn += _ => _image = Screenshots.Read();
    }

    /// <summary>The colour at <paramref name="point"/> in a frame drawn with the scene as it now stands.</summary>
    public (byte R, byte G, byte B) At(Camera camera, Vector3 point)
    {
        _image = default;
        // The first step may show the frame drawn before the scene was changed.
        for (var i = 0; i < 2 || _image.Rgba is null; i++) _host.Step();
        var p = camera.WorldToScreenPoint(point);
        var k = ((_image.Height - 1 - (int)p.Y) * _image.Width + (int)p.X) * 4;
        return (_image.Rgba[k], _image.Rgba[k + 1], _image.Rgba[k + 2]);
    }
}
