/*
 * Checks how written YAML values become typed fields: curves, colours, gradients, masks, enums,
 * vectors, ranges and records chosen by kind. Most tests pass a few lines of fields to Read, which
 * loads them as one asset and hands it back for inspection. The last test loads its own folder,
 * because it expects faults as well as values.
 */
namespace Aerolance.Tests.Engine.Content;

public class ValueTests
{
    /// <summary>
    /// Puts the type line in front and loads the result as asset "a", whose file name becomes the
    /// asset's Name. The folder is gone when this returns, so the asset must not need its file
    /// again.
    /// </summary>
    private static ProbeSettings Read(string fields)
    {
        using var folder = new ContentFolder(("assets/a.yaml", "type: ProbeSettings\n" + fields));
        var (_, content) = folder.LoadSound();
        return content.GetAsset<ProbeSettings>("a");
    }

    [Fact]
    public void Curve_points_join_in_straight_lines_and_hold_beyond_the_ends()
    {
        var curve = Read("falloff: [[0, 0.5], [150, 0.8], [250, 1], [600, 1]]").Falloff;
        Assert.Equal(0.5f, curve.Evaluate(-10), 5);
        // Halfway from 0 to 150 gives halfway from 0.5 to 0.8, which is 0.65; 200 likewise lies
        // halfway between 0.8 and 1.
        Assert.Equal(0.65f, curve.Evaluate(75), 4);
        Assert.Equal(0.9f, curve.Evaluate(200), 4);
        Assert.Equal(1f, curve.Evaluate(400), 5);
        Assert.Equal(1f, curve.Evaluate(1000), 5);
    }

    [Fact]
    public void Curve_keys_carry_tangents_and_weights_as_written()
    {
        // The keys are written out of time order and come back sorted. Four numbers are time,
        // value and two tangents; six add two weights and mark the key as weighted.
        var curve = Read("falloff: [[1, 2, 3, 4], [0, 0, 0.5, 0.5, 0.2, 0.3]]").Falloff;
        Assert.Equal(new Keyframe(0, 0, 0.5f, 0.5f, 0.2f, 0.3f, Weighted: true), curve.Keys[0]);
        Assert.Equal(new Keyframe(1, 2, 3, 4), curve.Keys[1]);
        // A bare number is a curve with that value at any time.
        Assert.Equal(3f, Read("falloff: 3").Falloff.Evaluate(7));
    }

    /// <summary>
    /// Hex pairs are divided by 255, so 80 is 128 / 255 and B3 is 179 / 255. Alpha is 1 when it is
    /// not written.
    /// </summary>
    [Theory]
    [InlineData("\"#FF8000\"", 1, 128 / 255f, 0, 1)]
    [InlineData("\"#0B1A30B3\"", 11 / 255f, 26 / 255f, 48 / 255f, 179 / 255f)]
    [InlineData("[1, 0.5, 0, 0.25]", 1, 0.5f, 0, 0.25f)]
    [InlineData("[0.1, 0.2, 0.3]", 0.1f, 0.2f, 0.3f, 1)]
    public void Colours_are_hex_or_numbers(string written, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Read("tint: " + written).Tint);

    [Fact]
    public void Gradients_masks_choices_and_vectors()
    {
        var a = Read("""
            fade: [[0, "#FFFFFF"], [1, [0, 0, 0, 0]]]
            collisionMask: [Planes, Water]
            mode: Fast
            limits: 3
            band: 1..2
            levels: [{}, {shield: 4}]
            """);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), a.Fade!.Evaluate(0.5f));
        Assert.Equal(new LayerMask((1u << 1) | (1u << 3)), a.CollisionMask);
        Assert.Equal(ProbeMode.Fast, a.Mode);
        Assert.Equal(new Vector2(3), a.Limits);
        Assert.Equal(new Span2(1, 2), a.Band);
        // An empty entry is still an item and keeps its defaults of 10 and 0; the second changes
        // shield only.
        Assert.Equal([(10f, 0f), (10f, 4f)], a.Levels.Select(l => (l.Health, l.Shield)));
        // A single colour makes a gradient that is the same throughout.
        Assert.Equal(Color.Red, Read("fade: \"#FF0000\"").Fade!.Evaluate(0.3f));
    }

    [Fact]
    public void A_field_left_out_keeps_its_default()
    {
        var a = Read("count: 1");
        Assert.Equal((1f, Color.White, ProbeMode.Slow), (a.Falloff.Evaluate(5), a.Tint, a.Mode));
        Assert.Equal("a", a.Name);
    }

    [Fact]
    public void An_abstract_record_names_its_kind()
    {
        using var folder = new ContentFolder(
            ("assets/s.yaml", "type: Shapes\nitems:\n  - {type: Ball, size: 2, hollow: true}\n  - {type: Crate, sides: [1, 2, 3]}"),
            ("assets/bad.yaml", "type: Shapes\nspare:\n  - {size: 2}\n  - {type: Cone}\n  - {type: Ball, size: 0}"));
        var content = folder.Load(new World());
        // Each bad item gives its own fault with its own line and index, so one does not hide the
        // next.
        Assert.Equal(
        [
            "assets/bad.yaml:3: Shapes.spare[0]: expected \"type:\", the kind of Shape",
            "assets/bad.yaml:4: Shapes.spare[1]: no Shape type named \"Cone\"",
            "assets/bad.yaml:5: Shapes.spare[2].size: expected more than 0, not 0",
        ], content.Faults.Select(f => f.ToString()));
        var items = content.GetAsset<Shapes>("s").Items;
        Assert.True(Assert.IsType<Ball>(items[0]) is { Size: 2, Hollow: true });
        Assert.Equal(new Vector3(1, 2, 3), Assert.IsType<Crate>(items[1]).Sides);
    }
}
