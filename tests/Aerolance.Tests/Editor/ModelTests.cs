/*
 * Builds the models in ModelBaker's list in memory and checks them there, as written to GLB and
 * read back, and against the baked files in content. The general tests run for each name in that
 * list, so a new model is covered as soon as it is added. The tests after them name particular
 * models and hold their node names, sizes, triangle counts and tints to what is expected of them.
 * Build and Read make a fresh model at each call, so no test sees another's changes.
 */
using Aerolance.Editor.Models;
using SharpGLTF.Schema2;

namespace Aerolance.Tests.Editor;

public class ModelTests
{
    public static TheoryData<string> Names => [.. ModelBaker.Models.Select(m => m.Name)];

    /// <summary>
    /// Single throws when the name is missing or is listed twice.
    /// </summary>
    private static ModelNode Build(string name) => ModelBaker.Models.Single(m => m.Name == name).Build();

    private static ModelRoot Read(string name) => ModelRoot.ParseGLB(GlbWriter.Write(Build(name)));

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_model_writes_a_valid_file_that_reads_back_with_its_nodes(string name)
    {
        var model = Build(name);
        var read = ModelRoot.ParseGLB(GlbWriter.Write(model));
        // The scene must have one root, named as the model is.
        Assert.Equal([name], read.DefaultScene.VisualChildren.Select(n => n.Name));
        // Both lists are sorted because the file may hold its nodes in another order.
        Assert.Equal(model.All().Select(n => n.Name).Order(), read.LogicalNodes.Select(n => n.Name).Order());
        Assert.Equal(model.TriangleCount, read.LogicalMeshes.SelectMany(m => m.Primitives).Sum(p => p.GetTriangleIndices().Count()));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_model_is_built_the_same_every_time_and_the_baked_file_is_current(string name)
    {
        var first = GlbWriter.Write(Build(name));
        // Two builds on the same machine must match byte for byte; only the comparison with the
        // baked file below allows a tolerance.
        Assert.Equal(first, GlbWriter.Write(Build(name)));
        var path = Path.Combine(ContentLocator.Find()!, "models", name + ".glb");
        Assert.True(File.Exists(path), $"{name}.glb is not baked");
        // Another machine's sine may differ in the last bit, so the baked file is compared point by point.
        var (fresh, baked) = (Positions(ModelRoot.ParseGLB(first)), Positions(ModelRoot.ParseGLB(File.ReadAllBytes(path))));
        // Equal counts keep the index below within both arrays. Points are compared in order, so a
        // bake with the same points in another order fails too.
        Assert.Equal(fresh.Length, baked.Length);
        for (var i = 0; i < fresh.Length; i++)
            Assert.True(Vector3.Distance(fresh[i], baked[i]) < 1e-3f, $"{name}.glb is out of date: bake again");
    }

    private static Vector3[] Positions(ModelRoot model) =>
        [.. model.LogicalMeshes.SelectMany(m => m.Primitives).SelectMany(p => p.GetVertexAccessor("POSITION").AsVector3Array())];

    [Theory]
    [MemberData(nameof(Names))]
    public void Faces_point_outward(string name)
    {
        // A closed mesh whose faces point outward encloses a positive volume; double-sided leaves add nothing.
        var volume = 0.0;
        // Adds the signed volume of the tetrahedron between each triangle and the node's origin.
        // Corners (1,0,0), (0,1,0), (0,0,1) give +1/6, and with two of them swapped -1/6. Node
        // positions are left out, as moving a closed mesh does not change its volume. Only the sum
        // is checked, so a few reversed faces can hide in a large model.
        foreach (var node in Build(name).All())
        {
            foreach (var list in node.Mesh.Vertices.Values)
            {
                for (var i = 0; i < list.Count; i += 3)
                    volume += Vector3.Dot(list[i].Position, Vector3.Cross(list[i + 1].Position, list[i + 2].Position)) / 6;
            }
        }
        Assert.True(volume > 0, $"{name} encloses {volume:F1}");
    }

    [Theory]
    [InlineData("player-jet", "Body", "WingLeft", "WingRight", "NozzleLeft", "NozzleRight", "Cannon")]
    [InlineData("enemy-jet", "Body", "WingLeft", "WingRight", "NozzleLeft", "NozzleRight", "Cannon")]
    [InlineData("boss-jet", "Body", "WingLeft", "WingRight", "NozzleLeft", "NozzleRight", "Cannon")]
    [InlineData("turret", "Base", "Top", "Top/Barrel", "Top/Barrel/Muzzle")]
    [InlineData("shield-bubble", "Bubble")]
    [InlineData("rocket", "Body", "Exhaust")]
    [InlineData("torpedo", "Body", "Exhaust")]
    [InlineData("orb", "Visual", "Visual/Gem", "Visual/Halo")]
    [InlineData("pickup-damage", "Visual")]
    [InlineData("pickup-defence", "Visual")]
    [InlineData("pickup-speed", "Visual")]
    [InlineData("pickup-ammunition", "Visual")]
    [InlineData("gate", "Content", "Content/Frame", "Content/Lights")]
    public void Parts_that_the_game_moves_are_named_where_it_looks_for_them(string name, params string[] paths)
    {
        // Paths are relative to the model's root node, whose own name is not part of them.
        var root = Read(name).DefaultScene.VisualChildren.Single();
        foreach (var path in paths)
        {
            var node = root;
            // Goes down one level for each part of the path. Once a part is missing, node stays
            // null through the rest, and the assert reports the whole path.
            foreach (var part in path.Split('/')) node = node?.VisualChildren.FirstOrDefault(n => n.Name == part);
            Assert.True(node is not null, $"{name} has no {path}");
        }
    }

    [Theory]
    [InlineData("player-jet")]
    [InlineData("enemy-jet")]
    [InlineData("boss-jet")]
    public void Jets_match_their_size_and_fold_their_wings_about_the_root(string name)
    {
        var jet = Build(name);
        var (min, max) = jet.Bounds();
        Assert.InRange(max.X - min.X, 58, 66);
        Assert.InRange(max.Z - min.Z, 53, 58);
        Assert.InRange(max.Y - min.Y, 10, 20);
        Assert.InRange(jet.TriangleCount, 3000, 5000);
        // Left is negative X and right is positive.
        foreach (var (wingName, side) in new[] { ("WingLeft", -1f), ("WingRight", 1f) })
        {
            var wing = jet.Find(wingName)!;
            Assert.Equal(side, MathF.Sign(wing.Position.X));
            // The mesh's bounds are relative to the wing's own node, so X = 0 is the pivot it
            // folds about. Up to half a unit may cross to the other side.
            var (wmin, wmax) = wing.Mesh.Bounds();
            Assert.True(side > 0 ? wmin.X > -0.5f : wmax.X < 0.5f, $"{wingName} reaches across its pivot");
        }
        // The body's smallest Z is its tail, so the nozzle must sit from 1 behind it to 3 ahead of
        // it.
        var (nozzle, body) = (jet.Find("NozzleLeft")!.Position, jet.Find("Body")!.Mesh.Bounds());
        Assert.InRange(nozzle.Z, body.Min.Z - 1, body.Min.Z + 3);
    }

    [Theory]
    [InlineData("enemy-jet")]
    [InlineData("boss-jet")]
    public void Enemy_jets_carry_a_tinted_surface(string name)
    {
        Assert.Contains("Tint", Read(name).LogicalMaterials.Select(m => m.Name));
        var jet = Build(name);
        // Vertices are listed three to a triangle, hence the division; a node without a tinted
        // surface adds 0.
        var tinted = jet.All().Sum(n => n.Mesh.Vertices.GetValueOrDefault(Surface.Tint)?.Count ?? 0) / 3;
        // For a jet of 4000 triangles this means 500 to 2000 tinted ones.
        Assert.InRange(tinted, jet.TriangleCount / 8, jet.TriangleCount / 2);
    }

    [Theory]
    [InlineData("enemy-jet")]
    [InlineData("boss-jet")]
    public void Enemy_jets_show_their_tint_from_below_as_from_above(string name)
    {
        // The share of the faces turned down, and of those turned up, that carry the tint, by their area.
        var (downTint, down, upTint, up) = (0f, 0f, 0f, 0f);
        foreach (var node in Build(name).All())
        {
            foreach (var (surface, list) in node.Mesh.Vertices)
            {
                for (var i = 0; i < list.Count; i += 3)
                {
                    // Half the length of the cross product of two edges is the triangle's area.
                    // Weighing by area keeps many tiny facets from counting for more than one
                    // broad panel.
                    var area = Vector3.Cross(list[i + 1].Position - list[i].Position, list[i + 2].Position - list[i].Position).Length() / 2;
                    var tinted = surface == Surface.Tint ? area : 0;
                    // Faces whose normal has a Y between -0.3 and 0.3 are nearly upright and count
                    // for neither side.
                    if (list[i].Normal.Y < -0.3f) (downTint, down) = (downTint + tinted, down + area);
                    if (list[i].Normal.Y > 0.3f) (upTint, up) = (upTint + tinted, up + area);
                }
            }
        }
        Assert.InRange(downTint / down, 0.5f, 1);
        // The underside needs at least four fifths of the upper side's share: if 0.7 of the top is
        // tinted, 0.56 of the bottom must be.
        Assert.InRange(downTint / down, upTint / up * 0.8f, 1);
    }

    [Fact]
    public void The_player_jet_has_no_tinted_surface() =>
        Assert.DoesNotContain("Tint", Read("player-jet").LogicalMaterials.Select(m => m.Name));

    [Fact]
    public void The_turret_fits_its_collider_and_fires_from_fifty_above_its_centre()
    {
        var turret = Build(TurretModel.NAME);
        var (min, max) = turret.Bounds();
        // The farther of the two sides from the centre line, as the model need not be symmetrical.
        Assert.InRange(MathF.Max(max.X, -min.X), 35, 48);
        // The three nodes are nested, so their positions add up to the muzzle's place in the
        // model. This holds only while none of them is turned or scaled.
        var muzzle = turret.Find("Top")!.Position + turret.Find("Barrel")!.Position + turret.Find("Muzzle")!.Position;
        Assert.Equal(50, muzzle.Y, 0.5f);
        Assert.True(muzzle.Z > 30, "the muzzle sits at the end of the barrels");
    }

    [Theory]
    [InlineData("shield-bubble", 37, 39)]
    [InlineData("orb", 55, 66)]
    [InlineData("pickup-damage", 36, 44)]
    [InlineData("pickup-defence", 36, 44)]
    [InlineData("pickup-speed", 36, 44)]
    [InlineData("pickup-ammunition", 36, 44)]
    [InlineData("gate", 150, 170)]
    public void Round_things_reach_their_radius(string name, float least, float most)
    {
        var (min, max) = Build(name).Bounds();
        // The largest distance from the origin along any one axis, taken from the bounding box and
        // not measured to a vertex.
        var reach = new[] { min.X, min.Y, min.Z, max.X, max.Y, max.Z }.Max(MathF.Abs);
        Assert.InRange(reach, least, most);
    }

    [Theory]
    [InlineData("palm")]
    [InlineData("pine")]
    [InlineData("rock-1")]
    [InlineData("rock-2")]
    [InlineData("rock-3")]
    [InlineData("bush")]
    [InlineData("hut")]
    [InlineData("kelp")]
    [InlineData("coral-branch")]
    [InlineData("coral-fan")]
    [InlineData("coral-brain")]
    [InlineData("sea-rock")]
    [InlineData("starfish")]
    [InlineData("shell")]
    public void Props_are_cheap_and_stand_on_the_ground(string name)
    {
        var prop = Build(name);
        Assert.InRange(prop.TriangleCount, 30, 400);
        // A prop may sink up to 1.5 into the ground but float no more than 0.5 above it.
        Assert.InRange(prop.Bounds().Min.Y, -1.5f, 0.5f);
    }

    [Fact]
    public void A_fish_is_a_few_dozen_triangles_long_along_z()
    {
        var fish = Build("fish");
        Assert.InRange(fish.TriangleCount, 20, 80);
        var (min, max) = fish.Bounds();
        Assert.True(max.Z - min.Z > 2 * (max.X - min.X), $"{min} to {max}");
        Assert.InRange(max.Z - min.Z, 4, 7);
    }
}
