/*
 * Holds analytics events in memory and keeps them in a file so that a later run can send what this
 * one could not. Add puts events at the end, Peek hands out the oldest without taking them, and
 * Remove drops those the caller is done with. LoadFile merges the file in front, and SaveIfChanged
 * calls it first, so the file is read before it can be replaced. _gate guards the list and
 * _changed; _fileGate covers the file work and is taken before _gate, not after it, so Add does
 * not wait for the queue's file.
 */
namespace Aerolance.Engine;

/// <summary>Unsent events, oldest first, shared by the game's thread and the sender, kept in a file.</summary>
internal sealed class EventQueue
{
    /// <summary>
    /// 4 × 1,048,576 = 4,194,304 bytes.
    /// </summary>
    private const int MAX_FILE_BYTES = 4 << 20;

    private readonly object _gate = new();
    private readonly object _fileGate = new();
    private readonly List<AnalyticsEvent> _events = new();
    private readonly string _path;
    private readonly IFileSystem _files;
    private readonly int _limit;
    private readonly Action<LogLevel, string> _log;
    private readonly TimeProvider _time;
    private bool _changed;
    private bool _unreadable;
    private bool _loaded;
    private bool _overflowTold;

    public EventQueue(string path, IFileSystem files, int limit, Action<LogLevel, string> log, TimeProvider time)
    {
        _path = path;
        _files = files;
        // A limit of zero or below becomes 1, so Trim leaves at least the newest event.
        _limit = Math.Max(1, limit);
        _log = log;
        _time = time;
    }

    public int Count
    {
        get { lock (_gate) return _events.Count; }
    }

    public void Add(AnalyticsEvent e)
    {
        lock (_gate)
        {
            _events.Add(e);
            Trim();
            _changed = true;
        }
    }

    /// <summary>Puts the events of the run before ahead of this run's, once.</summary>
    public void LoadFile()
    {
        lock (_fileGate)
        {
            if (_loaded) return;
            // Set before the read, so a failed load is not tried again in this run.
            _loaded = true;
            Load();
        }
    }

    private void Load()
    {
        List<AnalyticsEvent>? kept = null;
        try
        {
            var found = _files.ReadRegular(_path, MAX_FILE_BYTES);
            switch (found.Result)
            {
                case FileReadResult.Missing:
                    // With no file there is nothing to merge, and _changed stays as it was, so an
                    // unused queue writes nothing.
                    return;
                case FileReadResult.Read:
                    kept = AnalyticsJson.ReadQueue(found.Bytes);
                    if (kept is null)
                        _log(LogLevel.Warning, "Analytics: the queue of unsent events was unreadable; dropped.");
                    break;
                case FileReadResult.TooLarge:
                    _log(LogLevel.Warning,
                        $"Analytics: the queue of unsent events was too large ({found.What}); dropped.");
                    break;
                default:
                    // If this fails with an IOException, the catch below marks the file unreadable
                    // and this run does not write to the path.
                    var aside = DurableFile.SetAside(_files, _path, _time.GetUtcNow());
                    _log(LogLevel.Warning, $"Analytics: {Path.GetFileName(_path)} was {found.What}, not a file; " +
                        $"set aside as {Path.GetFileName(aside)}.");
                    break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may read again next run: this run must not write over the events it holds.
            _unreadable = true;
            _log(LogLevel.Warning, $"Analytics: could not read the unsent events ({e.Message}); " +
                "their file is left as it is, and this run's are not kept.");
        }
        lock (_gate)
        {
            // Set even when the file's content was dropped, so the next save replaces or deletes
            // that file.
            _changed = true;
            if (kept is null) return;
            var present = _events.Select(e => e.InsertId).ToHashSet();
            // present.Add returns false for an id already seen, which skips events held in both
            // places and repeats within the file. Trim then cuts the older, loaded events first:
            // with a limit of 100, 80 kept and 30 new make 110, and the first 10 kept ones go.
            _events.InsertRange(0, kept.Where(e => present.Add(e.InsertId)));
            Trim();
        }
    }

    public List<AnalyticsEvent> Peek(int count)
    {
        lock (_gate) return _events.GetRange(0, Math.Min(count, _events.Count));
    }

    public void Remove(IEnumerable<AnalyticsEvent> sent)
    {
        // Matches by equality, not by position: Add may have trimmed the front since Peek, and
        // counting from the start would then drop unsent events.
        var gone = sent.ToHashSet();
        lock (_gate)
        {
            if (_events.RemoveAll(gone.Contains) > 0) _changed = true;
        }
    }

    /// <summary>
    /// Writes the file if the queue changed since it was written; an empty queue leaves none. A file that could
    /// not be read is neither written over nor removed.
    /// </summary>
    public void SaveIfChanged()
    {
        // LoadFile takes this lock again, which works because a thread may re-enter a lock it
        // holds.
        lock (_fileGate)
        {
            // A quit before the sender read the file must not write over the run before's events.
            LoadFile();
            if (_unreadable) return;
            List<AnalyticsEvent> snapshot;
            lock (_gate)
            {
                if (!_changed) return;
                // Cleared under the same lock as the snapshot, so an event added during the write
                // sets it again and is saved next time.
                _changed = false;
                snapshot = _events.ToList();
            }
            try
            {
                if (snapshot.Count == 0)
                {
                    if (_files.Exists(_path)) _files.Delete(_path);
                    return;
                }
                _files.CreateDirectory(Path.GetDirectoryName(_path)!);
                DurableFile.Replace(_files, _path, AnalyticsJson.Queue(snapshot));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The snapshot may not be on disk, so the next call must try again.
                lock (_gate) _changed = true;
                _log(LogLevel.Warning, $"Analytics: could not keep the unsent events ({e.Message}).");
            }
        }
    }

    /// <summary>
    /// Callers hold _gate. The warning comes once per queue, however often it overflows.
    /// </summary>
    private void Trim()
    {
        if (_events.Count <= _limit) return;
        _events.RemoveRange(0, _events.Count - _limit);
        if (_overflowTold) return;
        _overflowTold = true;
        _log(LogLevel.Warning, $"Analytics: more than {_limit} unsent events; the oldest are dropped.");
    }
}
