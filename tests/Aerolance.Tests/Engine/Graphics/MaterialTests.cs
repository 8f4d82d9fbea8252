/*
 * Checks who owns a material and how fog is worked out. A renderer's SharedMaterial may be held by
 * many renderers, while reading Material gives that renderer a copy of its own. The first two
 * tests change one side and look for leaks into the other, and the fog test compares each mode
 * with a known amount.
 */
namespace Aerolance.Tests.Engine.Graphics;

public class MaterialTests
{
    [Fact]
    public void A_renderers_own_material_is_a_copy_that_leaves_the_shared_one_alone()
    {
        var world = new World();
        var shared = new Material { Color = Color.Red };
        shared.SetFloat("_Bias", 0.5f);
        var a = world.CreateNode("a").Add<MeshRenderer>();
        var b = world.CreateNode("b").Add<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The first read of Material makes the copy and puts it in a's SharedMaterial; later reads
        // return the same one, so both settings land on it.
        a.Material.SetColor("_ShieldColor", Color.White);
        a.Material.SetFloat("_Bias", 2);

        Assert.Same(a.Material, a.Material);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.False(shared.HasColor("_ShieldColor"));
        Assert.Equal(0.5f, shared.GetFloat("_Bias"));
        Assert.Equal(2, a.Material.GetFloat("_Bias"));
        Assert.Equal(Color.Red, a.Material.Color);
    }

    [Fact]
    public void A_copied_node_gets_its_own_material_only_when_the_original_had_one()
    {
        var world = new World();
        var shared = new Material();
        var prototype = new Node("p", world);
        var r = prototype.Add<MeshRenderer>();
        r.SharedMaterial = shared;
        var plain = world.Instantiate(prototype).Get<MeshRenderer>()!;
        Assert.Same(shared, plain.SharedMaterial);

        // Reading Material here gives the prototype its own copy. From now on its instances must
        // get their own too, or painting one black would repaint the prototype.
        r.Material.Color = Color.Red;
        var copy = world.Instantiate(prototype).Get<MeshRenderer>()!;
        copy.SharedMaterial!.Color = Color.Black;
        Assert.Equal(Color.Red, r.Material.Color);
    }

    /// <summary>
    /// Linear gives 500 / 1000 = 0.5. For the others density times distance is 1, and 1 squared is
    /// still 1, so both give 1 - 1/e, about 0.6321.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 500, 0.5f)]
    [InlineData(FogMode.Exponential, 1000, 0.6321f)]
    [InlineData(FogMode.ExponentialSquared, 1000, 0.6321f)]
    public void Fog_amount_follows_its_mode(FogMode mode, float distance, float expected)
    {
        var look = new RenderSettings { FogMode = mode, FogStart = 0, FogEnd = 1000, FogDensity = 0.001f };
        Assert.Equal(expected, look.FogAmount(distance), 3);
        look.FogEnabled = false;
        Assert.Equal(0, look.FogAmount(distance));
    }
}
