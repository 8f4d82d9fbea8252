/*
 * Creates each kind of asset by its menu entry in an empty content folder, loads it with the
 * game's content loader and compares it with a newly constructed object. This shows that the
 * written YAML carries the class's defaults through the round trip. A second test covers how file
 * names are chosen and which requests are refused. ContentFields and Comparable do the comparison,
 * by reflection over the fields marked as content.
 */
using System.Reflection;
using Aerolance.Editor;
using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Editor;

public class NewAssetTests
{
    // The entries, their file names, and the one thing a designer must still fill in, if any.
    public static TheoryData<string, string, string?> Entries() => new()
    {
        { "Aerolance/Plane Config", "Plane Config", null },
        { "Aerolance/Plane Config New", "Plane Config New", null },
        { "Aerolance/Bullet Config", "Bullet Config", null },
        { "Aerolance/Weapon Settings", "WeaponSettings", "prefabMissile must be set" },
        { "Aerolance/Turret Config", "Turret Config", null },
        { "Aerolance/Player Manual Control Config", "Player Manual Control Config", null },
        { "Aerolance/Player Plane Physics Config", "Player Plane Physics Config", null },
        { "Aerolance/AI Config", "AI Config", null },
        { "Aerolance/Match Config", "Match Config", "missionGoalFactory must be set" },
        { "Aerolance/Goals/GoalKills", "MissionGoalKillsFactory", null },
        { "Aerolance/Goals/GoalBoss", "MissionGoalBossFactory", null },
        { "Aerolance/Goals/GoalTime", "MissionGoalTimeFactory", null },
        { "Aerolance/Spawner Settings", "SpawnerSettings", "at least one pickup template" },
        { "Aerolance/Gate Config", "Gate Config", null },
        { "Aerolance/Camera Config", "Camera Config", null },
        { "Aerolance/Environment Visual Config", "Environment Visual Config", null },
        { "Aerolance/Plane Water Trail Config", "Plane Water Trail Config", null },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_new_asset_loads_back_with_the_values_a_new_asset_starts_with(string entry, string fileName,
        string? toFill)
    {
        using var folder = new ContentFolder();
        // The third argument is a folder under assets, where the file is looked for next.
        Assert.Equal(0, NewAsset.Run(entry, folder.Root, "made", new StringWriter(), new StringWriter()));
        Assert.True(File.Exists(Path.Combine(folder.Root, "assets", "made", fileName + ".yaml")));

        var content = ContentLoader.Load(new World(), folder.Root, ContentCheck.GameAssemblies());
        // An entry with nothing to fill in must load without faults. For the others, each fault
        // has to mention the expected gap, so an unrelated fault still fails the test.
        if (toFill is null) Assert.Empty(content.Faults);
        else Assert.All(content.Faults, f => Assert.Contains(toFill, f.Message));
        var type = NewAsset.Entries()[entry].Type;
        // An asset the loader did not keep has no values to compare, so the test ends here.
        if (!content.TryGetAsset<Asset>(fileName, out var loaded)) return;
        // The constructor's values are the expected ones. Comparable turns curves, lists and
        // records into joined strings, going into nested items, because two separate objects with
        // the same content need not be equal.
        var fresh = Activator.CreateInstance(type)!;
        foreach (var field in ContentFields(type))
            Assert.Equal(Comparable(field.GetValue(fresh)), Comparable(field.GetValue(loaded)));
    }

    [Fact]
    public void A_taken_name_gets_the_next_free_number_and_an_unknown_entry_fails()
    {
        // The taken name is in assets/ai while the new file goes straight into assets. The number
        // is still added, so names are unique across the whole tree and not just in one folder.
        using var folder = new ContentFolder(("assets/ai/AI Config.yaml", "type: AIConfig"));
        var output = new StringWriter();
        Assert.Equal(0, NewAsset.Run("Aerolance/AI Config", folder.Root, null, output, new StringWriter()));
        Assert.Equal("assets/AI Config 1.yaml", output.ToString().Trim());

        var errors = new StringWriter();
        Assert.Equal(1, NewAsset.Run("Aerolance/Nothing", folder.Root, null, new StringWriter(), errors));
        // The error for an unknown entry lists the known ones.
        Assert.Contains("Aerolance/AI Config", errors.ToString());
        // Three ways to leave assets: going up, an absolute path, and a sibling folder whose name
        // merely begins with "assets", which a plain comparison of path prefixes would let
        // through.
        foreach (var outside in new[] { "../..", "../assets-other", "/tmp" })
            Assert.Equal(1, NewAsset.Run("Aerolance/AI Config", folder.Root, outside, new StringWriter(), new StringWriter()));
    }

    private static IEnumerable<FieldInfo> ContentFields(Type type)
    {
        // Walks up the base classes because reflection on a derived type does not return private
        // fields declared in its bases. DeclaredOnly keeps inherited fields from appearing twice.
        // The walk stops below Asset; for a record, which may not derive from it, it ends after
        // the last base type.
        for (var at = type; at is not null && at != typeof(Asset); at = at.BaseType)
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public |
                                               BindingFlags.DeclaredOnly))
                if (field.IsDefined(typeof(ContentAttribute))) yield return field;
    }

    // Curves and records compare by what they hold.
    private static object? Comparable(object? value) => value switch
    {
        Curve curve => string.Join(";", curve.Keys),
        System.Collections.IList list => string.Join(";", list.Cast<object?>().Select(Comparable)),
        null => null,
        _ when value.GetType().IsDefined(typeof(RecordAttribute)) => string.Join(";",
            ContentFields(value.GetType()).Select(f => Comparable(f.GetValue(value)))),
        _ => value,
    };
}
