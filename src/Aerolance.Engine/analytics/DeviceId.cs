using System.Security.Cryptography;
using System.Text;

namespace Aerolance.Engine;

/// <summary>A random id for this installation, made once and kept in the data folder.</summary>
public static class DeviceId
{
    public const string FILE_NAME = "device-id";

    /// <summary>An id is at most 64 characters; a longer file is not one of ours and is not read whole.</summary>
    private const int MAX_FILE_BYTES = 4096;

    /// <summary>The kept id, or a new one kept if the folder lets it be; else an id for this run only.</summary>
    public static string Load(string folder, IFileSystem files, Action<LogLevel, string> log, DateTimeOffset now)
    {
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            var found = files.ReadRegular(path, MAX_FILE_BYTES);
            if (found.Result == FileReadResult.Read)
            {
                var kept = Encoding.UTF8.GetString(found.Bytes).Trim();
                if (IsWellFormed(kept)) return kept;
            }
            else if (found.Result == FileReadResult.NotRegular)
            {
                // Set aside, as a directory could not be replaced by the new file.
                var aside = Path.GetFileName(DurableFile.SetAside(files, path, now));
                log(LogLevel.Warning, $"Analytics: the device id's {FILE_NAME} was {found.What}, not a file; " +
                    $"set aside as {aside}, making a new one.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log(LogLevel.Warning, $"Analytics: could not read the device id ({e.Message}); making a new one.");
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            files.CreateDirectory(folder);
            DurableFile.Replace(files, path, Encoding.UTF8.GetBytes(id + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log(LogLevel.Warning, $"Analytics: could not keep the device id ({e.Message}); it lasts this run only.");
        }
        return id;
    }

    private static bool IsWellFormed(string id) =>
        id.Length is >= 8 and <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');
}
