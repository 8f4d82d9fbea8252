/*
 * Builds image meshes without drawing them and checks their geometry: total area, bounds, vertex
 * count and texture coordinates. Filled prepares a partly filled image on a fixed rectangle, and
 * Area adds up the triangles that BuildMesh puts in the list. The sliced test sets up an image of
 * its own.
 */
namespace Aerolance.Tests.Engine.Ui;

public class ImageMeshTests
{
    /// <summary>
    /// Takes the vertices three at a time and adds half the cross product of two sides. The
    /// absolute value makes the winding irrelevant, while overlapping triangles count twice and so
    /// push the sum too high.
    /// </summary>
    private static float Area(List<UiVertex> mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Count; i += 3)
        {
            var (a, b, c) = (mesh[i].Position, mesh[i + 1].Position, mesh[i + 2].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    /// <summary>
    /// Anchors and pivot at zero put the rectangle at x 100 to 300 and y 100 to 200, with its
    /// centre at (200, 150); the bounds in the quarter-fill test rest on these numbers.
    /// </summary>
    private static Image Filled(FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var ui = new UiFixture(1000, 1000);
        var rect = ui.Rect("bar", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100),
            new Vector2(200, 100));
        var image = rect.Node.Add<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    // Radial fills grow by angle as on a square, so their area is exact at eighths of a turn.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.625f)]
    [InlineData(FillMethod.Radial360, 3, 1f)]
    [InlineData(FillMethod.Radial360, 1, 0f)]
    public void A_fill_covers_its_share_of_the_rectangle(FillMethod method, int origin, float amount)
    {
        var mesh = new List<UiVertex>();
        Filled(method, origin, amount).BuildMesh(mesh);
        Assert.Equal(200 * 100 * amount, Area(mesh), 1);
    }

    /// <summary>
    /// A quarter from the top covers one quadrant of the upper half: clockwise the right one, x 200
    /// to 300, otherwise the left one, x 100 to 200. Y stays between 150 and 200 both ways.
    /// </summary>
    [Theory]
    [InlineData(true, 200, 300)]
    [InlineData(false, 100, 200)]
    public void A_quarter_radial_fill_from_the_top_runs_the_way_it_turns(bool clockwise, float xMin, float xMax)
    {
        var mesh = new List<UiVertex>();
        Filled(FillMethod.Radial360, 2, 0.25f, clockwise).BuildMesh(mesh);
        Assert.All(mesh, v => Assert.InRange(v.Position.X, xMin - 1e-3f, xMax + 1e-3f));
        Assert.All(mesh, v => Assert.InRange(v.Position.Y, 150 - 1e-3f, 200 + 1e-3f));
    }

    /// <summary>
    /// The limit applies as the value is set, so reading it back gives 1 for 2 and 0 for -1.
    /// </summary>
    [Fact]
    public void Fill_amounts_are_kept_within_0_and_1()
    {
        var image = Filled(FillMethod.Horizontal, 0, 2);
        Assert.Equal(1, image.FillAmount);
        image.FillAmount = -1;
        Assert.Equal(0, image.FillAmount);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_at_the_sprite_size()
    {
        var ui = new UiFixture();
        var rect = ui.Rect("panel", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300, 100));
        var image = rect.Node.Add<Image>();
        image.Sprite = Sprite.RoundedRect("panel", 12);
        image.Type = ImageType.Sliced;
        var mesh = new List<UiVertex>();
        image.BuildMesh(mesh);
        // Nine cells of two triangles, with six vertices to a cell and none shared.
        Assert.Equal(9 * 6, mesh.Count);
        Assert.Equal(300 * 100, Area(mesh), 1);
        // The inner corner lies 13 pixels in and samples 13/28 across the sprite, however large
        // the panel is. V is taken from 1 because it runs against Y.
        Assert.Contains(mesh, v => v.Position == new Vector2(13, 13) && v.Uv == new Vector2(13f / 28, 1 - 13f / 28));
    }
}
