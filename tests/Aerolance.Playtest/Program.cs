using System.CommandLine;
using System.Text.Json;
using Aerolance;
using Aerolance.Playtest;

var mission = new Option<int?>("--mission") { Description = "Play only this mission, counted from 0." };
var pilot = new Option<string>("--pilot")
{
    Description = "decent (what the screen shows), idle, or informed (knows the world beyond the screen).",
    Required = true,
};
// Any other value is a parse error, so the action below never sees an unknown pilot name.
pilot.AcceptOnlyFromAmong("decent", "idle", "informed");
var upgrades = new Option<string>("--upgrades")
{
    Description = "earned: buy what the wins before the mission pay for; none: no upgrades.",
    DefaultValueFactory = _ => "earned",
};
upgrades.AcceptOnlyFromAmong("earned", "none");
var seeds = new Option<string>("--seeds") { Description = "Seeds, as A..B.", DefaultValueFactory = _ => "1..10" };
// Several names may follow one flag, as in --without Dive Boost, and all arrive in one array.
var without = new Option<PilotSkills[]>("--without")
{
    Description = "Skills the decent pilot leaves out, to see what each is worth: Dive, Boost, Rockets, Decoys.",
    AllowMultipleArgumentsPerToken = true,
};
var json = new Option<bool>("--json") { Description = "One JSON object a line instead of a table." };

var missions = new Command("missions", "Play the campaign's missions with a stand-in player.")
{
    mission, pilot, upgrades, seeds, without, json,
};
missions.SetAction(parse =>
{
    // With no --mission the repeatable missions are played too. TryPlan has already written the
    // error when it returns false.
    if (!TryPlan(parse.GetValue(seeds)!, parse.GetValue(mission), campaignOnly: false, out var range, out var list)) return 2;
    var skills = PilotSkills.All;
    // Clears one bit for each skill named: All is 15, so --without Dive Rockets leaves 15 - 1 - 4
    // = 10, which is Boost and Decoys. Naming None changes nothing.
    foreach (var skill in parse.GetValue(without) ?? []) skills &= ~skill;
    var results = MissionRunner.PlayAll(list, range, parse.GetValue(pilot)!, parse.GetValue(upgrades) == "earned",
        Console.Error, skills);
    // The property names below become the JSON keys, so renaming one changes the output for
    // whoever reads it. A run without a shot gets a null firstShot rather than 0.
    if (parse.GetValue(json))
        foreach (var r in results)
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                mission = r.Mission,
                seed = r.Seed,
                won = r.Won,
                seconds = MathF.Round(r.Seconds, 2),
                kills = r.Kills,
                score = r.Score,
                deaths = r.Deaths,
                firstShot = r.FirstShot is { } shot ? MathF.Round(shot, 2) : (float?)null,
            }));
    else Console.Write(Report.Table(results));
    // Lost missions do not change the exit code; the results are in the output.
    return 0;
});

var minutes = new Option<double>("--minutes") { Description = "Minutes of game time.", DefaultValueFactory = _ => 2 };
var seed = new Option<int>("--seed") { Description = "Seed of the game and of the input.", DefaultValueFactory = _ => 1 };
var soakJson = new Option<bool>("--json") { Description = "One JSON object instead of text." };
var soak = new Command("soak", "Play every scene with seeded random input and check each frame.") { minutes, seed, soakJson };
soak.SetAction(parse =>
{
    var length = parse.GetValue(minutes);
    // Written as a negation so that NaN is refused as well: each comparison with NaN is false, and
    // length <= 0 would let it through.
    if (!(length > 0))
    {
        Console.Error.WriteLine("--minutes: expected a number above 0.");
        return 2;
    }
    var run = new SoakRun(parse.GetValue(seed));
    // Play takes seconds, so 2 minutes become 120. The callback reports progress on the error
    // stream and leaves the output to the final report.
    var report = run.Play(length * 60, r => Console.Error.WriteLine(
        $"{r.Seconds / 60:0} min, {r.Frames} frames, {r.SceneLoads} loads, {r.Faults.Count} faults, {r.WallSeconds:0} s"));
    // Write adds no line end, so the JSON gets one here, while the text is printed just as the
    // report gives it.
    Console.Write(parse.GetValue(soakJson) ? JsonSerializer.Serialize(report.Json()) + "\n" : report.Text());
    return report.Passed ? 0 : 1;
});

