namespace Aerolance.Desktop;

/// <summary>Where the game's content lies: beside the program, whatever the working directory.</summary>
public static class ContentFolder
{
    public static string Find() => Path.Combine(AppContext.BaseDirectory, "content");
}
