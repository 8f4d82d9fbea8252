namespace Aerolance.Engine;

/// <summary>Where the game keeps what lasts between runs: progress, the crash report, unsent events.</summary>
public static class DataFolder
{
    /// <summary>"aerolance" under the user's local application data; XDG_DATA_HOME moves it on Linux.</summary>
    public static string Path
    {
        get
        {
            var root = System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData,
                System.Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(root)) root = System.IO.Path.GetTempPath();
            return System.IO.Path.Combine(root, "aerolance");
        }
    }

    public static string Ensure()
    {
        var path = Path;
        Directory.CreateDirectory(path);
        return path;
    }
}
