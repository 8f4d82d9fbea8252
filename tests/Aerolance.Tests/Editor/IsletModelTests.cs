/*
 * Compares three descriptions of the turret's islet: the triangles in the baked model, the
 * template text, and the height field the physics uses. Model points are moved into world space by
 * ORIGIN, so they can be set directly against heights from the site. The last test then walks
 * outward from the centre to check the flat top, the shoreline and the skirt below the sea.
 */
using Aerolance.Editor.Models;
using Aerolance.Tests.Game.Units;
using SharpGLTF.Schema2;

namespace Aerolance.Tests.Editor;

/// <summary>The turret's islet as drawn and as the physics meets it, both from the files the bake wrote.</summary>
public class IsletModelTests
{
    private readonly TurretIslet _site = new();

    // The model's origin is the islet's sea level, 80 under the turret.
    private static readonly Vector3 ORIGIN = TurretIslet.SITE - new Vector3(0, 80, 0);

    /// <summary>
    /// Reads the file on disk and not a fresh build, so a stale bake shows up here. Each triangle
    /// becomes three world-space corners of its own, with shared vertices repeated.
    /// </summary>
    private static List<Vector3[]> BakedTriangles()
    {
        var path = Path.Combine(ContentLocator.Find()!, "models", IsletModel.NAME + ".glb");
        var triangles = new List<Vector3[]>();
        foreach (var primitive in ModelRoot.ParseGLB(File.ReadAllBytes(path)).LogicalMeshes.SelectMany(m => m.Primitives))
        {
            var points = primitive.GetVertexAccessor("POSITION").AsVector3Array();
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
                triangles.Add([ORIGIN + points[a], ORIGIN + points[b], ORIGIN + points[c]]);
        }
        return triangles;
    }

    /// <summary>
    /// True when the point falls exactly on a column and a row of the ground's grid, whatever its
    /// height. There is no tolerance, and whole numbers beyond the grid's edge pass as well.
    /// </summary>
    private static bool OnLattice(Vector3 point, TerrainField ground)
    {
        var (x, z) = ((point.X - ground.Node.Position.X) / ground.CellSize, (point.Z - ground.Node.Position.Z) / ground.CellSize);
        return x == MathF.Round(x) && z == MathF.Round(z);
    }

    [Fact]
    public void The_baked_template_is_current()
    {
        var path = ModelBaker.IsletTemplatePath(ContentLocator.Find()!);
        Assert.True(File.ReadAllText(path) == IsletModel.Template(), $"{path} is out of date: bake again");
    }

    [Fact]
    public void The_ground_the_physics_meets_is_the_surface_the_model_draws()
    {
        var triangles = BakedTriangles();
        // A set of exact positions: a model corner must equal the ground's sample in all its bits
        // to be found below.
        var corners = triangles.SelectMany(t => t).ToHashSet();
        var ground = _site.Ground;
        for (var z = 0; z < ground.Rows; z++)
            for (var x = 0; x < ground.Columns; x++)
            {
                // Heights are stored row after row along z, so the sample at column x is x places
                // into row z.
                var sample = ground.Node.Position + new Vector3(x * ground.CellSize, ground.Heights[z * ground.Columns + x], z * ground.CellSize);
                Assert.True(corners.Contains(sample), $"the model has no corner at the ground's sample {sample}");
            }
        var onGround = 0;
        foreach (var triangle in triangles.Where(t => t.All(c => OnLattice(c, ground))))
        {
            // The cap that closes the rock underneath faces down.
            if (Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).Y < 0) continue;
            var middle = (triangle[0] + triangle[1] + triangle[2]) / 3;
            // Ground facets are split as the ground's cells are: their corners and middles lie on it.
            foreach (var point in triangle.Append(middle))
                Assert.True(MathF.Abs(point.Y - _site.HeightAt(point)) < 0.01f, $"{point} is off the ground");
            onGround++;
        }
        // Each grid cell is drawn as two triangles; 3 by 3 samples, for example, make 4 cells and
        // 8 facets. The exact count catches a hole in the drawn ground, which the loop above would
        // not see.
        Assert.Equal(2 * (ground.Rows - 1) * (ground.Columns - 1), onGround);
    }

    [Fact]
    public void The_turrets_base_sits_flush_on_the_flat_top_and_the_islet_meets_the_sea_in_a_sand_ring()
    {
        // The height of the lowest point of the turret's base once the turret stands at SITE.
        var baseBottom = TurretIslet.SITE.Y + TurretModel.Build().Find("Base")!.Mesh.Bounds().Min.Y;
        var waterline = new List<float>();
        for (var heading = 0; heading < 360; heading += 10)
        {
            var direction = new Vector3(MathF.Sin(heading * MathF.PI / 180), 0, MathF.Cos(heading * MathF.PI / 180));
            foreach (var r in new[] { 0f, 20f, 44f })
                Assert.InRange(_site.HeightAt(TurretIslet.SITE + direction * r) - baseBottom, 0, 2);
            // Steps outward one unit at a time and stops before the first step that is no longer
            // above the sea. That makes reach the shoreline's distance in whole units, and the
            // skirt check below starts from it.
            var reach = 0f;
            while (_site.HeightAt(ORIGIN + direction * (reach + 1)) > ORIGIN.Y) reach++;
            waterline.Add(reach);
            Assert.True(_site.HeightAt(ORIGIN + direction * (reach + 40)) < ORIGIN.Y - 15, "the skirt drops below the sea");
            Assert.True(_site.HeightAt(ORIGIN + direction * 260) < ORIGIN.Y - 250, "the skirt reaches the deep");
        }
        // The shore may be uneven, so its nearest and farthest of 36 headings have separate
        // ranges.
        Assert.InRange(waterline.Min(), 130, 250);
        Assert.InRange(waterline.Max(), 150, 260);
    }
}
