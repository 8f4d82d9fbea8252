/*
 * Checks what a template's copies share and what they own. Each test loads sound content,
 * instantiates the template "t" and then changes or invokes one copy to see whether its siblings,
 * the prototype or the asset are affected. Bound calls in a Signal are followed to the copy's own
 * components, and copying is shown to need neither parsing nor files.
 */
namespace Aerolance.Tests.Engine.Content;

public class CopyTests
{
    /// <summary>
    /// The clicked list covers a call without arguments, one with a number, one with text and one
    /// with a boolean, the last two aimed at the child Flag.
    /// </summary>
    private static ContentFolder Folder() => new(
        ("assets/ammo.yaml", "type: ProbeSettings\ndamage: 5\nlevels: [{health: 1}, {health: 2}]"),
        ("templates/t.yaml", """
            components:
              Probe:
                settings: ammo
                stats: {health: 40}
                steps: [1, 2, 3]
                clicked: [Probe.Hit, "Probe.Set(2.5)", "Flag:Marker.Mark('on')", "Flag:Node.SetActive(false)"]
            children:
              Flag: {components: {Marker: {}}}
            """));

    [Fact]
    public void Copies_share_assets_and_get_records_and_lists_of_their_own()
    {
        using var folder = Folder();
        var (world, content) = folder.LoadSound();
        var template = content.GetTemplate<Probe>("t");
        var a = template.Instantiate(world);
        var b = template.Instantiate(world);
        Assert.Same(content.GetAsset<ProbeSettings>("ammo"), a.Settings);
        Assert.Same(a.Settings, b.Settings);
        Assert.NotSame(a.Stats, b.Stats);
        Assert.NotSame(template.Prototype.GetRequired<Probe>().Stats, a.Stats);
        // Changes made through one copy must not show in the other, which keeps health 40 and
        // three steps.
        a.Stats.Health = 1;
        a.Steps.Add(4);
        Assert.Equal((40f, 3), (b.Stats.Health, b.Steps.Count));
        Assert.Equal([1f, 2f], a.Settings!.Levels.Select(l => l.Health));
    }

    [Fact]
    public void Bound_calls_reach_the_copy_own_components_with_their_arguments()
    {
        using var folder = Folder();
        var (world, content) = folder.LoadSound();
        var template = content.GetTemplate<Probe>("t");
        var a = template.Instantiate(world);
        var b = template.Instantiate(world);
        var heard = 0;
        a.Clicked.AddListener(() => heard++);
        a.Clicked.Invoke();
        // One Invoke runs the four bound calls and the added listener, each once.
        Assert.Equal((1, 2.5f), (a.Hits, a.Last));
        Assert.Equal("on", a.Node.Find("Flag")!.GetRequired<Marker>().Label);
        Assert.False(a.Node.Find("Flag")!.ActiveSelf);
        Assert.Equal(1, heard);
        // The second copy and the prototype keep their starting values, so the calls were rebound
        // to the first copy.
        Assert.Equal((0, "", true), (b.Hits, b.Node.Find("Flag")!.GetRequired<Marker>().Label, b.Node.Find("Flag")!.ActiveSelf));
        Assert.Equal(0, template.Prototype.GetRequired<Probe>().Hits);
    }

    [Fact]
    public void A_bound_call_picks_the_overload_its_argument_fits()
    {
        using var folder = new ContentFolder(("templates/t.yaml", "components:\n  Probe: {clicked: \"Probe.Set(Fast)\"}"));
        var (world, content) = folder.LoadSound();
        var probe = content.GetTemplate<Probe>("t").Instantiate(world);
        probe.Clicked.Invoke();
        // "Fast" is no number, so the ProbeMode overload is chosen: 1 + 100 = 101.
        Assert.Equal(101f, probe.Last);
    }

    [Fact]
    public void A_call_on_a_destroyed_target_is_skipped()
    {
        using var folder = Folder();
        var (world, content) = folder.LoadSound();
        var probe = content.GetTemplate<Probe>("t").Instantiate(world);
        probe.Node.Find("Flag")!.Destroy();
        probe.Clicked.Invoke();
        // Find still returns the destroyed Flag, whose empty label shows that Mark was skipped
        // while Hit on the living Probe ran.
        Assert.Equal("", probe.Node.Find("Flag")!.GetRequired<Marker>().Label);
        Assert.Equal(1, probe.Hits);
    }

    [Fact]
    public void Copying_a_template_parses_nothing_and_reads_no_file()
    {
        using var folder = Folder();
        var (world, content) = folder.LoadSound();
        var template = content.GetTemplate<Probe>("t");
        // With the folder gone, reading a content file would fail. Disposing the folder later
        // copes, since a missing directory raises an IOException, which Dispose swallows.
        Directory.Delete(folder.Root, recursive: true);
        var parsed = ContentLoader.DocumentsParsedOnThisThread;
        for (var i = 0; i < 50; i++) template.Instantiate(world).Clicked.Invoke();
        Assert.Equal(parsed, ContentLoader.DocumentsParsedOnThisThread);
        Assert.Equal(50, world.FindAll<Probe>().Sum(p => p.Hits));
    }
}
