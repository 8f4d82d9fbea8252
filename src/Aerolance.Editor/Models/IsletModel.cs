using System.Globalization;
using System.Text;

namespace Aerolance.Editor.Models;

/// <summary>
/// The rock a turret stands on: a grassy flat top, a sand ring at the waterline and a rocky skirt that drops into the
/// deep. It is one grid of heights, drawn as it stands and handed to the game as the same ground for the physics.
/// </summary>
public static class IsletModel
{
    public const string NAME = "turret-islet";
    public const string TEMPLATE = "turret-islet";

    /// <summary>Samples along each side of the grid, and the distance between them.</summary>
    public const int SAMPLES = 25;
    public const float CELL = 24;

    /// <summary>The flat top under the turret's base, above the sea at 0; turrets stand 80 above the sea.</summary>
    public const float TOP = 37;

    /// <summary>Where the skirt ends, below any sea floor near the fight.</summary>
    public const float DEEP = -1400;

    /// <summary>The top stays flat out to here, wider than the turret's base.</summary>
    public const float FLAT_RADIUS = 64;

    /// <summary>Where the grass gives way to sand, the sand meets the sea, the shallows end, the rock reaches −250
    /// and the skirt reaches the deep.</summary>
    public const float GRASS_RADIUS = 130, WATERLINE_RADIUS = 165, SHELF_RADIUS = 185, SKIRT_RADIUS = 235,
        FOOT_RADIUS = 265;

    private const uint SEED = 61;
    private static readonly Color SHALLOWS = Color.Hex("#E6D3A0");

    /// <summary>The grid's first sample, so that the islet's centre lies at the origin.</summary>
    public static Vector3 Corner => new(-(SAMPLES - 1) * CELL / 2, 0, -(SAMPLES - 1) * CELL / 2);

    /// <summary>Heights row by row along z, whole units, so that the model and the game's ground agree exactly.</summary>
    public static float[] Heights()
    {
        var heights = new float[SAMPLES * SAMPLES];
        for (var z = 0; z < SAMPLES; z++)
            for (var x = 0; x < SAMPLES; x++)
                heights[z * SAMPLES + x] = MathF.Round(Height(Corner.X + x * CELL, Corner.Z + z * CELL));
        return heights;
    }

