/*
 * Checks the field that fills a box with orbs: when batches come, when they stop, and what taking
 * an orb does. The constructor places one plane and begins a match in which an orb is worth one
 * point; Field then adds a spawner with its own orb template. Seconds moves time on in physics
 * steps, and Orbs reads the live orbs from the world afresh on each call. An orb is collected by
 * sending the plane through it with MatchWorld.FlyThrough.
 */
using Aerolance.Tests.Game.Progress;
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Match;

public class OrbFieldTests
{
    private readonly UnitsWorld _w = new();
    private readonly Plane _plane;

    public OrbFieldTests()
    {
        // The plane waits at height 100, well below the field's lowest orb at 400, so it takes
        // nothing by accident.
        _plane = _w.AddPlane("A", new Vector3(0, 100, 0));
        _w.Begin(new ScoreCountSettings { ScoreForOrbCollect = 1 });
    }

    private CollectableSpawner Field(int max = 500, int batch = 50)
    {
        var orb = new Node("Orb", _w.World) { Layer = UnitsWorld.PLANES };
        var collider = orb.Add(new SphereCollider { Radius = 5, IsTrigger = true });
        var model = new Node("Model", _w.World) { LocalScale = new Vector3(2) };
        model.AttachUnderForTest(orb);
        orb.Add(new Collectable().With("_target", model).With("_collider", collider));
        var template = new Template<Collectable>("Orb", orb);

        // Centred at height 500 with a size of 1000 by 200 by 1000, the box allows x and z from
        // -500 to 500 and y from 400 to 600.
        var node = new Node("Orb field", _w.World) { Position = new Vector3(0, 500, 0) };
        var box = node.Add(new BoxCollider { Size = new Vector3(1000, 200, 1000), IsTrigger = true });
        node.Add(new CollectableSpawner().With("_collectablePrefabs", new[] { template }).With("_collider", box)
            .With("_maxCount", max).With("_countToSpawnAtOnce", batch));
        return _w.World.Spawn(node).GetRequired<CollectableSpawner>();
    }

    private List<Collectable> Orbs => _w.World.FindAll<Collectable>();

    /// <summary>An orb with no other near enough to be met on a flight through it.</summary>
    private Collectable Lonely() =>
        Orbs.First(o => Orbs.All(other => other == o || Vector3.Distance(other.Position, o.Position) > 50));

    private void Seconds(float seconds) => _w.Step((int)MathF.Round(seconds / Clock.PhysicsStep));

    [Fact]
    public void Batches_come_each_second_until_the_maximum_is_reached_and_are_named_in_order()
    {
        var field = Field();
        // The first batch comes at one second: nothing at 0.96, then 50 orbs at 1.06.
        Seconds(0.96f);
        Assert.Empty(Orbs);
        Seconds(0.1f);
        Assert.Equal(50, Orbs.Count);
        Assert.Equal(["Orb_1", "Orb_2", "Orb_3"], Orbs.Take(3).Select(o => o.Node.Name));

        // This brings the time to about 10.5 seconds, enough for ten batches of 50. The three
        // further seconds show that no eleventh batch follows.
        Seconds(9.5f);
        Assert.Equal(500, Orbs.Count);
        Assert.Equal(500, field.CurrentCount);
        Seconds(3);
        Assert.Equal(500, Orbs.Count);
        Assert.All(Orbs, o =>
        {
            Assert.InRange(o.Position.X, -500, 500);
            Assert.InRange(o.Position.Y, 400, 600);
            Assert.InRange(o.Position.Z, -500, 500);
            Assert.Same(field.Node, o.Node.Parent);
        });
    }

    [Fact]
    public void An_orb_grows_in_over_its_duration()
    {
        Field();
        Seconds(1.06f);
        var model = Orbs[0].Node.Find("Model")!;
        // One step after the check the model is still small; its full scale of 2, taken from the
        // template, is reached within the next 3.1 seconds.
        _w.Step();
        Assert.InRange(model.LocalScale.X, 0.001f, 0.5f);
        Seconds(3.1f);
        Assert.Equal(new Vector3(2), model.LocalScale);
    }

    [Fact]
    public void No_batch_is_spawned_while_the_time_scale_is_zero()
    {
        var field = Field();
        _w.World.Clock.TimeScale = 0;
        Seconds(5);
        Assert.Empty(Orbs);
        // Spawn works by hand even at time scale 0 and adds a single orb, whose model stays at
        // zero scale until time runs. The later 51 is this orb plus one batch of 50.
        field.Spawn();
        var model = Orbs[0].Node.Find("Model")!;
        Seconds(2);
        Assert.Equal(Vector3.Zero, model.LocalScale);
        _w.World.Clock.TimeScale = 1;
        Seconds(1.06f);
        Assert.Equal(51, Orbs.Count);
    }

    [Fact]
    public void A_taken_orb_lowers_the_count_shrinks_away_and_restarts_the_field_which_may_overshoot()
    {
        var field = Field();
        Seconds(11);
        Assert.Equal(500, Orbs.Count);
        var taken = Lonely();
        var lines = new List<string>();
        _w.World.Log.Written += (_, line) => lines.Add(line);

        // The second flight meets an orb that is already taken, which must give neither a second
        // point nor a second log line.
        MatchWorld.FlyThrough(taken, _plane);
        MatchWorld.FlyThrough(taken, _plane);

        // The count drops as soon as the orb is taken, while the orb itself lives on until it has
        // shrunk away.
        Assert.Equal(499, field.CurrentCount);
        Assert.Equal(1, _plane.Score);
        Assert.Equal([$"[Collectable] {taken.Node.Name} was collected by A "],
            lines.Where(l => l.StartsWith("[Collectable]")));
        Seconds(0.56f);
        Assert.False(taken.IsAlive());
        Assert.Equal(499, Orbs.Count);
        Seconds(1.1f);
        // 499 is below the maximum, so a full batch of 50 comes and takes the field to 549; a
        // batch is not cut to fit.
        Assert.Equal(549, field.CurrentCount);
        Assert.Equal(549, Orbs.Count);
        Seconds(3);
        Assert.Equal(549, Orbs.Count);

        // Taking one of 549 leaves 548, still over 500, so this time no batch follows.
        MatchWorld.FlyThrough(Lonely(), _plane);
        Seconds(3);
        Assert.Equal(548, Orbs.Count);
        Assert.Equal(548, field.GetClearCollectables().Count);
        Assert.Equal(548, field.CurrentCount);
    }

    [Fact]
    public void The_closest_orb_is_the_nearest_live_one()
    {
        var field = Field(max: 10, batch: 10);
        Seconds(1.06f);
        var nearest = Orbs.OrderBy(o => Vector3.Distance(o.Position, _plane.Position)).First();
        Assert.Same(nearest, field.GetClosestCollectable(_plane));
        // Destroyed directly and not collected, yet the field must forget it too: the count falls
        // to 9, read before the next batch is due.
        nearest.Node.Destroy();
        _w.Step();
        Assert.NotSame(nearest, field.GetClosestCollectable(_plane));
        Assert.Equal(9, field.CurrentCount);
    }

    [Fact]
    public void A_second_orb_field_destroys_its_own_object_and_the_first_keeps_spawning()
    {
        var first = Field();
        var second = Field();
        _w.Step();
        Assert.False(second.IsAlive());
        Assert.Same(first, CollectableSpawner.Instance);
        // 50 orbs and not 100 show that the destroyed field adds no batch of its own.
        Seconds(1.06f);
        Assert.Equal(50, Orbs.Count);
    }
}
