using System.Text.Json;
using Aerolance.Tests.Engine.Storage;

namespace Aerolance.Tests.Engine.Analytics;

public class AnalyticsClientTests : IDisposable
{
    private const string KEY = "0123456789abcdef0123456789abcdef";

    private readonly TempFolder _folder = new();
    private readonly List<string> _lines = new();
    private readonly List<IDisposable> _owned = new();

    /// <summary>The clock of the clients that wait only as long as a test says.</summary>
    private readonly StepTime _time = new();

    public void Dispose()
    {
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            if (_owned[i] is not AnalyticsClient client)
            {
                _owned[i].Dispose();
                continue;
            }
            var quit = Task.Run(client.Dispose);
            Run(() => quit.IsCompleted);
        }
        _folder.Dispose();
    }

    private LoopbackServer Server(Func<LoopbackServer.Received, (int, string)?>? answer = null,
        TimeProvider? time = null, bool listening = true)
    {
        var server = new LoopbackServer(answer, time, listening);
        _owned.Add(server);
        return server;
    }

    /// <summary>Moves <see cref="_time"/> on until the condition holds, short of a hang.</summary>
    private bool Run(Func<bool> condition) => LoopbackServer.Until(condition, () =>
    {
        _time.Advance(TimeSpan.FromMilliseconds(50));
        Thread.Sleep(2);
    });

    /// <summary>Quits on another thread, so that a quit which never ends fails the test, not hangs it.</summary>
    private static void Quit(AnalyticsClient client) =>
        Assert.True(Ends(Task.Run(client.Shutdown)), "quitting never ended");

    private static bool Ends(Task task) => task.Wait(LoopbackServer.Hang);

    private AnalyticsOptions Options(TimeProvider? time = null, TimeSpan? gather = null, TimeSpan? rateLimit = null,
        int queueLimit = 1000) => new()
        {
            Folder = _folder.Path,
            Time = time ?? TimeProvider.System,
            Log = (level, line) => { lock (_lines) _lines.Add($"{level}: {line}"); },
            GatherDelay = gather ?? TimeSpan.FromMilliseconds(50),
            FirstRetryDelay = TimeSpan.FromMilliseconds(50),
            MaxRetryDelay = TimeSpan.FromMilliseconds(200),
            RateLimitDelay = rateLimit ?? TimeSpan.FromMilliseconds(400),
            // Real time: only a hang reaches it.
            RequestTimeout = TimeSpan.FromMinutes(1),
            QueueLimit = queueLimit,
        };

    private AnalyticsClient Client(string? url, string? key = KEY, AnalyticsOptions? options = null,
        IFileSystem? files = null)
    {
        var client = AnalyticsClient.FromEnvironment(options ?? Options(), name => name switch
        {
            AnalyticsSettings.URL_VARIABLE => url,
            AnalyticsSettings.KEY_VARIABLE => key,
            _ => null,
        }, files);
        _owned.Add(client);
        return client;
    }

    private static Dictionary<string, int> Props(string key, int value) => new() { [key] = value };

    private string Everything()
    {
        lock (_lines) return string.Join("\n", _lines) + _folder.AllText();
    }

    [Fact]
    public void An_event_carries_the_key_its_ids_its_time_and_its_one_property()
    {
        var server = Server();
        var client = Client(server.Url, options: Options(_time, gather: TimeSpan.FromSeconds(10)));
        _time.Advance(TimeSpan.FromSeconds(3));
        var props = Props("start_mission", 5);
        client.Track("start_mission", props);
        props["start_mission"] = 6; // the caller refills its map right after

        Assert.True(Run(() => server.Requests.Sum(x => x.Events.Count) == 2));
        var request = Assert.Single(server.Requests);
        Assert.Equal("/events", request.Path);
        Assert.Equal(KEY, request.Json.GetProperty("api_key").GetString());
        Assert.Equal(new[] { "session_start", "start_mission" }, request.Types);
        var start = new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var e = request.Events[1];
        Assert.Equal(start + 3000, e.GetProperty("time").GetInt64());
        Assert.Equal(start, e.GetProperty("session_id").GetInt64());
        Assert.Equal(start, request.Events[0].GetProperty("session_id").GetInt64());
        Assert.Equal(File.ReadAllText(_folder.File("device-id")).Trim(), e.GetProperty("device_id").GetString());
        Assert.Matches("^[0-9a-f]{32}$", e.GetProperty("insert_id").GetString());
        Assert.Equal("""{"start_mission":5}""", e.GetProperty("event_properties").GetRawText());
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept()
    {
        var server = Server();
        var first = Client(server.Url).DeviceIdentifier;
        var second = Client(server.Url).DeviceIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Many_events_go_in_order_at_most_ten_a_request()
    {
        var server = Server();
        var client = Client(server.Url);
        for (var i = 0; i < 24; i++) client.Track("victory", Props("victory", i));

        Assert.True(server.WaitFor(r => r.Sum(x => x.Events.Count) == 25));
        Assert.All(server.Requests, r => Assert.InRange(r.Events.Count, 1, 10));
        var victories = server.AllEvents().Where(e => e.GetProperty("event_type").GetString() == "victory")
            .Select(e => e.GetProperty("event_properties").GetProperty("victory").GetInt32());
        Assert.Equal(Enumerable.Range(0, 24), victories);
        Assert.Equal(25, server.Requests.SelectMany(r => r.InsertIds).Distinct().Count());
    }

    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    public void A_server_error_is_retried_with_the_same_insert_ids(int status)
    {
        var server = Server(r => r.Index == 0 ? (status, "") : (200, ""));
        Client(server.Url, options: Options(_time)).Track("defeat", Props("defeat", 1));

        Assert.True(Run(() => server.Requests.Count == 2));
        Assert.Equal(server.Requests[0].InsertIds, server.Requests[1].InsertIds);
        Assert.Equal(server.Requests[0].Body, server.Requests[1].Body);
    }

    [Fact]
    public void Events_wait_for_a_server_that_is_not_there_yet()
    {
        var server = Server(listening: false);
        var client = Client(server.Url);
        client.Track("enter_game", Props("enter_game", 0));
        Assert.True(LoopbackServer.Until(() =>
        {
            client.DeliverLog();
            lock (_lines) return _lines.Any(l => l.Contains("refused") && l.Contains("trying again"));
        }));
        server.Listen();

        Assert.True(server.WaitFor(r => r.Sum(x => x.Events.Count) == 2));
        Assert.Equal(new[] { "session_start", "enter_game" }, server.Requests.SelectMany(r => r.Types));
    }

    [Fact]
    public void Too_many_requests_waits_the_long_pause_not_the_short_one()
    {
        var server = Server(r => r.Index == 0 ? (429, "") : (200, ""), _time);
        Client(server.Url, options: Options(_time, rateLimit: TimeSpan.FromSeconds(5)));

        Assert.True(Run(() => server.Requests.Count == 2));
        var gap = server.Requests[1].At - server.Requests[0].At;
        Assert.True(gap >= TimeSpan.FromSeconds(5), $"came back after {gap.TotalSeconds} s");
        Assert.Equal(server.Requests[0].InsertIds, server.Requests[1].InsertIds);
    }

    [Fact]
    public void A_batch_too_large_is_split_until_it_goes()
    {
        var server = Server(r => r.Events.Count > 3 ? (413, "") : (200, ""));
        var client = Client(server.Url, options: Options(_time, gather: TimeSpan.FromMilliseconds(300)));
        for (var i = 0; i < 9; i++) client.Track("upgrade", Props("speed", i));

        var accepted = () => server.Requests.Where(r => r.Events.Count <= 3).SelectMany(r => r.InsertIds).ToList();
        Assert.True(Run(() => accepted().Count == 10));
        Assert.Equal(10, accepted().Distinct().Count());
        Assert.Contains(server.Requests, r => r.Events.Count > 3);
    }

    [Fact]
    public void A_single_event_too_large_is_dropped_and_the_rest_go_on()
    {
        var server = Server(r => r.Types.Contains("huge") ? (413, "") : (200, ""));
        var client = Client(server.Url, options: Options(_time, gather: TimeSpan.FromMilliseconds(300)));
        client.Track("huge");
        client.Track("victory", Props("victory", 2));

        Assert.True(Run(() => server.Requests.Any(x => x.Types.SequenceEqual(new[] { "victory" }))));
        Assert.True(Run(() => client.Pending == 0));
    }

    [Theory]
    [InlineData("""{"code":400,"events_with_invalid_fields":{"time":[1,3]}}""",
        new[] { 0, 2, 4 })]
    [InlineData("""{"events_with_missing_fields":{"event_type":[1]},"events_with_invalid_id_lengths":{"id":[3]}}""",
        new[] { 0, 2, 4 })]
    [InlineData("""{"code":400,"events_with_invalid_fields":{"time":[9, -1, "x", 1.5]}}""", new int[0])]
    [InlineData("""{"code":400,"error":"Invalid API key"}""", new int[0])]
    [InlineData("""<html>bad request</html>""", new int[0])]
    [InlineData("", new int[0])]
    public void A_bad_request_drops_the_events_it_names_or_else_the_batch(string answer, int[] resent)
    {
        var server = Server(r => r.Index == 0 ? (400, answer) : (200, ""));
        var client = Client(server.Url, options: Options(_time, gather: TimeSpan.FromMilliseconds(400)));
        for (var i = 1; i <= 4; i++) client.Track("victory", Props("victory", i));

        Assert.True(Run(() => client.Pending == 0));
        var first = server.Requests[0];
        Assert.Equal(5, first.Events.Count);
        var again = server.Requests.Skip(1).SelectMany(r => r.InsertIds);
        Assert.Equal(resent.Select(i => first.InsertIds[i]), again);
    }

    [Fact]
    public void Unsent_events_wait_in_their_own_file_for_the_next_run()
    {
        var server = Server(_ => (503, ""));
        var client = Client(server.Url);
        client.Track("start_mission", Props("start_mission", 2));
        Assert.True(server.WaitFor(r => r.Count >= 2));
        Quit(client);

        var queue = File.ReadAllText(_folder.File(AnalyticsClient.QUEUE_FILE));
        Assert.Contains("start_mission", queue);
        Assert.Contains("session_end", queue);
        var waiting = JsonDocument.Parse(queue).RootElement.EnumerateArray()
            .Select(e => e.GetProperty("insert_id").GetString()).ToList();
        Assert.Equal(3, waiting.Count);

        var next = Server();
        Client(next.Url);
        Assert.True(next.WaitFor(r => r.Sum(x => x.Events.Count) == 4));
        var sent = next.Requests.SelectMany(r => r.InsertIds).ToList();
        Assert.Equal(waiting, sent.Take(3));
        Assert.Equal(new[] { "session_start", "start_mission", "session_end", "session_start" },
            next.Requests.SelectMany(r => r.Types));
        Assert.True(LoopbackServer.Until(() => !File.Exists(_folder.File(AnalyticsClient.QUEUE_FILE))));
        Assert.DoesNotContain(KEY, Everything());
    }

    [Fact]
    public void Quitting_before_the_sender_has_read_the_last_run_s_queue_keeps_it()
    {
        var server = Server(listening: false);
        Quit(Client(server.Url));
        var queue = _folder.File(AnalyticsClient.QUEUE_FILE);
        var before = JsonDocument.Parse(File.ReadAllText(queue)).RootElement.EnumerateArray()
            .Select(e => e.GetProperty("insert_id").GetString()).ToList();

        var files = new SlowFirstLook(queue);
        var client = Client(server.Url, options: Options(_time), files: files);
        var quit = Task.Run(client.Shutdown);
        Assert.True(Run(() => quit.IsCompleted));

        var after = JsonDocument.Parse(File.ReadAllText(queue)).RootElement.EnumerateArray()
            .Select(e => e.GetProperty("insert_id").GetString()).ToList();
        Assert.Equal(4, after.Count);
        Assert.Equal(before, after.Take(2));
    }

    /// <summary>
    /// Real files, but the first look for one file waits until something is written or a moment passes, as a
    /// slow disk would hold up the sender.
    /// </summary>
    private sealed class SlowFirstLook(string path) : DiskPassThrough
    {
        private readonly ManualResetEventSlim _written = new();
        private int _looks;

        public override FileRead ReadRegular(string file, int maxBytes)
        {
            if (file == path && Interlocked.Increment(ref _looks) == 1) _written.Wait(TimeSpan.FromMilliseconds(200));
            return base.ReadRegular(file, maxBytes);
        }

        public override Stream Create(string file)
        {
            _written.Set();
            return base.Create(file);
        }

    }

    [Fact]
    public void The_queue_file_is_bounded_and_loses_the_oldest()
    {
        var server = Server(_ => (503, ""));
        var client = Client(server.Url, options: Options(queueLimit: 5));
        for (var i = 0; i < 20; i++) client.Track("victory", Props("victory", i));
        Quit(client);

        var kept = JsonDocument.Parse(File.ReadAllText(_folder.File(AnalyticsClient.QUEUE_FILE))).RootElement
            .EnumerateArray().Select(e => e.GetProperty("event_type").GetString()).ToList();
        Assert.Equal(5, kept.Count);
        Assert.Equal("session_end", kept[^1]);
        Assert.Single(_lines, l => l.Contains("oldest are dropped"));
    }

    [Fact]
    public void Quitting_waits_at_most_about_a_second_for_a_server_that_never_answers()
    {
        var server = Server(_ => null);
        var client = Client(server.Url, options: Options(_time));
        client.Track("defeat", Props("defeat", 0));
        Assert.True(Run(() => server.Requests.Count == 1));

        var waiting = _time.Waiting;
        var quit = Task.Run(client.Shutdown);
        Assert.True(LoopbackServer.Until(() => _time.Waiting > waiting), "quitting set no deadline");
        Assert.False(quit.IsCompleted);
        _time.Advance(TimeSpan.FromSeconds(1));

        Assert.True(Ends(quit), "quitting waited past its second");
        Assert.Single(server.Requests); // still unanswered
        Assert.Contains("defeat", File.ReadAllText(_folder.File(AnalyticsClient.QUEUE_FILE)));
        client.Track("victory"); // after the end: nothing, and no exception
    }

    [Fact]
    public void Quitting_sends_what_is_queued_without_waiting_to_gather()
    {
        var server = Server();
        var client = Client(server.Url, options: Options(_time, gather: TimeSpan.FromSeconds(30)));
        client.Track("victory", Props("victory", 3));
        Quit(client); // its clock stands still: neither the gathering nor the deadline ends

        Assert.Equal(new[] { "session_start", "victory", "session_end" }, server.Requests.SelectMany(r => r.Types));
        Assert.False(File.Exists(_folder.File(AnalyticsClient.QUEUE_FILE)));
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData("http://127.0.0.1:1/x", null, true)]
    [InlineData(null, KEY, true)]
    public void Without_both_settings_nothing_is_sent_kept_or_connected(string? url, string? key, bool told)
    {
        var server = Server();
        var client = Client(url is null ? null : url.Replace(":1/", $":{server.Port}/"), key);
        client.Track("enter_game", Props("enter_game", 0));
        Quit(client);

        Assert.False(client.Enabled);
        Thread.Sleep(100);
        Assert.Equal(0, server.Connections);
        Assert.Empty(_folder.FileNames());
        Assert.Equal(told ? 1 : 0, _lines.Count);
    }

    [Theory]
    [InlineData("not an address", KEY)]
    [InlineData("ftp://127.0.0.1/x", KEY)]
    [InlineData("/events", KEY)]
    [InlineData("http://analytics.example.com/events", KEY)]
    [InlineData("https://user:secret@analytics.example.com/events", KEY)]
    [InlineData("LOOPBACK", "0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("LOOPBACK", "0123456789abcdef0123456789abcde")]
    [InlineData("LOOPBACK", "0123456789abcdef0123456789abcdefa")]
    [InlineData("LOOPBACK", "0123456789abcdeg0123456789abcdef")]
    public void A_malformed_setting_gets_one_line_and_the_game_runs_without_analytics(string url, string key)
    {
        var server = Server();
        var client = Client(url == "LOOPBACK" ? server.Url : url, key);
        client.Track("enter_game", Props("enter_game", 0));
        Quit(client);

        Assert.False(client.Enabled);
        var line = Assert.Single(_lines);
        Assert.Contains(url == "LOOPBACK" ? AnalyticsSettings.KEY_VARIABLE : AnalyticsSettings.URL_VARIABLE, line);
        Assert.DoesNotContain(key, line);
        Assert.DoesNotContain("secret", line);
        Assert.Equal(0, server.Connections);
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void Without_a_log_of_its_own_the_client_writes_to_the_world_on_the_game_thread()
    {
        var world = new World();
        var client = AnalyticsClient.FromEnvironment(new AnalyticsOptions { Folder = _folder.Path },
            name => name == AnalyticsSettings.URL_VARIABLE ? "http://127.0.0.1:9/x" : "not a key");
        Quit(client);
        Assert.Contains(world.Log.Recent, l => l.Contains(AnalyticsSettings.KEY_VARIABLE));
    }

    [Fact]
    public void Plain_http_to_this_machine_and_https_anywhere_are_accepted()
    {
        Assert.True(AnalyticsSettings.TryParse("http://localhost:8080/in", KEY, out _, out _));
        Assert.True(AnalyticsSettings.TryParse("http://[::1]:8080/in", KEY, out _, out _));
        Assert.True(AnalyticsSettings.TryParse("https://analytics.example.com/in", KEY, out var settings, out _));
        Assert.DoesNotContain(KEY, settings!.ToString());
    }

    [Fact]
    public void The_key_never_reaches_the_log_or_a_file_through_failures()
    {
        var server = Server(r => r.Index switch
        {
            0 => (500, KEY),
            1 => (429, ""),
            2 => (413, ""),
            3 => (400, "{}"),
            _ => (401, "{\"error\":\"Invalid API key\"}"),
        });
        var client = Client(server.Url, options: Options(_time, rateLimit: TimeSpan.FromMilliseconds(50)));
        for (var i = 0; i < 6; i++) client.Track("victory", Props("victory", i));
        Assert.True(Run(() => server.Requests.Count >= 5));
        Quit(client);

        Assert.NotEmpty(_lines);
        Assert.DoesNotContain(KEY, Everything());
        Assert.True(File.Exists(_folder.File(AnalyticsClient.QUEUE_FILE)));
    }

    /// <summary>Quits as the player does: the world's quit step reaches the client through its manager.</summary>
    private static void QuitTheGame(AnalyticsClient client) => Entries.Bounded(() =>
    {
        var world = new World();
        var node = new Node("AmplitudeManager", world);
        node.Add(new AmplitudeManager { Client = client });
        world.Spawn(node);
        world.Shutdown();
    }, "quitting");

    public static TheoryData<string> Kinds => new() { "pipe", "directory", "dangling link", "link" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_queue_that_is_not_a_file_is_set_aside_with_one_line_and_quitting_ends(string kind)
    {
        if (!Entries.CanMakeAll) return;
        using var outside = new TempFolder();
        var target = outside.File("elsewhere.json");
        File.WriteAllText(target, "[]");
        var queue = _folder.File(AnalyticsClient.QUEUE_FILE);
        Entries.Make(kind, queue, target);
        var server = Server(_ => (503, ""));
        var client = Client(server.Url);
        client.Track("victory", Props("victory", 1));

        QuitTheGame(client);

        var line = Assert.Single(_lines, l => l.Contains("not a file"));
        Assert.Contains("set aside", line);
        Assert.Equal("regular file", Entries.KindOf(queue));
        Assert.Contains("victory", File.ReadAllText(queue));
        Assert.Equal("[]", File.ReadAllText(target));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("directory")]
    public void A_device_id_that_is_not_a_file_is_set_aside_with_one_line(string kind)
    {
        if (!Entries.CanMakeAll) return;
        Entries.Make(kind, _folder.File(DeviceId.FILE_NAME));
        var client = Entries.Bounded(() => Client(Server().Url), "starting analytics");

        Assert.Contains("not a file; set aside", Assert.Single(_lines));
        Assert.Matches("^[0-9a-f]{32}$", client.DeviceIdentifier);
        Assert.Equal(client.DeviceIdentifier, File.ReadAllText(_folder.File(DeviceId.FILE_NAME)).Trim());
    }

    [Fact]
    public void A_leftover_temporary_link_of_the_queue_is_replaced_not_written_through()
    {
        if (!Entries.CanMakeAll) return;
        using var outside = new TempFolder();
        var target = outside.File("elsewhere.json");
        File.WriteAllText(target, "not the game's");
        Entries.Make("link", _folder.File(AnalyticsClient.QUEUE_FILE + ".tmp"), target);
        var client = Client(Server(_ => (503, "")).Url);
        client.Track("victory", Props("victory", 1));
        QuitTheGame(client);

        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.Equal("regular file", Entries.KindOf(_folder.File(AnalyticsClient.QUEUE_FILE)));
        Assert.Contains("victory", File.ReadAllText(_folder.File(AnalyticsClient.QUEUE_FILE)));
    }

    [Fact]
    public void A_queue_over_its_limit_is_never_read_whole()
    {
        var queue = _folder.File(AnalyticsClient.QUEUE_FILE);
        using (var file = File.Create(queue)) file.SetLength(64L << 20); // sparse: cheap to make
        var files = new LargestRead();
        var client = Client(Server(_ => (503, "")).Url, files: files);
        QuitTheGame(client);

        Assert.True(files.Largest <= 4 << 20, $"{files.Largest} bytes read");
        Assert.Contains(_lines, l => l.Contains("too large") && l.Contains("dropped"));
        Assert.True(new FileInfo(queue).Length < 4096);
    }

    /// <summary>Real files, noting the most bytes any one read gave.</summary>
    private sealed class LargestRead : DiskPassThrough
    {
        public long Largest;

        public override FileRead ReadRegular(string file, int maxBytes)
        {
            var found = base.ReadRegular(file, maxBytes);
            Largest = Math.Max(Largest, found.Bytes.Length);
            return found;
        }
    }

    [Fact]
    public void A_queue_that_could_not_be_read_is_kept_as_it_is()
    {
        var server = Server(_ => (503, ""));
        var first = Client(server.Url);
        first.Track("victory", Props("victory", 1));
        QuitTheGame(first);
        var queue = _folder.File(AnalyticsClient.QUEUE_FILE);
        var before = File.ReadAllBytes(queue);

        var files = new FaultyFileSystem { FailReadsOf = AnalyticsClient.QUEUE_FILE };
        var second = Client(server.Url, files: files);
        second.Track("defeat", Props("defeat", 2));
        QuitTheGame(second);

        Assert.Equal(before, File.ReadAllBytes(queue));
        Assert.Contains(_lines, l => l.Contains("could not read the unsent events"));
        // The run after reads it again.
        var third = Client(Server().Url);
        Assert.True(Run(() => third.Pending == 0 && !File.Exists(queue)));
    }

    [Fact]
    public void A_clock_that_starts_at_zero_still_lets_the_first_event_wait_for_company()
    {
        var server = Server();
        var clock = _time; // its first reading is 0
        Assert.Equal(0, clock.GetTimestamp());
        var client = Client(server.Url, options: Options(clock, gather: TimeSpan.FromSeconds(10)));
        Thread.Sleep(300); // the clock stands still: the gathering wait cannot end
        Assert.Equal(0, server.Connections);
        client.Track("enter_game", Props("enter_game", 0));
        clock.Advance(TimeSpan.FromSeconds(10));

        Assert.True(server.WaitFor(r => r.Sum(x => x.Events.Count) == 2));
        Assert.Equal(new[] { "session_start", "enter_game" }, Assert.Single(server.Requests).Types);
    }
}
