using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>Opening a test's window on its fresh virtual screen.</summary>
internal static class HostOpening
{
    /// <summary>
    /// On a loaded machine a screen that just took one client now and then refuses the next for a moment. The probe
    /// that runs before the window library is harmless to repeat, so a refusal there is waited out.
    /// </summary>
    public static void OpenOnFreshScreen(this GameHost host, int width, int height)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                host.Open(width, height);
                return;
            }
            catch (DisplayUnavailableException e) when (attempt < 4 && e.Message.StartsWith("cannot reach", StringComparison.Ordinal))
            {
                Thread.Sleep(500);
            }
        }
    }
}
