namespace Aerolance.Engine;

/// <summary>One form of an animated model: the poses of its moving nodes.</summary>
[Record]
public sealed class AnimatorState
{
    [Content] public string Name = "";
    [Content] public List<AnimatorPose> Poses = new();
}
