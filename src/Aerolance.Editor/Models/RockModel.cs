/*
 * Builds one of three rocks from the same recipe: a unit icosphere roughened by noise, stretched
 * by the variant's proportions and then settled into the ground. The variant also sets the seed,
 * which drives both the bumps and the light patches, so each shape keeps its own surface from bake
 * to bake.
 */
namespace Aerolance.Editor.Models;

/// <summary>Island rocks in three shapes: a round boulder, a tall stack and a flat slab with a grassy top.</summary>
public static class RockModel
{
    /// <summary>
    /// Names count from 1 while variants count from 0: variant 0 is "rock-1".
    /// </summary>
    public static string Name(int variant) => $"rock-{variant + 1}";

    public static ModelNode Build(int variant)
    {
        var seed = 20u + (uint)variant;
        var (root, b) = PropParts.Start(Name(variant), seed);
        var stretch = variant switch { 0 => new Vector3(1, 0.75f, 0.9f), 1 => new Vector3(0.6f, 1.6f, 0.65f), _ => new Vector3(1.3f, 0.45f, 1f) };
        b.Transform = Matrix4x4.CreateScale(stretch * 10) * Matrix4x4.CreateTranslation(0, stretch.Y * 10 * 0.75f, 0);
        // Paint and shape work on the unit sphere, before the stretch. The shape pulls the
        // underside in by 0.25, and Ground reaches full brightness at c.Y = 1.
        Shapes.IcoSphere(b, Vector3.Zero, 1, 1, (c, n) =>
        {
            if (variant == 2 && n.Y > 0.75f) return Palette.Grass;
            var light = n.Y > 0.4f || Noise.Value(seed, c * 3) > 0.6f;
            return PropParts.Ground(light ? Palette.RockLight : Palette.Rock, c.Y + 0.5f, 1.5f);
        }, n => 1 + 0.45f * Noise.Fractal(seed, n * 2.2f) - (n.Y < -0.4f ? 0.25f : 0));
        // Must follow the geometry, since it measures the bounds: a lowest point at -2 is raised
        // by 1.5 to -0.5.
        PropParts.Settle(b, 0.5f);
        return root;
    }
}
