/*
 * Checks where the HUD draws enemy markers, in what colours and in what order, using a real
 * mission frozen in time. Start boots the mission, sets the screen size, starts the match and then
 * stops the clock. Each test then places the enemies relative to the camera and runs one more
 * frame, which lets the HUD catch up before anything is read. Match holds the game, its context
 * and the HUD together for these steps.
 */
using Aerolance.Playtest;
using Aerolance.UI;

namespace Aerolance.Tests.Game.Campaign;

/// <summary>The target frames of a mission with four enemies (the third) as the real game draws them, with the fight held still.</summary>
public sealed class HudFramesTests
{
    private sealed record Match(CampaignGame Game, MissionContext Context, MainHUD Hud)
    {
        public World World => Game.World;
        public Camera Camera => Context.MainCamera!;

        /// <summary>
        /// EnemiesPairs is indexed like Context.Enemies, so one number picks both a unit and its
        /// frame.
        /// </summary>
        public TargetFrame Frame(int enemy) => Hud.EnemiesPairs[enemy].Frame;

        /// <summary>Puts an enemy where the camera sees it: x right, y up, z ahead, in world units.</summary>
        public void Place(int enemy, Vector3 fromCamera)
        {
            var node = Context.Enemies[enemy].Node;
            var eye = Camera.Node;
            // The offset is built on the camera's own axes, so a placement looks the same
            // whichever way the chase camera faces.
            node.Position = eye.Position + eye.Right * fromCamera.X + eye.Up * fromCamera.Y + eye.Forward * fromCamera.Z;
            // A node's drawn position is kept apart from its position, so the jump is passed on to
            // the drawing at once.
            node.SnapDrawn();
        }
    }

    private static Match Start(int width, int height)
    {
        var game = new CampaignGame(6);
        game.Prepare(2, earned: false);
        var context = game.Enter();
        game.World.Input.Post(InputEvent.Resize(width, height));
        var keys = new Keyboard(game.World);
        // Taps Enter on every tenth frame, at most six times in 60 frames, until the start window
        // lets time run. The assertion after the loop tells a match that never started from a
        // fault in the HUD.
        for (var i = 0; i < 60 && game.World.Clock.TimeScale == 0; i++)
        {
            if (i % 10 == 9) keys.Tap(Key.Enter);
            game.World.RunFrame(CampaignGame.FRAME);
        }
        Assert.True(game.World.Clock.TimeScale > 0, "The match did not start.");
        game.World.Run(0.5f, CampaignGame.FRAME);
        // Held still: no physics or pilot moves a unit, while the HUD goes on after every frame.
        game.World.Clock.TimeScale = 0;
        return new Match(game, context, game.World.Find<MainHUD>()!);
    }

    [Fact]
    public void Each_enemys_frame_is_in_its_own_colour_and_of_two_close_ones_the_nearer_covers_the_other()
    {
        var m = Start(1280, 720);
        Assert.Equal(4, m.Context.Enemies.Count);
        // Enemies 0 and 1 lie in nearly the same direction, 30 / 420 ≈ 0.071 and 38 / 640 ≈ 0.059
        // to the right, so their tags overlap. The other two, at about 0.22 to either side, stay
        // clear of them.
        m.Place(0, new Vector3(30, 20, 420));
        m.Place(1, new Vector3(38, 24, 640));
        m.Place(2, new Vector3(-200, 10, 900));
        m.Place(3, new Vector3(200, -10, 900));
        m.World.RunFrame(CampaignGame.FRAME);

        // Graphics later in the list are drawn over earlier ones, so a higher index means nearer
        // the top.
        var draw = UiSystem.Of(m.World).DrawList().ToList();
        int At(Graphic g) => draw.IndexOf(g);
        var near = m.Frame(0).TargetNameLocked;
        var far = m.Frame(1).TargetNameLocked;
        // Confirms that the tags do overlap sideways; without that, the order checked next would
        // prove nothing.
        Assert.True(near.RectTransform!.ScreenRect.Center.X < far.RectTransform!.ScreenRect.XMax);
        Assert.True(At(near.Node.GetRequired<Image>()) > At(far), "the nearer tag's backing is under the farther name");

        // The unlocked name keeps the unit's second colour; the tag's accent and backing carry its own, four apart.
        var colours = new HashSet<Color>();
        for (var i = 0; i < 4; i++)
        {
            var frame = m.Frame(i);
            var unit = m.Context.Enemies[i];
            Assert.Equal(TargetFrameState.BoxLocked, frame.State);
            Assert.Equal(unit.Name, frame.TargetNameLocked.Text);
            // The name's colour is compared only while the lock has made no progress.
            if (frame.CurrentProgress == 0) Assert.Equal(unit.AlternativeColor, frame.TargetNameLocked.Color);
            var accent = frame.TargetNameLocked.Node.Find("Accent")!.GetRequired<Image>().Color;
            Assert.True(Distance(unit.Color, accent) < 1e-3f, $"accent {accent} is not {unit.Color}");
            var backing = frame.TargetNameLocked.Node.GetRequired<Image>().Color;
            // The backing must be closer to the unit's colour than the plain dark blue is, which
            // shows a tint without fixing its strength.
            Assert.True(Distance(backing, unit.Color) < Distance(new Color(0x0B / 255f, 0x1A / 255f, 0x30 / 255f, 1), unit.Color),
                "the tag's backing takes on nothing of the unit's colour");
            colours.Add(accent);
        }
        // The set drops equal colours, so a count of four means no two enemies share an accent.
        Assert.Equal(4, colours.Count);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Arrows_of_enemies_out_of_view_sit_at_the_edge_clear_of_the_players_jet(int width, int height)
    {
        var m = Start(width, height);
        // Left, right, behind and above, each outside the view, so that every frame has to turn
        // into an arrow.
        m.Place(0, new Vector3(-3000, 0, 300));
        m.Place(1, new Vector3(3000, 0, 300));
        m.Place(2, new Vector3(0, 0, -900));
        m.Place(3, new Vector3(0, 3000, 300));
        m.World.RunFrame(CampaignGame.FRAME);

        // Part of the margin grows with the screen height and 20 pixels are fixed: 16 + 20 = 36 at
        // 720 high, 24 + 20 = 44 at 1080.
        var inset = 16 * height / 720f + 20;
        var jet = m.Camera.WorldToScreenPoint(m.Context.Player.Node.DrawnPosition);
        var marks = Enumerable.Range(0, 4).Select(i =>
        {
            Assert.Equal(TargetFrameState.Arrow, m.Frame(i).State);
            return m.Frame(i).TargetArrowImage.RectTransform!.ScreenRect.Center;
        }).ToArray();
        Assert.Equal(inset, marks[0].X, 1f);
        Assert.Equal(width - inset, marks[1].X, 1f);
        // Screen Y grows upwards, so an enemy behind is marked in the bottom quarter and one above
        // in the top quarter.
        Assert.True(marks[2].Y < height * 0.25f, $"the arrow of the enemy behind is at {marks[2]}");
        Assert.True(marks[3].Y > height * 0.75f, $"the arrow of the enemy above is at {marks[3]}");
        // The chase camera draws the jet's body within about a tenth of the height of its centre.
        foreach (var mark in marks)
            Assert.True(Vector2.Distance(mark, new Vector2(jet.X, jet.Y)) > height * 0.15f, $"{mark} is on the jet");
    }

    /// <summary>
    /// Sums the differences of red, green and blue and leaves out alpha, so a translucent backing
    /// compares by its hue and brightness alone.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
