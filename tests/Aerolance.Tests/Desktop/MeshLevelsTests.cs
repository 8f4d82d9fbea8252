using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>The simpler forms a mesh is drawn in: chosen by how many pixels their grid spans, never for seamed meshes.</summary>
public class MeshLevelsTests
{
    private static readonly Mesh Sphere = MeshBuilder.Sphere(10, 48, 24);

    [Fact]
    public void Forms_grow_coarser_and_each_saves_a_quarter()
    {
        var forms = new MeshLevels().Of(Sphere).Forms;
        Assert.NotEmpty(forms);
        var last = Sphere.TriangleCount;
        foreach (var (cell, mesh) in forms)
        {
            Assert.True(mesh.TriangleCount <= last * 0.75f, $"{mesh.TriangleCount} after {last}");
            last = mesh.TriangleCount;
        }
        Assert.Equal(forms.Select(f => f.Cell).Order(), forms.Select(f => f.Cell));
    }

    // Pixels a unit of the sphere spans, and whether the full mesh is drawn.
    [Theory]
    [InlineData(100, true)]
    [InlineData(0.5, false)]
    [InlineData(0.01, false)]
    public void Near_meshes_are_drawn_whole_and_far_ones_simpler(float pixelsPerUnit, bool whole)
    {
        var steps = new MeshLevels().Of(Sphere);
        var pick = steps.Pick(Sphere, pixelsPerUnit, 1);
        Assert.Equal(whole, ReferenceEquals(pick, Sphere));
        // Whatever is picked, its grid spans no more than the tolerance.
        var index = steps.PickIndex(pixelsPerUnit, 1);
        if (index >= 0) Assert.True(steps.Forms[index].Cell * pixelsPerUnit <= 1);
        if (index + 1 < steps.Forms.Length) Assert.True(steps.Forms[index + 1].Cell * pixelsPerUnit > 1);
    }

    [Fact]
    public void Seamed_meshes_have_no_simpler_forms()
    {
        var levels = new MeshLevels();
        var tile = MeshBuilder.Sphere(10, 48, 24);
        Assert.NotEmpty(levels.Of(tile).Forms);
        // Marked seamed after its forms were made, it loses them.
        tile.Seamed = true;
        Assert.Empty(levels.Of(tile).Forms);
    }

    [Fact]
    public void A_changed_mesh_gets_new_forms()
    {
        var levels = new MeshLevels();
        var mesh = MeshBuilder.Sphere(10, 48, 24);
        var before = levels.Of(mesh);
        Assert.Same(before, levels.Of(mesh));
        mesh.Positions = mesh.Positions.Select(p => p * 2).ToArray();
        mesh.MarkChanged();
        var after = levels.Of(mesh);
        Assert.NotSame(before, after);
        Assert.Equal(before.Forms[0].Cell * 2, after.Forms[0].Cell, 3);
    }
}
