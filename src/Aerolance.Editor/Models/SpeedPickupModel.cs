namespace Aerolance.Editor.Models;

/// <summary>The speed pickup: two yellow chevrons pointing up.</summary>
public static class SpeedPickupModel
{
    public const string NAME = "pickup-speed";
    private static readonly Color DEEP = Color.Hex("#E8A21C");

    public static ModelNode Build()
    {
        var (root, visual) = PickupParts.Start(NAME);
        foreach (var y in new[] { -14f, 10f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Each arm is a slanted bar; two arms meet at the chevron's point.
                Vector3 P(float x, float dy, float z) => new(x * side, y + dy, z);
                Shapes.Block(visual.Mesh,
                [
                    P(0, 12, -5), P(0, 0, -5), P(28, -16, -5), P(28, -4, -5),
                    P(0, 12, 5), P(0, 0, 5), P(28, -16, 5), P(28, -4, 5),
                ], (_, n) => MathF.Abs(n.Z) > 0.7f ? Palette.Gold : DEEP);
            }
        }
        PickupParts.Halo(visual, Palette.Gold);
        return root;
    }
}
