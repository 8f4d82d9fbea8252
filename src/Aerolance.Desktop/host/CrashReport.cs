/*
 * Gathers the report in memory, then writes it in one call. DesktopProgram calls Write for
 * exceptions it catches and for unhandled ones, passing a null world if the failure came before
 * one was built.
 */
using System.Reflection;
using System.Text;

namespace Aerolance.Desktop;

/// <summary>Leaves crash.log in the data folder: the version, the stack and the game's recent log lines.</summary>
public static class CrashReport
{
    public const string FILE_NAME = "crash.log";

    /// <summary>
    /// Falls back from the informational version to the assembly version, then to "unknown".
    /// </summary>
    public static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CrashReport).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>Writes the report and returns its path; never throws.</summary>
    public static string? Write(Exception error, World? world)
    {
        try
        {
            var text = new StringBuilder()
                .AppendLine($"Aerolance {Version}")
                .AppendLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC, {System.Environment.OSVersion}, .NET {System.Environment.Version}")
                .AppendLine()
                .AppendLine(error.ToString())
                .AppendLine()
                .AppendLine("Recent log:");
            if (world is not null)
                foreach (var line in world.Log.Recent) text.AppendLine(line);
            var path = Path.Combine(DataFolder.Ensure(), FILE_NAME);
            // Replaces the report of an earlier crash.
            File.WriteAllText(path, text.ToString());
            return path;
        }
        catch (Exception)
        {
            // Null makes the caller leave out the path, and the first error still gets printed.
            return null;
        }
    }
}
