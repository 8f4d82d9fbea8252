/*
 * Builds the pickup on the root and visual node from PickupParts.Start, filling the visual's mesh
 * with crate, straps and rockets before the halo is added.
 */
namespace Aerolance.Editor.Models;

/// <summary>The ammunition pickup: an open navy crate with a row of rockets standing in it.</summary>
public static class AmmunitionPickupModel
{
    public const string NAME = "pickup-ammunition";
    private static readonly Color CRATE = Color.Hex("#2F4A78");

    public static ModelNode Build()
    {
        var (root, visual) = PickupParts.Start(NAME);
        Shapes.Box(visual.Mesh, new Vector3(0, -14, 0), new Vector3(46, 22, 24), (_, n) => n.Y > 0.7f ? Palette.Navy : CRATE);
        // The straps measure 23 by 25 against the crate's 22 by 24, so they stand half a unit
        // proud.
        foreach (var x in new[] { -17f, 17f })
            Shapes.Box(visual.Mesh, new Vector3(x, -14, 0), new Vector3(5, 23, 25), Shapes.Solid(Palette.Orange));
        for (var i = 0; i < 4; i++)
        {
            // Gives -13.5, -4.5, 4.5 and 13.5, centred on the crate.
            var x = -13.5f + i * 9;
            visual.Mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(x, -4, 0),
                () => JetParts.Missile(visual.Mesh, Vector3.Zero, 30, 3.2f, Palette.Ivory, Palette.Orange, Palette.Navy));
        }
        PickupParts.Halo(visual, Palette.Action);
        return root;
    }
}
