/*
 * Checks that ScreenReader turns the drawn interface into the right CockpitView. Each test sets up
 * an InterfaceWorld, starts it, and reads it through Read. The contacts, bars and death flag that
 * come back are compared with the positions and damage the test itself set. A distance that the
 * screen does not reveal is expected as NaN.
 */
using Aerolance.Playtest;
using Aerolance.Tests.Game.Interface;

namespace Aerolance.Tests.Game.Campaign;

/// <summary>The decent stand-in's eyes: what the game's own interface and picture show, and nothing more.</summary>
public sealed class ScreenReaderTests
{
    /// <summary>
    /// Uses a new reader and a new view each time, so nothing from an earlier reading can carry
    /// over into the next.
    /// </summary>
    private static CockpitView Read(InterfaceWorld w)
    {
        var view = new CockpitView();
        new ScreenReader().Read(w.Units.Context, 1, view);
        return view;
    }

    /// <summary>
    /// An enemy at z = 300 is in view and reads as 340 away, the camera being 40 behind the origin.
    /// One behind gives an arrow pointing down (0, -1), and one far to the right gives (1, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 300, false, 0, 0)]
    [InlineData(0, 0, -400, true, 0, -1)]
    [InlineData(3000, 0, 100, true, 1, 0)]
    public void An_enemy_shows_as_its_box_where_the_screen_has_it_or_as_an_arrow_its_way_with_no_distance(
        float x, float y, float z, bool arrow, float towardX, float towardY)
    {
        var w = new InterfaceWorld(enemies: [new Vector3(x, y, z)]).Started();

        var contact = Assert.Single(Read(w).Contacts);

        Assert.Equal(ContactKind.Plane, contact.Kind);
        Assert.Equal(arrow, contact.Arrow);
        if (arrow)
        {
            Assert.True(float.IsNaN(contact.Seen));
            Assert.Equal(towardX, contact.Screen.X, 2);
            Assert.Equal(towardY, contact.Screen.Y, 2);
        }
        else
        {
            Assert.Equal(z + 40, contact.Seen, 1);
            Assert.InRange(contact.Screen.Length(), 0, 1);
        }
    }

    [Theory]
    [InlineData(0, 20000, false)]
    [InlineData(0, 11000, false)]
    [InlineData(-300, 11000, true)]
    [InlineData(-300, 20000, false)]
    public void A_plane_lost_in_the_fog_keeps_its_frame_but_its_size_tells_nothing_and_under_the_sea_a_jet_shows_farther(
        float height, float far, bool seen)
    {
        var w = new InterfaceWorld(enemies: [new Vector3(0, height, 300), new Vector3(200, height, far)]);
        // The camera goes to the planes' height before the start, so both are level ahead of it
        // and the first is 300 + 40 = 340 away in each case.
        w.Camera.Node.Position = new Vector3(0, height, -40);
        w.Started();

        var view = Read(w);

        Assert.Equal(2, view.Contacts.Count);
        Assert.Equal(340, view.Contacts[0].Seen, 1);
        // Fog takes away the distance but not the contact: the far plane is still a box, not an
        // arrow.
        Assert.False(view.Contacts[1].Arrow);
        Assert.Equal(seen, !float.IsNaN(view.Contacts[1].Seen));
    }

    [Fact]
    public void The_bars_the_lock_and_the_revival_line_read_as_the_interface_shows_them()
    {
        var w = new InterfaceWorld().Started();
        w.Frame(20);
        // Enough to use up the shield and still leave the player alive, so that both bars have
        // moved when they are read.
        w.Player.ApplyDamage(w.Player.ShieldMax + w.Player.HealthMax / 2, w.Enemies[0]);
        w.Frame();

        var hit = Read(w);
        Assert.Equal(w.Player.HealthPercent, hit.HealthPercent, 3);
        Assert.Equal(w.Player.ShieldPercent, hit.ShieldPercent, 3);
        Assert.InRange(hit.HealthPercent, 0.01f, 0.99f);
        Assert.Equal(1, Assert.Single(hit.Contacts).Lock);
        Assert.False(hit.Dead);

        w.Player.ApplyDamage(w.Player.HealthMax * 10, w.Enemies[0]);
        // The interface needs a frame to show the damage before it is read.
        w.Frame();
        Assert.True(Read(w).Dead);
    }
}
