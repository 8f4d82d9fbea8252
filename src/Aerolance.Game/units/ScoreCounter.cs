/*
 * Turns orbs, kills and deaths into points for one plane. Deaths arrive through the plane's Died
 * event, the rest through direct calls, and changes after construction pass through the Score
 * setter, which raises ScoreUpdated. A kill pays a fixed reward plus whatever the victim's
 * StealScore yields. Call Dispose when the counter is dropped, or the plane's event keeps it
 * reachable and counting.
 */
namespace Aerolance;

/// <summary>A plane's score, kills, deaths and orbs in one match.</summary>
public sealed class ScoreCounter
{
    private readonly ScoreCountSettings _settings;
    private readonly Plane _plane;
    private readonly MissionContext? _context;
    private int _orbsCollected;
    private int _kills;
    private int _deaths;
    private int _score;

    /// <summary>Raised with the owning plane and its new score on every change.</summary>
    public Action<Plane, int>? ScoreUpdated;

    public ScoreCounter(ScoreCountSettings settings, MissionContext? context, Plane plane, int score)
    {
        _settings = settings;
        _context = context;
        _plane = plane;
        // Writes the field, not the property, so the starting score raises no event.
        _score = score;
        _plane.Died += OnDeath;
    }

    public int OrbsCollected { get => _orbsCollected; private set => _orbsCollected = value; }
    public int Kills { get => _kills; private set => _kills = value; }
    public int Deaths { get => _deaths; private set => _deaths = value; }

    public int Score
    {
        get => _score;
        private set
        {
            if (value == _score) return;
            _score = value;
            ScoreUpdated?.Invoke(_plane, _score);
        }
    }

    public void Dispose() => _plane.Died -= OnDeath;

    public void CollectOrb()
    {
        OrbsCollected++;
        Score += _settings.ScoreForOrbCollect;
    }

    public void CountPlaneKill(Plane killedPlane)
    {
        Kills++;
        Score += _settings.ScoreForKill;
        var taken = killedPlane.StealScore(_settings.ScoreStealForKill);
        Score += taken;
    }

    /// <summary>Takes up to <paramref name="amount"/> points; a score of 0 or below gives nothing.</summary>
    public int StealScore(int amount)
    {
        if (_score <= 0) return 0;
        // With a score of 30 and an amount of 50, 30 points are taken and the score ends at 0.
        var taken = Math.Min(amount, _score);
        if (taken == 0) return 0;
        Score -= taken;
        return taken;
    }

    public void AddStolenScore(int amount) => Score += amount;

    private void OnDeath(Plane deadPlane)
    {
        Deaths++;
        // Added, not subtracted: a death costs points only if the setting is negative, and the
        // total may then go below 0.
        Score += _settings.ScoreForDeath;
    }
}
