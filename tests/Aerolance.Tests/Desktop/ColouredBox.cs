namespace Aerolance.Tests.Desktop;

/// <summary>A box of one colour on a node of its own, for a window test to find in its pictures.</summary>
internal static class ColouredBox
{
    /// <param name="standsOut">Drawn as a jet is: never cut from a camera's sight, and through the surface.</param>
    public static MeshRenderer Make(World world, string name, float size, Color colour, bool standsOut = false,
        string shader = Shaders.UNLIT)
    {
        var mesh = MeshBuilder.Box(size);
        mesh.Colors = Enumerable.Repeat(colour, mesh.VertexCount).ToArray();
        mesh.MarkChanged();
        var renderer = world.CreateNode(name).Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(shader);
        if (standsOut) renderer.SharedMaterial.SetFloat(ModelSurfaces.STAND_OUT, 1);
        return renderer;
    }
}
