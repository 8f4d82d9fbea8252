namespace Aerolance;

/// <summary>Numbers for shader property names, the same for every material.</summary>
public static class ShaderProperties
{
    private static readonly Dictionary<string, int> Ids = new();
    private static readonly List<string> Names = new();

    public static int Id(string name)
    {
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out var id))
            {
                Names.Add(name);
                Ids[name] = id = Names.Count;
            }
            return id;
        }
    }

    /// <summary>The property name a number stands for.</summary>
    public static string Name(int id)
    {
        lock (Ids) return id >= 1 && id <= Names.Count ? Names[id - 1] : throw new ArgumentOutOfRangeException(nameof(id));
    }
}
