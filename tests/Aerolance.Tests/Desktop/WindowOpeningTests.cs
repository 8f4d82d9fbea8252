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
}
