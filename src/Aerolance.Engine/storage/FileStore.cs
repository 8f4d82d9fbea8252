using System.Text.Json;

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

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonElement> _others = new(StringComparer.Ordinal);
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
        _others.Remove(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        MarkWritten();
    }

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        if (_values.Remove(key) | _others.Remove(key)) MarkWritten();
    }

    public void FlushIfWritten()
    {
        if (!_written || _unreadable) return;
        if (_failedAt is { } failedAt && !_writtenSinceFailure &&
            _time.GetElapsedTime(failedAt) < RetryInterval) return;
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
            Write(LogLevel.Error, $"Could not save progress ({e.GetType().Name}: {e.Message}); will try again.");
        }
    }

    /// <summary>Reads the profile now rather than at first use.</summary>
    public void Load()
    {
        _loaded = true;
        _values.Clear();
        _others.Clear();
        try
        {
            LoadFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            _others.Clear();
            // The file may read again next run: an empty profile must not be saved over it.
            _unreadable = true;
            Write(LogLevel.Error,
                $"Could not read progress ({e.GetType().Name}: {e.Message}); playing on without saving this run.");
        }
    }

    private void LoadFiles()
    {
        var main = FilePath;
        string? setAside = null;
        if (_files.Exists(main))
        {
            if (ProfileJson.TryParse(_files.ReadAll(main), _values, _others)) return;
            setAside = Path.GetFileName(DurableFile.SetAside(_files, main, _time.GetUtcNow()));
        }
        var backup = BackupPath;
        if (!_files.Exists(backup))
        {
            if (setAside is not null)
                Write(LogLevel.Error,
                    $"{FILE_NAME} was damaged and set aside as {setAside}; no backup, starting empty.");
            return;
        }
        if (ProfileJson.TryParse(_files.ReadAll(backup), _values, _others))
        {
            Write(LogLevel.Warning, setAside is not null
                ? $"{FILE_NAME} was damaged and set aside as {setAside}; loaded the backup."
                : $"{FILE_NAME} was missing; loaded the backup.");
            // The file on disk lags behind until the next save; without this a quit now would leave only the backup.
            _written = true;
            return;
        }
        var backupAside = Path.GetFileName(DurableFile.SetAside(_files, backup, _time.GetUtcNow()));
        Write(LogLevel.Error, setAside is not null
            ? $"{FILE_NAME} and its backup were damaged and set aside as {setAside} and {backupAside}; starting empty."
            : $"{FILE_NAME} was missing and its backup damaged, set aside as {backupAside}; starting empty.");
    }

    private void Save()
    {
        _files.CreateDirectory(Folder);
        var bytes = ProfileJson.Write(_values, _others);
        var main = FilePath;
        var temporary = DurableFile.WriteBeside(_files, main, bytes);
        if (_files.Exists(main))
        {
            var previous = _files.ReadAll(main);
            // Only a good file becomes the backup: a damaged one is set aside where it lies.
            if (ProfileJson.IsProfile(previous)) DurableFile.Replace(_files, BackupPath, previous);
            else DurableFile.SetAside(_files, main, _time.GetUtcNow());
        }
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
