namespace Aerolance.Engine;

/// <summary>The local rotation a state gives one node below the animator, found by name.</summary>
[Record]
public sealed class AnimatorPose
{
    [Content] public string Node = "";

    /// <summary>Euler angles in degrees.</summary>
    [Content] public Vector3 Rotation;
}
