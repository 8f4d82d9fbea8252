using System.Runtime.CompilerServices;

namespace Aerolance.Desktop;

/// <summary>
/// Each mesh's simpler forms, made once and kept while the mesh lives, and the choice among them for a mesh drawn at
/// a given size: the simplest whose grid still shows finer than the pass allows.
/// </summary>
/// <remarks>
/// A software rasteriser spends most of a frame setting up triangles, and a prop a few pixels across has more of them
/// than it has pixels. Meshes seamed to their neighbours are always drawn whole.
/// </remarks>
public sealed class MeshLevels
{
    // Grid cubes across the mesh's longest side, finest first.
    private static readonly int[] Divisions = [32, 16, 8, 4, 2];
    private const int MIN_TRIANGLES = 24;
    // A form is only worth keeping when it leaves out a quarter of the one before.
    private const float WORTH = 0.75f;

    private readonly ConditionalWeakTable<Mesh, Steps> _steps = new();

    /// <summary>Simpler forms of one mesh, coarsest last, with the side of the grid's cube that made each.</summary>
    public sealed class Steps(int version, (float Cell, Mesh Mesh)[] forms)
    {
        public readonly int Version = version;
        public readonly (float Cell, Mesh Mesh)[] Forms = forms;

        /// <summary>The simplest form whose cube stays within <paramref name="tolerance"/> pixels.</summary>
        public Mesh Pick(Mesh full, float pixelsPerUnit, float tolerance) =>
            PickIndex(pixelsPerUnit, tolerance) is var i and >= 0 ? Forms[i].Mesh : full;

        /// <summary>The index of that form among <see cref="Forms"/>, or -1 for the full mesh.</summary>
        public int PickIndex(float pixelsPerUnit, float tolerance)
        {
            var pick = -1;
            while (pick + 1 < Forms.Length && Forms[pick + 1].Cell * pixelsPerUnit <= tolerance) pick++;
            return pick;
        }
    }

    public Steps Of(Mesh mesh)
    {
        if (_steps.TryGetValue(mesh, out var steps) && steps.Version == mesh.Version) return steps;
        steps = Build(mesh);
        _steps.AddOrUpdate(mesh, steps);
        return steps;
    }

    private static Steps Build(Mesh mesh)
    {
        if (mesh.Seamed || mesh.TriangleCount < MIN_TRIANGLES) return new Steps(mesh.Version, []);
        var (min, max) = mesh.Box;
        var size = max - min;
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (longest <= 0) return new Steps(mesh.Version, []);
        var forms = new List<(float, Mesh)>();
        var last = mesh.TriangleCount;
        foreach (var n in Divisions)
        {
            var cell = longest / n;
            var form = MeshSimplifier.Cluster(mesh, cell);
            if (form.TriangleCount == 0 || form.TriangleCount > last * WORTH) continue;
            forms.Add((cell, form));
            last = form.TriangleCount;
        }
        return new Steps(mesh.Version, forms.ToArray());
    }
}
