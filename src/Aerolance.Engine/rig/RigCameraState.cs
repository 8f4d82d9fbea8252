namespace Aerolance.Engine;

/// <summary>The pose a rig camera's pipeline builds up over its stages.</summary>
public struct RigCameraState
{
    public Vector3 RawPosition;
    public Quaternion RawOrientation;
}
