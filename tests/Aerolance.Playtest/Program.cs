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
                mission = r.Mission, seed = r.Seed, won = r.Won, seconds = MathF.Round(r.Seconds, 2), kills = r.Kills,
                deaths = r.Deaths,
            }));
    else Console.Write(Report.Table(results));
    return 0;
});

var tourOut = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
var size = new Option<string>("--size") { Description = "Window size, WxH.", DefaultValueFactory = _ => "1280x720" };
var crossing = new Option<string?>("--crossing") { Description = "Also keep consecutive frames of a climb out of the sea here." };
var contentDir = new Option<string?>("--content") { Description = "Another content folder than the one beside the program." };
var tour = new Command("tour", "Play the real game in its window and save a picture of each sight.")
{
    tourOut, size, crossing, contentDir,
};
tour.SetAction(parse =>
{
    if (!WindowSize.TryParse(parse.GetValue(size)!, out var w, out var h))
    {
        Console.Error.WriteLine("--size: expected WxH, each from 320 to 7680.");
        return 2;
    }
    Tour.Run(parse.GetValue(tourOut)!, w, h, parse.GetValue(crossing), parse.GetValue(contentDir));
    return 0;
});

var root = new RootCommand("Aerolance's stand-in player.") { missions, tour };
return root.Parse(args).Invoke();

// Campaign and repeatable missions together, as the mission index counts them.
static int MissionCount()
{
    var game = new CampaignGame(1);
    var settings = game.Content.GetAsset<GameSettings>("game-settings");
    return settings.MissionsCampaign.Count + settings.MissionsRepeatable.Count;
}
