/*
 * Builds the shield from two extrusions of one outline: a full-size plate and a smaller, thicker
 * one with the two blues swapped, so the larger shows as a rim. Outline supplies both as closed
 * loops of 28 points.
 */
namespace Aerolance.Editor.Models;

/// <summary>The defence pickup: a blue shield with a pale rim.</summary>
public static class DefencePickupModel
{
    public const string NAME = "pickup-defence";
    private static readonly Color DEEP = Color.Hex("#1E7FD0");

    public static ModelNode Build()
    {
        var (root, visual) = PickupParts.Start(NAME);
        var outline = Outline(1);
        Shapes.Extrude(visual.Mesh, outline, 6, (_, n) => MathF.Abs(n.Z) > 0.7f ? Palette.Shade(Palette.Shield, 1.1f) : DEEP);
        visual.Mesh.With(Matrix4x4.CreateTranslation(0, 0, 0), () =>
            Shapes.Extrude(visual.Mesh, [.. Outline(0.72f).Select(p => p + new Vector2(0, 1.5f))], 10, (_, n) => MathF.Abs(n.Z) > 0.7f ? DEEP : Palette.Shield));
        PickupParts.Halo(visual, Palette.Shield);
        return root;
    }

    // A heater shield: flat top with rounded shoulders, sides curving to a point at the bottom.
    private static Vector2[] Outline(float scale)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            var x = float.Lerp(-26, 26, t);
            points.Add(new Vector2(x, 24 + 3 * (1 - MathF.Pow(2 * t - 1, 2))));
        }
        // Starts at 1 because the top edge already ends at this corner, and stops at 9 because the
        // tip is added once by itself. The climb up the left side skips the same two points.
        for (var i = 1; i < 10; i++)
        {
            var t = i / 10f;
            points.Add(new Vector2(26 * MathF.Cos(t * MathF.PI / 2) * (1 - 0.1f * t), 24 - 58 * MathF.Sin(t * MathF.PI / 2)));
        }
        points.Add(new Vector2(0, -34));
        for (var i = 9; i >= 1; i--)
        {
            var t = i / 10f;
            points.Add(new Vector2(-26 * MathF.Cos(t * MathF.PI / 2) * (1 - 0.1f * t), 24 - 58 * MathF.Sin(t * MathF.PI / 2)));
        }
        // The points were gathered clockwise, along the top and down the right side; reversing
        // makes them counterclockwise.
        points.Reverse();
        // The lift of 3 comes after scaling, so it is the same for both sizes.
        return [.. points.Select(p => p * scale + new Vector2(0, 3))];
    }
}
