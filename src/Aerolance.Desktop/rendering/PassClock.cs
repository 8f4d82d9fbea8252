namespace Aerolance.Desktop;

/// <summary>
/// Called by the renderer as each pass of a frame ends, with the pass's name, when set: a way for a measuring tool
/// to wait for the card and time the passes one by one. Unset, it costs nothing.
/// </summary>
public static class PassClock
{
    public static Action<string>? Ended { get; set; }

    /// <summary>Draws and triangles sent since the last pass ended, counted only while <see cref="Ended"/> is set.</summary>
    public static (int Draws, long Triangles) Sent { get; private set; }

    internal static void End(string pass)
    {
        if (Ended is null) return;
        Ended(pass);
        Sent = default;
    }

    internal static void Count(int triangles, int copies = 1)
    {
        if (Ended is not null) Sent = (Sent.Draws + 1, Sent.Triangles + (long)triangles * copies);
    }

    /// <summary>Sends what is batched and waits until the card has drawn everything asked of it.</summary>
    public static void Wait() => Card.Finish();
}
