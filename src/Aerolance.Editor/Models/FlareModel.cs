namespace Aerolance.Editor.Models;

/// <summary>A decoy flare: a hot glowing core in a spiky shell.</summary>
public static class FlareModel
{
    public const string NAME = "decoy-flare";

    public static ModelNode Build()
    {
        var root = new ModelNode(NAME);
        var glow = root.Add("Glow");
        glow.Mesh.Surface = Surface.Glow;
        Shapes.SpikyBall(glow.Mesh, Vector3.Zero, 1.3f, 1.6f, 1, (c, _) => c.Length() > 1.5f ? Palette.Fire : Palette.FireHot);
        return root;
    }
}
