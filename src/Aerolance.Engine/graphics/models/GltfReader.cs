/*
 * Turns the bytes of a binary glTF container into a Model whose tree mirrors the file's nodes. The
 * byte overload of Read checks the container, cuts out the JSON description and the binary chunk,
 * and hands both to a Reader made for that one file. Root walks down the node tree through Node,
 * which fetches primitives through Mesh, which in turn fills its arrays through Vectors3, Colors
 * and Indices. Those three reach the binary chunk through Accessor, where the bounds are checked
 * before a byte is read. Malformed input ends in an exception, not a partial model.
 */
using System.Text.Json;

namespace Aerolance.Engine;

/// <summary>
/// Reads the binary glTF that the model baker writes: nodes with names and poses, triangle primitives with positions,
/// normals, byte or float colours and indices, and their material names. Points are taken in the game's axes as they
/// stand, and a triangle's order already faces outward by the engine's winding.
/// </summary>
public static class GltfReader
{
    /// <summary>
    /// The container's tags are four ASCII characters each, held as the little-endian number that
    /// ToUInt32 yields on a little-endian machine.
    /// </summary>
    private const uint MAGIC = 0x46546C67;
    private const uint JSON_CHUNK = 0x4E4F534A;
    private const uint BIN_CHUNK = 0x004E4942;

    /// <summary>
    /// The bare file name becomes the model's name and the prefix of error messages: "ship.glb"
    /// gives "ship".
    /// </summary>
    public static Model Read(string path) =>
        Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public static Model Read(byte[] file, string name)
    {
        // Twenty bytes cover the 12-byte file header and the first chunk's length and type, so the
        // reads at 12 and 16 stay inside the array once the length test has passed.
        if (file.Length < 20 || BitConverter.ToUInt32(file, 0) != MAGIC)
            throw new InvalidDataException($"{name}: not a binary glTF file.");
        var jsonLength = (int)BitConverter.ToUInt32(file, 12);
        if (BitConverter.ToUInt32(file, 16) != JSON_CHUNK || 20 + jsonLength > file.Length)
            throw new InvalidDataException($"{name}: the first chunk is not the description.");
        // The elements the Reader holds are valid only until the document is disposed, so Root has
        // to finish within this method; the tree it returns keeps no JSON.
        using var doc = JsonDocument.Parse(file.AsMemory(20, jsonLength));
        var binStart = 20 + jsonLength;
        var bin = ReadOnlyMemory<byte>.Empty;
        // The binary chunk is optional. Without it bin stays empty, and an accessor that has
        // elements then fails its bounds check.
        if (binStart + 8 <= file.Length && BitConverter.ToUInt32(file, binStart + 4) == BIN_CHUNK)
        {
            var binLength = (int)BitConverter.ToUInt32(file, binStart);
            // The declared length is cut to the bytes left, so with 100 declared and 60 present
            // the view holds 60, and only an accessor reaching past them throws.
            bin = file.AsMemory(binStart + 8, Math.Min(binLength, file.Length - binStart - 8));
        }
        var reader = new Reader(doc.RootElement, bin, name);
        return new Model(name, reader.Root());
    }

    private sealed class Reader(JsonElement root, ReadOnlyMemory<byte> bin, string name)
    {
        /// <summary>
        /// Finished parts by mesh index. Nodes naming the same mesh receive the same ModelPart and
        /// Mesh objects, so changing one changes it for all of them.
        /// </summary>
        private readonly Dictionary<int, List<ModelPart>> _meshes = new();

        public ModelTreeNode Root()
        {
            var nodes = root.GetProperty("nodes");
            var top = new List<int>();
            if (root.TryGetProperty("scenes", out var scenes) && scenes.GetArrayLength() > 0)
            {
                // A file with scenes but no chosen one uses scene 0; without scenes, node 0 is
                // taken as the root.
                var scene = root.TryGetProperty("scene", out var s) ? s.GetInt32() : 0;
                foreach (var n in scenes[scene].GetProperty("nodes").EnumerateArray()) top.Add(n.GetInt32());
            }
            else
            {
                top.Add(0);
            }
            // A single root is returned with its own name and pose; otherwise a holder with an
            // identity pose, named after the model, gathers them.
            if (top.Count == 1) return Node(nodes, top[0], 0);
            var holder = new ModelTreeNode { Name = name };
            foreach (var i in top) holder.Children.Add(Node(nodes, i, 0));
            return holder;
        }

