/*
 * Builds the bush as three overlapping noisy spheres in one mesh, coloured by how far a surface
 * faces upwards.
 */
namespace Aerolance.Editor.Models;

/// <summary>A bush of three lumpy balls, 8 high.</summary>
public static class BushModel
{
    public const string NAME = "bush";

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 13);
        (Vector3 At, float Radius)[] balls = [(new(0, 3.5f, 0), 4.2f), (new(3.4f, 2.6f, 1.2f), 3.1f), (new(-2.8f, 2.4f, -1.6f), 3f)];
        foreach (var (at, radius) in balls)
        {
            // Adding the ball's centre to the noise position gives the three balls different
            // lumps, though they share seed 13.
            Shapes.IcoSphere(b, at, radius, 1, (c, n) => PropParts.Ground(n.Y > 0.5f ? Palette.GrassLight : n.Y > -0.2f ? Palette.Grass : Palette.GrassDark, c.Y, 7),
                n => 1 + 0.25f * Noise.Fractal(13, n * 3 + at));
        }
        return root;
    }
}
