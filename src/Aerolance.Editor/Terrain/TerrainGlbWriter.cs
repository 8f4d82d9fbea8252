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
        var positions = new Vector3[cells * 6];
        var normals = new Vector3[cells * 6];
        var colours = new byte[cells * 6 * 4];
        var sun = SunDirection(shading);
        var shadows = new ShadowCaster(ground, sun);
        var sunColour = Tint(shading.SunColour, "sunColour");
        var ambientColour = Tint(shading.AmbientColour, "ambientColour");
        var v = 0;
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
        primitive.SetVertexAccessor("POSITION", Floats(model, positions));
        primitive.SetVertexAccessor("NORMAL", Floats(model, normals));
        primitive.SetVertexAccessor("COLOR_0", Bytes(model, colours, positions.Length));
        primitive.SetIndexAccessor(Indices(model, positions.Length));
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
            // Wholly below the surface the land's bands would leave lawns on the sea floor; the shore keeps them.
            var under = MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y)) < 0;
            var paint = floor is not null && under ? floor.At(centre.Y, normal.Y) : Band(regions, band);
            var colour = paint * light * (1 + FACET_VARIATION * Hash(v));
            foreach (var p in (ReadOnlySpan<Vector3>)[pa, pb, pc])
            {
                positions[v] = p;
                normals[v] = normal;
                colours[v * 4] = Byte(colour.R);
                colours[v * 4 + 1] = Byte(colour.G);
                colours[v * 4 + 2] = Byte(colour.B);
                colours[v * 4 + 3] = 255;
                v++;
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
