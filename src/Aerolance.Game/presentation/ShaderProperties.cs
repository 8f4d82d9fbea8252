namespace Aerolance;

/// <summary>Numbers for shader property names, the same for every material.</summary>
public static class ShaderProperties
{
    private static readonly Dictionary<string, int> Ids = new();

    public static int Id(string name)
    {
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out var id)) Ids[name] = id = Ids.Count + 1;
            return id;
        }
    }
}
