/*
 * Tests the power-up gate in a world with two planes: its waiting, opening, crossing, closing and
 * return. The gate waits twenty seconds in real time, moves to the mid-point of the planes and
 * then grows in game time, so a stopped clock holds back the growth but not the wait. Its collider
 * works only when fully open. xUnit builds a new instance for each test, so each one starts with a
 * fresh gate and a stopped clock.
 */
using Aerolance.Tests.Game.Progress;
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Match;

public class GateTests
{
    private static readonly Vector3 OPEN = new(40, 40, 4);

    private readonly UnitsWorld _w = new();
    private readonly Plane _a;
    private readonly Plane _b;
    private readonly Gate _gate;
    private readonly Collider _collider;
    private readonly List<string> _crossed = new();

    public GateTests()
    {
        _a = _w.AddPlane("A", new Vector3(100, 50, 0));
        _b = _w.AddPlane("B", new Vector3(300, 80, 200));
        _w.Begin();
        // The scale given here is the size the gate must later grow back to; while waiting it is
        // zero.
        var node = new Node("Gate", _w.World) { LocalScale = OPEN };
        _collider = node.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        var effect = new OvertimeEffectSettings { EffectType = OvertimeEffectType.Damage, Time = 5 };
        // The private fields are filled before the spawn. The content is the gate's own node, so
        // its scaling shows on that node.
        node.Add(new Gate().With("_config", new GateConfig()).With("_gateContent", node).With("_collider", _collider)
            .With("_effectSettings", effect));
        _gate = _w.World.Spawn(node).GetRequired<Gate>();
        _gate.Crossed += _crossed.Add;
        // The start window holds game time.
        _w.World.Clock.TimeScale = 0;
    }

    /// <summary>
    /// Turns seconds into whole physics steps, rounded so that float division cannot lose one.
    /// </summary>
    private void Seconds(float seconds) => _w.Step((int)MathF.Round(seconds / Clock.PhysicsStep));

    private static int Effects(Plane plane) => plane.OvertimeEffectsController!.Effects.Count;

    /// <summary>
    /// At 19.9 seconds nothing has moved; at 20.1 the gate stands between A and B, at X (100 + 300)
    /// / 2 and Z (0 + 200) / 2, with height 0. Five more seconds at time scale 0 leave it at size
    /// zero.
    /// </summary>
    [Fact]
    public void The_gate_comes_up_at_the_planes_mid_point_after_twenty_seconds_of_real_time()
    {
        Seconds(19.9f);
        Assert.Equal(Vector3.Zero, _gate.Node.LocalScale);
        Assert.Equal(Vector3.Zero, _gate.Node.Position);

        Seconds(0.2f);
        Assert.Equal(new Vector3(200, 0, 100), _gate.Node.Position);
        Seconds(5);
        Assert.Equal(Vector3.Zero, _gate.Node.LocalScale);

        _w.World.Clock.TimeScale = 1;
        Seconds(1.5f);
        // Halfway through opening the gate has a size between zero and full, and flying through it
        // gives nothing.
        Assert.InRange(_gate.Node.LocalScale.X, 1, OPEN.X - 1);
        Assert.False(_collider.Enabled);
        MatchWorld.FlyThrough(_gate, _a);
        Assert.Equal(0, Effects(_a));

        Seconds(1.6f);
        Assert.Equal(OPEN, _gate.Node.LocalScale);
        Assert.True(_collider.Enabled);
    }

    /// <summary>
    /// B crosses first and takes the effect, and the gate shuts at once, so A gets nothing right
    /// behind it.
    /// </summary>
    [Fact]
    public void The_first_plane_through_gets_the_power_up_and_the_gate_returns_where_the_fight_is_then()
    {
        Seconds(20.1f);
        _w.World.Clock.TimeScale = 1;
        Seconds(3.1f);

        MatchWorld.FlyThrough(_gate, _b);
        MatchWorld.FlyThrough(_gate, _a);

        Assert.Equal(1, Effects(_b));
        Assert.Equal(0, Effects(_a));
        Assert.Equal(["B"], _crossed);
        Assert.False(_collider.Enabled);
        Seconds(3.1f);
        Assert.Equal(Vector3.Zero, _gate.Node.LocalScale);

        // With its shield emptied B goes down from this hit, so the next mid-point must come from
        // A alone.
        _b.StatsCurrent.Shield = 0;
        _b.ApplyDamage(1000, null);
        _w.World.Clock.TimeScale = 0;
        // The wait starts again once the gate has closed. These 19.8 seconds, with what was left
        // of the 3.1 above, fall just short of twenty; the next 0.4 go past it.
        Seconds(19.8f);
        Assert.Equal(Vector3.Zero, _gate.Node.LocalScale);
        var mid = new Vector3(_a.Position.X, 0, _a.Position.Z);
        Seconds(0.4f);
        Assert.Equal(mid, _gate.Node.Position);
        Assert.Equal(mid, _w.Match.GetMidPosition());
    }

    /// <summary>
    /// The spare gate removes its whole node and leaves the shared instance alone. The first gate
    /// is then destroyed during its wait, and after 21 seconds it must not have been moved to the
    /// mid-point.
    /// </summary>
    [Fact]
    public void A_second_gate_destroys_its_own_object_and_a_destroyed_gate_never_comes_up()
    {
        var copy = new Node("Other gate", _w.World);
        copy.Add(new Gate());
        _w.World.Spawn(copy);
        _w.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(_gate, Gate.Instance);

        _gate.Node.Destroy();
        Seconds(21);
        Assert.Equal(Vector3.Zero, _gate.Node.Position);
    }
}
