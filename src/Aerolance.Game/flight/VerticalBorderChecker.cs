namespace Aerolance;

/// <summary>Judges its plane against the mission's altitude band and pitch limit once per physics step.</summary>
public sealed class VerticalBorderChecker : Component
{
    [Content] private MatchConfig _matchConfig = null!;
    private float _upAngleDifference;
    private float _downAngleDifference;
    private bool _isMovingUp;
    private bool _isAbove;
    private bool _isBelow;

    /// <summary>The nose is nearer the nose-up limit than the nose-down one; nothing reads it.</summary>
    public bool IsMovingUp => _isMovingUp;

    public bool IsAbove => _isAbove;
    public bool IsBelow => _isBelow;
    public bool IsOut => _isAbove || _isBelow;

    protected override void OnPhysicsStep()
    {
        // Reported pitch lies in [0, 360): nose up by 10 reads 350.
        var pitch = Rotations.ToEuler(Node.LocalRotation).X;
        var limit = _matchConfig.VerticalAngleLimit;
        _upAngleDifference = MathF.Abs(pitch - (360 - limit));
        _downAngleDifference = MathF.Abs(pitch - limit);
        _isMovingUp = _upAngleDifference < _downAngleDifference;
        var height = Position.Y;
        var band = _matchConfig.MinMaxVerticalBorderLimit;
        _isAbove = height > band.Y;
        _isBelow = height < band.X;
    }
}
