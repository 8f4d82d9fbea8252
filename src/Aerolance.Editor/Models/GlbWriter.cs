/*
 * Turns a ModelNode tree into the bytes of one GLB file. Write makes the scene and its root node,
 * then Fill walks the tree depth first, copying each node's placement and calling MakeMesh where
 * there is geometry. MakeMesh writes one primitive per surface in use, with its data packed by
 * Attribute, Colors and Indices. The materials dictionary lives for one Write call and is passed
 * all the way down, so nodes with the same surface share a material.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using Material = SharpGLTF.Schema2.Material;
using Mesh = SharpGLTF.Schema2.Mesh;
using Node = SharpGLTF.Schema2.Node;

namespace Aerolance.Editor.Models;

/// <summary>
/// Writes a model tree as binary glTF. Points are in the game's own axes (x right, y up, z forward) and
/// front faces wind by the right-hand rule; vertex colours hold the palette's sRGB values unchanged.
/// </summary>
public static class GlbWriter
{
    public static byte[] Write(ModelNode root)
    {
        var model = ModelRoot.CreateModel();
        var materials = new Dictionary<Surface, Material>();
        var scene = model.UseScene("Scene");
        var node = scene.CreateNode(root.Name);
        Fill(model, materials, node, root);
        // Every accessor below brings its own byte array, but a GLB has a single binary chunk, so
        // the buffers must be merged. Strict validation makes a malformed model fail here.
        return model.WriteGLB(new WriteSettings { MergeBuffers = true, Validation = SharpGLTF.Validation.ValidationMode.Strict }).ToArray();
    }

    private static void Fill(ModelRoot model, Dictionary<Surface, Material> materials, Node node, ModelNode source)
    {
        // With row vectors the left matrix acts first: the node turns about its own origin and is
        // then moved.
        node.LocalMatrix = Matrix4x4.CreateFromQuaternion(source.Rotation) * Matrix4x4.CreateTranslation(source.Position);
        // A node without triangles still gets its place in the tree, so its children keep their
        // parent's transform and its name can be found.
        if (!source.Mesh.IsEmpty) node.Mesh = MakeMesh(model, materials, source);
        foreach (var child in source.Children) Fill(model, materials, node.CreateNode(child.Name), child);
    }

    private static Mesh MakeMesh(ModelRoot model, Dictionary<Surface, Material> materials, ModelNode source)
    {
        var mesh = model.CreateMesh(source.Name);
        // Going by the enum's order keeps the primitives in the same order whichever surface was
        // drawn first.
        foreach (var surface in Enum.GetValues<Surface>())
        {
            if (!source.Mesh.Vertices.TryGetValue(surface, out var vertices) || vertices.Count == 0) continue;
            var primitive = mesh.CreatePrimitive();
            primitive.Material = UseMaterial(model, materials, surface);
            primitive.SetVertexAccessor("POSITION", Attribute(model, vertices.Select(v => v.Position).ToArray(), DimensionType.VEC3));
            primitive.SetVertexAccessor("NORMAL", Attribute(model, vertices.Select(v => v.Normal).ToArray(), DimensionType.VEC3));
            primitive.SetVertexAccessor("COLOR_0", Colors(model, vertices));
            primitive.SetIndexAccessor(Indices(model, vertices.Count));
        }
        return mesh;
    }

    /// <summary>
    /// Reinterprets the array as raw bytes, so T must be packed floats that match the dimensions: a
    /// Vector3 is 12 bytes, as VEC3 expects.
    /// </summary>
    private static Accessor Attribute<T>(ModelRoot model, T[] values, DimensionType dimensions) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
        var view = model.UseBufferView(bytes, 0, bytes.Length, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, values.Length, new AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }

    private static Accessor Colors(ModelRoot model, List<Vertex> vertices)
    {
        // Facet jitter can lift a channel past 1, and the clamp stops it wrapping round in the
        // byte: 1.03 becomes 255, not 263 cut down to 7.
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        var bytes = new byte[vertices.Count * 4];
        for (var i = 0; i < vertices.Count; i++)
        {
            var c = vertices[i].Color;
            bytes[i * 4] = B(c.R);
            bytes[i * 4 + 1] = B(c.G);
            bytes[i * 4 + 2] = B(c.B);
            bytes[i * 4 + 3] = B(c.A);
        }
        var view = model.UseBufferView(bytes, 0, bytes.Length, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        // The last argument marks the bytes as normalised, so 255 is read back as 1.
        accessor.SetVertexData(view, 0, vertices.Count, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true));
        return accessor;
    }

    /// <summary>
    /// Facets share no vertices, so the indices simply count 0, 1, 2 and so on, three to a
    /// triangle.
    /// </summary>
    private static Accessor Indices(ModelRoot model, int count)
    {
        // With 65535 vertices the highest index is 65534 and still fits two bytes; one more would
        // need 65535, which glTF reserves, so four bytes are used.
        var wide = count > ushort.MaxValue;
        var bytes = new byte[count * (wide ? 4 : 2)];
        for (var i = 0; i < count; i++)
        {
            if (wide) BitConverter.TryWriteBytes(bytes.AsSpan(i * 4), (uint)i);
            else BitConverter.TryWriteBytes(bytes.AsSpan(i * 2), (ushort)i);
        }
        var view = model.UseBufferView(bytes, 0, bytes.Length, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetIndexData(view, 0, count, wide ? IndexEncodingType.UNSIGNED_INT : IndexEncodingType.UNSIGNED_SHORT);
        return accessor;
    }

    private static Material UseMaterial(ModelRoot model, Dictionary<Surface, Material> materials, Surface surface)
    {
        if (materials.TryGetValue(surface, out var found)) return found;
        var material = model.CreateMaterial(surface.ToString());
        // Unlit surfaces show their vertex colours at full strength whatever the scene's light;
        // the others are lit as rough non-metal.
        if (surface is Surface.Glow or Surface.Shield)
        {
            material.InitializeUnlit();
        }
        else
        {
            material.InitializePBRMetallicRoughness();
            material.FindChannel("MetallicRoughness")?.SetFactor("MetallicFactor", 0);
            material.FindChannel("MetallicRoughness")?.SetFactor("RoughnessFactor", 0.8f);
        }
        return materials[surface] = material;
    }
}
