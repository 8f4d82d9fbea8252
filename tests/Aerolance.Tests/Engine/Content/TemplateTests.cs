/*
 * Checks how templates and assets inherit from one another and how names in their fields become
 * live references. The tests write YAML into a temporary folder, load it, and inspect either a
 * template's prototype node tree or a typed asset; one goes on to instantiate a copy in the world.
 * PLANE is the common base for the inheritance tests, so changing a value in it changes what they
 * expect. Merging happens before references are bound, which is why a field naming a child must
 * point into the derived tree and not into its base.
 */
namespace Aerolance.Tests.Engine.Content;

public class TemplateTests
{
    /// <summary>
    /// The nested parts matter: stats tests merging inside a component, muzzle tests a reference to
    /// a child node, and Wing tests removal two levels down.
    /// </summary>
    private const string PLANE = """
        layer: Planes
        tag: unit
        components:
          Probe:
            speed: 5
            ratio: 0.25
            stats: {health: 50, shield: 5}
            muzzle: Muzzle
          Marker: {label: plane}
        children:
          Muzzle: {position: [0, 0, 36]}
          Model:
            scale: 2
            children:
              Wing: {}
        """;

    [Fact]
    public void A_derived_template_merges_key_by_key_replaces_the_rest_and_removes_with_a_tilde()
    {
        // Two kinds of nothing are used here on purpose: "Muzzle:" with no value keeps the
        // inherited child as it was, while "Wing: ~" removes it.
        using var folder = new ContentFolder(
            ("templates/plane.yaml", PLANE),
            ("templates/enemy.yaml", """
                base: plane
                rotation: [0, 180, 0]
                components:
                  Probe:
                    ratio: ~
                    stats: {shield: 9}
                    steps: [1, 2]
                  Marker: ~
                children:
                  Muzzle:
                  Model:
                    children:
                      Wing: ~
                      Tail: {}
                  Light: {}
                """));
        var (_, content) = folder.LoadSound();
        var enemy = content.GetTemplate<Probe>("enemy").Prototype;
        var probe = enemy.GetRequired<Probe>();
        // The name comes from the file, while tag and layer come from plane; Planes is layer 1.
        Assert.Equal(("enemy", "unit", 1), (enemy.Name, enemy.Tag, enemy.Layer));
        // Speed is inherited, and the tilde on ratio drops the inherited 0.25 so the field falls
        // back to 0.
        Assert.Equal((5f, 0f), (probe.Speed, probe.Ratio));
        // Stats merges by key: health 50 stays from the base and only shield changes, from 5 to 9.
        Assert.Equal((50f, 9f), (probe.Stats.Health, probe.Stats.Shield));
        Assert.Equal([1f, 2f], probe.Steps);
        Assert.Null(enemy.Get<Marker>());
        // Inherited children keep their order and new ones follow them.
        Assert.Equal(["Muzzle", "Model", "Light"], enemy.Children.Select(c => c.Name));
        Assert.Equal(["Tail"], enemy.Find("Model")!.Children.Select(c => c.Name));
        // The inherited name Muzzle is looked up in enemy's own tree, so the two must be the same
        // node.
        Assert.Same(enemy.Find("Muzzle"), probe.Muzzle);
        Assert.Equal(new Vector3(0, 0, 36), enemy.Find("Muzzle")!.LocalPosition);
        Assert.Equal(new Vector3(2), enemy.Find("Model")!.LocalScale);
        // A heading of 180 faces back along z.
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitZ, enemy.LocalRotation).Z, 3);

        // The base is untouched by what derives from it.
        var plane = content.GetTemplate<Node>("plane").Prototype;
        Assert.Equal(0.25f, plane.GetRequired<Probe>().Ratio);
        Assert.NotNull(plane.Get<Marker>());
        Assert.Equal(["Wing"], plane.Find("Model")!.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_child_with_a_base_is_a_copy_of_that_template_with_its_own_overrides()
    {
        using var folder = new ContentFolder(
            ("templates/plane.yaml", PLANE),
            ("templates/jet.yaml", "components:\n  Marker: {label: jet}\nchildren:\n  Nose: {}"),
            ("templates/carrier.yaml", """
                children:
                  Deck:
                    children:
                      Parked: {base: plane, position: [1, 2, 3], components: {Probe: {speed: 9}}}
                  Other: {base: plane, children: {Model: {base: jet}}}
                """));
        var (_, content) = folder.LoadSound();
        var carrier = content.GetTemplate<Node>("carrier").Prototype;
        var parked = carrier.Find("Parked")!;
        Assert.Equal(new Vector3(1, 2, 3), parked.LocalPosition);
        // Parked overrides speed alone, so ratio still comes from plane.
        Assert.Equal((9f, 0.25f), (parked.GetRequired<Probe>().Speed, parked.GetRequired<Probe>().Ratio));
        // Each nested copy binds its references within itself; a link back to the plane template's
        // own Muzzle would fail here.
        Assert.Same(parked.Find("Muzzle"), parked.GetRequired<Probe>().Muzzle);
        // A child naming its own base starts again from it.
        var model = carrier.Find("Other")!.Find("Model")!;
        Assert.Equal("jet", model.GetRequired<Marker>().Label);
        // Wing and the scale of 2 belonged to plane's Model and are gone, because naming jet as
        // base discards what plane said about that child.
        Assert.Equal(["Nose"], model.Children.Select(c => c.Name));
        Assert.Equal(Vector3.One, model.LocalScale);
    }

    [Fact]
    public void An_asset_may_start_from_another_asset()
    {
        using var folder = new ContentFolder(
            ("assets/shell.yaml", "type: ProbeSettings\ndamage: 5\ncount: 3\ncollisionMask: [Planes, Water]"),
            ("assets/missile.yaml", "base: shell\ndamage: 20\ncollisionMask: [Planes]"));
        var (_, content) = folder.LoadSound();
        var missile = content.GetAsset<ProbeSettings>("missile");
        Assert.Equal((20f, 3), (missile.Damage, missile.Count));
        // A list is replaced whole, not joined: the mask holds only bit 1 for Planes, and Water's
        // bit 3 from shell is gone.
        Assert.Equal(new LayerMask(1u << 1), missile.CollisionMask);
        Assert.Equal(5f, content.GetAsset<ProbeSettings>("shell").Damage);
    }

    [Fact]
    public void Template_fields_name_prepared_templates_that_may_name_each_other()
    {
        // Gun and shell name each other, and ammo names gun, so no load order could have each
        // template finished before it is named.
        using var folder = new ContentFolder(
            ("templates/gun.yaml", "components:\n  Probe: {spawn: shell, settings: ammo}"),
            ("templates/shell.yaml", "components:\n  Probe: {spawn: gun}"),
            ("assets/ammo.yaml", "type: ProbeSettings\nshot: gun"));
        var (_, content) = folder.LoadSound();
        var gun = content.GetTemplate<Probe>("gun");
        // Asking twice for a template by the same name and component type gives one object, which
        // is what lets these references be compared by identity.
        Assert.Same(content.GetTemplate<Node>("shell"), gun.Prototype.GetRequired<Probe>().Spawn);
        Assert.Same(gun, content.GetAsset<ProbeSettings>("ammo").Shot);
        Assert.Same(content.GetTemplate<Node>("gun"), content.GetTemplate<Node>("shell").Prototype.GetRequired<Probe>().Spawn);
    }

    [Fact]
    public void A_template_field_needs_its_component_on_the_root()
    {
        // The Probe sits on the child Inner. A template field of type Probe looks at the root
        // alone, so this is a fault and not a match.
        using var folder = new ContentFolder(
            ("templates/bare.yaml", "children: {Inner: {components: {Probe: {}}}}"),
            ("assets/ammo.yaml", "type: ProbeSettings\nshot: bare"));
        Assert.Equal(["assets/ammo.yaml:2: ProbeSettings.shot: template \"bare\" has no Probe on its root"],
            folder.Load(new World()).Faults.Select(f => f.ToString()));
    }

    [Fact]
    public void Node_settings_reach_the_copy()
    {
        // A written name wins over the file name, and the single number for offset fills all three
        // parts of the vector.
        using var folder = new ContentFolder(("templates/t.yaml", """
            name: Custom
            active: false
            components:
              Probe: {enabled: false, offset: 2, aim: [1, 2, 3]}
            """));
        var (world, content) = folder.LoadSound();
        // The template is asked for by Probe, so Instantiate returns the copy's Probe and its node
        // is reached through it.
        var copy = content.GetTemplate<Probe>("t").Instantiate(world);
        Assert.Equal("Custom", copy.Node.Name);
        Assert.False(copy.Node.ActiveSelf);
        Assert.False(copy.Enabled);
        Assert.Equal(new Vector3(2), copy.Offset);
        Assert.Equal(new Vector3(1, 2, 3), copy.Aim);
    }
}
