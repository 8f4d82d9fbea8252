/*
 * Supplies a top speed of 650 and yaw and pitch torque limits of 1 as defaults; content can
 * replace them, but other code can only read them.
 */
namespace Aerolance;

/// <summary>A second flight settings asset; nothing reads it yet.</summary>
[AssetMenu("Aerolance/Plane Config New", "Plane Config New")]
public sealed class PlaneConfigNew : Asset
{
    [Content(Heading = "Main")] private float _maxPossibleSpeed = 650;
    [Content] private float _maxYawTorque = 1;
    [Content] private float _maxPitchTorque = 1;

    public float MaxPossibleSpeed => _maxPossibleSpeed;
    public float MaxYawTorque => _maxYawTorque;
    public float MaxPitchTorque => _maxPitchTorque;
}
