using static Raylib_cs.Raylib;

namespace Aerolance.Desktop;

/// <summary>Saves what has been drawn this frame; call it after drawing and before the frame is shown.</summary>
public static class Screenshots
{
    /// <summary>The window's pixels as RGBA bytes, rows from the top.</summary>
    public static unsafe (int Width, int Height, byte[] Rgba) Read()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return (image.Width, image.Height, bytes);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Writes the window's picture to <paramref name="path"/> (PNG by its extension), making its folder.</summary>
    public static void Capture(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Whatever still waits in the batch must reach the screen before it is read.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, full)) throw new IOException($"Could not write the screenshot {full}.");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
