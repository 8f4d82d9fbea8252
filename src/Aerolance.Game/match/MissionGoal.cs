namespace Aerolance;

/// <summary>What decides a match: the tooltip, a status line, one <see cref="Finished"/> and the result.</summary>
public abstract class MissionGoal
{
    public const string WIN_MESSAGE = "YOU WIN";
    public const string LOOSE_MESSAGE = "YOU LOOSE";

    protected MissionContext _context = null!;
    private bool _onPause = true;
    protected string? _missionGoalTooltip;
    protected string? _missionStatus;
    private string? _missionFinishMessage;
    protected bool _isPlayerWinner;
    protected string? _winnerName;
    private readonly ScoreCountSettings _scoreCountSettings;

    /// <summary>Nothing raises it.</summary>
    public Action? Started;

    /// <summary>Raised once, when the goal is decided.</summary>
    public Action? Finished;

    public Action? MissionStatusUpdated;

    protected MissionGoal(ScoreCountSettings scoreCountSettings) => _scoreCountSettings = scoreCountSettings;

    public virtual string? MissionGoalTooltip => _missionGoalTooltip;
    public virtual string? MissionStatus => _missionStatus;
    public virtual string? MissionFinishMessage => _missionFinishMessage;

    /// <summary>Meaningful once <see cref="Finished"/> has been raised.</summary>
    public virtual bool IsPlayerWinner => _isPlayerWinner;

    public virtual string? WinnerName => _winnerName;

    public ScoreCountSettings ScoreCountSettings => _scoreCountSettings;

    protected virtual void InitInternal() { }

    public abstract void Start();

    public abstract void Stop();

    protected virtual void PauseInternal(bool pause) { }

    /// <summary>Every frame, with the scaled frame time.</summary>
    public virtual void Update(float deltaTime) { }

    public void Init(MissionContext context)
    {
        _context = context;
        InitInternal();
    }

    public void Pause(bool pause)
    {
        if (pause == _onPause) return;
        _onPause = pause;
        PauseInternal(pause);
    }

    protected void RaiseMissionStatusUpdated() => MissionStatusUpdated?.Invoke();

    protected void RaiseFinished() => Finished?.Invoke();

    /// <summary>Adds or removes a handler on every plane's score change, the player included.</summary>
    protected void ListenToScores(Action<Plane, int> handler, bool listen)
    {
        foreach (var plane in _context.AllPlanes)
        {
            if (plane.ScoreCounter is not { } counter) continue;
            if (listen) counter.ScoreUpdated += handler;
            else counter.ScoreUpdated -= handler;
        }
    }

    /// <summary>Ends a goal decided by a score: it stops listening, names the winner and raises the end.</summary>
    protected void Decide(Plane plane, bool isPlayerWinner)
    {
        Stop();
        _isPlayerWinner = isPlayerWinner;
        _missionStatus = _isPlayerWinner ? WIN_MESSAGE : LOOSE_MESSAGE;
        _winnerName = plane.Name;
        RaiseMissionStatusUpdated();
        RaiseFinished();
    }
}
