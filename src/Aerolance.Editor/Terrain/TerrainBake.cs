/*
 * Takes one layout from settings to finished file contents, which stay in memory until Write puts
 * them on disk. Run opens a world, has a Scene build and wire the generator's nodes in it, and
 * shuts the world down again even if a setting throws. Scene.Bake then generates the map once for
 * each draw mode; the two map modes yield pictures, while the mesh mode copies the ground, sorts
 * the props and builds the model. SortProps and AddCluster draw from one random sequence, so the
 * order of the draws is part of the result.
 */
using System.Numerics;
using System.Text;
using Aerolance;
using Aerolance.Engine;

namespace Aerolance.Editor.Terrain;

/// <summary>One layout run through the terrain generator in a world of its own, and what it leaves to write.</summary>
public sealed class TerrainBake
{
    private const float PROP_RADIUS = 5;
    /// <summary>
    /// Props are lifted to this height before they settle; one still above half of it afterwards is
    /// taken to have met no ground.
    /// </summary>
    private const float ABOVE_EVERYTHING = 100000;
    /// <summary>
    /// The gap kept between the top of a sea floor prop and the surface at y = 0.
    /// </summary>
    private const float SURFACE_CLEARANCE = 15;

    public string Name { get; private init; } = "";
    public BakedTerrain Ground { get; private init; } = new();
    public byte[]? NoiseMap { get; private set; }
    public byte[]? ColourMap { get; private set; }
    public byte[]? Model { get; private set; }
    public int RemovedFromZones { get; private set; }

    public static TerrainBake Run(string name, TerrainSettings settings, IReadOnlyList<ExclusionZone> zones,
        TextWriter progress)
    {
        var world = new World(settings.WorldSeed);
        world.Enter();
        try
        {
            return new Scene(name, settings, zones, world).Bake(progress);
        }
        finally
        {
            world.Shutdown();
        }
    }

    public void Write(string contentFolder, TextWriter progress)
    {
        var terrainFolder = Path.Combine(contentFolder, "terrain");
        Directory.CreateDirectory(terrainFolder);
        // A map is null when its draw mode was not listed; a picture from an earlier bake then
        // stays on disk as it is.
        if (NoiseMap is not null) Save(Path.Combine(terrainFolder, Name + "-noise.png"), NoiseMap, progress);
        if (ColourMap is not null) Save(Path.Combine(terrainFolder, Name + "-colour.png"), ColourMap, progress);
        // Manifest and heights describe the same ground as the model, so without a mesh pass all
        // three are skipped.
        if (Model is null) return;
        var models = Path.Combine(contentFolder, "models", "terrain");
        Directory.CreateDirectory(models);
        Save(Path.Combine(models, Ground.Model + ".glb"), Model, progress);
        Save(Path.Combine(terrainFolder, Name + ".yaml"), Encoding.UTF8.GetBytes(Ground.ManifestText()), progress);
        Save(Path.Combine(terrainFolder, Name + ".heights"), Ground.HeightBytes(), progress);
    }

    // A file that would not change is left alone.
    private static void Save(string path, byte[] bytes, TextWriter progress)
    {
        var same = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        if (!same) File.WriteAllBytes(path, bytes);
        progress.WriteLine($"  {(same ? "kept" : "wrote")} {TerrainBaker.Relative(path)} ({bytes.Length / 1024} KiB)");
    }

    /// <summary>The generator's objects, as a designer would lay them out in a scene.</summary>
    private sealed class Scene
    {
        private readonly string _name;
        private readonly TerrainSettings _settings;
        private readonly IReadOnlyList<ExclusionZone> _zones;
        private readonly World _world;
        private readonly MapGenerator _generator;
        private readonly MeshGenerator _meshGenerator;
        private readonly MapDisplay _display;
        /// <summary>
        /// Its Shape method is handed to the generator, and the map it keeps in Last is read back
        /// for the colour bands.
        /// </summary>
        private readonly HeightShaper _shaper;
        private readonly TerrainType[] _regions;

