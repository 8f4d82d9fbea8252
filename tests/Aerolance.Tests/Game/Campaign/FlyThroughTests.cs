using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Campaign;

/// <summary>
/// The real missions' triggers, flown through: the player's jet is set on the line it flies, short of a trigger, and
/// its own flight and the physics do the rest.
/// </summary>
public sealed class FlyThroughTests
{
    private const float FRAME = CampaignGame.FRAME;

    /// <summary>What the player is told on taking each of the real pickups.</summary>
    private static readonly Dictionary<string, string> Told = new()
    {
        ["pickup-damage"] = "Урон увеличен!",
        ["pickup-defence"] = "Защита усилена!",
        ["pickup-speed"] = "Скорость увеличена!",
        ["pickup-ammunition"] = "Снаряды получены",
        ["orb"] = "Сфера найдена!",
    };

    [Fact]
    public void A_plane_through_the_gate_gets_its_power_up_once_it_is_open_and_the_gate_then_moves_on()
    {
        var t = new Flight(2);
        var gate = t.World.Find<Gate>()!;
        var trigger = gate.Node.GetRequired<BoxCollider>();
        var crossed = new List<string>();
        gate.Crossed += crossed.Add;
        Assert.True(t.Until(() => gate.Node.LocalScale.X > 0, 25), "the gate never came up");
        var where = gate.Node.Position;
        var through = where + new Vector3(0, 60, 0);
        t.TurnAlong(gate.Node.Forward);

        // While it grows in it gives nothing.
        t.FlyThrough(through, 300, 100);
        Assert.False(trigger.Enabled);
        Assert.True(t.Until(() => trigger.IsActiveAndEnabled, 3), "the gate never opened");
        Assert.Empty(crossed);
        var open = gate.Node.LocalScale;

        t.FlyThrough(through, 300, 100);
        Assert.Equal(["Player"], crossed);
        Assert.Contains("Ворота пройдены!", t.Statuses);
        Assert.Contains(t.Player.OvertimeEffectsController!.Effects,
            e => e.Settings.EffectTooltip == "Ворота пройдены!");
        Assert.False(trigger.Enabled);
        t.FlyThrough(through, 300, 100);
        Assert.Equal(["Player"], crossed);
        Assert.True(t.Until(() => gate.Node.LocalScale == Vector3.Zero, 3.1f), "the gate did not shrink away");

        Assert.True(t.Until(() => gate.Node.Position != where, 21), "the gate never came back");
        Assert.Equal(t.World.Find<MatchController>()!.GetMidPosition(), gate.Node.Position);
        Assert.True(t.Until(() => trigger.IsActiveAndEnabled, 3.1f), "the gate never opened again");
        Assert.Equal(open, gate.Node.LocalScale);
    }

    [Fact]
    public void Pickups_and_score_orbs_of_a_time_mission_are_taken_by_flying_through_them()
    {
        var t = new Flight(1);
        var context = t.Context;
        Assert.True(t.Until(() => context.BonusObjects.Count >= 2 && context.ScoreObjects.Count >= 2, 40),
            "too few pickups came up");
        var taken = new List<Spawnable>();
        foreach (var pickup in context.BonusObjects.Concat(context.ScoreObjects).ToList())
        {
            if (!context.BonusObjects.Contains(pickup) && !context.ScoreObjects.Contains(pickup)) continue;
            var score = t.Player.Score;
            t.FlyThrough(pickup);
            Assert.False(context.BonusObjects.Contains(pickup) || context.ScoreObjects.Contains(pickup),
                $"{pickup.Node.Name} is still up");
            Assert.Contains(Told[pickup.Node.Name], t.Statuses);
            if (pickup is CollectableScore) Assert.True(t.Player.Score > score, "an orb gave no points");
            taken.Add(pickup);
        }
        // An enemy may take one first, so not every one that came up is flown through.
        Assert.Contains(taken, p => p is CollectableScore);
        Assert.Contains(taken, p => p is not CollectableScore);
    }

