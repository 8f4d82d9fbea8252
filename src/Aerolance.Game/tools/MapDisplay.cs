using Aerolance.Engine;

/// <summary>Shows the generated map: a flat texture on a plane, or the terrain mesh.</summary>
public class MapDisplay : Component
{
    [Content] public MeshRenderer? textureRender;
    [Content] public MeshRenderer? meshFilter;
    [Content] public MeshRenderer? meshRenderer;

    /// <summary>The ground that props settle on; follows each new mesh so they land on it.</summary>
    [Content] public TerrainField? terrainCollider;

    public void DrawTexture(Texture texture)
    {
        if (textureRender is null) return;
        var material = textureRender.SharedMaterial ??= new Material();
        material.MainTexture = texture;
        textureRender.Node.LocalScale = new System.Numerics.Vector3(texture.Width, 1, texture.Height);
    }

    public void DrawMesh(MeshData meshData, Texture texture)
    {
        var mesh = meshData.CreateMesh();
        if (meshFilter is not null) meshFilter.Mesh = mesh;
        if (meshRenderer is not null)
        {
            var material = meshRenderer.SharedMaterial ??= new Material();
            material.MainTexture = texture;
        }
        if (terrainCollider is not null && meshFilter is not null) FitCollider(meshData, terrainCollider,
            meshFilter.Node);
    }

    /// <summary>Lays the height field over the mesh as the terrain object places it: its position and x, y, z
    /// scale.</summary>
    public static void FitCollider(MeshData meshData, TerrainField field, Node terrain)
    {
        var side = (int)MathF.Round(MathF.Sqrt(meshData.vertices.Length));
        if (side < 2 || side * side != meshData.vertices.Length) return;
        var first = meshData.vertices[0];
        var last = meshData.vertices[^1];
        var scale = terrain.LossyScale;
        var cell = (last.X - first.X) / (side - 1);
        var origin = terrain.Position;
        var heights = new float[side * side];
        // Mesh rows run toward -z; the field's rows run toward +z.
        for (var row = 0; row < side; row++)
            for (var column = 0; column < side; column++)
                heights[row * side + column] = meshData.vertices[(side - 1 - row) * side + column].Y * scale.Y;
        field.Columns = side;
        field.Rows = side;
        field.CellSize = cell * scale.X;
        field.Heights = heights;
        field.HeightsChanged();
        field.Node.Position = origin + new System.Numerics.Vector3(first.X * scale.X, 0, last.Z * scale.Z);
    }
}