        private ModelTreeNode Node(JsonElement nodes, int index, int depth)
        {
            // Children that lead back to an ancestor would recurse until the stack overflows,
            // which cannot be caught. Roots have depth 0, so 65 levels pass.
            if (depth > 64) throw new InvalidDataException($"{name}: nodes nest too deep.");
            var n = nodes[index];
            var position = Vector3.Zero;
            var rotation = Quaternion.Identity;
            var scale = Vector3.One;
            if (n.TryGetProperty("matrix", out var matrix))
            {
                var m = Floats(matrix);
                // Column-major: the columns are the basis and the translation.
                var mat = new Matrix4x4(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11],
                    m[12], m[13], m[14], m[15]);
                // A matrix with shear or a zero scale may not decompose; then only its
                // translation, elements 12 to 14, is kept.
                if (!Matrix4x4.Decompose(mat, out scale, out rotation, out position))
                    (position, rotation, scale) = (new Vector3(m[12], m[13], m[14]), Quaternion.Identity, Vector3.One);
            }
            // Applied after the matrix, so a separate translation, rotation or scale replaces just
            // that part of the pose.
            if (n.TryGetProperty("translation", out var t)) position = Vec3(Floats(t));
            if (n.TryGetProperty("rotation", out var r))
            {
                var q = Floats(r);
                rotation = new Quaternion(q[0], q[1], q[2], q[3]);
            }
            if (n.TryGetProperty("scale", out var sc)) scale = Vec3(Floats(sc));
            var node = new ModelTreeNode
            {
                Name = n.TryGetProperty("name", out var nm) ? nm.GetString() ?? "" : $"Node{index}",
                Position = position,
                Rotation = rotation,
                Scale = scale,
            };
            if (n.TryGetProperty("mesh", out var mesh)) node.Parts.AddRange(Mesh(mesh.GetInt32()));
            if (n.TryGetProperty("children", out var children))
                foreach (var c in children.EnumerateArray()) node.Children.Add(Node(nodes, c.GetInt32(), depth + 1));
            return node;
        }

        private List<ModelPart> Mesh(int index)
        {
            if (_meshes.TryGetValue(index, out var known)) return known;
            var parts = new List<ModelPart>();
            var mesh = root.GetProperty("meshes")[index];
            var meshName = mesh.TryGetProperty("name", out var mn) ? mn.GetString() ?? name : name;
            foreach (var prim in mesh.GetProperty("primitives").EnumerateArray())
            {
                // Mode 4 is a triangle list, also the default when absent; other modes are
                // skipped, so a mesh may yield no parts.
                if (prim.TryGetProperty("mode", out var mode) && mode.GetInt32() != 4) continue;
                var attributes = prim.GetProperty("attributes");
                var positions = Vectors3(attributes.GetProperty("POSITION").GetInt32());
                var normals = attributes.TryGetProperty("NORMAL", out var na) ? Vectors3(na.GetInt32()) : [];
                var colors = attributes.TryGetProperty("COLOR_0", out var ca) ? Colors(ca.GetInt32()) : [];
                // Without indices the points are used in order: six points give 0 to 5, two
                // triangles.
                var indices = prim.TryGetProperty("indices", out var ia)
                    ? Indices(ia.GetInt32())
                    : Enumerable.Range(0, positions.Length).ToArray();
                // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
                // comparison covers both ends.
                foreach (var i in indices)
                    if ((uint)i >= positions.Length)
                        throw new InvalidDataException($"{name}: an index past the points.");
                var surface = ModelSurfaces.BODY;
                if (prim.TryGetProperty("material", out var mat))
                {
                    var m = root.GetProperty("materials")[mat.GetInt32()];
                    if (m.TryGetProperty("name", out var sn)) surface = sn.GetString() ?? surface;
                }
                var part = new Mesh($"{meshName}.{surface}")
                {
                    Positions = positions,
                    Normals = normals,
                    Colors = colors,
                    Indices = indices,
                };
                // Normals that are absent or differ in count cannot be paired with the points.
                // Positions and indices must be set before this call.
                if (normals.Length != positions.Length) part.RecalculateNormals();
                part.MarkChanged();
                parts.Add(new ModelPart(part, surface));
            }
            _meshes[index] = parts;
            return parts;
        }