    [Fact]
    public void An_orb_of_the_field_is_taken_by_flying_through_it_and_goes()
    {
        var t = new Flight(1);
        var field = t.World.Find<CollectableSpawner>()!;
        // Full, so that no batch comes while the jet flies.
        Assert.True(t.Until(() => field.CurrentCount >= 40, 6), "the field did not fill");
        var orbs = t.World.FindAll<Collectable>();
        var things = t.World.FindAll<Spawnable>().Select(s => s.Position).Concat(orbs.Select(o => o.Position)).ToList();
        // The orb farthest from any other, so that the flight meets it alone.
        var orb = orbs.MaxBy(o => things.Where(p => p != o.Position).Min(p => Vector3.Distance(p, o.Position)))!;
        var lines = new List<string>();
        t.World.Log.Written += (_, line) => lines.Add(line);
        var (score, count) = (t.Player.Score, field.CurrentCount);

        t.FlyThrough(orb.Position, 250, 150);

        Assert.Equal([$"[Collectable] {orb.Node.Name} was collected by Player "],
            lines.Where(l => l.StartsWith("[Collectable]")));
        Assert.Equal(count - 1, field.CurrentCount);
        Assert.True(t.Player.Score > score, "the orb gave no points");
        Assert.True(t.Until(() => !orb.IsAlive(), 0.6f), "the orb did not go");
    }

    /// <summary>The player in a mission of the real campaign, the match started by the key of the start window.</summary>
    private sealed class Flight
    {
        private readonly CampaignGame _game;
        public readonly MissionContext Context;
        private readonly Keyboard _keys;

        public Flight(int mission)
        {
            _game = new CampaignGame(7);
            _game.Prepare(mission, earned: false);
            Context = _game.Enter();
            _keys = new Keyboard(_game.World);
            _game.PressPlay(_keys);
        }

        public Plane Player => Context.Player;

        public World World => _game.World;

        public IEnumerable<string> Statuses =>
            World.Find<UIMatchController>()!.PlayerStatusMessages.Select(m => m.Text);

        public bool Until(Func<bool> condition, float seconds)
        {
            for (var i = 0; i < (int)(seconds / FRAME) && !condition(); i++) World.RunFrame(FRAME);
            return condition();
        }

        /// <summary>Turns the player with the keys until it heads along <paramref name="heading"/> or back.</summary>
        public void TurnAlong(Vector3 heading)
        {
            float Off()
            {
                var forward = Player.Node.Forward;
                var cross = forward.Z * heading.X - forward.X * heading.Z;
                var dot = forward.X * heading.X + forward.Z * heading.Z;
                // Either way through will do.
                return MathF.Atan2(cross, MathF.Abs(dot)) * (dot < 0 ? -1 : 1);
            }
            for (var i = 0; i < 600 && MathF.Abs(Off()) > 0.05f; i++)
            {
                _keys.Hold(Key.Right, Off() > 0);
                _keys.Hold(Key.Left, Off() < 0);
                World.RunFrame(FRAME);
            }
            _keys.ReleaseAll();
            Assert.True(MathF.Abs(Off()) < 0.1f, "the player did not turn");
        }

        /// <summary>
        /// Sets the player <paramref name="before"/> short of <paramref name="at"/> on the line it flies, and lets it
        /// fly on until it is <paramref name="past"/> beyond.
        /// </summary>
        public void FlyThrough(Vector3 at, float before, float past)
        {
            Assert.True(Until(() => !Player.Dead, 10), "the player stayed down");
            var plane = Player;
            var forward = plane.Node.Forward;
            plane.Position = at - forward * before;
            Assert.True(Until(() => Vector3.Dot(plane.Position - at, forward) > past, 5),
                "the player never got through");
        }

        public void FlyThrough(Spawnable pickup)
        {
            var radius = pickup.Node.GetRequired<SphereCollider>().Radius;
            FlyThrough(pickup.Position, radius + 150, radius + 50);
        }
    }
}
