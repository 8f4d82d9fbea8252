namespace Aerolance.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The diagnostic log. Keeps the recent lines for a crash report and passes each line to the sinks.</summary>
public sealed class Log
{
    private const int Kept = 200;
    private readonly Queue<string> _recent = new();
    private readonly Clock _clock;

    internal Log(Clock clock) => _clock = clock;

    /// <summary>Receives every line; the desktop program writes them to the terminal.</summary>
    public event Action<LogLevel, string>? Written;

    /// <summary>Lines below this level are dropped before they are formatted further or kept.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public IEnumerable<string> Recent => _recent;

    /// <summary>The sinks listening to <see cref="Written"/>.</summary>
    public int SinkCount => Written?.GetInvocationList().Length ?? 0;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var line = $"{_clock.UnscaledTime,9:0.000} {level.ToString().ToLowerInvariant(),-7} {message}";
        if (_recent.Count == Kept) _recent.Dequeue();
        _recent.Enqueue(line);
        Written?.Invoke(level, message);
    }
}
