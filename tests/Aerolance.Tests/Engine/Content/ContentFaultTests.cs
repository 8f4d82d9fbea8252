/*
 * Checks that loading flawed content reports each fault as "file:line: message" instead of
 * throwing. The tests write YAML into a temporary ContentFolder, load it into a new World and
 * compare the text of the faults with what is expected. The fixture types, such as Probe and
 * ProbeSettings, supply the fields, ranges and references that the YAML breaks. Whole lists are
 * compared, so a missing fault, an extra one or a changed order fails a test.
 */
using System.Globalization;

namespace Aerolance.Tests.Engine.Content;

/// <summary>
/// The messages are compared word for word, so rewording one in the loader, or renaming a fixture
/// field that it quotes, means changing the rows here as well.
/// </summary>
public class ContentFaultTests
{
    /// <summary>
    /// Paths are relative to the content folder and use forward slashes, as the faults print them.
    /// The file name without its extension is the name content refers to, which is why messages
    /// about this template speak of "t".
    /// </summary>
    private const string T = "templates/t.yaml";
    private const string A = "assets/a.yaml";

    public static TheoryData<string, string, string> Faults => new()
    {
        { T, "components:\n  Probe:\n    spede: 3", "templates/t.yaml:3: Probe has no field \"spede\"" },
        { T, "components:\n  Probe:\n    speed: fast", "templates/t.yaml:3: Probe.speed: expected a number, not \"fast\"" },
        { T, "components:\n  Probe: {speed: 0}", "templates/t.yaml:2: Probe.speed: expected more than 0, not 0" },
        { T, "components:\n  Probe: {ratio: 1.5}", "templates/t.yaml:2: Probe.ratio: expected at most 1, not 1.5" },
        { A, "type: ProbeSettings\ndamage: -1", "assets/a.yaml:2: ProbeSettings.damage: expected at least 0, not -1" },
        { T, "components:\n  Needy: {label: x}",
            "templates/t.yaml:2: Needy.settings must be set: expected the name of a ProbeSettings asset" },
        { T, "components:\n  Needy: {settings: ~, label: x}",
            "templates/t.yaml:2: Needy.settings must be set: expected the name of a ProbeSettings asset" },
        { T, "components:\n  Probe: {settings: nope}", "templates/t.yaml:2: Probe.settings: no ProbeSettings asset named \"nope\"" },
        { A, "type: ProbeSettings\nshot: nope", "assets/a.yaml:2: ProbeSettings.shot: no template named \"nope\"" },
        { A, "type: ProbeSettings\nmenuScene: Menu", "assets/a.yaml:2: ProbeSettings.menuScene: no scene named \"Menu\"" },
        { A, "type: ProbeSettings\ncollisionMask: [Planes, Lava]",
            "assets/a.yaml:2: ProbeSettings.collisionMask: no layer named \"Lava\"" },
        { T, "layer: Lava", "templates/t.yaml:1: layer: no layer named \"Lava\"" },
        { T, "components:\n  Probe: {clicked: [Probe.Hop]}",
            "templates/t.yaml:2: Probe.clicked: Probe has no public method Hop taking no arguments" },
        { T, "components:\n  Probe: {clicked: [\"Probe.Set(yes)\"]}",
            "templates/t.yaml:2: Probe.clicked: Probe has no public method Set taking 1 argument like (yes)" },
        { T, "components:\n  Probe: {clicked: [Marker.Mark]}", "templates/t.yaml:2: Probe.clicked: t has no Marker" },
        { T, "components:\n  Probe: {clicked: [\"Gun:Probe.Hit\"]}", "templates/t.yaml:2: Probe.clicked: no node at \"Gun\" from t" },
        { T, "components:\n  Probo: {}", "templates/t.yaml:2: no component named \"Probo\"" },
        { T, "base: nope", "templates/t.yaml:1: base: no template named \"nope\"" },
        { T, "base: t", "templates/t.yaml:1: base: \"t\" leads back to itself" },
        { T, "colour: red",
            "templates/t.yaml:1: a node has no \"colour\"; expected one of base, name, tag, active, layer, position, rotation, scale, components, children" },
        { A, "type: ProbeSettings\ntint: \"#GG0000\"",
            "assets/a.yaml:2: ProbeSettings.tint: expected a colour like \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a], not \"#GG0000\"" },
        { A, "type: ProbeSettings\nfalloff:\n  - [0, 1]\n  - [1]",
            "assets/a.yaml:4: ProbeSettings.falloff: expected a key [time, value], [time, value, in, out] or [time, value, in, out, inWeight, outWeight], not a list" },
        { T, "components:\n  Probe: {muzzle: Gun}", "templates/t.yaml:2: Probe.muzzle: no node at \"Gun\" from t" },
        { T, "components:\n  Probe: {marker: .}", "templates/t.yaml:2: Probe.marker: t at \".\" has no Marker" },
        { A, "type: ProbeSettings\ncount: 101", "assets/a.yaml:1: ProbeSettings: expected a count of 100 or less, not 101" },
        { A, "type: ProbeSettings\nmode: Medium", "assets/a.yaml:2: ProbeSettings.mode: expected one of Slow, Fast, not \"Medium\"" },
        { A, "type: ProbeSettings\ncount: 2.5", "assets/a.yaml:2: ProbeSettings.count: expected a whole number, not \"2.5\"" },
        { A, "type: ProbeSettings\nlimits: [1, 2, 3]", "assets/a.yaml:2: ProbeSettings.limits: expected a number or [x, y], not a list" },
        { A, "type: ProbeSettings\nflag: yes", "assets/a.yaml:2: ProbeSettings.flag: expected true or false, not \"yes\"" },
        { A, "type: ProbeSettings\nband: 3", "assets/a.yaml:2: ProbeSettings.band: expected low..high, not \"3\"" },
        { A, "damage: 1", "assets/a.yaml:1: expected \"type:\", the asset's type, or \"base:\", an asset to start from" },
        { A, "type: Nope", "assets/a.yaml:1: no asset type named \"Nope\"" },
        { A, "type: ProbeSettings\nfallback: b", "assets/a.yaml:2: ProbeSettings.fallback: no ProbeSettings asset named \"b\"" },
        { T, "components:\n  Probe: {steps: [1, x]}", "templates/t.yaml:2: Probe.steps[1]: expected a number, not \"x\"" },
        { A, "type: ProbeSettings\ndamage: 1e39",
            "assets/a.yaml:2: ProbeSettings.damage: expected a number from -3.4e38 to 3.4e38, not 1e39" },
        { A, "type: ProbeSettings\ndamage: .inf", "assets/a.yaml:2: ProbeSettings.damage: expected a finite number, not .inf" },
        { A, "type: ProbeSettings\nlimits: [1, -.Inf]", "assets/a.yaml:2: ProbeSettings.limits: expected a finite number, not -.Inf" },
        { A, "type: ProbeSettings\ntint: [1, .nan, 0]", "assets/a.yaml:2: ProbeSettings.tint: expected a finite number, not .nan" },
        { A, "type: ProbeSettings\nfalloff:\n  - [0, 1]\n  - [1, -3.5e38]",
            "assets/a.yaml:4: ProbeSettings.falloff: expected a number from -3.4e38 to 3.4e38, not -3.5e38" },
        { A, "type: ProbeSettings\nfade: [[0, \"#FFFFFF\"], [NaN, \"#000000\"]]",
            "assets/a.yaml:2: ProbeSettings.fade: expected a finite number, not NaN" },
        { T, "components:\n  Probe: {steps: [1, 1e39]}",
            "templates/t.yaml:2: Probe.steps[1]: expected a number from -3.4e38 to 3.4e38, not 1e39" },
        { T, "components:\n  Probe: {turn: [0, Infinity, 0]}", "templates/t.yaml:2: Probe.turn: expected a finite number, not Infinity" },
        { T, "components:\n  Probe: {stats: {helth: 1}}", "templates/t.yaml:2: Probe.stats has no field \"helth\"" },
        { T, "components:\n  Probe: {turn: 5}", "templates/t.yaml:2: Probe.turn: expected angles in degrees [x, y, z], not \"5\"" },
        { "scenes/s.yaml", "layer: Planes", "scenes/s.yaml:1: a scene has no \"layer\"; expected base or children" },
        { T, "children:\n  Gun: 3", "templates/t.yaml:2: Gun: expected a map of fields, not \"3\"" },
        { T, "components:\n  Sensor: {}\nchildren:\n  Ring:\n    components:\n      SphereCollider: {isTrigger: true}",
            "templates/t.yaml:2: Sensor handles contacts, but its node has no collider to bring them" },
        { "scenes/s.yaml", "children:\n  Gate:\n    components:\n      Sensor: {}",
            "scenes/s.yaml:4: Sensor handles contacts, but its node has no collider to bring them" },
    };

