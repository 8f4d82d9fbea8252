/*
 * Extension methods that put ready-made nodes into a World and advance it in frames of fixed
 * length. Each builder creates a node, sets its layer and position, then adds its components. With
 * 0.02 seconds a step, tests can work out distances by hand: 1000 units a second is 20 units a
 * step.
 */
namespace Aerolance.Tests.Engine.Physics;

/// <summary>Small builders for physics tests: one world, nodes with bodies and shapes, one step at a time.</summary>
internal static class PhysicsFixture
{
    public const float STEP = 0.02f;

    public static void Step(this World world, int steps = 1)
    {
        for (var i = 0; i < steps; i++) world.RunFrame(STEP);
    }

    public static Node Ball(this World world, Vector3 position, float radius, int layer = 0, bool trigger = false,
        bool body = false, string name = "ball")
    {
        var node = world.CreateNode(name);
        node.Layer = layer;
        node.Position = position;
        if (body) node.Add<Body>();
        node.Add(new SphereCollider { Radius = radius, IsTrigger = trigger });
        return node;
    }

    public static Node Water(this World world, float height, int layer = 0)
    {
        var node = world.CreateNode("water");
        node.Layer = layer;
        node.Position = new Vector3(0, height, 0);
        node.Add(new WaterSheet());
        return node;
    }

    /// <summary>A square grid of heights from a function of the sample's world x and z.</summary>
    public static TerrainField Terrain(this World world, Vector3 origin, int samples, float cell,
        Func<float, float, float> height, int layer = 0)
    {
        var node = world.CreateNode("terrain");
        node.Layer = layer;
        node.Position = origin;
        var heights = new float[samples * samples];
        // Samples are stored row by row: with 11 samples, x = 2 and z = 1 lands at index 13.
        // Heights count from origin.Y, and the grid is (samples - 1) * cell wide, so 11 samples
        // 100 apart cover 1000.
        for (var z = 0; z < samples; z++)
            for (var x = 0; x < samples; x++)
                heights[z * samples + x] = height(origin.X + x * cell, origin.Z + z * cell);
        return node.Add(new TerrainField { Heights = heights, Columns = samples, Rows = samples, CellSize = cell });
    }
}
