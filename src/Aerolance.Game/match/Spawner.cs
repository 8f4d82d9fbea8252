/*
 * Counts frame time and spawns at most one pickup per frame, either to refill up to the minimum or
 * when the timer reaches its random target. Nothing happens until Init supplies the settings. A
 * pickup stays in the live list until it is taken or destroyed, and that list's size steers the
 * next spawn.
 */
namespace Aerolance;

/// <summary>Keeps its live pickups between a minimum and a maximum, spawning on a disc around a centre.</summary>
public class Spawner : Component
{
    private MissionContext? _context;
    private SpawnerSettings? _settings;
    private readonly List<Spawnable> _spawnedObjects = new();
    private float _spawnTimerCurrent;
    private float _spawnTimerTarget;

    public void Init(MissionContext context, SpawnerSettings spanerSettings)
    {
        _context = context;
        _settings = spanerSettings;
        SetSpawnTimerToDelay();
    }

    protected override void OnFrame()
    {
        if (_settings is null) return;
        _spawnTimerCurrent += World.Clock.FrameDelta;
        var n = (float)_spawnedObjects.Count;
        // With a minimum of 1 and a maximum of 3, an empty list spawns at once, even during the
        // start delay; 1 or 2 live pickups wait for the timer. At 3 the timer keeps running, so a
        // place freed after the target has passed is refilled on the next frame.
        if (n < _settings.ObjectsCountMin || (_spawnTimerCurrent >= _spawnTimerTarget && n < _settings.ObjectsCountMax))
            Spawn();
    }

    /// <summary>One pickup now; the timer restarts as after a timed spawn.</summary>
    public void Spawn()
    {
        if (_settings is null || _context is null) return;
        SpawnObject(_settings, _context);
        _spawnTimerCurrent = 0;
        _spawnTimerTarget = World.Random.Range(_settings.SpawnPeriodMin, _settings.SpawnPeriodMax);
    }

    public void SetSpawnTimerToDelay()
    {
        _spawnTimerCurrent = 0;
        _spawnTimerTarget = _settings?.SpawnStartDelay ?? 0;
    }

    public void DestoyAll()
    {
        // Runs backwards because destroying a pickup removes it from this list through Release;
        // the inner check covers several entries going at once.
        for (var i = _spawnedObjects.Count - 1; i >= 0; i--)
            if (i < _spawnedObjects.Count) _spawnedObjects[i].DestoyObject();
    }

    private void SpawnObject(SpawnerSettings settings, MissionContext context)
    {
        var random = World.Random;
        var template = settings.Prefas[random.Range(0, settings.Prefas.Count)];
        var c = random.InsideUnitCircle();
        var v = random.Range(-settings.VerticalSpawnRadius, settings.VerticalSpawnRadius);
        var spawnable = template.Instantiate(World);
        spawnable.Node.SetParent(Node);
        var centre = settings.SpawnCenter;
        spawnable.Node.LocalPosition = new Vector3(c.X * settings.HorizontalSpawnRadius + centre.X, v + centre.Y,
            c.Y * settings.HorizontalSpawnRadius + centre.Z);
        spawnable.Activated += Release;
        spawnable.Destroyed += Release;
        spawnable.Init(context);
        _spawnedObjects.Add(spawnable);
    }

    /// <summary>
    /// A taken pickup frees its place on Activated, before any finishing animation. Detaching both
    /// handlers keeps its later Destroyed from coming here again.
    /// </summary>
    private void Release(Spawnable spawnable)
    {
        spawnable.Activated -= Release;
        spawnable.Destroyed -= Release;
        _spawnedObjects.Remove(spawnable);
    }
}