    /// <summary>
    /// Some rows pin down less obvious rules: a required field set to ~ counts as unset, "yes" is
    /// not a boolean, 1e39 is refused because it exceeds the range of a float, and a collider on a
    /// child node does not serve a Sensor on its parent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_names_its_file_line_and_what_was_expected(string path, string text, string expected)
    {
        using var folder = new ContentFolder((path, text));
        var content = folder.Load(new World());
        // One fault exactly, so a mistake that sets off follow-on faults fails here too.
        Assert.Equal([expected], content.Faults.Select(f => f.ToString()));
    }

    [Fact]
    public void Every_fault_is_listed_not_only_the_first()
    {
        // Five mistakes in two files, with a bad field, an unknown component and a bad child in
        // one template, so loading has to go on past each of them.
        using var folder = new ContentFolder(
            (T, "components:\n  Probe:\n    speed: x\n    ratio: 3\n  Nope: {}\nchildren:\n  A: {layer: Lava}"),
            (A, "type: ProbeSettings\ncount: many"));
        var content = folder.Load(new World());
        Assert.Equal(
        [
            "assets/a.yaml:2: ProbeSettings.count: expected a whole number, not \"many\"",
            "templates/t.yaml:3: Probe.speed: expected a number, not \"x\"",
            "templates/t.yaml:4: Probe.ratio: expected at most 1, not 3",
            "templates/t.yaml:5: no component named \"Nope\"",
            "templates/t.yaml:7: layer: no layer named \"Lava\"",
        ], content.Faults.Select(f => f.ToString()));
    }

