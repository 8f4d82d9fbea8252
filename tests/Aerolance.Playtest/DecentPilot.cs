namespace Aerolance.Playtest;

/// <summary>Placeholder until the screen-reading pilot is written.</summary>
public sealed class DecentPilot(int seed) : IPilot
{
    private readonly int _seed = seed;

    public void Fly(CockpitView view, Keyboard keys) => _ = _seed;
}
