using Aerolance.Editor;
using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Editor;

public class NewAssetTests
{
    [Fact]
    public void A_new_asset_takes_its_entry_s_file_name_and_loads_with_its_type_s_defaults()
    {
        using var folder = new ContentFolder();
        var output = new StringWriter();
        Assert.Equal(0, NewAsset.Run("Aerolance/Camera Config", folder.Root, output, new StringWriter()));
        Assert.Equal("assets/Camera Config.yaml", output.ToString().Trim());

        var content = ContentLoader.Load(new World(), folder.Root, ContentCheck.GameAssemblies());
        Assert.Empty(content.Faults);
        var config = content.GetAsset<CameraConfig>("Camera Config");
        Assert.Equal(new Vector3(0, 6, -20), config.CameraDefaultOffset);
        Assert.Equal(-25, config.FOVMaxAdditiveOnFire);
    }

    [Fact]
    public void An_asset_of_that_name_anywhere_is_never_written_over()
    {
        using var folder = new ContentFolder(("assets/look/Camera Config.yaml", "type: CameraConfig\nlookAlpha: 3\n"));
        var errors = new StringWriter();
        Assert.Equal(1, NewAsset.Run("Aerolance/Camera Config", folder.Root, new StringWriter(), errors));
        Assert.Equal("new: assets/look/Camera Config.yaml exists already.", errors.ToString().Trim());
        Assert.Equal("type: CameraConfig\nlookAlpha: 3\n",
            File.ReadAllText(Path.Combine(folder.Root, "assets/look/Camera Config.yaml")));
        Assert.False(File.Exists(Path.Combine(folder.Root, "assets/Camera Config.yaml")));
    }

    [Fact]
    public void Entries_are_unique_and_an_unknown_one_is_refused()
    {
        var entries = NewAsset.Entries(ContentCheck.GameAssemblies());
        Assert.Contains(entries, e => e.MenuName == "Aerolance/Goals/GoalBoss" && e.FileName == "MissionGoalBossFactory");
        Assert.Equal(entries.Count, entries.Select(e => e.MenuName).Distinct().Count());

        using var folder = new ContentFolder();
        var errors = new StringWriter();
        Assert.Equal(1, NewAsset.Run("Aerolance/Nothing", folder.Root, new StringWriter(), errors));
        Assert.StartsWith("new: no menu entry \"Aerolance/Nothing\"", errors.ToString());
        Assert.False(Directory.Exists(Path.Combine(folder.Root, "assets")));
    }
}