    [Fact]
    public void Broken_yaml_is_a_fault_at_its_line()
    {
        using var folder = new ContentFolder((T, "components:\n  Probe: {speed: 1\nchildren: {}"));
        var fault = Assert.Single(folder.Load(new World()).Faults);
        Assert.Equal("templates/t.yaml", fault.File);
        Assert.InRange(fault.Line, 2, 3);
        // Only the prefix is checked, so the wording after it is free to vary.
        Assert.StartsWith("is not valid YAML: ", fault.Message);
    }

    // An anchor alone repeats nothing, so the rest of its file is read; an alias ends its file.
    [Fact]
    public void Anchors_are_named_at_their_lines_and_an_alias_stops_its_file_where_it_stands()
    {
        using var folder = new ContentFolder(
            (A, "type: ProbeSettings\nlimits: &pair [1, 2]\ndamage: x"),
            (T, "components:\n  Probe:\n    offset: &far [1, 2, 3]\n    aim: *far\n    speed: x"),
            ("templates/merged.yaml", "components:\n  Probe:\n    <<: *far"));
        Assert.Equal(
        [
            "assets/a.yaml:2: &pair: anchors are not used in content",
            "assets/a.yaml:3: ProbeSettings.damage: expected a number, not \"x\"",
            "templates/merged.yaml:3: *far: aliases are not used in content; write the value out where it is wanted",
            "templates/t.yaml:3: &far: anchors are not used in content",
            "templates/t.yaml:4: *far: aliases are not used in content; write the value out where it is wanted",
        ], folder.Load(new World()).Faults.Select(f => f.ToString()));
    }

