/*
 * Draws the scene upside down about the water plane into a small texture that the sea later reads.
 * Draw calls DrawReflection before the main view, once its walk of the scene has filled the lists
 * and found the sea. It returns null when there is no camera, no sea showing or in view, or the
 * eye is not above the water. The pass overwrites the variant, sight and render lists it shares
 * with the main view, which must set them again.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Aerolance.Desktop;

/// <summary>
/// The sea's mirror: the sky and the opaque scene drawn small, seen in the water plane, with everything below the
/// surface left out.
/// </summary>
internal sealed partial class SceneRenderer
{
    private const int REFLECTION_WIDTH = 426;
    private const int REFLECTION_HEIGHT = 240;
    /// <summary>
    /// Multiplied in front of the view matrix, so the world is flipped about Y = 0 before the
    /// camera sees it.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, -1, 1);
    private RenderTexture2D? _reflection;

    private Texture2D? DrawReflection(World world, RenderSettings look, int width, int height)
    {
        var camera = Camera.MainOf(world);
        var eye = camera?.Node.DrawnPosition ?? Vector3.Zero;
        if (camera is null || eye.Y <= 0 || !SeaShows) return null;
        var rotation = camera.Node.DrawnRotation;
        // The window's shape, not the texture's, so that a point of the mirror matches the same
        // point of the screen.
        var aspect = height <= 0 ? 1 : (float)width / height;
        if (MirrorRows.Of(rotation, camera.FieldOfView, aspect, REFLECTION_HEIGHT) is not var (low, high)) return null;
        _reflection ??= LoadRenderTexture(REFLECTION_WIDTH, REFLECTION_HEIGHT);
        var target = _reflection.Value;
        var view = Mirror * camera.ViewMatrix;
        var mirrored = eye with { Y = -eye.Y };

        BeginTextureMode(target);
        // Only the rows the sea can sample are drawn.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, low, REFLECTION_WIDTH, high - low);
        ClearBackground(ToRl(look.FogEnabled ? look.FogColor : look.SkyHorizon));
        // Loads matrices of its own, so the engine's must be set after it.
        BeginMode3D(new Camera3D(eye, eye + Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Transform(Vector3.UnitY, rotation), camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix(aspect)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // Set before the uniforms, which go only to this variant's programs.
        _variant = ShaderVariant.ClipBelow;
        SetFrameUniforms(look, mirrored, (float)(world.Clock.UnscaledTime % 3600));
        // The mirror turns every face round.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        PassClock.End("mirror clear");
        Collect(world, camera, view, mirrored, REFLECTION_HEIGHT, mirror: true);
        _transparent.Clear();
        PassClock.End("mirror collect");
        DrawOpaque();
        PassClock.End("mirror opaque");
        // The sky last and on the far plane, as in the main view.
        var projection = camera.ProjectionMatrix(aspect);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(OnFarPlane(projection)));
        // Centred on the mirrored eye, which the flip carries back to the real one.
        DrawSky(look, mirrored, mirrored);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        EndMode3D();
        // Anything still batched must go out while the scissor holds.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        EndTextureMode();
        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        return target.Texture;
    }

    private void DisposeReflection()
    {
        if (_reflection is { } r) UnloadRenderTexture(r);
        _reflection = null;
    }
}
