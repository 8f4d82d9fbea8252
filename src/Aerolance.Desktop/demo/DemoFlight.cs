namespace Aerolance.Desktop;

/// <summary>Flies its node in a level circle at a steady speed, moved in physics steps like a real plane.</summary>
public sealed class DemoFlight : Component
{
    public float Speed = 220;
    public float Radius = 2600;
    public float Height = 140;
    public float BankDegrees = 12;

    private float _angle;

    protected override void OnCreate() => Place();

    protected override void OnPhysicsStep()
    {
        _angle += Speed * Clock.PhysicsStep / Radius;
        Place();
    }

    private void Place()
    {
        var position = new Vector3(MathF.Sin(_angle) * Radius, Height, MathF.Cos(_angle) * Radius);
        // Heading along the circle, clockwise seen from above, banked into the turn.
        var heading = _angle + MathF.PI / 2;
        var rotation = Quaternion.CreateFromYawPitchRoll(heading, 0, -BankDegrees * MathF.PI / 180);
        Node.SetPose(position, rotation);
    }
}
