/*
 * Checks the points and lines that GizmoGeometry generates for filled shapes, boxes and discs. The
 * methods append to a list the caller owns, with three points to a triangle and a pair of ends to
 * a line.
 */
using Aerolance.Editor.View;

namespace Aerolance.Tests.Editor.View;

public class GizmoGeometryTests
{
    private static readonly Color RED = new(1, 0, 0, 0.5f);

    [Theory]
    [InlineData(GizmoShape.FilledSphere)]
    [InlineData(GizmoShape.FilledBox)]
    public void A_filled_shape_seen_from_outside_is_one_layer_thick_and_from_inside_whole(GizmoShape shape)
    {
        var gizmo = new Gizmo("test", shape, new Vector3(10, 0, 0), new Vector3(100), Quaternion.Identity, RED, null);
        var all = new List<Vector3>();
        // With the eye at the centre no face is dropped, which gives the full count to compare
        // with.
        GizmoGeometry.Triangles(gizmo, gizmo.Center, all);
        var outside = new List<Vector3>();
        var eye = new Vector3(10, 0, -1000);
        GizmoGeometry.Triangles(gizmo, eye, outside);

        // From outside about half the triangles should remain. If the whole shape had 36 points,
        // 12 to 24 would pass.
        Assert.InRange(outside.Count, all.Count / 3, all.Count * 2 / 3);
        for (var i = 0; i < outside.Count; i += 3)
        {
            // The direction from the centre to a triangle's middle serves as its outward
            // direction, and a positive dot product means it faces the eye.
            var middle = (outside[i] + outside[i + 1] + outside[i + 2]) / 3;
            Assert.True(Vector3.Dot(middle - gizmo.Center, eye - middle) > 0, "A far face was kept.");
        }
    }

    [Fact]
    public void A_box_outline_has_its_twelve_edges_turned_with_it()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var box = Gizmo.WireBox("box", Vector3.Zero, new Vector3(10, 2, 4), turn, RED);
        var lines = new List<(Vector3 From, Vector3 To)>();
        GizmoGeometry.Lines(box, lines);
        Assert.Equal(12, lines.Count);
        // Turned a quarter about y, its 10 along x now lies along z.
        Assert.All(lines, l =>
        {
            // Corners lie at half the size: 10 / 2 = 5, now along z, and 4 / 2 = 2, now along x.
            Assert.Equal(5, MathF.Abs(l.From.Z), 1e-4f);
            Assert.Equal(2, MathF.Abs(l.From.X), 1e-4f);
        });
    }

    [Fact]
    public void A_thick_disc_has_two_rings_and_uprights_and_a_flat_one_a_single_ring()
    {
        var flat = new List<(Vector3 From, Vector3 To)>();
        GizmoGeometry.Lines(Gizmo.Disc("disc", Vector3.Zero, 500, 0, RED), flat);
        Assert.All(flat, l =>
        {
            Assert.Equal(0, l.From.Y, 1e-3f);
            Assert.Equal(500, new Vector2(l.From.X, l.From.Z).Length(), 1e-2f);
        });

        var thick = new List<(Vector3 From, Vector3 To)>();
        GizmoGeometry.Lines(Gizmo.Disc("disc", Vector3.Zero, 500, 30, RED), thick);
        // Ring segments are level and uprights are not, so equal heights pick out the rings alone.
        Assert.Equal(2 * flat.Count, thick.Count(l => l.From.Y == l.To.Y));
        // The thickness argument is a half height, so 30 reaches from -30 to 30.
        Assert.Contains(thick, l => (l.From.Y, l.To.Y) == (-30, 30));
    }
}
