/*
 * Checks ForEachInChildren and GetAllInChildren against the same small tree, through two helpers
 * that both turn a walk into a list of node names. Walked collects names from a callback and
 * Gathered from a filled list, so one expected list serves for both. The tests cover inactive
 * branches, destroyed components and reordered siblings.
 */
namespace Aerolance.Tests.Engine;

/// <summary>The walks of a node's tree: inactive branches left out when asked, wherever they are deactivated.</summary>
public class TreeWalkTests
{
    private sealed class Mark : Component;

    // root > a > a1, root > b (inactive) > b1; marks on every node.
    private static (Node Root, Node A, Node B, Node B1) Tree(World world)
    {
        var root = world.CreateNode("root");
        var a = world.CreateNode("a", root);
        var a1 = world.CreateNode("a1", a);
        var b = world.CreateNode("b", root);
        var b1 = world.CreateNode("b1", b);
        foreach (var n in new[] { root, a, a1, b, b1 }) n.Add<Mark>();
        // Only b itself is switched off; b1 is never touched, so its absence from a walk shows
        // that an inactive parent counts.
        b.SetActive(false);
        return (root, a, b, b1);
    }

    private static List<string> Walked(Node node, bool includeInactive)
    {
        var names = new List<string>();
        node.ForEachInChildren(c => names.Add(c.Node.Name), includeInactive);
        return names;
    }

    private static List<string> Gathered(Node node, bool includeInactive)
    {
        var marks = new List<Mark>();
        node.GetAllInChildren(marks, includeInactive);
        return marks.Select(m => m.Node.Name).ToList();
    }

    [Fact]
    public void Both_walks_go_in_tree_order_and_leave_out_inactive_branches_when_asked()
    {
        var world = new World();
        var (root, _, b, b1) = Tree(world);
        foreach (var walk in new Func<Node, bool, List<string>>[] { Walked, Gathered })
        {
            Assert.Equal(["root", "a", "a1", "b", "b1"], walk(root, true));
            Assert.Equal(["root", "a", "a1"], walk(root, false));
            // Started inside an inactive branch, nothing of it is active.
            Assert.Empty(walk(b1, false));
            Assert.Equal(["b1"], walk(b1, true));
        }
        // Switching b back on is enough to bring b1 back as well.
        b.SetActive(true);
        Assert.Equal(["root", "a", "a1", "b", "b1"], Walked(root, false));
    }

    [Fact]
    public void Destroyed_components_are_left_out()
    {
        var world = new World();
        var (root, a, _, _) = Tree(world);
        // The node a stays in the tree and only its component goes, so the name disappears because
        // the walks visit components, not nodes.
        a.Get<Mark>()!.DestroyComponent();
        Assert.DoesNotContain("a", Walked(root, true));
        Assert.DoesNotContain("a", Gathered(root, true));
    }

    /// <summary>
    /// The index is where the node ends up once it is moved: a from 0 to 2 gives b c a. Targets
    /// outside the range are clamped, so 9 acts as 2 and -3 as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "b c a")]
    [InlineData(2, 0, "c a b")]
    [InlineData(1, 1, "a b c")]
    [InlineData(0, 9, "b c a")]
    [InlineData(2, -3, "c a b")]
    public void A_node_moved_among_its_siblings_keeps_the_others_order_and_the_walks_follow(int from, int to,
        string order)
    {
        var world = new World();
        var root = world.CreateNode("root");
        foreach (var name in new[] { "a", "b", "c" }) world.CreateNode(name, root).Add<Mark>();
        root.Children[from].SetSiblingIndex(to);
        // The child list and the walk are checked apart, since a walk with an order of its own
        // could disagree with Children.
        Assert.Equal(order, string.Join(' ', root.Children.Select(c => c.Name)));
        Assert.Equal(order, string.Join(' ', Walked(root, true)));
    }
}