        /// <summary>
        /// Builds the nodes and checks the settings on the way. Faults are thrown as
        /// FormatException with the key in the message, which the baker prints as one line for the
        /// layout.
        /// </summary>
        public Scene(string name, TerrainSettings settings, IReadOnlyList<ExclusionZone> zones, World world)
        {
            _name = name;
            _settings = settings;
            _zones = zones;
            _world = world;
            var map = settings.Map;
            var size = TerrainBaker.Vector2(settings.Props.Size, "props.size");
            // Written as a negated comparison so that NaN is refused too. The sides must be equal
            // because the baked ground has a single cell size.
            if (!(size.X > 0) || size.X != size.Y)
                throw new FormatException("props.size: expected two equal sizes above 0.");
            var placement = TerrainBaker.Vector(settings.Placement, "placement");
            if (map.MeshHeightCurve.Count == 0) throw new FormatException("map.meshHeightCurve: expected keys.");
            var curve = Curve.Linear(map.MeshHeightCurve.Select(k => k.Count == 2
                ? (k[0], k[1])
                : throw new FormatException("map.meshHeightCurve: expected keys of [height, factor].")).ToArray());
            // The layout's order is kept and matters: the colour lookup takes the first band whose
            // height is enough, so bands have to rise.
            _regions = map.Regions.Select(r => new TerrainType
            {
                name = r.Name,
                height = r.Height,
                colour = Color.TryParseHex(r.Colour, out var c) ? c
                    : throw new FormatException($"region \"{r.Name}\": \"{r.Colour}\" is no colour."),
            }).ToArray();

            var generatorNode = world.CreateNode("Terrain Generator");
            _meshGenerator = generatorNode.Add<MeshGenerator>();
            _meshGenerator.Prefab = PropTemplate(world);
            _meshGenerator.Size = size;
            // Seed takes the chance of a prop per vertex here; the seed of the noise map is set on
            // the generator below.
            _meshGenerator.Seed = settings.Props.Chance;
            _generator = generatorNode.Add<MapGenerator>();
            _generator.MeshGenerator = _meshGenerator;
            _generator.levelOfDetail = map.LevelOfDetail;
            _generator.noiseScale = map.NoiseScale;
            _generator.octaves = map.Octaves;
            _generator.persistance = map.Persistance;
            _generator.lacunarity = map.Lacunarity;
            _generator.seed = map.Seed;
            _generator.offset = TerrainBaker.Vector2(map.Offset, "map.offset");
            _generator.meshHeightMultiplier = map.MeshHeightMultiplier;
            _generator.meshHeightCurve = curve;
            _generator.autoUpdate = settings.AutoUpdate;
            _generator.regions = _regions;
            _generator.OnValidate();
            if (map.LevelOfDetail is < 0 or > 6) throw new FormatException("map.levelOfDetail: expected 0 to 6.");
            // An empty or reversed cluster range would break the count drawn in AddCluster, and
            // the negated test refuses a NaN spread.
            foreach (var kind in settings.Props.Kinds)
                if (kind.ClusterMin < 1 || kind.ClusterMax < kind.ClusterMin || !(kind.Spread >= 0))
                    throw new FormatException(
                        $"prop kind \"{kind.Name}\": expected 1 <= clusterMin <= clusterMax and a spread of 0 or more.");

            // The last argument is the step between map samples: level 0 uses each sample, level 3
            // each sixth. BandHeights works out the same step and must stay in line with this.
            _shaper = new HeightShaper(zones, curve, map.MeshHeightMultiplier, placement, size,
                map.LevelOfDetail == 0 ? 1 : map.LevelOfDetail * 2);
            _generator.heightShaper = _shaper.Shape;

            var plane = world.CreateNode("Map Texture").Add<MeshRenderer>();
            var terrainNode = world.CreateNode("Terrain");
            terrainNode.Position = placement;
            // Only x and z are stretched; heights keep their scale because y is 1.
            terrainNode.LocalScale = new Vector3(size.X, 1, size.Y);
            var renderer = terrainNode.Add<MeshRenderer>();
            var ground = world.CreateNode("Ground", terrainNode).Add<TerrainField>();
            _display = world.CreateNode("Map Display").Add<MapDisplay>();
            _display.textureRender = plane;
            _display.meshFilter = renderer;
            _display.meshRenderer = renderer;
            _display.terrainCollider = ground;
        }

        /// <summary>
        /// One prototype serves all kinds, since a kind is chosen only after the prop has settled
        /// and its height is known.
        /// </summary>
        private static Template<TerrainObject> PropTemplate(World world)
        {
            var prototype = new Node("Prop", world);
            var collider = prototype.Add<SphereCollider>();
            collider.Radius = PROP_RADIUS;
            prototype.Add<TerrainObject>().Collider = collider;
            return new Template<TerrainObject>("prop", prototype);
        }

        public TerrainBake Bake(TextWriter progress)
        {
            var ground = new BakedTerrain { Layout = _name, Title = _settings.Title, Model = "terrain-" + _name };
            var bake = new TerrainBake { Name = _name, Ground = ground };
            foreach (var modeName in _settings.DrawModes)
            {
                // The match is case-sensitive, so "mesh" is refused where "Mesh" is accepted.
                if (!Enum.TryParse<MapGenerator.DrawMode>(modeName, out var mode))
                    throw new FormatException($"drawModes: \"{modeName}\" is not NoiseMap, ColourMap or Mesh.");
                progress.WriteLine($"{_name}: {mode}");
                _generator.drawMode = mode;
                // Clears the props of the pass before, so that a mesh pass sorts and counts only
                // its own.
                _meshGenerator.DeleteObjects();
                _generator.GenerateMap();
                switch (mode)
                {
                    case MapGenerator.DrawMode.NoiseMap:
                        // Both map modes draw to the same texture renderer, so the picture is
                        // encoded now, before the next mode replaces it.
                        bake.NoiseMap = PngWriter.Write(_display.textureRender!.SharedMaterial!.MainTexture!);
                        break;
                    case MapGenerator.DrawMode.ColourMap:
                        bake.ColourMap = PngWriter.Write(_display.textureRender!.SharedMaterial!.MainTexture!);
                        break;
                    case MapGenerator.DrawMode.Mesh:
                        BakeMesh(bake, progress);
                        break;
                }
            }
            return bake;
        }