        /// <summary>
        /// Data starts at the accessor's first element and runs to the chunk's end; callers step
        /// through it by Stride.
        /// </summary>
        private (ReadOnlyMemory<byte> Data, int Count, int Stride, int ComponentType, bool Normalized,
            int Width) Accessor(
            int index, int defaultWidth)
        {
            var a = root.GetProperty("accessors")[index];
            var count = a.GetProperty("count").GetInt32();
            var type = a.GetProperty("componentType").GetInt32();
            var width = a.GetProperty("type").GetString() switch
            {
                "SCALAR" => 1,
                "VEC2" => 2,
                "VEC3" => 3,
                "VEC4" => 4,
                _ => defaultWidth,
            };
            var size = type switch { 5120 or 5121 => 1, 5122 or 5123 => 2, _ => 4 };
            var view = root.GetProperty("bufferViews")[a.GetProperty("bufferView").GetInt32()];
            var offset = (view.TryGetProperty("byteOffset", out var vo) ? vo.GetInt32() : 0) +
                (a.TryGetProperty("byteOffset", out var ao) ? ao.GetInt32() : 0);
            var stride = view.TryGetProperty("byteStride", out var bs) ? bs.GetInt32() : size * width;
            // The last element needs only its own bytes, not a whole stride: three elements of 12
            // bytes at stride 16 need 2 × 16 + 12 = 44. The product is long so that it cannot
            // overflow int.
            var needed = count == 0 ? 0 : (long)stride * (count - 1) + size * width;
            if (offset < 0 || offset
                + needed > bin.Length) throw new InvalidDataException($"{name}: data past the end.");
            return (bin.Slice(offset), count, stride, type, a.TryGetProperty("normalized", out var nz)
                && nz.GetBoolean(),
                width);
        }

        /// <summary>
        /// Normalized integers map to 0..1 or -1..1. Signed ones are clamped, since -128 / 127
        /// falls just below -1.
        /// </summary>
        private static float Component(ReadOnlySpan<byte> data, int type, bool normalized) => type switch
        {
            5126 => BitConverter.ToSingle(data),
            5121 => normalized ? data[0] / 255f : data[0],
            5123 => normalized ? BitConverter.ToUInt16(data) / 65535f : BitConverter.ToUInt16(data),
            5120 => normalized ? MathF.Max((sbyte)data[0] / 127f, -1) : (sbyte)data[0],
            5122 => normalized ? MathF.Max(BitConverter.ToInt16(data) / 32767f, -1) : BitConverter.ToInt16(data),
            _ => BitConverter.ToUInt32(data),
        };

        /// <summary>
        /// Returns exactly width floats per element: surplus components are dropped and missing
        /// ones stay 0.
        /// </summary>
        private float[] Read(int index, int width)
        {
            var (data, count, stride, type, normalized, w) = Accessor(index, width);
            var size = type switch { 5120 or 5121 => 1, 5122 or 5123 => 2, _ => 4 };
            var result = new float[count * width];
            var span = data.Span;
            for (var i = 0; i < count; i++)
                for (var k = 0; k < Math.Min(w, width); k++)
                    result[i * width + k] = Component(span.Slice(i * stride + k * size), type, normalized);
            // Colours stored without alpha become opaque.
            if (w < width && width == 4)
                for (var i = 0; i < count; i++) result[i * 4 + 3] = 1;
            return result;
        }

        private Vector3[] Vectors3(int index)
        {
            var f = Read(index, 3);
            var v = new Vector3[f.Length / 3];
            for (var i = 0; i < v.Length; i++) v[i] = new Vector3(f[i * 3], f[i * 3 + 1], f[i * 3 + 2]);
            return v;
        }

        private Color[] Colors(int index)
        {
            var f = Read(index, 4);
            var c = new Color[f.Length / 4];
            for (var i = 0; i < c.Length; i++) c[i] = new Color(f[i * 4], f[i * 4 + 1], f[i * 4 + 2], f[i * 4 + 3]);
            return c;
        }

        /// <summary>
        /// Kept apart from Read because a float holds whole numbers exactly only up to 16777216.
        /// </summary>
        private int[] Indices(int index)
        {
            var (data, count, stride, type, _, _) = Accessor(index, 1);
            var span = data.Span;
            var result = new int[count];
            for (var i = 0; i < count; i++)
            {
                var s = span.Slice(i * stride);
                result[i] = type switch
                {
                    5121 => s[0],
                    5123 => BitConverter.ToUInt16(s),
                    _ => (int)BitConverter.ToUInt32(s),
                };
            }
            return result;
        }

        private static float[] Floats(JsonElement array) => array.EnumerateArray().Select(e => e.GetSingle()).ToArray();

        private static Vector3 Vec3(float[] f) => new(f[0], f[1], f[2]);
    }
}
