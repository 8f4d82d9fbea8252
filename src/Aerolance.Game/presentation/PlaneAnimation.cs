namespace Aerolance;

/// <summary>Switches a plane's model between its air and water forms: the wings fold back under water.</summary>
public sealed class PlaneAnimation : Component
{
    public static readonly int TriggerToAir = Animator.StringToHash("ToAir");
    public static readonly int TriggerToWater = Animator.StringToHash("ToWater");

    [Content] private Animator _animator = null!;

    /// <summary>The medium of the last request.</summary>
    public Environment Environment { get; private set; }

    public void UpdateEnvironment(Environment environment)
    {
        Environment = environment;
        if (environment == Environment.Water) ToWater();
        else ToAir();
    }

    // The opposite trigger is reset first, so a quick double crossing never leaves both set.
    public void ToAir()
    {
        if (_animator is null) return;
        _animator.ResetTrigger(TriggerToWater);
        _animator.SetTrigger(TriggerToAir);
    }

    public void ToWater()
    {
        if (_animator is null) return;
        _animator.ResetTrigger(TriggerToAir);
        _animator.SetTrigger(TriggerToWater);
    }
}
