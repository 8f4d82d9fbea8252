namespace Aerolance.Desktop;

/// <summary>Loads the first scene: the content's boot scene, or the built-in demo while there is none.</summary>
public static class BootScene
{
    public static void Load(World world, string content)
    {
        if (ContentFolder.HasScenes(content))
            world.Log.Warning("Scenes were found, but this build has no content loader yet; showing the demo.");
        DemoWorld.Register(world);
        world.LoadSceneNow(DemoWorld.SCENE);
    }
}
