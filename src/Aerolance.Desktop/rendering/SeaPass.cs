using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Aerolance.Desktop;

/// <summary>
/// Draws each <see cref="SeaSurface"/> as one flat sheet to the far plane, following the camera: waves from three
/// reads of a generated wave texture, shallows and foam from the shore-depth map, and the surface from below, which
/// beyond the reach of the fog is drawn as the fog alone.
/// </summary>
internal sealed unsafe class SeaPass : IDisposable
{
    private const float SIZE = 80_000;
    private const float SNAP = 500;

    private readonly ShaderLibrary _shaders;
    private readonly Raylib_cs.Mesh _sheet;
    private readonly Raylib_cs.Mesh _square;
    private readonly Texture2D _waves;
    private Texture2D _shore;
    private int _shoreVersion = -1;
    private SeaSurface? _shoreOwner;

    public SeaPass(ShaderLibrary shaders)
    {
        _shaders = shaders;
        // Flat, so a few large faces give every pixel its exact place; each face more costs the rasteriser setting up.
        _sheet = GenMeshPlane(SIZE, SIZE, 4, 4);
        _square = GenMeshPlane(1, 1, 4, 4);
        _waves = ProceduralTextures.Upload(ProceduralTextures.WaveNormals(256), 256, 256, repeat: true);
        _shore = ProceduralTextures.Upload(new byte[] { 255, 255, 255, 255 }, 1, 1, repeat: false);
    }

    public int Draw(SeaSurface? sea, float nearClip, Vector3 eye, Texture2D? reflection, int width, int height,
        ShaderVariant variant, float fogDensity)
    {
        if (sea is null || !sea.IsActiveAndEnabled) return 0;
        UploadShore(sea);
        var below = variant.HasFlag(ShaderVariant.Underwater);
        var program = _shaders.Sea(variant);
        var half = sea.MapSize / 2;
        program.Set("shoreRect", new Vector4(sea.MapCenter.X - half, sea.MapCenter.Y - half, 1 / sea.MapSize,
            1 / sea.MapSize));
        var material = program.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = _waves;
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = _shore;
        material.Maps[(int)MaterialMapIndex.Normal].Texture = reflection ?? _shore;
        program.Set("reflectionOn", reflection is null ? 0f : 1f);
        program.Set("screenSize", new Vector2(width, height));
        var at = new Vector3(MathF.Round(eye.X / SNAP) * SNAP, SheetHeight(eye.Y, nearClip),
            MathF.Round(eye.Z / SNAP) * SNAP);
        Rlgl.DisableBackfaceCulling();
        // From below the sheet lets some of what lies above show through.
        if (below) BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        var draws = below && ReachBelow(fogDensity) + SNAP is var reach && reach < SIZE / 2
            ? DrawBelow(material, at, reach)
            : Draw(_sheet, material, at, Vector3.One);
        if (below) EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        return draws;
    }

    // The full surface only within the fog's reach; beyond it, four strips of plain fog out to the sheet's edge.
    private int DrawBelow(Raylib_cs.Material material, Vector3 at, float reach)
    {
        Draw(_square, material, at, new Vector3(2 * reach, 1, 2 * reach));
        var far = _shaders.SeaFar.Material;
        var strip = SIZE / 2 - reach;
        var side = reach + strip / 2;
        Draw(_square, far, at + new Vector3(0, 0, side), new Vector3(SIZE, 1, strip));
        Draw(_square, far, at - new Vector3(0, 0, side), new Vector3(SIZE, 1, strip));
        Draw(_square, far, at + new Vector3(side, 0, 0), new Vector3(strip, 1, 2 * reach));
        Draw(_square, far, at - new Vector3(side, 0, 0), new Vector3(strip, 1, 2 * reach));
        return 5;
    }

    private static int Draw(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Vector3 at, Vector3 scale)
    {
        DrawMesh(mesh, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at)));
        return 1;
    }

    /// <summary>
    /// How far from the eye the fog of the surface seen from below leaves under a quarter of a colour step of it;
    /// infinite without fog. The shader's fog is 1 - exp(-(density * distance)^1.2).
    /// </summary>
    public static float ReachBelow(float fogDensity) =>
        fogDensity > 0 ? MathF.Pow(MathF.Log(1024), 1 / 1.2f) / fogDensity : float.PositiveInfinity;

    /// <summary>
    /// The height to draw the sheet at: the surface, or while the eye skims it, a little away on the eye's own side,
    /// so that the near plane never cuts the sheet and a frame shows the wrong side's world without its surface.
    /// </summary>
    public static float SheetHeight(float eyeY, float nearClip)
    {
        var clearance = nearClip * 1.5f;
        if (eyeY < 0) return MathF.Max(0, eyeY + clearance);
        return MathF.Min(0, eyeY - clearance);
    }

    private void UploadShore(SeaSurface sea)
    {
        if (sea == _shoreOwner && sea.Version == _shoreVersion) return;
        _shoreOwner = sea;
        _shoreVersion = sea.Version;
        var n = sea.MapResolution;
        if (n == 0) return;
        var depth = sea.ShoreDepth;
        var pixels = new byte[n * n * 4];
        for (var i = 0; i < n * n; i++)
        {
            var v = (byte)MathF.Round(Math.Clamp(depth[i], 0, 1) * 255);
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = v;
            pixels[i * 4 + 3] = 255;
        }
        UnloadTexture(_shore);
        _shore = ProceduralTextures.Upload(pixels, n, n, repeat: false);
    }

    public void Dispose()
    {
        UnloadMesh(_sheet);
        UnloadMesh(_square);
        UnloadTexture(_waves);
        UnloadTexture(_shore);
    }
}
