/*
 * Builds a world in which terrain can be generated without an editor. The constructor only creates
 * nodes and connects them: the generator holds the mesh generator, and the display holds the
 * renderers and the ground. Nothing is generated until a test calls GenerateWith or
 * Generator.GenerateMap, after which Props shows what was placed.
 */
using Aerolance;

namespace Aerolance.Tests.Game.Tools;

/// <summary>A generator, a display and a ground laid out as in the editor, with a prop that carries a
/// collider.</summary>
public sealed class TerrainWorld
{
    public readonly World World;
    public readonly MapGenerator Generator;
    public readonly MeshGenerator Meshes;
    public readonly MapDisplay Display;
    public readonly TerrainField Ground;

    public TerrainWorld(int seed = 1, float chance = 0.3f, float size = 10)
    {
        World = new World(seed);
        var generatorNode = World.CreateNode("Generator");
        Meshes = generatorNode.Add<MeshGenerator>();
        Meshes.Prefab = Prop(World);
        Meshes.Size = new Vector2(size, size);
        // The mesh generator's Seed takes the chance argument; the random seed goes to the World,
        // and the noise seed is fixed at 7 below.
        Meshes.Seed = chance;
        Generator = generatorNode.Add<MapGenerator>();
        Generator.MeshGenerator = Meshes;
        Generator.noiseScale = 30;
        Generator.octaves = 3;
        Generator.persistance = 0.5f;
        Generator.lacunarity = 2;
        Generator.seed = 7;
        Generator.levelOfDetail = 4;
        Generator.meshHeightMultiplier = 50;
        Generator.meshHeightCurve = Curve.Linear((0, 0), (1, 1));
        Generator.regions = [Region("water", 0.4f, "#1AB8B3"), Region("land", 1, "#9CBE52")];

        var plane = World.CreateNode("Plane").Add<MeshRenderer>();
        var terrain = World.CreateNode("Terrain");
        // Ground is a child of this node, so it inherits the stretch by size along X and Z while
        // heights keep their scale.
        terrain.LocalScale = new Vector3(size, 1, size);
        var renderer = terrain.Add<MeshRenderer>();
        Ground = World.CreateNode("Ground", terrain).Add<TerrainField>();
        Display = World.CreateNode("Display").Add<MapDisplay>();
        Display.textureRender = plane;
        Display.meshFilter = renderer;
        // One renderer fills both roles, so the mesh and its material end up on the same
        // component.
        Display.meshRenderer = renderer;
        Display.terrainCollider = Ground;
    }

    public static TerrainType Region(string name, float height, string colour) =>
        new() { name = name, height = height, colour = Color.Hex(colour) };

    public static Template<TerrainObject> Prop(World world)
    {
        var prototype = new Node("Prop", world);
        var collider = prototype.Add<SphereCollider>();
        collider.Radius = 1;
        prototype.Add<TerrainObject>().Collider = collider;
        return new Template<TerrainObject>("prop", prototype);
    }

    /// <summary>
    /// Copies the children into a new list, so a list taken before a generation can be compared
    /// with one taken after it.
    /// </summary>
    public List<Node> Props => Meshes.Node.Children.ToList();

    /// <summary>Generates with every cell of the height map set to what <paramref name="height"/> gives.</summary>
    public void GenerateWith(Func<int, int, float> height)
    {
        // The shaper overwrites each cell, so the noise has no say in the result. It stays set
        // afterwards, and a later GenerateMap call uses it again.
        Generator.heightShaper = map =>
        {
            for (var x = 0; x < map.GetLength(0); x++)
                for (var y = 0; y < map.GetLength(1); y++)
                    map[x, y] = height(x, y);
        };
        Generator.GenerateMap();
    }
}
