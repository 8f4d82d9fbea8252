namespace Aerolance.Engine;

/// <summary>
/// Emits, moves and ages billboard particles in <see cref="OnAnimate"/> with the world's random source. The pool of
/// <see cref="MainModule.MaxParticles"/> is made once; emitting past it drops the new particle, and nothing is
/// allocated per frame.
/// </summary>
public sealed class ParticleSystem : Component
{
    [Content] public MainModule Main = new();
    [Content] public EmissionModule Emission = new();
    [Content] public ShapeModule Shape = new();

    /// <summary>Size factor over life (0 to 1); none keeps the start size.</summary>
    [Content] public Curve? SizeOverLifetime;

    /// <summary>Colour factor over life; none keeps the start colour.</summary>
    [Content] public Gradient? ColorOverLifetime;

    /// <summary>Velocity added over life, in world units a second, in the system's own axes.</summary>
    [Content] public Vector3 VelocityOverLifetime;

    [Content] public ParticleSprite Sprite = ParticleSprite.Cloud;

    /// <summary>The look of particles born below the surface; none gives them the system's own.</summary>
    [Content] public UnderwaterLook? Underwater;
    [Content] public BlendMode Blend = BlendMode.Alpha;

    /// <summary>Sparks stretch along their velocity by this many seconds of travel.</summary>
    [Content(Min = 0)] public float Stretch;

    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _toEmit;
    private int _nextBurst;
    private Vector3 _lastPosition;
    private bool _hasLastPosition;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Playing, or still showing particles after a stop.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next simulation.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Seconds into the present cycle.</summary>
    public float Time => _time;

    /// <summary>Starts or resumes emitting.</summary>
    public void Play()
    {
        if (!IsPlaying) _hasLastPosition = false;
        IsPlaying = true;
        IsPaused = false;
    }

