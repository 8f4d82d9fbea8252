using System.Runtime.InteropServices;

namespace Aerolance.Desktop;

/// <summary>The program a player runs: checks the display, builds the world, runs the window until it closes.</summary>
public static class DesktopProgram
{
    public const int EXIT_NO_DISPLAY = 1;
    public const int EXIT_BROKEN_CONTENT = 1;
    public const int EXIT_CRASH = 3;

    public static int Run()
    {
        World? world = null;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error) Report(error, world);
        };
        try
        {
            // Asking the window library for a window without a display crashes the whole process; ask first.
            var problem = DisplayProbe.FindProblem();
            if (problem is not null) return NoDisplay(problem);

            world = new World(seed: System.Environment.TickCount, store: new FileStore());
            world.Log.Written += WriteToTerminal;
            var content = ContentFolder.Find();
            world.Log.Info($"Aerolance {CrashReport.Version}, content from {content}");
            var faults = BootScene.Load(world, content);
            if (faults.Count > 0) return BrokenContent(faults);

            using var host = new GameHost(world, content);
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop(host));
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop(host));
            using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, Stop(host));
            host.Open();
            host.RunUntilClosed();
            return 0;
        }
        catch (DisplayUnavailableException e)
        {
            return NoDisplay(e.Message);
        }
        catch (Exception e)
        {
            Report(e, world);
            return EXIT_CRASH;
        }
        finally
        {
            // The window lets go of the check's connection as it opens; a run that opens none does it here.
            DisplayProbe.Release();
        }
    }

    private static Action<PosixSignalContext> Stop(GameHost host) => context =>
    {
        // The loop ends on its own thread and runs the quit step there.
        context.Cancel = true;
        host.RequestStop();
    };

    private static int BrokenContent(IReadOnlyList<ContentFault> faults)
    {
        foreach (var fault in faults) Console.Error.WriteLine(fault);
        Console.Error.WriteLine($"Aerolance cannot start: its content has {faults.Count} fault(s).");
        return EXIT_BROKEN_CONTENT;
    }

    private static int NoDisplay(string problem)
    {
        Console.Error.WriteLine($"Aerolance cannot open its window: {problem}");
        return EXIT_NO_DISPLAY;
    }

    private static void Report(Exception error, World? world)
    {
        var path = CrashReport.Write(error, world);
        Console.Error.WriteLine($"Aerolance stopped on an error: {error.Message}");
        if (path is not null) Console.Error.WriteLine($"The report is in {path}");
    }

    private static void WriteToTerminal(LogLevel level, string message)
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
    }
}
