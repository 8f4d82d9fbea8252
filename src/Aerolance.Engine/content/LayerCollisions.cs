namespace Aerolance.Engine;

/// <summary>Which layers' colliders meet: every pair does, except those that the project lists.</summary>
public sealed class LayerCollisions
{
    private readonly uint[] _masks = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    /// <summary>For each layer number, the bits of the layers it meets. The physics takes this table as it is.</summary>
    public IReadOnlyList<uint> Masks => _masks;

    public bool Meet(int a, int b) => (_masks[a] & (1u << b)) != 0;

    public void Ignore(int a, int b)
    {
        _masks[a] &= ~(1u << b);
        _masks[b] &= ~(1u << a);
    }
}
