/*
 * Parses and holds the span of seeds that a command plays.
 */
namespace Aerolance.Playtest;

/// <summary>Seeds written as "A..B", both ends included, or as one number.</summary>
public readonly record struct SeedRange(int First, int Last)
{
    public int Count => Last - First + 1;

    public IEnumerable<int> All => Enumerable.Range(First, Count);

    public static bool TryParse(string text, out SeedRange range)
    {
        // A failed parse leaves seed 0 alone, so callers must check the result.
        range = default;
        var parts = text.Split("..");
        if (parts.Length is < 1 or > 2 || !int.TryParse(parts[0], out var first)) return false;
        // A single number is both ends: "7" means 7..7.
        var last = first;
        if (parts.Length == 2 && !int.TryParse(parts[1], out last)) return false;
        if (last < first) return false;
        range = new SeedRange(first, last);
        return true;
    }
}
