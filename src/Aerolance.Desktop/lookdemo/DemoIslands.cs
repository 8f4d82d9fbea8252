/*
 * Makes the demo's terrain from one height function. Build samples Height on a square grid centred
 * on the origin, splits each cell into two triangles and colours each by height, slope and a
 * seeded random pick. Triangles share no vertices, so colour and normal stay flat across a facet.
 * LookDemoScene also uses Height to bake the sea's shore and to place props, so a change to it
 * moves all of these together.
 */
namespace Aerolance.Desktop;

/// <summary>The demo's ground: faceted islands rising from a rolling sea floor, coloured per facet by height.</summary>
public static class DemoIslands
{
    public const float SIZE = 14_000;
    private static readonly (float X, float Z, float R, float H)[] Peaks =
    [
        (-1700, 2600, 700, 380), (2300, 3300, 520, 300), (-2900, -600, 600, 260), (900, -3200, 450, 200),
        (3600, 200, 380, 240), (-600, 5200, 900, 520), (5200, 4300, 700, 420),
    ];

    public static float Height(float x, float z)
    {
        // The waves keep the bare floor between -288 and -172, well below the water surface at 0.
        var h = -230f + 40 * MathF.Sin(x * 0.0021f) * MathF.Cos(z * 0.0017f) + 18 * MathF.Sin(x * 0.011f + z * 0.007f);
        foreach (var (px, pz, r, peak) in Peaks)
        {
            var d = MathF.Sqrt((x - px) * (x - px) + (z - pz) * (z - pz)) / r;
            // The extra 260 lifts the island off the floor: at the centre of the 380 peak, -230 +
            // 640 gives 410 before the ridge is added.
            var bump = MathF.Exp(-d * d * 1.6f) * (peak + 260);
            var ridge = MathF.Exp(-d * d * 6f) * peak * 0.6f * (0.7f + 0.3f * MathF.Sin(x * 0.01f));
            // The highest value wins instead of a sum, so overlapping islands merge without
            // stacking.
            h = MathF.Max(h, -230 + bump + ridge);
        }
        return h;
    }

    public static Mesh Build(int cells = 110)
    {
        var step = SIZE / cells;
        var start = -SIZE / 2;
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var sand = Color.Hex("#F8E2AE");
        var grass = new[] { Color.Hex("#9CBE52"), Color.Hex("#66A548"), Color.Hex("#3F874C") };
        var rock = new[] { Color.Hex("#8D7468"), Color.Hex("#C0A088") };
        var floor = new[] { Color.Hex("#E6D29C"), Color.Hex("#D2BC86"), Color.Hex("#9FA78A") };
        var random = new GameRandom(21);
        void Tri(Vector3 a, Vector3 b, Vector3 c)
        {
            var n = Mesh.FaceNormal(a, b, c);
            var y = (a.Y + b.Y + c.Y) / 3;
            // For a unit normal this is 0 on level ground and 1 on a vertical face.
            var steep = 1 - n.Y;
            // Drawn for each facet, even where sand ignores it, so moving a height band does not
            // shift the random sequence for later facets.
            var pick = random.Range(0, 3);
            Color col;
            if (y < -12) col = floor[Math.Min(pick, 2)];
            else if (y < 14) col = sand;
            else if (steep > 0.45f || y > 260) col = rock[pick % 2];
            else col = grass[pick];
            // A baked shadow: faces turned from the sun are darker.
            var sun = Vector3.Normalize(new Vector3(-0.8f, 0.5f, 0.22f));
            // The brightness factor runs from 0.78 facing away to 1 facing the sun.
            var k = 0.78f + 0.22f * MathF.Max(0, Vector3.Dot(n, sun));
            col = new Color(col.R * k, col.G * k, col.B * k);
            positions.Add(a); positions.Add(b); positions.Add(c);
            colors.Add(col); colors.Add(col); colors.Add(col);
        }
        for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
            {
                Vector3 P(int ii, int jj)
                {
                    var x = start + ii * step;
                    var z = start + jj * step;
                    return new Vector3(x, Height(x, z), z);
                }
                var (a, b, c, d) = (P(i, j), P(i + 1, j), P(i + 1, j + 1), P(i, j + 1));
                // Faces up, wound clockwise seen from above in the left-handed frame.
                Tri(a, d, c);
                Tri(a, c, b);
            }
        // With no shared vertices the indices simply count up: 110 cells a side give 24,200
        // triangles and 72,600 vertices.
        var mesh = new Mesh("Ground")
        {
            Positions = positions.ToArray(),
            Colors = colors.ToArray(),
            Indices = Enumerable.Range(0, positions.Count).ToArray()
        };
        mesh.Normals = new Vector3[positions.Count];
        for (var i = 0; i < positions.Count; i += 3)
        {
            var n = Mesh.FaceNormal(positions[i], positions[i + 1], positions[i + 2]);
            mesh.Normals[i] = mesh.Normals[i + 1] = mesh.Normals[i + 2] = n;
        }
        mesh.MarkChanged();
        return mesh;
    }
}
