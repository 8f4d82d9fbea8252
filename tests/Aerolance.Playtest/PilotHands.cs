namespace Aerolance.Playtest;

/// <summary>A stand-in's hands on the keys, with its own seeded chance: a light touch for a small error, and a decoy for most rocket warnings.</summary>
public sealed class PilotHands(int seed, PilotSkills skills)
{
    private const float DECOY_CHANCE = 0.8f;

    private readonly Random _random = new(seed * 7919 + 13);
    private float _pulse;
    private bool _warningAnswered;

    /// <summary>Once a frame that the pilot steers.</summary>
    public void Beat() => _pulse = (_pulse + 0.13f) % 1;

    /// <summary>A key held for a share of the frames that grows with the error, so that a small error gets a light touch.</summary>
    public void Axis(Keyboard keys, Key plus, Key minus, float degrees)
    {
        var duty = Math.Clamp((MathF.Abs(degrees) - 0.5f) / 12, 0, 1);
        var press = duty > 0 && _pulse < MathF.Max(duty, 0.2f);
        keys.Hold(plus, press && degrees > 0);
        keys.Hold(minus, press && degrees < 0);
    }

    /// <summary>A tap of E for most new warnings.</summary>
    public void Answer(bool warned, Keyboard keys)
    {
        if (warned && !_warningAnswered)
        {
            _warningAnswered = true;
            if (_random.NextSingle() < DECOY_CHANCE && skills.HasFlag(PilotSkills.Decoys)) keys.Tap(Key.E);
        }
        else if (!warned) _warningAnswered = false;
    }

    public float Gauss()
    {
        var u = 1 - _random.NextSingle();
        var v = _random.NextSingle();
        return MathF.Sqrt(-2 * MathF.Log(u)) * MathF.Cos(MathF.Tau * v);
    }
}
