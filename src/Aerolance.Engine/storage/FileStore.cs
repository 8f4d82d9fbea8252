namespace Aerolance.Engine;

/// <summary>
/// The player's integers in profile.json in the data folder. Nothing reaches the disk on <see cref="SetInt"/>:
/// the world flushes at the end of a frame that wrote, on going to the background and at quit, so every value set
/// within one frame lands in one file replacement, together or not at all. Game code never flushes by itself.
/// </summary>
public sealed class FileStore : IKeyValueStore
{
    public const string FILE_NAME = "profile.json";
    public const string BACKUP_NAME = "profile.json.bak";

    /// <summary>After a failed save with nothing new written, flushes wait this long before trying again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    /// <summary>A profile is a few hundred bytes; a larger file is not one and is never read whole.</summary>
    public const int MAX_FILE_BYTES = 1 << 20;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly IFileSystem _files;
    private readonly TimeProvider _time;
    private readonly Action<LogLevel, string>? _log;
    private bool _loaded;
    private bool _unreadable;
    private bool _written;
    private bool _writtenSinceFailure;
    private long? _failedAt;

    /// <param name="folder">Where the profile lives; the data folder when none is given.</param>
    /// <param name="log">Receives the store's lines; the current world's log when none is given.</param>
    public FileStore(string? folder = null, IFileSystem? files = null, TimeProvider? time = null,
        Action<LogLevel, string>? log = null)
    {
        Folder = folder ?? DataFolder.Path;
        _files = files ?? DiskFileSystem.Instance;
        _time = time ?? TimeProvider.System;
        _log = log;
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, FILE_NAME);
    public string BackupPath => Path.Combine(Folder, BACKUP_NAME);

    /// <summary>True while changes wait for a save that has not yet succeeded.</summary>
    public bool HasUnsavedChanges => _written;

    public bool HasKey(string key)
    {
        EnsureLoaded();
        return _values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var value) ? value : fallback;
    }

    public void SetInt(string key, int value)
    {
        EnsureLoaded();
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        MarkWritten();
    }

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        if (_values.Remove(key)) MarkWritten();
    }

    public void FlushIfWritten()
    {
        if (!_written || _unreadable) return;
        if (_failedAt is { } failedAt && !_writtenSinceFailure &&
            _time.GetElapsedTime(failedAt) < RetryInterval) return;
        TrySave(atQuit: false);
    }

    /// <summary>The last flush as the game stops: a save that failed before is tried once more, at once.</summary>
    public void FlushAtQuit()
    {
        if (!_written || _unreadable) return;
        TrySave(atQuit: true);
    }

    private void TrySave(bool atQuit)
    {
        try
        {
            Save();
            _written = false;
            if (_failedAt is not null) Write(LogLevel.Info, "Progress saved again.");
            _failedAt = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failedAt = _time.GetTimestamp();
            _writtenSinceFailure = false;
            Write(LogLevel.Error, atQuit
                ? $"Could not save progress as the game quit ({e.GetType().Name}: {e.Message}); " +
                  "what changed since the last save is lost."
                : $"Could not save progress ({e.GetType().Name}: {e.Message}); will try again.");
        }
    }

    /// <summary>Reads the profile now rather than at first use.</summary>
    public void Load()
    {
        _loaded = true;
        _values.Clear();
        try
        {
            LoadFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            // The file may read again next run: an empty profile must not be saved over it.
            _unreadable = true;
            Write(LogLevel.Error,
                $"Could not read progress ({e.GetType().Name}: {e.Message}); playing on without saving this run.");
        }
    }

    private void LoadFiles()
    {
        var main = FilePath;
        var found = _files.ReadRegular(main, MAX_FILE_BYTES);
        if (found.Result == FileReadResult.Read && ProfileJson.TryParse(found.Bytes, _values)) return;
        string? setAside = null;
        if (found.Exists) setAside = Path.GetFileName(DurableFile.SetAside(_files, main, _time.GetUtcNow()));
        var mainTrouble = Trouble(found);

        var backup = BackupPath;
        var kept = _files.ReadRegular(backup, MAX_FILE_BYTES);
        if (!kept.Exists)
        {
            if (setAside is not null)
                Write(LogLevel.Error,
                    $"{FILE_NAME} {mainTrouble} and was set aside as {setAside}; no backup, starting empty.");
            return;
        }
        if (kept.Result == FileReadResult.Read && ProfileJson.TryParse(kept.Bytes, _values))
        {
            Write(LogLevel.Warning, setAside is not null
                ? $"{FILE_NAME} {mainTrouble} and was set aside as {setAside}; loaded the backup."
                : $"{FILE_NAME} was missing; loaded the backup.");
            // The file on disk lags behind until the next save; without this a quit now would leave only the backup.
            _written = true;
            return;
        }
        var backupAside = Path.GetFileName(DurableFile.SetAside(_files, backup, _time.GetUtcNow()));
        var backupTrouble = Trouble(kept);
        Write(LogLevel.Error, setAside is not null
            ? mainTrouble == backupTrouble
                ? $"{FILE_NAME} and its backup {Plural(mainTrouble)} and were set aside as {setAside} and " +
                  $"{backupAside}; starting empty."
                : $"{FILE_NAME} {mainTrouble} and its backup {backupTrouble}; set aside as {setAside} and " +
                  $"{backupAside}; starting empty."
            : $"{FILE_NAME} was missing and its backup {backupTrouble}, set aside as {backupAside}; starting empty.");
    }

    /// <summary>
    /// Why what was found at a profile's name was not loaded: "was damaged", "was a directory instead of a file".
    /// </summary>
    private static string Trouble(FileRead found) => found.Result switch
    {
        FileReadResult.NotRegular => $"was {found.What} instead of a file",
        FileReadResult.TooLarge => $"was too large ({found.What})",
        _ => "was damaged",
    };

    private static string Plural(string trouble) => trouble == "was damaged" ? "were damaged" : trouble;

    private void Save()
    {
        _files.CreateDirectory(Folder);
        var bytes = ProfileJson.Write(_values);
        var main = FilePath;
        var temporary = DurableFile.WriteBeside(_files, main, bytes);
        var previous = _files.ReadRegular(main, MAX_FILE_BYTES);
        // Only a good file becomes the backup: anything else is set aside where it lies.
        if (previous.Result == FileReadResult.Read && ProfileJson.IsProfile(previous.Bytes))
            DurableFile.Replace(_files, BackupPath, previous.Bytes);
        else if (previous.Exists) DurableFile.SetAside(_files, main, _time.GetUtcNow());
        _files.Move(temporary, main);
    }

    private void EnsureLoaded()
    {
        if (!_loaded) Load();
    }

    private void MarkWritten()
    {
        _written = true;
        _writtenSinceFailure = true;
    }

    private void Write(LogLevel level, string message)
    {
        if (_log is not null) _log(level, message);
        else World.Current?.Log.Write(level, message);
    }
}
