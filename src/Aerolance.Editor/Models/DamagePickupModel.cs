/*
 * Builds the burst from a spiked ball around a plain hot core, then adds the halo.
 */
namespace Aerolance.Editor.Models;

/// <summary>The damage pickup: a red and orange spiked burst.</summary>
public static class DamagePickupModel
{
    public const string NAME = "pickup-damage";

    public static ModelNode Build()
    {
        var (root, visual) = PickupParts.Start(NAME);
        // Colour follows distance from the centre: Fire up to 15, Orange up to 22 and FireDeep
        // beyond, towards the spike tips.
        Shapes.SpikyBall(visual.Mesh, Vector3.Zero, 17, 19, 1,
            (c, _) => c.Length() > 22 ? Palette.FireDeep : c.Length() > 15 ? Palette.Orange : Palette.Fire);
        Shapes.IcoSphere(visual.Mesh, Vector3.Zero, 13, 1, Shapes.Solid(Palette.FireHot));
        PickupParts.Halo(visual, Palette.Orange);
        return root;
    }
}
