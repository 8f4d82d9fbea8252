using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Campaign;

/// <summary>
/// The real missions' triggers, flown through: the player's jet is set on a line through one and its own flight and
/// the physics do the rest.
/// </summary>
public sealed class FlyThroughTests
{
    private const float FRAME = CampaignGame.FRAME;

    private readonly CampaignGame _game;
    private readonly MissionContext _context;
    private readonly Keyboard _keys;

    public FlyThroughTests() : this(2) { }

    private FlyThroughTests(int mission)
    {
        _game = new CampaignGame(7);
        _game.Prepare(mission, earned: false);
        _context = _game.Enter();
        _keys = new Keyboard(_game.World);
        _game.PressPlay(_keys);
    }

    private Plane Player => _context.Player;

    private IEnumerable<string> Statuses =>
        _game.World.Find<UIMatchController>()!.PlayerStatusMessages.Select(m => m.Text);

    private bool Until(Func<bool> condition, float seconds)
    {
        for (var i = 0; i < (int)(seconds / FRAME) && !condition(); i++) _game.World.RunFrame(FRAME);
        return condition();
    }

    private void Seconds(float seconds) => _game.World.Run(seconds, FRAME);

    /// <summary>Turns the player with the keys until it heads along <paramref name="heading"/> or against it.</summary>
    private void TurnAlong(Vector3 heading)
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
            _game.World.RunFrame(FRAME);
        }
        _keys.ReleaseAll();
        Assert.True(MathF.Abs(Off()) < 0.1f, "the player did not turn");
    }

    /// <summary>Sets the player <paramref name="before"/> short of <paramref name="at"/> on the line it flies, and
    /// lets it fly on until it is past.</summary>
    private void FlyThrough(Vector3 at, float before = 400)
    {
        var plane = Player;
        var forward = plane.Node.Forward;
        plane.Position = at - forward * before;
        var ok = Until(() => Vector3.Dot(plane.Position - at, forward) > 100, 6);
        Assert.True(ok, $"the player never got past: {at} {plane.Position} {plane.Body.Velocity} {plane.Dead}");
    }

    [Fact]
    public void A_plane_through_the_open_gate_gets_its_power_up_and_the_gate_shrinks_and_comes_up_where_the_fight_is()
    {
        var gate = _game.World.Find<Gate>()!;
        var trigger = gate.Node.GetInChildren<BoxCollider>()!;
        var crossed = new List<string>();
        gate.Crossed += crossed.Add;
        Assert.True(Until(() => trigger.IsActiveAndEnabled, 30), "the gate never opened");
        var content = trigger.Node;
        var open = content.LocalScale;
        var where = content.Position;

        TurnAlong(content.Forward);
        FlyThrough(where + new Vector3(0, 60, 0));

        Assert.Equal(["Player"], crossed);
        Assert.Contains("Ворота пройдены!", Statuses);
        Assert.Contains(Player.OvertimeEffectsController!.Effects, e => e.Settings.EffectTooltip == "Ворота пройдены!");
        Assert.False(trigger.Enabled);
        Seconds(3.1f);
        Assert.Equal(Vector3.Zero, content.LocalScale);

        Assert.True(Until(() => content.Position != where, 21), "the gate never came back");
        Assert.Equal(_game.World.Find<MatchController>()!.GetMidPosition(), content.Position);
        Assert.True(Until(() => trigger.IsActiveAndEnabled, 3.1f), "the gate never opened again");
        Assert.Equal(open, content.LocalScale);
    }
}
