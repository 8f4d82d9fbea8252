/*
 * Extrudes a ten-point star outline, lays it flat through the builder's transform, then adds a
 * small sphere at the centre.
 */
namespace Aerolance.Editor.Models;

/// <summary>A five-armed starfish lying flat, 8 across.</summary>
public static class StarfishModel
{
    public const string NAME = "starfish";

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, 60);
        var outline = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI / 5 + MathF.PI / 2;
            // Even points are arm tips and odd ones the notches between, 36 degrees apart.
            var r = i % 2 == 0 ? 4 : 1.6f;
            outline[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        // Row vectors apply the left matrix first, so the star is tipped flat before it is raised.
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.4f, 0);
        Shapes.Extrude(b, outline, 0.8f, (c, n) => MathF.Abs(n.Z) > 0.7f ? Palette.CoralOrange : Palette.Shade(Palette.CoralOrange, 0.75f));
        // Without this reset the sphere's centre would be turned and lifted too.
        b.Transform = Matrix4x4.Identity;
        Shapes.IcoSphere(b, new Vector3(0, 0.7f, 0), 1.1f, 0, Shapes.Solid(Palette.CoralPink));
        return root;
    }
}
