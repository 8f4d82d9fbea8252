namespace Aerolance.Engine;

// Stand-in for the graphics state's camera until it is merged; deleted then.

public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60;

    public float NearClip = 4;
    public float FarClip = 40_000;
}
