namespace Aerolance;

/// <summary>The game's diagnostic lines, written to the running world's log.</summary>
public static class GameLog
{
    public static void Write(string message) => World.Current?.Log.Info(message);
    public static void Warning(string message) => World.Current?.Log.Warning(message);
    public static void Error(string message) => World.Current?.Log.Error(message);
}
