using static Raylib_cs.Raylib;
using GpuMesh = Raylib_cs.Mesh;

namespace Aerolance.Desktop;

/// <summary>
/// The game's meshes on the graphics card: uploaded when first drawn and again when changed, and let go of once
/// they have gone undrawn for a while.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int KEEP_UNUSED_FRAMES = 600;
    // The library's meshes index with 16 bits; larger ones are drawn without indices.
    private const int MAX_INDEXED_VERTICES = 65_535;

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    private sealed class Entry
    {
        public GpuMesh Gpu;
        public int Version;
        public long LastUsed;
    }

    public int Count => _entries.Count;

    /// <summary>The uploaded form of a mesh, or null for one with nothing to draw.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (mesh.Indices.Length < 3 || mesh.Positions.Length == 0) return null;
        if (_entries.TryGetValue(mesh, out var entry) && entry.Version != mesh.Version)
        {
            UnloadMesh(entry.Gpu);
            _entries.Remove(mesh);
            entry = null;
        }
        if (entry is null)
        {
            entry = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            _entries[mesh] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Unloads every mesh but those in <paramref name="live"/>: after a scene load, the old scene's.</summary>
    public void KeepOnly(HashSet<Mesh> live)
    {
        foreach (var (mesh, entry) in _entries.ToArray())
        {
            if (live.Contains(mesh)) continue;
            UnloadMesh(entry.Gpu);
            _entries.Remove(mesh);
        }
    }

    /// <summary>Once a frame: unloads meshes that nothing has drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % KEEP_UNUSED_FRAMES != 0) return;
        foreach (var (mesh, entry) in _entries.ToArray())
        {
            if (_frame - entry.LastUsed < KEEP_UNUSED_FRAMES) continue;
            UnloadMesh(entry.Gpu);
            _entries.Remove(mesh);
        }
    }

    private static GpuMesh Upload(Mesh mesh)
    {
        var indexed = mesh.VertexCount <= MAX_INDEXED_VERTICES;
        var count = indexed ? mesh.VertexCount : mesh.Indices.Length;
        var gpu = new GpuMesh
        {
            VertexCount = count,
            TriangleCount = mesh.Indices.Length / 3,
            Vertices = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)MemAlloc((uint)(count * 4)),
        };
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : mesh.Indices[i];
            var p = mesh.Positions[v];
            var n = v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY;
            var uv = v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero;
            var c = v < mesh.Colors.Length ? mesh.Colors[v] : Color.White;
            gpu.Vertices[i * 3] = p.X;
            gpu.Vertices[i * 3 + 1] = p.Y;
            gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = uv.X;
            gpu.TexCoords[i * 2 + 1] = uv.Y;
            gpu.Colors[i * 4] = Byte(c.R);
            gpu.Colors[i * 4 + 1] = Byte(c.G);
            gpu.Colors[i * 4 + 2] = Byte(c.B);
            gpu.Colors[i * 4 + 3] = Byte(c.A);
        }
        if (indexed)
        {
            gpu.Indices = (ushort*)MemAlloc((uint)(mesh.Indices.Length * sizeof(ushort)));
            for (var i = 0; i < mesh.Indices.Length; i++) gpu.Indices[i] = (ushort)mesh.Indices[i];
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);

    public void Dispose()
    {
        foreach (var entry in _entries.Values) UnloadMesh(entry.Gpu);
        _entries.Clear();
    }
}