        /// <summary>
        /// Needs the generator to have just run in mesh mode: it reads the terrain field, the
        /// placed props and the shaper's last map. The ground is filled in first and the props
        /// next, and the model is written from them at the end.
        /// </summary>
        private void BakeMesh(TerrainBake bake, TextWriter progress)
        {
            var field = _display.terrainCollider!;
            var ground = bake.Ground;
            ground.Columns = field.Columns;
            ground.Rows = field.Rows;
            ground.CellSize = field.CellSize;
            ground.Origin = field.Node.Position;
            // Cloned so that the bake keeps its own heights, whatever the field does later.
            ground.Heights = (float[])field.Heights.Clone();
            // Counted before SortProps, which destroys the nodes that stand in a zone.
            var placed = _meshGenerator.Node.Children.Count;
            ground.Props.AddRange(SortProps(out var removed));
            bake.RemovedFromZones = removed;
            // Two triangles a cell: 5 × 5 vertices give 32. Shore facets that the model writer
            // cuts at the surface add more, which are not counted here.
            var triangles = (field.Columns - 1) * (field.Rows - 1) * 2;
            progress.WriteLine($"{_name}: {field.Columns} × {field.Rows} vertices, {triangles} triangles, " +
                               $"{placed} props placed, {ground.Props.Count} kept, {removed} kept out of zones");
            bake.Model = TerrainGlbWriter.Write(ground, BandHeights(field), _regions, _settings.Shading,
                SeaFloor());
        }

        // Props move off the vertex grid, settle again and take the kind that suits where they land.
        private List<BakedProp> SortProps(out int removed)
        {
            var kinds = _settings.Props.Kinds;
            // A sequence of its own derived from the world seed, 38 for seed 1, so that the same
            // layout gets the same props in each bake.
            var random = new GameRandom(_settings.WorldSeed * 31 + 7);
            var cell = _display.terrainCollider!.CellSize;
            var kept = new List<BakedProp>();
            removed = 0;
            // Works on a copy, because destroying a node inside the loop changes the list of
            // children.
            foreach (var node in _meshGenerator.Node.Children.ToArray())
            {
                var prop = node.Get<TerrainObject>()!;
                var jitter = _settings.Props.Jitter * cell;
                var p = node.Position;
                // The draws run x, z, kind, yaw and then scale, the last only if a kind was found.
                // Adding or moving one changes the props that follow.
                var dx = random.Range(-jitter, jitter);
                var dz = random.Range(-jitter, jitter);
                // Lifted clear of the land first, so that the prop comes down on the ground at its
                // new x and z instead of starting inside a slope.
                node.Position = new Vector3(p.X + dx, ABOVE_EVERYTHING, p.Z + dz);
                prop.UpdatePosition();
                var foot = node.Position;
                var kind = Choose(kinds, foot.Y, random.Value);
                var yaw = random.Range(0f, 360f);
                var scale = kind is null ? 1 : UnderTheSurface(kind, foot, random.Range(kind.ScaleMin, kind.ScaleMax));
                // Drops props with no kind for their height, no ground below them or no room under
                // water. These do not count as removed, which is for zones alone.
                if (kind is null || foot.Y >= ABOVE_EVERYTHING / 2 || scale <= 0) continue;
                if (InAZone(kind, foot, scale))
                {
                    removed++;
                    _world.DestroyImmediate(node);
                    continue;
                }
                kept.Add(new BakedProp(kind.Name, foot, MathF.Round(yaw), MathF.Round(scale, 2)));
                // Reached only by a prop that was kept, so a first prop that is dropped brings no
                // cluster with it.
                if (kind.ClusterMax > 1) AddCluster(kind, foot, random, kept);
            }
            return kept;
        }

