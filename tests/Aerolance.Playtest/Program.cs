using System.CommandLine;
using System.Text.Json;
using Aerolance;
using Aerolance.Playtest;

var mission = new Option<int?>("--mission") { Description = "Play only this mission, counted from 0." };
var pilot = new Option<string>("--pilot") { Description = "decent or idle.", Required = true };
pilot.AcceptOnlyFromAmong("decent", "idle");
var upgrades = new Option<string>("--upgrades")
{
    Description = "earned: buy what the wins before the mission pay for; none: no upgrades.",
    DefaultValueFactory = _ => "earned",
};
upgrades.AcceptOnlyFromAmong("earned", "none");
var seeds = new Option<string>("--seeds") { Description = "Seeds, as A..B.", DefaultValueFactory = _ => "1..10" };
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
    if (!SeedRange.TryParse(parse.GetValue(seeds)!, out var range))
    {
        Console.Error.WriteLine("--seeds: expected A..B with A no larger than B.");
        return 2;
    }
    var count = MissionCount();
    var only = parse.GetValue(mission);
    if (only is { } m && (m < 0 || m >= count))
    {
        Console.Error.WriteLine($"--mission: expected 0 to {count - 1}.");
        return 2;
    }
    var list = only is { } one ? [one] : Enumerable.Range(0, count).ToArray();
    var skills = PilotSkills.All;
    foreach (var skill in parse.GetValue(without) ?? []) skills &= ~skill;
    var results = MissionRunner.PlayAll(list, range, parse.GetValue(pilot)!, parse.GetValue(upgrades) == "earned",
        Console.Error, skills);
    if (parse.GetValue(json))
        foreach (var r in results)
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                mission = r.Mission,
                seed = r.Seed,
                won = r.Won,
                seconds = MathF.Round(r.Seconds, 2),
                kills = r.Kills,
                deaths = r.Deaths,
            }));
    else Console.Write(Report.Table(results));
    return 0;
});

var minutes = new Option<double>("--minutes") { Description = "Minutes of game time.", DefaultValueFactory = _ => 2 };
var seed = new Option<int>("--seed") { Description = "Seed of the game and of the input.", DefaultValueFactory = _ => 1 };
var soakJson = new Option<bool>("--json") { Description = "One JSON object instead of text." };
var soak = new Command("soak", "Play every scene with seeded random input and check each frame.") { minutes, seed, soakJson };
soak.SetAction(parse =>
{
    var length = parse.GetValue(minutes);
    if (!(length > 0))
    {
        Console.Error.WriteLine("--minutes: expected a number above 0.");
        return 2;
    }
    var run = new SoakRun(parse.GetValue(seed));
    var report = run.Play(length * 60, r => Console.Error.WriteLine(
        $"{r.Seconds / 60:0} min, {r.Frames} frames, {r.SceneLoads} loads, {r.Faults.Count} faults, {r.WallSeconds:0} s"));
    Console.Write(parse.GetValue(soakJson) ? JsonSerializer.Serialize(report.Json()) + "\n" : report.Text());
    return report.Passed ? 0 : 1;
});

var allocMission = new Option<int>("--mission") { Description = "The mission to measure, counted from 0.", DefaultValueFactory = _ => 5 };
var allocSeconds = new Option<float>("--seconds") { Description = "Seconds of the match measured.", DefaultValueFactory = _ => 60 };
var allocTypes = new Option<bool>("--types") { Description = "Sample what is allocated, by type." };
var allocations = new Command("allocations", "Bytes that each frame allocates, with no window.")
{
    allocMission, allocSeconds, allocTypes, seed,
};
allocations.SetAction(parse =>
{
    var mission = parse.GetValue(allocMission);
    if (mission < 0 || mission >= MissionCount())
    {
        Console.Error.WriteLine($"--mission: expected 0 to {MissionCount() - 1}.");
        return 2;
    }
    Console.WriteLine(AllocationRun.EmptyWorld(3600).Text());
    Console.WriteLine(AllocationRun.Match(mission, parse.GetValue(seed), parse.GetValue(allocSeconds),
        parse.GetValue(allocTypes)).Text());
    Console.WriteLine($"loading the mission allocated {AllocationRun.LastLoadBytes:N0} bytes");
    return 0;
});

var root = new RootCommand("Aerolance's stand-in player.") { missions, soak, allocations };
return root.Parse(args).Invoke();

// Campaign and repeatable missions together, as the mission index counts them.
static int MissionCount()
{
    var game = new CampaignGame(1);
    var settings = game.Content.GetAsset<GameSettings>("game-settings");
    return settings.MissionsCampaign.Count + settings.MissionsRepeatable.Count;
}
