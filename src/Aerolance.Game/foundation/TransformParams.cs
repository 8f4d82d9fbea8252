namespace Aerolance;

/// <summary>The captured local pose of one animated target; each copy of an animation has its own.</summary>
[Record]
public class TransformParams
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
}