        // The rest of a cluster: each settles on the ground and stays only where its kind may stand.
        private void AddCluster(PropKindSettings kind, Vector3 first, GameRandom random, List<BakedProp> kept)
        {
            var field = _display.terrainCollider!;
            // The 1 is added so that ClusterMax itself can come up: 3 and 5 give 3, 4 or 5 props,
            // counting the one already placed.
            var count = random.Range(kind.ClusterMin, kind.ClusterMax + 1);
            for (var i = 1; i < count; i++)
            {
                var angle = random.Range(0f, MathF.Tau);
                // The square root spreads the props evenly over the disc instead of crowding the
                // middle: a draw of 0.25 lands at half the spread.
                var distance = kind.Spread * MathF.Sqrt(random.Value);
                var point = new Vector3(first.X + MathF.Cos(angle) * distance, 0, first.Z + MathF.Sin(angle) * distance);
                // Yaw and scale are drawn before the tests, so a member that is dropped uses as
                // many draws as one that stays.
                var yaw = random.Range(0f, 360f);
                var scale = random.Range(kind.ScaleMin, kind.ScaleMax);
                if (!field.TryGetHeight(point, out var y) || y < kind.MinHeight || y >= kind.MaxHeight) continue;
                var foot = point with { Y = y };
                scale = UnderTheSurface(kind, foot, scale);
                if (scale <= 0) continue;
                if (InAZone(kind, foot, scale)) continue;
                kept.Add(new BakedProp(kind.Name, foot, MathF.Round(yaw), MathF.Round(scale, 2)));
            }
        }

        // Solid props stay out of every zone that is not for the ground alone.
        private bool InAZone(PropKindSettings kind, Vector3 foot, float scale) =>
            kind.Solid && _zones.Any(z => !z.GroundOnly && z.Touches(foot, kind.Height * scale, kind.Radius * scale));

        // A prop standing on the sea floor keeps its top below the surface, smaller if it must; 0 drops it.
        private static float UnderTheSurface(PropKindSettings kind, Vector3 foot, float scale)
        {
            // Land props keep their scale. Below, a foot at -65 and a height of 100 leave 50 units
            // and so a room of 0.5: a scale of 0.8 shrinks to 0.5, or to 0 if ScaleMin is larger.
            if (foot.Y >= 0) return scale;
            // In hundredths, as the manifest keeps it, rounded down.
            var room = MathF.Floor((-SURFACE_CLEARANCE - foot.Y) / kind.Height * 100) / 100;
            // Room is in whole hundredths, so rounding the scale to two places later cannot lift
            // it above the room.
            if (scale <= room) return scale;
            return room >= kind.ScaleMin ? room : 0;
        }

        /// <summary>
        /// Weighted choice among the kinds whose range holds the height; the upper end is excluded,
        /// so ranges that meet do not overlap. With weights 1 and 3, a pick of 0.2 becomes 0.8 and
        /// takes the first, while 0.5 becomes 2 and takes the second.
        /// </summary>
        private static PropKindSettings? Choose(List<PropKindSettings> kinds, float height, float pick)
        {
            var total = 0f;
            foreach (var k in kinds)
                if (height >= k.MinHeight && height < k.MaxHeight) total += k.Weight;
            // No kind fits, or those that do have no weight; the caller then drops the prop.
            if (!(total > 0)) return null;
            var at = pick * total;
            PropKindSettings? last = null;
            foreach (var k in kinds)
            {
                if (!(height >= k.MinHeight && height < k.MaxHeight)) continue;
                // Remembered in case float rounding leaves a little over after the last
                // subtraction.
                last = k;
                at -= k.Weight;
                if (at <= 0) return k;
            }
            return last;
        }

        // The bands in world heights, for the ground below the surface.
        private TerrainGlbWriter.Floor? SeaFloor() => _settings.SeaFloor is { } floor
            ? new TerrainGlbWriter.Floor(
                [.. _regions.Select(r => (_shaper.GroundAt(r.height), r.colour))],
                Colour(floor.Rock, "seaFloor.rock"), Colour(floor.Weed, "seaFloor.weed"), floor.RockSlope,
                floor.WeedSlope)
            : null;

        /// <summary>
        /// The alpha of the text is ignored, as the ground is opaque; the key only serves the error
        /// message.
        /// </summary>
        private static Color Colour(string text, string key) => Color.TryParseHex(text, out var c)
            ? c with { A = 1 }
            : throw new FormatException($"{key}: \"{text}\" is no colour.");

        // The 0..1 height of each ground sample, for the colour bands.
        private float[] BandHeights(TerrainField field)
        {
            // Set while the generator runs, so this may only be called after a pass has gone
            // through the shaper.
            var map = _shaper.Last!;
            var step = _generator.levelOfDetail == 0 ? 1 : _generator.levelOfDetail * 2;
            var bands = new float[field.Columns * field.Rows];
            // Map rows run opposite to field rows: with 5 rows and a step of 2, field row 0 reads
            // map row 8.
            for (var row = 0; row < field.Rows; row++)
                for (var column = 0; column < field.Columns; column++)
                    bands[row * field.Columns + column] = map[column * step, (field.Rows - 1 - row) * step];
            return bands;
        }
    }
}
