namespace Aerolance.Desktop;

/// <summary>
/// The forms each shader is built in. The software rasteriser runs both sides of every branch, so what differs
/// between a view from the air, from under the sea and in the mirror is chosen when the shader is built.
/// </summary>
[Flags]
internal enum ShaderVariant
{
    /// <summary>Seen from above a sea that hides all below it.</summary>
    None = 0,

    /// <summary>The fog and sky of the deep.</summary>
    Underwater = 1,

    /// <summary>Sunlight's web on faces below the surface.</summary>
    Caustics = 2,

    /// <summary>Nothing below the surface: the mirror.</summary>
    ClipBelow = 4,

    /// <summary>Nothing about the line from the camera to what it keeps in sight: only for the draws that reach it,
    /// since a shader that may leave a pixel undrawn is shaded before its depth is tested.</summary>
    Sight = 8,
}