    private static float Height(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z);
        if (r <= FLAT_RADIUS) return TOP;
        // The outline wanders with the direction, without trigonometry, so every machine gets the same grid.
        var bend = 1 + 0.35f * Noise.Fractal(SEED, new Vector3(x / r * 1.6f, 0, z / r * 1.6f));
        var s = FLAT_RADIUS + (r - FLAT_RADIUS) / bend;
        var bumps = 10 * Noise.Fractal(SEED + 5, new Vector3(x, 0, z) / 70);
        return s switch
        {
            < GRASS_RADIUS => Smooth(TOP, 11, (s - FLAT_RADIUS) / (GRASS_RADIUS - FLAT_RADIUS)) +
                bumps * Bell(s, FLAT_RADIUS, GRASS_RADIUS),
            < WATERLINE_RADIUS => float.Lerp(11, 0, (s - GRASS_RADIUS) / (WATERLINE_RADIUS - GRASS_RADIUS)),
            < SHELF_RADIUS => float.Lerp(0, -20, (s - WATERLINE_RADIUS) / (SHELF_RADIUS - WATERLINE_RADIUS)),
            < SKIRT_RADIUS => Smooth(-20, -250, (s - SHELF_RADIUS) / (SKIRT_RADIUS - SHELF_RADIUS)) +
                2 * bumps * Bell(s, SHELF_RADIUS, SKIRT_RADIUS),
            < FOOT_RADIUS => float.Lerp(-250, DEEP, (s - SKIRT_RADIUS) / (FOOT_RADIUS - SKIRT_RADIUS)),
            _ => DEEP,
        };
    }

    private static float Smooth(float from, float to, float t) => float.Lerp(from, to, t * t * (3 - 2 * t));

    // Zero at both ends of a band and one in its middle, so bumps never break the joins.
    private static float Bell(float s, float from, float to) => MathF.Sin(MathF.PI * (s - from) / (to - from));

    public static ModelNode Build()
    {
        var (root, b) = PropParts.Start(NAME, SEED);
        var heights = Heights();
        Vector3 At(int x, int z) => Corner + new Vector3(x * CELL, heights[z * SAMPLES + x], z * CELL);
        for (var z = 0; z < SAMPLES - 1; z++)
            for (var x = 0; x < SAMPLES - 1; x++)
            {
                // Split from the low corner to the high one, as the game's ground splits its cells.
                var (p00, p10, p01, p11) = (At(x, z), At(x + 1, z), At(x, z + 1), At(x + 1, z + 1));
                b.Tri(p00, p11, p10, Paint(p00, p11, p10));
                b.Tri(p00, p01, p11, Paint(p00, p01, p11));
            }
        var far = Corner + new Vector3((SAMPLES - 1) * CELL, DEEP, (SAMPLES - 1) * CELL);
        var near = Corner with { Y = DEEP };
        b.Quad(near, new Vector3(far.X, DEEP, near.Z), far, new Vector3(near.X, DEEP, far.Z), Palette.SeaRock);
        Dress(b, heights);
        return root;
    }

    private static Color Paint(Vector3 a, Vector3 b, Vector3 c)
    {
        var mid = (a + b + c) / 3;
        var up = Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y;
        var fleck = Noise.Value(SEED + 9, mid / 30) > 0.62f;
        return mid.Y switch
        {
            > 12 when up < 0.75f => fleck ? Palette.RockLight : Palette.Rock,
            > 22 => fleck ? Palette.GrassLight : Palette.Grass,
            > 12 => fleck ? Palette.Grass : Palette.GrassLight,
            > 0 => Palette.Sand,
            > -22 => SHALLOWS,
            // Wet rock darkens with depth, as the sea floor does.
            _ => Palette.Shade(Noise.Value(SEED + 9, mid / 30) > 0.72f ? Palette.Rock : Palette.SeaRock,
                float.Lerp(1, 0.55f, Math.Clamp(-mid.Y / 400, 0, 1))),
        };
    }

    // A pair of palms and a few rocks on the grass, set into the ground like the islands' own props.
    private static void Dress(MeshBuilder b, float[] heights)
    {
        (string Kind, float X, float Z, float Scale, float Yaw)[] props =
        [
            ("palm", -92, 58, 3, 40),
            ("palm", 70, 96, 2.6f, 200),
            ("rock-1", 104, -40, 3.5f, 10),
            ("rock-2", -60, -100, 3, 120),
            ("rock-3", 20, -118, 3.5f, 75),
        ];
        foreach (var (kind, x, z, scale, yaw) in props)
        {
            var prop = kind == "palm" ? PalmModel.Build() : RockModel.Build(kind[^1] - '1');
            var place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180) *
                Matrix4x4.CreateTranslation(x, Ground(heights, x, z) - 1, z);
            b.With(place, () =>
            {
                foreach (var list in prop.Find("Mesh")!.Mesh.Vertices.Values)
                    for (var i = 0; i < list.Count; i += 3)
                        b.Tri(list[i].Position, list[i + 1].Position, list[i + 2].Position, list[i].Color);
            });
        }
    }

    /// <summary>The lowest corner of the cell under a point, so a prop never floats on a slope.</summary>
    private static float Ground(float[] heights, float x, float z)
    {
        var cx = (int)((x - Corner.X) / CELL);
        var cz = (int)((z - Corner.Z) / CELL);
        var i = cz * SAMPLES + cx;
        return MathF.Min(MathF.Min(heights[i], heights[i + 1]), MathF.Min(heights[i + SAMPLES], heights[i + SAMPLES + 1]));
    }

    /// <summary>The islet's template: the model, and the same grid as ground on the terrain layer.</summary>
    public static string Template()
    {
        var heights = Heights();
        var text = new StringBuilder();
        text.Append("# The rock under a turret, written by the editor's bake with its model: do not edit by hand.\n");
        text.Append("# Its sea level is its origin; the ground below follows the model's heights exactly.\n");
        text.Append("components:\n");
        text.Append($"  ModelView: {{model: {NAME}}}\n");
        text.Append("children:\n");
        text.Append("  Ground:\n");
        text.Append("    layer: Terrain\n");
        text.Append("    tag: Terrain\n");
        text.Append(FormattableString.Invariant($"    position: [{Corner.X}, 0, {Corner.Z}]\n"));
        text.Append("    components:\n");
        text.Append(FormattableString.Invariant($"      TerrainField:\n        columns: {SAMPLES}\n        rows: {SAMPLES}\n        cellSize: {CELL}\n"));
        text.Append("        heights: [");
        for (var z = 0; z < SAMPLES; z++)
        {
            var row = heights.Skip(z * SAMPLES).Take(SAMPLES).Select(h => h.ToString(CultureInfo.InvariantCulture));
            text.Append("\n          ").Append(string.Join(", ", row)).Append(z < SAMPLES - 1 ? "," : "]\n");
        }
        return text.ToString();
    }
}
