namespace Aerolance;

/// <summary>
/// A school of small fish drifting round a loop about its node under the sea: one shape drawn at every fish, in one
/// draw, each fish keeping its place in the school and flicking from side to side.
/// </summary>
public sealed class FishSchool : Component
{
    // The loop's rise and fall, and each fish's flick: its pace in radians a second, its turn and its bob.
    private const float RISE = 15;
    private const float FLICK_RATE = 5;
    private const float FLICK_TURN = 0.25f;
    private const float FLICK_BOB = 0.4f;

    [Content] private Model? _fish;
    [Content(Above = 0)] private int _count = 30;

    /// <summary>How far a fish keeps from the school's middle.</summary>
    [Content] private float _spread = 40;

    /// <summary>Radius of the loop the school swims round its node.</summary>
    [Content] private float _roam = 220;

    /// <summary>Units a second along the loop.</summary>
    [Content(Above = 0)] private float _speed = 22;

    /// <summary>The smallest and largest fish, as scales of the model.</summary>
    [Content] private float _sizeMin = 1.4f;
    [Content] private float _sizeMax = 2.4f;

    [Content] private int _seed = 1;

    private Matrix4x4[] _poses = [];
    private Vector3[] _places = [];
    private float[] _beats = [];
    private float[] _sizes = [];

    protected override void OnCreate()
    {
        if (_fish is null) return;
        var random = new GameRandom(_seed);
        _poses = new Matrix4x4[_count];
        _places = new Vector3[_count];
        _beats = new float[_count];
        _sizes = new float[_count];
        for (var i = 0; i < _count; i++)
        {
            // Spread wide and flat, as a school swims.
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-0.4f, 0.4f), random.Range(-1f, 1f));
            _places[i] = p * _spread;
            _beats[i] = random.Range(0f, MathF.Tau);
            _sizes[i] = random.Range(_sizeMin, _sizeMax);
        }
        var node = World.CreateNode("Fish", Node);
        node.Add(new MeshRenderer
        {
            Mesh = _fish.Merged(),
            SharedMaterial = ModelSurfaces.Default.Body,
            Instances = _poses,
            CastShadows = false,
        });
        Place(0);
    }

    protected override void OnFrame() => Place((float)World.Clock.Time);

    private void Place(float time)
    {
        if (_poses.Length == 0) return;
        // Round the loop, with a slow rise and fall; the school turns with its path.
        var angle = time * _speed / _roam + _seed;
        var centre = new Vector3(MathF.Cos(angle) * _roam, MathF.Sin(angle * 0.5f) * RISE, MathF.Sin(angle) * _roam);
        var heading = MathF.Atan2(-MathF.Sin(angle), MathF.Cos(angle));
        var turn = Matrix4x4.CreateRotationY(heading);
        for (var i = 0; i < _poses.Length; i++)
        {
            var flick = MathF.Sin(time * FLICK_RATE + _beats[i]);
            var place = Vector3.Transform(_places[i], turn) + centre;
            _poses[i] = Matrix4x4.CreateScale(_sizes[i]) * Matrix4x4.CreateRotationY(heading + flick * FLICK_TURN) *
                        Matrix4x4.CreateTranslation(place + new Vector3(0, flick * FLICK_BOB, 0));
        }
    }
}
