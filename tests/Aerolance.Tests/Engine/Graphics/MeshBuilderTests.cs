/*
 * Checks the meshes made by MeshBuilder: winding, matching array lengths, bounds and faceting.
 * Shapes lists names, since these make readable test cases, and Make turns a name into a mesh for
 * the two tests that run over the list. A new shape needs an entry in both places, and its centre
 * must suit the winding test.
 */
namespace Aerolance.Tests.Engine.Graphics;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "sphere", "box", "cylinder", "cone", "plane" };

    /// <summary>
    /// A name not listed here falls through to the plane.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "sphere" => MeshBuilder.Sphere(2, 12, 8),
        "box" => MeshBuilder.Box(new Vector3(2, 3, 4)),
        "cylinder" => MeshBuilder.Cylinder(1, 1, 3, 10),
        "cone" => MeshBuilder.Cone(1, 3, 10),
        _ => MeshBuilder.Plane(10, 20, 4),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_clockwise_seen_from_outside(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        // The cylinder and cone stand on y = 0 and are 3 high, so their middle is at 1.5; the
        // others are centred on the origin.
        var centre = shape is "cylinder" or "cone" ? new Vector3(0, 1.5f, 0) : Vector3.Zero;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var face = Mesh.FaceNormal(a, b, c);
            // For a convex shape, the line from its middle to the middle of a triangle points
            // outward. A flat plane has no inside, so up is used instead.
            var outward = shape == "plane" ? Vector3.UnitY : (a + b + c) / 3 - centre;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape} triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Arrays_agree_and_indices_stay_in_range(string shape)
    {
        var mesh = Make(shape);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1, n.Length(), 3));
    }

    [Fact]
    public void Bounds_enclose_the_shape()
    {
        var box = MeshBuilder.Box(new Vector3(2, 2, 2));
        Assert.Equal(Vector3.Zero, box.Bounds.Center);
        // The box reaches 1 each way from its centre, so the sphere round it has radius √3, about
        // 1.732.
        Assert.Equal(MathF.Sqrt(3), box.Bounds.Radius, 4);
    }

    [Fact]
    public void A_faceted_copy_keeps_the_triangles_and_gives_each_its_face_normal()
    {
        var cone = MeshBuilder.Cone(1, 2, 6);
        var faceted = cone.Faceted();
        Assert.Equal(cone.TriangleCount, faceted.TriangleCount);
        // No vertex is shared any more: each index has its own, because a shared vertex could hold
        // only one face's normal.
        Assert.Equal(faceted.Indices.Length, faceted.VertexCount);
        for (var i = 0; i < faceted.Indices.Length; i += 3)
        {
            // Positions are read by i directly, without going through Indices, which holds only
            // because the faceted vertices lie in triangle order.
            var face = Mesh.FaceNormal(faceted.Positions[i], faceted.Positions[i + 1], faceted.Positions[i + 2]);
            for (var k = 0; k < 3; k++) Assert.Equal(face, faceted.Normals[i + k]);
        }
        Assert.NotSame(cone.Positions, faceted.Positions);
    }
}
