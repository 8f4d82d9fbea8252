namespace Aerolance;

/// <summary>
/// Shows a turret's aim on its model: the model's top takes the aim's heading and its barrel the aim's pitch, so the
/// top turns flat on its base while the barrel alone tilts.
/// </summary>
public sealed class TurretModelPose : Component
{
    private const float MIN_PITCH = -80 * MathF.PI / 180;
    private const float MAX_PITCH = 12 * MathF.PI / 180;

    [Content] private Node _aim = null!;
    [Content] private string _top = "Top";
    [Content] private string _barrel = "Barrel";

    private Node? _topNode;
    private Node? _barrelNode;

    protected override void OnFirstFrame()
    {
        _topNode = Node.Find(_top);
        _barrelNode = _topNode?.Find(_barrel);
    }

    protected override void OnFrame()
    {
        if (_topNode is null || _aim is null) return;
        var (yaw, pitch) = HeadingAndPitch(_aim.DrawnLocal.Rotation);
        _topNode.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        if (_barrelNode is not null) _barrelNode.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    /// <summary>The heading about y and the pitch about x (positive down) of a rotation's forward axis.</summary>
    public static (float Yaw, float Pitch) HeadingAndPitch(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        var yaw = MathF.Atan2(f.X, f.Z);
        var pitch = -MathF.Asin(Math.Clamp(f.Y, -1, 1));
        return (yaw, Math.Clamp(pitch, MIN_PITCH, MAX_PITCH));
    }
}
