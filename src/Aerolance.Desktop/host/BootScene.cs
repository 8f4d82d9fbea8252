namespace Aerolance.Desktop;

/// <summary>Loads the content and opens its first scene; content faults are the player's to read, not a crash.</summary>
public static class BootScene
{
    /// <summary>The faults of the content, none when the first scene is open.</summary>
    public static IReadOnlyList<ContentFault> Load(World world, string content)
    {
        var set = GameContent.Load(world, content, typeof(BootScene).Assembly);
        if (!set.IsSound) return set.Faults;
        world.LoadSceneNow(set.Project.FirstScene);
        return [];
    }
}