var allocMission = new Option<int>("--mission") { Description = "The mission to measure, counted from 0.", DefaultValueFactory = _ => 5 };
var allocSeconds = new Option<float>("--seconds") { Description = "Seconds of the match measured.", DefaultValueFactory = _ => 60 };
var allocTypes = new Option<bool>("--types") { Description = "Sample what is allocated, by type." };
// The seed option is the same object that soak uses, so a change to its default or description
// reaches both commands.
var allocations = new Command("allocations", "Bytes that each frame allocates, with no window.")
{
    allocMission, allocSeconds, allocTypes, seed,
};
allocations.SetAction(parse =>
{
    // From here to the end of the action this index hides the outer option of the same name.
    var mission = parse.GetValue(allocMission);
    if (mission < 0 || mission >= MissionCount())
    {
        Console.Error.WriteLine($"--mission: expected 0 to {MissionCount() - 1}.");
        return 2;
    }
    Console.WriteLine(AllocationRun.EmptyWorld(3600).Text());
    Console.WriteLine(AllocationRun.Match(mission, parse.GetValue(seed), parse.GetValue(allocSeconds),
        parse.GetValue(allocTypes)).Text());
    // A static figure, read only after Match has returned so that it can tell of that match's
    // load.
    Console.WriteLine($"loading the mission allocated {AllocationRun.LastLoadBytes:N0} bytes");
    return 0;
});

var tourOut = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
var size = new Option<string>("--size") { Description = "Window size, WxH.", DefaultValueFactory = _ => "1280x720" };
var crossing = new Option<string?>("--crossing") { Description = "Also keep here every frame of a climb out of the sea near the surface." };
var contentDir = new Option<string?>("--content") { Description = "Another content folder than the one beside the program." };
var scenes = new Option<string?>("--scenes") { Description = "Also save here each campaign scene, towards the sun and away from it." };
var tour = new Command("tour", "Play the real game in its window and save a picture of each sight.")
{
    tourOut, size, crossing, contentDir, scenes,
};
tour.SetAction(parse =>
{
    if (!WindowSize.TryParse(parse.GetValue(size)!, out var w, out var h))
    {
        Console.Error.WriteLine("--size: expected WxH, each from 320 to 7680.");
        return 2;
    }
    // The last three are null when their options are left out. A sight that cannot be reached
    // comes back as an exception, which the catch at the end turns into exit code 1.
    Tour.Run(parse.GetValue(tourOut)!, w, h, parse.GetValue(crossing), parse.GetValue(contentDir), parse.GetValue(scenes));
    return 0;
});

var benchJson = new Option<bool>("--json") { Description = "The figures as one JSON object." };
var benchContent = new Option<string?>("--content") { Description = "Another content folder than the one beside the program." };
var benchPasses = new Option<bool>("--passes") { Description = "Also time each drawing pass, waiting for the card after each." };
var bench = new Command("bench", "Measure the game's speed, allocations, start and load times and memory.") { benchJson, benchContent, benchPasses };
bench.SetAction(parse =>
{
    var r = Bench.Run(parse.GetValue(benchContent), parse.GetValue(benchPasses));
    // The pass timings go to the error stream, so the output stays a single JSON object or the
    // plain table. Invariant formatting keeps the decimal point whatever the machine's culture.
    foreach (var (medium, t) in r.Passes)
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{medium,-6} {t.Pass,-15} {t.Ms,7:F3} ms {t.Draws,6:F1} draws {t.Triangles,9:F0} triangles ({t.Frames} frames)"));
    if (parse.GetValue(benchJson))
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            timesRealTime = Math.Round(r.TimesRealTime, 1),
            emptyMs = Math.Round(r.EmptyMs, 3),
            airMs = Math.Round(r.AirMs, 3),
            waterMs = Math.Round(r.WaterMs, 3),
            p99OverMedian = Math.Round(r.P99OverMedian, 2),
            bytesPerFrame = Math.Round(r.BytesPerFrame),
            fullCollections = r.FullCollections,
            startSeconds = Math.Round(r.StartSeconds, 2),
            loadSeconds = Math.Round(r.LoadSeconds, 2),
            peakMegabytes = Math.Round(r.PeakMegabytes),
        }));
    else
    {
        // The same figures in the same order as in the JSON branch; a new one has to be added to
        // both.
        Console.WriteLine($"times real time      {r.TimesRealTime:0.0}");
        Console.WriteLine($"empty frame          {r.EmptyMs:0.000} ms");
        Console.WriteLine($"air combat frame     {r.AirMs:0.000} ms");
        Console.WriteLine($"water combat frame   {r.WaterMs:0.000} ms");
        Console.WriteLine($"p99 over median      {r.P99OverMedian:0.00}");
        Console.WriteLine($"bytes per frame      {r.BytesPerFrame:0}");
        Console.WriteLine($"full collections     {r.FullCollections}");
        Console.WriteLine($"start                {r.StartSeconds:0.00} s");
        Console.WriteLine($"mission load         {r.LoadSeconds:0.00} s");
        Console.WriteLine($"peak memory          {r.PeakMegabytes:0} MB");
    }
    return 0;
});

