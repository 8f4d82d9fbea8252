namespace Aerolance;

/// <summary>The bought levels of one upgrade; its name is its store key.</summary>
public class PlayerUpgrade
{
    private string _variableName;
    private int _level;

    public PlayerUpgrade(string variableName, int level)
    {
        _variableName = variableName;
        _level = level;
    }

    public string VariableName { get => _variableName; set => _variableName = value; }

    /// <summary>Writing the level here raises nothing; the operations below raise <see cref="Changed"/>.</summary>
    public int Level { get => _level; set => _level = value; }

    public event Action<PlayerUpgrade>? Changed;

    public void SetLevel(int level)
    {
        Level = level;
        Changed?.Invoke(this);
    }

    public void ResetLevel()
    {
        Level = 0;
        Changed?.Invoke(this);
    }

    public void UpgradeLevel()
    {
        Level = Saturating.Add(Level, 1);
        Changed?.Invoke(this);
    }
}
