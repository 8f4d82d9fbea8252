using System.Numerics;
using System.Runtime.InteropServices;
using Aerolance.Engine;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using Color = Aerolance.Engine.Color;

namespace Aerolance.Editor.Terrain;

/// <summary>
/// The baked terrain as a faceted binary glTF: one colour and one normal per triangle, with the sun and the shadows of
/// the land baked into the colour. Points are in the game's own axes, front faces wind by the right-hand rule and
/// colours are the palette's sRGB values, as the other baked models have them.
/// </summary>
public static class TerrainGlbWriter
{
    // A facet's colour varies by up to this much, so that neighbours of one band still read apart.
    private const float FACET_VARIATION = 0.035f;

    /// <summary>The ground below the surface: the bands by their top in world height, and rock and weed by slope.</summary>
    public sealed record Floor((float Top, Color Colour)[] Bands, Color Rock, Color Weed, float RockSlope,
        float WeedSlope)
    {
        public Color At(float height, float rise)
        {
            if (rise < RockSlope) return Rock;
            if (rise < WeedSlope) return Weed;
            foreach (var (top, colour) in Bands)
                if (height <= top) return colour;
            return Bands.Length > 0 ? Bands[^1].Colour : Rock;
        }
    }

    public static byte[] Write(BakedTerrain ground, float[] bandHeights, IReadOnlyList<TerrainType> regions,
        ShadingSettings shading, Floor? floor = null)
    {
        var columns = ground.Columns;
        var rows = ground.Rows;
        var cells = (columns - 1) * (rows - 1);
        var positions = new List<Vector3>(cells * 6);
        var normals = new List<Vector3>(cells * 6);
        var colours = new List<byte>(cells * 6 * 4);
        var facets = 0;
        var sun = SunDirection(shading);
        var shadows = new ShadowCaster(ground, sun);
        var sunColour = Tint(shading.SunColour, "sunColour");
        var ambientColour = Tint(shading.AmbientColour, "ambientColour");
        for (var cz = 0; cz < rows - 1; cz++)
        {
            for (var cx = 0; cx < columns - 1; cx++)
            {
                var i = cz * columns + cx;
                // Split as the physics ground splits its cells: from the low corner to the high corner.
                Facet(i, i + columns, i + columns + 1);
                Facet(i, i + columns + 1, i + 1);
            }
        }

        var model = ModelRoot.CreateModel();
        var mesh = model.CreateMesh(ground.Model);
        var primitive = mesh.CreatePrimitive();
        var material = model.CreateMaterial("Terrain");
        material.InitializeUnlit();
        primitive.Material = material;
        primitive.SetVertexAccessor("POSITION", Floats(model, [.. positions]));
        primitive.SetVertexAccessor("NORMAL", Floats(model, [.. normals]));
        primitive.SetVertexAccessor("COLOR_0", Bytes(model, [.. colours], positions.Count));
        primitive.SetIndexAccessor(Indices(model, positions.Count));
        model.UseScene("Scene").CreateNode(ground.Model).Mesh = mesh;
        return model.WriteGLB(new WriteSettings { MergeBuffers = true }).ToArray();

        void Facet(int a, int b, int c)
        {
            var pa = Point(a);
            var pb = Point(b);
            var pc = Point(c);
            // The outward normal is (b - a) × (c - a), and the ground faces up.
            var normal = Aerolance.Engine.Mesh.FaceNormal(pa, pb, pc);
            if (normal.Y < 0)
            {
                (pb, pc) = (pc, pb);
                normal = -normal;
            }
            var band = (bandHeights[a] + bandHeights[b] + bandHeights[c]) / 3;
            var centre = (pa + pb + pc) / 3;
            var lit = shading.Diffuse * MathF.Max(0, Vector3.Dot(normal, sun)) *
                (shadows.InShadow(centre) ? shading.Shadow : 1);
            var light = ambientColour * shading.Ambient + sunColour * lit;
            // The variation follows the facet, so that cutting one at the surface changes no other's colour.
            var shade = light * (1 + FACET_VARIATION * Hash(facets++ * 3));
            var land = Band(regions, band);
            var low = MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y));
            var high = MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y));
            if (floor is null || low >= 0)
            {
                Triangle(pa, pb, pc, land);
                return;
            }
            if (high <= 0)
            {
                Triangle(pa, pb, pc, floor.At(centre.Y, normal.Y));
                return;
            }
            // A shore facet is cut at the surface, the land's bands above and the sea floor's below, so that no lawn
            // runs down under the water. The two parts are a triangle and a four-sided piece, each drawn as a fan.
            Span<Vector3> above = stackalloc Vector3[4];
            Span<Vector3> below = stackalloc Vector3[4];
            var (up, down) = (0, 0);
            ReadOnlySpan<Vector3> corners = [pa, pb, pc];
            for (var k = 0; k < 3; k++)
            {
                var p = corners[k];
                var q = corners[(k + 1) % 3];
                if (p.Y >= 0) above[up++] = p;
                if (p.Y <= 0) below[down++] = p;
                if (p.Y == 0 || q.Y == 0 || p.Y < 0 == q.Y < 0) continue;
                var cut = Vector3.Lerp(p, q, p.Y / (p.Y - q.Y)) with { Y = 0 };
                above[up++] = cut;
                below[down++] = cut;
            }
            Fan(above[..up], land);
            Fan(below[..down], floor.At(Centre(below[..down]).Y, normal.Y));

            void Fan(ReadOnlySpan<Vector3> points, Color paint)
            {
                for (var k = 2; k < points.Length; k++) Triangle(points[0], points[k - 1], points[k], paint);
            }

            void Triangle(Vector3 ta, Vector3 tb, Vector3 tc, Color paint)
            {
                var colour = paint * shade;
                foreach (var p in (ReadOnlySpan<Vector3>)[ta, tb, tc])
                {
                    positions.Add(p);
                    normals.Add(normal);
                    colours.Add(Byte(colour.R));
                    colours.Add(Byte(colour.G));
                    colours.Add(Byte(colour.B));
                    colours.Add(255);
                }
            }
        }

        Vector3 Point(int index) => ground.Origin +
            new Vector3(index % columns * ground.CellSize, ground.Heights[index], index / columns * ground.CellSize);
    }

    public static Vector3 SunDirection(ShadingSettings shading)
    {
        var heading = shading.SunHeading * MathF.PI / 180;
        var elevation = shading.SunElevation * MathF.PI / 180;
        return Vector3.Normalize(new Vector3(MathF.Cos(elevation) * MathF.Sin(heading), MathF.Sin(elevation),
            MathF.Cos(elevation) * MathF.Cos(heading)));
    }

    private static Color Tint(string text, string key) => Color.TryParseHex(text, out var c)
        ? c with { A = 1 }
        : throw new FormatException($"shading.{key}: \"{text}\" is no colour.");

    /// <summary>The first band whose height is at least h; above them all, the last band.</summary>
    public static Color Band(IReadOnlyList<TerrainType> regions, float h)
    {
        if (regions.Count == 0) return Color.White;
        foreach (var region in regions)
            if (h <= region.height) return region.colour;
        return regions[^1].colour;
    }

    // -1..1, the same for the same facet in every bake.
    private static float Hash(int n)
    {
        var x = (uint)n * 0x9E3779B1u;
        x ^= x >> 15;
        x *= 0x85EBCA77u;
        x ^= x >> 13;
        return (x & 0xFFFF) / 32767.5f - 1;
    }

    private static Vector3 Centre(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points) sum += p;
        return sum / points.Length;
    }

    private static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    private static Accessor Floats(ModelRoot model, Vector3[] values)
    {
        var bytes = MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
        var view = model.UseBufferView(bytes, 0, bytes.Length, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, values.Length, new AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT,
            false));
        return accessor;
    }

    private static Accessor Bytes(ModelRoot model, byte[] bytes, int count)
    {
        var view = model.UseBufferView(bytes, 0, bytes.Length, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, count, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE,
            true));
        return accessor;
    }

    private static Accessor Indices(ModelRoot model, int count)
    {
        var bytes = new byte[count * 4];
        for (var i = 0; i < count; i++) BitConverter.TryWriteBytes(bytes.AsSpan(i * 4), (uint)i);
        var view = model.UseBufferView(bytes, 0, bytes.Length, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetIndexData(view, 0, count, IndexEncodingType.UNSIGNED_INT);
        return accessor;
    }
}
