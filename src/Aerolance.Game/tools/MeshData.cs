/*
 * Gathers the arrays of a terrain grid, sized once from its vertex counts. The caller fills
 * vertices and uvs by index and adds faces through AddTriangle, which advances triangleIndex;
 * CreateMesh comes last, since it computes normals from the finished arrays.
 */
using System.Numerics;
using Aerolance.Engine;

/// <summary>The vertices, triangles and texture coordinates of a terrain mesh while it is built.</summary>
public class MeshData
{
    public Vector3[] vertices;
    public int[] triangles;
    public Vector2[] uvs;
    public int triangleIndex;

    public MeshData(int meshWidth, int meshHeight)
    {
        vertices = new Vector3[meshWidth * meshHeight];
        uvs = new Vector2[meshWidth * meshHeight];
        // Two triangles of three indices per grid cell: 3 × 3 vertices make 2 × 2 cells, so 24
        // indices.
        triangles = new int[Math.Max(meshWidth - 1, 0) * Math.Max(meshHeight - 1, 0) * 6];
    }

    public void AddTriangle(int a, int b, int c)
    {
        triangles[triangleIndex] = a;
        triangles[triangleIndex + 1] = b;
        triangles[triangleIndex + 2] = c;
        triangleIndex += 3;
    }

    public Mesh CreateMesh()
    {
        var mesh = new Mesh("Terrain")
        {
            Positions = vertices,
            Indices = triangles,
            Uvs = uvs,
        };
        mesh.RecalculateNormals();
        return mesh;
    }
}
