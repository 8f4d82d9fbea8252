namespace Aerolance;

/// <summary>Loads the game's content into a world: the same call for the window, the tests and the stand-in player.</summary>
public static class GameContent
{
    public static ContentSet Load(World world, string folder, params System.Reflection.Assembly[] more) =>
        ContentLoader.Load(world, folder, [typeof(GameContent).Assembly, .. more]);
}