    [Fact]
    public void A_fault_in_a_base_points_once_at_the_file_that_wrote_it()
    {
        using var folder = new ContentFolder(
            ("templates/base.yaml", "components:\n  Probe: {speed: -1}"),
            ("templates/derived.yaml", "base: base\ncomponents:\n  Probe: {ratio: 0.5}"));
        Assert.Equal(["templates/base.yaml:2: Probe.speed: expected more than 0, not -1"],
            folder.Load(new World()).Faults.Select(f => f.ToString()));
    }

    [Fact]
    public void A_contact_handler_beside_a_collider_of_its_own_or_of_its_base_is_sound()
    {
        // The pickup gets its collider from ring through its base, while Frame in gate carries
        // both components itself. LoadSound does the asserting, since it fails on any fault.
        using var folder = new ContentFolder(
            ("templates/ring.yaml", "components:\n  SphereCollider: {isTrigger: true}"),
            ("templates/pickup.yaml", "base: ring\ncomponents:\n  Sensor: {}"),
            ("templates/gate.yaml", "children:\n  Frame:\n    components:\n      BoxCollider: {}\n      Sensor: {}"));
        folder.LoadSound();
    }

    [Fact]
    public void Project_faults_name_project_yaml()
    {
        using var folder = new ContentFolder();
        // Replaces the valid project.yaml that the constructor wrote. Start.yaml is still there,
        // so "Menu" is the scene that is missing.
        folder.Write("project.yaml", "firstScene: Menu\nlayers: [Planes, Planes]\nignoreCollisions: [[Planes, Lava]]\nmusic: on");
        var faults = folder.Load(new World()).Faults.Select(f => f.ToString()).ToArray();
        // One fault for each of the four lines, so a bad entry does not keep later ones from being
        // checked.
        Assert.Equal(
        [
            "project.yaml:1: firstScene: no scene named \"Menu\"",
            "project.yaml:2: layers: \"Planes\" is listed twice",
            "project.yaml:3: ignoreCollisions: no layer named \"Lava\"",
            "project.yaml:4: the project has no \"music\"; expected firstScene, layers or ignoreCollisions",
        ], faults);
    }

    [Fact]
    public void Two_files_of_one_name_are_a_fault()
    {
        // Subfolders are not part of a name, so both files claim "t". The second by path gets the
        // fault, and the message points to the first.
        using var folder = new ContentFolder(("templates/a/t.yaml", "{}"), ("templates/b/t.yaml", "{}"));
        Assert.Equal(["templates/b/t.yaml:1: the name \"t\" is taken by templates/a/t.yaml"],
            folder.Load(new World()).Faults.Select(f => f.ToString()));
    }

    [Fact]
    public void Numbers_read_the_same_under_a_comma_decimal_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German uses a comma for decimals and a dot between groups of digits, so parsing by
            // the current culture would misread 2.5.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // The samples cover plain numbers, an exponent, curve keys and the custom Span2 text.
            // The '0,5' is quoted because a bare comma would split the flow map.
            using var folder = new ContentFolder(
                (A, "type: ProbeSettings\ndamage: 2.5\nlimits: [-1.25, 1e3]\nfalloff: [[0, 0.5], [1, 1.5]]\nband: 0.5..2.5"),
                (T, "position: [0.5, 1.5, 2.5]\ncomponents:\n  Probe: {ratio: '0,5'}"));
            var content = folder.Load(new World());
            Assert.Equal(["templates/t.yaml:3: Probe.ratio: expected a number, not \"0,5\""],
                content.Faults.Select(f => f.ToString()));
            // The asset and the template's position can still be read although the load reported a
            // fault.
            var a = content.GetAsset<ProbeSettings>("a");
            Assert.Equal(2.5f, a.Damage);
            Assert.Equal(new Vector2(-1.25f, 1000), a.Limits);
            // Halfway between the keys (0, 0.5) and (1, 1.5) the curve gives 1, compared to five
            // decimal places.
            Assert.Equal(1f, a.Falloff.Evaluate(0.5f), 5);
            Assert.Equal(new Span2(0.5f, 2.5f), a.Band);
            Assert.Equal(new Vector3(0.5f, 1.5f, 2.5f), content.GetTemplate<Node>("t").Prototype.LocalPosition);
        }
        finally
        {
            // Restored even when an assertion fails, so the culture does not leak into later work
            // on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
