using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>The window on a bare X server, whose only client is the game.</summary>
[Collection(WindowCollection.NAME)]
public class WindowOpeningTests
{
    [WindowFact]
    public void On_a_server_that_resets_when_its_last_client_leaves_the_window_opens_every_time()
    {
        for (var i = 0; i < 8; i++)
        {
            using var screen = VirtualScreen.Start(320, 240, resets: true);
            X11.SetNativeEnvironment("DISPLAY", screen.Display);
            // As the program does: it checks the display, and opening the window checks it again.
            Assert.Null(DisplayProbe.FindProblem());
            using var host = new GameHost(new World(), ContentFolder.Find());
            host.Open(320, 240);
            Assert.True(host.Step());
        }
    }

    [WindowFact]
    public void Checks_that_fail_in_the_OpenGL_query_leave_no_connection_and_a_good_one_holds_one_until_released()
    {
        using var screen = VirtualScreen.Start(320, 240);
        X11.SetNativeEnvironment("DISPLAY", screen.Display);
        var alone = screen.ServerSockets;
        // A library that loads but has no GLX entry points, as a broken OpenGL install may be.
        for (var i = 0; i < 5; i++) Assert.Throws<EntryPointNotFoundException>(() => DisplayProbe.FindProblem("libX11.so.6"));
        WaitForSockets(screen, alone);

        Assert.Null(DisplayProbe.FindProblem());
        WaitForSockets(screen, alone + 1);
        DisplayProbe.Release();
        WaitForSockets(screen, alone);
    }

    /// <summary>The server closes a client's socket once it reads the end of it, a moment after the client does.</summary>
    private static void WaitForSockets(VirtualScreen screen, int expected)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (screen.ServerSockets != expected && DateTime.UtcNow < until) Thread.Sleep(20);
        Assert.Equal(expected, screen.ServerSockets);
    }
}
