namespace Aerolance.Engine;

/// <summary>The world's time. Game code reads time here and nowhere else.</summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;
    public const float MaxFrameTime = 0.1f;

    private float _timeScale = 1;
    private float _accumulator;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step's 0.02 s (0 at time scale 0).</summary>
    public float Delta => InPhysicsStep ? PhysicsStep : FrameDelta;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Seconds of the current frame that ignore the time scale.</summary>
    public float UnscaledDelta { get; private set; }

    public float FixedDelta => PhysicsStep;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Target frames per second that the host should keep; 0 leaves the rate free.</summary>
    public int TargetFrameRate { get; set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Physics steps taken so far; the serial of the last one.</summary>
    public long PhysicsSerial { get; private set; }

    /// <summary>How far the frame lies between the last two physics steps, from 0 to 1.</summary>
    public float Blend { get; private set; } = 1;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        realDelta = MathF.Min(realDelta, MaxFrameTime);
        FrameCount++;
        UnscaledDelta = realDelta;
        FrameDelta = realDelta * _timeScale;
        UnscaledTime += realDelta;
        Time += FrameDelta;
        _accumulator += FrameDelta;
    }

    /// <summary>Takes one physics step's worth from the frame's time, if there is one.</summary>
    internal bool TryBeginPhysicsStep()
    {
        // A hair below a whole step still counts, so 60 frames of 1/60 s give exactly 50 steps.
        if (_accumulator < PhysicsStep - 1e-6f) return false;
        _accumulator -= PhysicsStep;
        if (_accumulator < 0) _accumulator = 0;
        PhysicsSerial++;
        InPhysicsStep = true;
        return true;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;

    internal void EndPhysics() => Blend = Math.Clamp(_accumulator / PhysicsStep, 0, 1);
}
