namespace Aerolance;

/// <summary>The power-up gate's timing; its power-up itself is the gate's own effect settings.</summary>
[AssetMenu("Aerolance/Gate Config", "Gate Config")]
public class GateConfig : Asset
{
    [Content] private int _damageMultiplier = 3;
    [Content] private float _damageMultiplyTimer = 5;
    [Content] private int _speedMultiplier = 3;
    [Content] private float _speedMultiplyTimer = 5;
    [Content] private float _appearTimer = 20;

    public int DamageMultiplier => _damageMultiplier;
    public float DamageMultiplyTimer => _damageMultiplyTimer;
    public int SpeedMultiplier => _speedMultiplier;
    public float SpeedMultiplyTimer => _speedMultiplyTimer;

    /// <summary>Seconds of real time before the gate comes (back).</summary>
    public float AppearTimer => _appearTimer;
}
