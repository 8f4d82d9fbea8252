namespace Aerolance.Editor.Models;

/// <summary>A rough blue-grey rock for the sea floor, with a crown of dark weed that keeps the stone showing.</summary>
public static class SeaRockModel
{
    public const string NAME = "sea-rock";

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 50);
        b.Transform = Matrix4x4.CreateScale(14, 9, 12) * Matrix4x4.CreateTranslation(0, 5, 0);
        Shapes.IcoSphere(b, Vector3.Zero, 1, 1,
            (c, n) => n.Y > 0.7f ? Color.Lerp(Palette.SeaRock, Palette.Kelp, 0.45f) : PropParts.Ground(Noise.Value(50, c * 3) > 0.55f ? Palette.Shade(Palette.SeaRock, 1.25f) : Palette.SeaRock, c.Y + 0.6f, 1.6f),
            n => 1 + 0.5f * Noise.Fractal(50, n * 2) - (n.Y < -0.3f ? 0.3f : 0));
        PropParts.Settle(b, 0.5f);
        return root;
    }
}
