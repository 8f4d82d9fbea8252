namespace Aerolance.Editor.View;

/// <summary>
/// The designer's free camera: heading and pitch from the mouse, flight along its own axes, a speed the wheel sets.
/// Positive pitch turns the nose down, as everywhere in the world.
/// </summary>
public sealed class FlyCamera
{
    public const float DEFAULT_SPEED = 600;
    public const float MIN_SPEED = 10;
    public const float MAX_SPEED = 20_000;
    public const float FAST = 4;
    public const float FOCUS_DISTANCE = 3000;

    private const float DEGREES_PER_PIXEL = 0.2f;
    private const float MAX_PITCH = 89;
    private const float WHEEL_STEP = 1.25f;

    public Vector3 Position { get; set; }

    /// <summary>Degrees about world up; 0 looks along +z.</summary>
    public float Heading { get; private set; }

    /// <summary>Degrees about the camera's right axis, positive down.</summary>
    public float Pitch { get; private set; }

    public float Speed { get; private set; } = DEFAULT_SPEED;

    public Quaternion Rotation =>
        Quaternion.CreateFromYawPitchRoll(Heading * MathF.PI / 180, Pitch * MathF.PI / 180, 0);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Turns by a drag of the pointer, in pixels, right and down positive.</summary>
    public void Look(float right, float down)
    {
        Heading = (Heading + right * DEGREES_PER_PIXEL) % 360;
        Pitch = Math.Clamp(Pitch + down * DEGREES_PER_PIXEL, -MAX_PITCH, MAX_PITCH);
    }

    /// <summary>Flies for <paramref name="seconds"/>: x right and z ahead along the view, y straight up.</summary>
    public void Move(Vector3 axes, float seconds, bool fast)
    {
        if (axes == Vector3.Zero || !(seconds > 0)) return;
        var rotation = Rotation;
        var step = Vector3.Transform(new Vector3(axes.X, 0, axes.Z), rotation) + Vector3.UnitY * axes.Y;
        Position += step * Speed * (fast ? FAST : 1) * seconds;
    }

    /// <summary>Each notch of the wheel up speeds the flight by a quarter, each notch down slows it.</summary>
    public void Scroll(float notches)
    {
        if (!float.IsFinite(notches)) return;
        Speed = Math.Clamp(Speed * MathF.Pow(WHEEL_STEP, notches), MIN_SPEED, MAX_SPEED);
    }

    public void LookAt(Vector3 point)
    {
        var d = point - Position;
        if (d.LengthSquared() < 1e-6f) return;
        d = Vector3.Normalize(d);
        Heading = MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
        Pitch = Math.Clamp(-MathF.Asin(Math.Clamp(d.Y, -1, 1)) * 180 / MathF.PI, -MAX_PITCH, MAX_PITCH);
    }

    /// <summary>Looks at a point from <see cref="FOCUS_DISTANCE"/>, from the side the camera is on now.</summary>
    public void Focus(Vector3 point)
    {
        var away = Position - point;
        away = away.LengthSquared() < 1 ? new Vector3(0, 0.5f, -1) : away;
        Position = point + Vector3.Normalize(away) * FOCUS_DISTANCE;
        LookAt(point);
    }
}
