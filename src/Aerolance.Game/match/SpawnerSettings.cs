namespace Aerolance;

/// <summary>One pickup spawner of a mission: what it spawns, how often, how many and where.</summary>
[AssetMenu("Aerolance/Spawner Settings", "SpawnerSettings")]
public class SpawnerSettings : Asset, IValidated
{
    [Content] private List<Template<Spawnable>> _prefas = new();
    [Content] private float _spawnPeriodMin = 5;
    [Content] private float _spawnPeriodMax = 10;
    [Content] private float _spawnStartDelay = 5;
    [Content] private float _objectsCountMin;
    [Content] private float _objectsCountMax = 3;
    [Content] private Vector3 _spawnCenter;
    [Content] private float _horizontalSpawnRadius = 500;
    [Content] private float _verticalSpawnRadius;

    /// <summary>Chosen with equal chance.</summary>
    public List<Template<Spawnable>> Prefas { get => _prefas; private set => _prefas = value; }

    public float SpawnPeriodMin { get => _spawnPeriodMin; private set => _spawnPeriodMin = value; }
    public float SpawnPeriodMax { get => _spawnPeriodMax; private set => _spawnPeriodMax = value; }
    public float SpawnStartDelay { get => _spawnStartDelay; private set => _spawnStartDelay = value; }

    /// <summary>Below this many live pickups, one is spawned every frame.</summary>
    public float ObjectsCountMin { get => _objectsCountMin; private set => _objectsCountMin = value; }

    /// <summary>Timed spawns only while fewer pickups than this are live.</summary>
    public float ObjectsCountMax { get => _objectsCountMax; private set => _objectsCountMax = value; }

    /// <summary>In the spawner's own space.</summary>
    public Vector3 SpawnCenter { get => _spawnCenter; private set => _spawnCenter = value; }

    public float HorizontalSpawnRadius { get => _horizontalSpawnRadius; private set => _horizontalSpawnRadius = value; }

    /// <summary>Half the height of the spawn volume.</summary>
    public float VerticalSpawnRadius { get => _verticalSpawnRadius; private set => _verticalSpawnRadius = value; }

    public void CopyFrom(SpawnerSettings settings)
    {
        Prefas = new List<Template<Spawnable>>(settings.Prefas);
        SpawnPeriodMin = settings.SpawnPeriodMin;
        SpawnPeriodMax = settings.SpawnPeriodMax;
        SpawnStartDelay = settings.SpawnStartDelay;
        ObjectsCountMin = settings.ObjectsCountMin;
        ObjectsCountMax = settings.ObjectsCountMax;
        SpawnCenter = settings.SpawnCenter;
        HorizontalSpawnRadius = settings.HorizontalSpawnRadius;
        VerticalSpawnRadius = settings.VerticalSpawnRadius;
    }

    IEnumerable<string> IValidated.Validate()
    {
        if (_prefas.Count == 0) yield return "expected at least one pickup template in prefas";
    }
}