    /// <summary>Freezes the particles where they are, and emission with them.</summary>
    public void Pause()
    {
        if (IsPlaying || _count > 0) IsPaused = true;
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsPaused = false;
        _time = 0;
        _toEmit = 0;
        _nextBurst = 0;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var random = World.Random;
        var pose = Node.Position;
        var rotation = Node.Rotation;
        var world = Main.SimulationSpace == SimulationSpace.World;
        var water = Underwater is not null && pose.Y < 0 ? Underwater : null;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var direction = ConeDirection(random, Shape.Angle);
            var offset = Shape.Radius > 0 ? random.InsideUnitSphere() * Shape.Radius : Vector3.Zero;
            if (water is not null) offset += water.Offset;
            var speed = random.Range(Main.StartSpeedMin, Main.StartSpeedMax);
            ref var p = ref _particles[_count++];
            p.Position = world ? pose + Vector3.Transform(offset, rotation) : offset;
            p.Velocity = world ? Vector3.Transform(direction, rotation) * speed : direction * speed;
            p.Age = 0;
            p.Lifetime = random.Range(Main.StartLifetimeMin, Main.StartLifetimeMax);
            p.StartSize = random.Range(Main.StartSizeMin, Main.StartSizeMax);
            p.StartColor = Main.StartColor;
            p.Rotation = random.Range(0f, MathF.Tau);
            p.Spin = random.Range(-Main.StartSpin, Main.StartSpin) * MathF.PI / 180;
            p.Underwater = water is not null;
            if (water is null) continue;
            p.Lifetime *= water.LifetimeScale;
            p.StartSize *= water.SizeScale;
            p.StartColor = water.StartColor;
        }
    }

    /// <summary>The size of a particle now.</summary>
    public float SizeOf(in Particle p) =>
        p.StartSize * ((p.Underwater ? Underwater?.SizeOverLifetime : null) ?? SizeOverLifetime)?.Evaluate(p.Life) ?? 1;

    /// <summary>The colour of a particle now.</summary>
    public Color ColorOf(in Particle p) =>
        ((p.Underwater ? Underwater?.ColorOverLifetime : null) ?? ColorOverLifetime) is { } over
            ? p.StartColor * over.Evaluate(p.Life)
            : p.StartColor;

    /// <summary>The sprite a particle is drawn with.</summary>
    public ParticleSprite SpriteOf(in Particle p) => p.Underwater && Underwater is { } water ? water.Sprite : Sprite;

    /// <summary>A particle's place in world space.</summary>
    public Vector3 WorldPositionOf(in Particle p) =>
        Main.SimulationSpace == SimulationSpace.World ? p.Position : Node.TransformPoint(p.Position);

    /// <summary>Moves the system on by <paramref name="seconds"/>; the frame loop calls it with the frame's
    /// time.</summary>
    public void Simulate(float seconds)
    {
        if (IsPaused || seconds <= 0) return;
        Age(seconds);
        if (IsPlaying) Spawn(seconds);
    }

    protected internal override void OnEnabled()
    {
        // Switching the node off and on again restarts the effect.
        if (!Main.PlayOnAwake) return;
        Stop(clear: true);
        Play();
    }

    protected internal override void OnDisabled() => Stop(clear: true);

    protected internal override void OnAnimate() => Simulate(World.Clock.FrameDelta);

    protected override void OnCopied()
    {
        _particles = [];
        _count = 0;
    }

    private void EnsurePool()
    {
        if (_particles.Length != Main.MaxParticles)
        {
            var pool = new Particle[Main.MaxParticles];
            _count = Math.Min(_count, pool.Length);
            Array.Copy(_particles, pool, Math.Min(_particles.Length, _count));
            _particles = pool;
        }
    }

    private void Age(float seconds)
    {
        var drag = MathF.Max(0, 1 - Main.Drag * seconds);
        var extra = Main.SimulationSpace == SimulationSpace.World
            ? Vector3.Transform(VelocityOverLifetime, Node.Rotation)
            : VelocityOverLifetime;
        var gravity = ToSystem(Main.Gravity);
        var water = Underwater;
        var waterDrag = water is null ? drag : MathF.Max(0, 1 - water.Drag * seconds);
        var waterGravity = water is null ? gravity : ToSystem(water.Gravity);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter, removal costs nothing.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = p.Underwater
                ? (p.Velocity + waterGravity * seconds) * waterDrag
                : (p.Velocity + gravity * seconds) * drag;
            p.Position += (p.Velocity + extra) * seconds;
            p.Rotation += p.Spin * seconds;
            i++;
        }
    }

    // World axes to the axes the particles move in.
    private Vector3 ToSystem(Vector3 world) => Main.SimulationSpace == SimulationSpace.World
        ? world
        : Vector3.Transform(world, Quaternion.Inverse(Node.Rotation));

    private void Spawn(float seconds)
    {
        var start = _time;
        _time += seconds;
        _toEmit += Emission.RateOverTime * seconds;
        var position = Node.Position;
        if (Emission.RateOverDistance > 0 && _hasLastPosition)
            _toEmit += Vector3.Distance(position, _lastPosition) * Emission.RateOverDistance;
        _lastPosition = position;
        _hasLastPosition = true;
        var bursts = Emission.Bursts;
        while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= _time)
        {
            if (bursts[_nextBurst].Time >= start || start == 0) Emit(bursts[_nextBurst].Count);
            _nextBurst++;
        }
        var whole = (int)_toEmit;
        if (whole > 0)
        {
            Emit(whole);
            _toEmit -= whole;
        }
        if (_time < Main.Duration) return;
        if (Main.Looping)
        {
            _time -= Main.Duration;
            _nextBurst = 0;
            while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= _time)
            {
                Emit(bursts[_nextBurst].Count);
                _nextBurst++;
            }
        }
        else
        {
            IsPlaying = false;
            _time = 0;
            _nextBurst = 0;
            _toEmit = 0;
        }
    }

    private static Vector3 ConeDirection(GameRandom random, float angleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(angleDegrees, 0, 180) * MathF.PI / 180);
        var z = random.Range(cosMax, 1f);
        var phi = random.Range(0f, MathF.Tau);
        var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
