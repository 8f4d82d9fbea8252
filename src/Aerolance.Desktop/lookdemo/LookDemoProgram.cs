/*
 * Parses the options, checks for a display, loads the demo scene into a new world and opens a host
 * on it. Without --shots the host runs until it is closed. With it, a loop steps the host up to
 * the last frame asked for, times each step and groups the times by whether the camera was above
 * or below the water. The return value is the exit code: EXIT_NO_DISPLAY when there is no usable
 * display, otherwise 0.
 */
using System.Diagnostics;

namespace Aerolance.Desktop;

/// <summary>
/// Runs the look demo in the window: `look [--shots DIR] [--at SECONDS,...] [--run FROM COUNT] [--size WxH]`. With
/// shots it steps a fixed 1/30 s a frame, saves the frames asked for, prints frame times and quits.
/// </summary>
public static class LookDemoProgram
{
    public static int Run(string[] args)
    {
        string? shots = null;
        var at = new List<float>();
        (float From, int Count)? run = null;
        var (width, height) = (GameHost.DEFAULT_WIDTH, GameHost.DEFAULT_HEIGHT);
        for (var i = 0; i < args.Length; i++)
        {
            // Each option takes its values with ++i, so the loop resumes after them; unknown words
            // are skipped.
            switch (args[i])
            {
                case "--shots": shots = args[++i]; break;
                case "--at":
                    at.AddRange(args[++i].Split(',').Select(s => float.Parse(s,
                    System.Globalization.CultureInfo.InvariantCulture))); break;
                case "--run":
                    run = (float.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture),
                    int.Parse(args[++i])); break;
                case "--size":
                    var parts = args[++i].Split('x');
                    (width, height) = (int.Parse(parts[0]), int.Parse(parts[1]));
                    break;
            }
        }
        var problem = DisplayProbe.FindProblem();
        if (problem is not null)
        {
            Console.Error.WriteLine($"Aerolance cannot open its window: {problem}");
            return DesktopProgram.EXIT_NO_DISPLAY;
        }
        var world = new World(seed: 1);
        // Subscribed before the scene is registered and loaded, so messages logged during loading
        // are printed too.
        world.Log.Written += (level, message) => Console.Error.WriteLine($"{level}: {message}");
        var content = ContentFolder.Find();
        LookDemoScene.Register(world, content);
        world.LoadSceneNow(LookDemoScene.SCENE);
        using var host = new GameHost(world, content);
        host.Open(width, height);
        if (shots is null)
        {
            host.RunUntilClosed();
            return 0;
        }
        const float STEP = 1f / 30;
        host.FixedFrameSeconds = STEP;
        // Must follow the scene load, because LookDemoScene.Build sets this to 60.
        world.Clock.TargetFrameRate = 0;
        var frames = new List<int>();
        // Seconds become frame numbers: 2.5 s is frame 75.
        foreach (var t in at) frames.Add((int)MathF.Round(t / STEP));
        // A run from 12 s with a count of 3 adds frames 360, 361 and 362.
        if (run is { } r)
            for (var k = 0; k < r.Count; k++) frames.Add((int)MathF.Round(r.From / STEP) + k);
        // With no frames asked for, frame 0 is still stepped and timed.
        var last = frames.Count == 0 ? 0 : frames.Max();
        var times = new List<double>();
        var air = new List<double>();
        var water = new List<double>();
        var watch = new Stopwatch();
        for (var frame = 0; frame <= last; frame++)
        {
            // Asked for before Step, so that the step about to run produces the picture.
            if (frames.Contains(frame))
                host.RequestScreenshot(Path.Combine(shots, $"look-{frame * STEP:000.00}.png"));
            watch.Restart();
            if (!host.Step()) break;
            times.Add(watch.Elapsed.TotalMilliseconds);
            // Read after the step, so the height belongs to the frame just timed. Without a main
            // camera the frame counts as air.
            var eye = Camera.MainOf(world)?.Node.Position.Y ?? 0;
            (eye < 0 ? water : air).Add(watch.Elapsed.TotalMilliseconds);
        }
        foreach (var (name, list) in new[] { ("all", times), ("air", air), ("water", water) })
        {
            if (list.Count == 0) continue;
            list.Sort();
            // Both are picked by index from the sorted list: ten times give entries 5 and 9, the
            // latter being the slowest.
            var (median, high) = (list[list.Count / 2], list[list.Count * 9 / 10]);
            Console.WriteLine($"{name}: frames {list.Count}, median {median:0.0} ms, 90th {high:0.0} ms");
        }
        return 0;
    }
}
