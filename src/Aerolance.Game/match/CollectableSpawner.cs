/*
 * Keeps a box stocked with orbs through an asynchronous loop that waits, spawns a batch and checks
 * the live count again. Spawning raises that count and a taken orb lowers it, then calls
 * StartSpawning once it has shrunk away. Each start cancels the loop before it, so one loop at a
 * time does the spawning and an orb taken during a wait begins the wait anew.
 */
namespace Aerolance;

/// <summary>Fills its box with score orbs, batch by batch, and starts again whenever an orb has been taken.</summary>
public sealed class CollectableSpawner : Singleton<CollectableSpawner>, IValidated
{
    [Content] private Template<Collectable>[] _collectablePrefabs = [];
    [Content] private BoxCollider _collider = null!;
    [Content] private float _delayToSpawn = 1;
    [Content(Min = 0)] private int _maxCount = 500;
    [Content(Min = 0)] private int _countToSpawnAtOnce = 50;
    private int _currentCount;
    private List<Collectable> _spawnedCollectables = new();
    private int _spawnedCount;
    private CancellationTokenSource? _spawnCancellation = new();

    public int CurrentCount { get => _currentCount; set => _currentCount = value; }

    IEnumerable<string> IValidated.Validate()
    {
        if (_collectablePrefabs.Length == 0) yield return "expected at least one orb template in collectablePrefabs";
    }

    /// <summary>
    /// A copy gets its own list and cancellation source, so stopping or pruning one spawner doesn't
    /// affect the other.
    /// </summary>
    protected override void OnCopied()
    {
        _spawnedCollectables = new List<Collectable>();
        _spawnCancellation = new CancellationTokenSource();
    }

    protected override void OnFirstFrame() => StartSpawning();

    protected override void OnDestroyed()
    {
        // A spawner that isn't the singleton's instance leaves its source alone.
        if (IsInstance) StopSpawning();
    }

    public void StartSpawning()
    {
        StopSpawning();
        _spawnCancellation = new CancellationTokenSource();
        // The loop holds the token itself, because StopSpawning disposes the source and clears the
        // field while an old loop may still be waiting.
        var token = _spawnCancellation.Token;
        World.Scheduler.Run(() => SpawnLoop(token));
    }

    public void StopSpawning()
    {
        if (_spawnCancellation is null) return;
        _spawnCancellation.Cancel();
        _spawnCancellation.Dispose();
        _spawnCancellation = null;
    }

    // The count is tested only before each wait, so a batch is always spawned whole.
    private async Task SpawnLoop(CancellationToken token)
    {
        // With the defaults, a count of 499 still gets a full batch and ends at 549; at 500 the
        // loop ends and waits for the next StartSpawning.
        while (CurrentCount < _maxCount)
        {
            await World.Scheduler.Delay(_delayToSpawn, token);
            // Keeps a loop cancelled during its wait from adding a batch beside its successor's.
            if (token.IsCancellationRequested) return;
            for (var i = 0; i < _countToSpawnAtOnce; i++) Spawn();
        }
    }

    public void Spawn(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    public void Spawn()
    {
        var random = World.Random;
        var template = _collectablePrefabs[random.Range(0, _collectablePrefabs.Length)];
        var bounds = _collider.Bounds;
        var (min, max) = (bounds.Min, bounds.Max);
        var x = random.Range(min.X, max.X);
        var y = random.Range(min.Y, max.Y);
        var z = random.Range(min.Z, max.Z);
        var collectable = template.Instantiate(World, new Vector3(x, y, z), Quaternion.Identity, Node);
        _spawnedCollectables.Add(collectable);
        _currentCount++;
        // Unlike the live count this one never goes down, so each orb's name gets a new number.
        _spawnedCount++;
        collectable.Node.Name = $"{collectable.Node.Name}_{_spawnedCount}";
    }

    /// <summary>Nothing calls it.</summary>
    public Collectable? GetClosestCollectable(Plane plane)
    {
        // Drops destroyed orbs first, so the loop reads positions of live ones only; this also
        // resets the live count.
        _spawnedCollectables = GetClearCollectables();
        Collectable? best = null;
        var bestDistance = float.MaxValue;
        foreach (var collectable in _spawnedCollectables)
        {
            var distance = Vector3.Distance(collectable.Position, plane.Position);
            // On equal distances the earlier orb wins, and with no live orb the result stays null.
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = collectable;
        }
        return best;
    }

    /// <summary>The orbs not destroyed yet, in order; the live count is set to their number.</summary>
    public List<Collectable> GetClearCollectables()
    {
        var clear = new List<Collectable>();
        foreach (var collectable in _spawnedCollectables)
            if (collectable.IsAlive()) clear.Add(collectable);
        _currentCount = clear.Count;
        return clear;
    }
}