var fightMinutes = new Option<double>("--minutes") { Description = "Minutes of game time a fight.", DefaultValueFactory = _ => 10 };
var fightSeeds = new Option<string>("--seeds") { Description = "Seeds, as A..B.", DefaultValueFactory = _ => "1..40" };
var fightMission = new Option<int?>("--mission") { Description = "Fight only in this mission, counted from 0; else every campaign mission." };
var fight = new Command("fight", "Fights in the real mission scenes, checked at each physics step.") { fightSeeds, fightMission, fightMinutes };
fight.SetAction(parse =>
{
    // Without --mission only the campaign missions are fought, unlike in the missions command.
    if (!TryPlan(parse.GetValue(fightSeeds)!, parse.GetValue(fightMission), campaignOnly: true, out var range, out var list))
        return 2;
    var length = parse.GetValue(fightMinutes);
    if (!(length > 0))
    {
        Console.Error.WriteLine("--minutes: expected a number above 0.");
        return 2;
    }
    var fights = FightRun.PlayAll(list, range, length * 60, Console.Error);
    Console.Write(FightReport.Text(fights));
    // One fight that did not pass is enough for exit code 1, after the report on all of them has
    // been printed.
    return fights.All(f => f.Passed) ? 0 : 1;
});

var campaignSeed = new Option<int>("--seed") { Description = "Seed of the game and of the pilot.", DefaultValueFactory = _ => 1 };
var campaign = new Command("campaign", "Play the campaign from an empty profile through the menu, the shop and the end windows.")
{
    campaignSeed,
};
campaign.SetAction(parse =>
{
    var run = new CampaignRun(parse.GetValue(campaignSeed), Console.Error);
    try
    {
        // The matches are read from the run afterwards, so the summary below is printed only when
        // Play returns without getting stuck.
        run.Play();
    }
    catch (StuckException e)
    {
        Console.Error.WriteLine($"stuck: {e.Message}");
        return 1;
    }
    // Lost matches are counted but are no failure: a campaign played to its end returns 0.
    var lost = run.Matches.Count(m => !m.Won);
    Console.WriteLine($"campaign played: {run.Matches.Count} matches, {lost} lost, " +
        $"{run.Matches.Sum(m => m.Seconds) / 60:0.0} minutes of play");
    return 0;
});

var root = new RootCommand("Aerolance's stand-in player.") { missions, campaign, tour, bench, soak, allocations, fight };
try
{
    // The library's own handler would catch what an action throws, and the catches below would
    // never run. The second of them takes only messages that begin with tour: or bench:; another
    // InvalidOperationException still ends the program with its stack trace.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Aerolance.Desktop.DisplayUnavailableException e)
{
    Console.Error.WriteLine($"No window can be opened: {e.Message}");
    return 1;
}
catch (InvalidOperationException e) when (e.Message.StartsWith("tour:") || e.Message.StartsWith("bench:"))
{
    // A sight that could not be reached: the game did not do what the run asked of it.
    Console.Error.WriteLine(e.Message);
    return 1;
}

// Campaign and repeatable missions together, as the mission index counts them.
static int MissionCount() => MissionCounts().All;

// Each call builds a new CampaignGame and counts the missions in its settings, so a mission added
// there is accepted without a change here. With 8 campaign and 4 repeatable missions it returns
// (8, 12), and indexes 0 to 11 are valid.
static (int Campaign, int All) MissionCounts()
{
    var settings = new CampaignGame(1).Content.GetAsset<GameSettings>("game-settings");
    return (settings.MissionsCampaign.Count, settings.MissionsCampaign.Count + settings.MissionsRepeatable.Count);
}

// The seeds and missions a command plays: the one asked for, or every mission (every campaign mission).
static bool TryPlan(string seeds, int? only, bool campaignOnly, out SeedRange range, out int[] list)
{
    // Set first because an out parameter needs a value on every return; after a failure the list
    // is empty.
    list = [];
    if (!SeedRange.TryParse(seeds, out range))
    {
        Console.Error.WriteLine("--seeds: expected A..B with A no larger than B.");
        return false;
    }
    var (campaign, all) = MissionCounts();
    // A missing --mission is null and skips this check, so 0 stays a real choice. The limit is the
    // count of all missions even when campaignOnly is set, as that flag narrows only the default
    // list.
    if (only is { } m && (m < 0 || m >= all))
    {
        Console.Error.WriteLine($"--mission: expected 0 to {all - 1}.");
        return false;
    }
    // --mission 3 gives just [3]; without it the list runs from 0 to one less than the count.
    list = only is { } one ? [one] : Enumerable.Range(0, campaignOnly ? campaign : all).ToArray();
    return true;
}
