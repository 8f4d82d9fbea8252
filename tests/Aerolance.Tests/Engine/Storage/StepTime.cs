namespace Aerolance.Tests.Engine.Storage;

/// <summary>A clock that moves only when told.</summary>
public sealed class StepTime : TimeProvider
{
    private long _ticks;
    private DateTimeOffset _now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override long GetTimestamp() => _ticks;
    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by)
    {
        _ticks += by.Ticks;
        _now += by;
    }
}
