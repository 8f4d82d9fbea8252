using System.Reflection;
using Aerolance.Editor;
using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Editor;

public class NewAssetTests
{
    public static TheoryData<string, string> Entries() => new()
    {
        { "Aerolance/Plane Config", "Plane Config" },
        { "Aerolance/Plane Config New", "Plane Config New" },
        { "Aerolance/Bullet Config", "Bullet Config" },
        { "Aerolance/Weapon Settings", "WeaponSettings" },
        { "Aerolance/Turret Config", "Turret Config" },
        { "Aerolance/Player Manual Control Config", "Player Manual Control Config" },
        { "Aerolance/Player Plane Physics Config", "Player Plane Physics Config" },
        { "Aerolance/AI Config", "AI Config" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_new_asset_loads_back_with_the_values_a_new_asset_starts_with(string entry, string fileName)
    {
        using var folder = new ContentFolder();
        Assert.Equal(0, NewAsset.Run(entry, folder.Root, "made", new StringWriter(), new StringWriter()));
        Assert.True(File.Exists(Path.Combine(folder.Root, "assets", "made", fileName + ".yaml")));

        var content = ContentLoader.Load(new World(), folder.Root, ContentCheck.GameAssemblies());
        // A launcher's rocket has no default: the designer must name one.
        Assert.All(content.Faults, f => Assert.Contains("prefabMissile", f.Message));
        var type = NewAsset.Entries()[entry].Type;
        if (!content.TryGetAsset<Asset>(fileName, out var loaded)) return;
        var fresh = Activator.CreateInstance(type)!;
        foreach (var field in ContentFields(type))
            Assert.Equal(Comparable(field.GetValue(fresh)), Comparable(field.GetValue(loaded)));
    }

    [Fact]
    public void A_taken_name_gets_the_next_free_number_and_an_unknown_entry_fails()
    {
        using var folder = new ContentFolder(("assets/ai/AI Config.yaml", "type: AIConfig"));
        var output = new StringWriter();
        Assert.Equal(0, NewAsset.Run("Aerolance/AI Config", folder.Root, null, output, new StringWriter()));
        Assert.Equal("assets/AI Config 1.yaml", output.ToString().Trim());

        var errors = new StringWriter();
        Assert.Equal(1, NewAsset.Run("Aerolance/Nothing", folder.Root, null, new StringWriter(), errors));
        Assert.Contains("Aerolance/AI Config", errors.ToString());
        foreach (var outside in new[] { "../..", "../assets-other", "/tmp" })
            Assert.Equal(1, NewAsset.Run("Aerolance/AI Config", folder.Root, outside, new StringWriter(), new StringWriter()));
    }

    private static IEnumerable<FieldInfo> ContentFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Where(f => f.IsDefined(typeof(ContentAttribute)));

    // Curves and records compare by what they hold.
    private static object? Comparable(object? value) => value switch
    {
        Curve curve => string.Join(";", curve.Keys),
        null => null,
        _ when value.GetType().IsDefined(typeof(RecordAttribute)) => string.Join(";",
            ContentFields(value.GetType()).Select(f => Comparable(f.GetValue(value)))),
        _ => value,
    };
}
