using Aerolance.Desktop;

namespace Aerolance.Tests.Desktop;

/// <summary>The mirror draws only the rows the sea can read: never fewer, and none when no sea shows.</summary>
public class MirrorRowsTests
{
    private const int H = 240;

    // Pitch (positive looks down) and roll in degrees, and the rows expected, from the bottom.
    [Theory]
    [InlineData(0, 0, 0, H / 2)]
    [InlineData(80, 0, 0, H)]
    [InlineData(0, 90, 0, H)]
    [InlineData(0, 180, H / 2, H)]
    public void Rows_cover_all_of_the_sea_and_its_ripples(float pitch, float roll, int low, int high)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathF.PI / 180);
        var rows = MirrorRows.Of(rotation, 60, 16f / 9, H);
        Assert.NotNull(rows);
        var (from, to) = rows.Value;
        Assert.True(from <= low && to >= high, $"rows {from}..{to} miss {low}..{high}");
        // The margin for the ripples stays small.
        Assert.True(to - from <= high - low + H / 10, $"rows {from}..{to} for {low}..{high}");
    }

    [Fact]
    public void No_rows_when_the_view_holds_no_sea()
    {
        var up = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -80 * MathF.PI / 180);
        Assert.Null(MirrorRows.Of(up, 60, 16f / 9, H));
    }
}
