/*
 * Drives buttons through simulated fingers and keys and checks when a click comes out, who
 * receives it and how the button looks meanwhile. OneButton supplies a button with a click
 * counter; tests about routing attach a PressLog to the nodes instead and compare the event
 * sequence. Positions are in screen pixels, and the number passed to Down, Move and Up is the
 * pointer id that the log repeats.
 */
namespace Aerolance.Tests.Engine.Ui;

public class ButtonTests
{
    private static readonly Vector2 At = new(200, 200);
    private static readonly Vector2 Away = new(900, 600);

    /// <summary>
    /// The count is handed out as a function because the listener changes a captured variable; a
    /// plain int in the tuple would stay at 0.
    /// </summary>
    private static (UiFixture Ui, Button Button, Func<int> Clicks) OneButton()
    {
        var ui = new UiFixture();
        var button = ui.Button("play", At, new Vector2(120, 60));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        return (ui, button, () => clicks);
    }

    [Fact]
    public void A_tap_clicks_once_on_release_and_the_button_looks_pressed_while_held()
    {
        var (ui, button, clicks) = OneButton();
        ui.Down(0, At);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        Assert.Equal(0, clicks());
        // The finger lifts 50 pixels from where it went down, still on the 120-wide button, so a
        // small slide does not cost the click.
        ui.Up(0, At + new Vector2(50, 0));
        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalColor, button.TargetGraphic.Tint);
    }

    /// <summary>
    /// Three ways to click are tried in each state: a tap, the bound key and a direct call to
    /// Click. The single count at the end must be 0 for all of them together.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("parent hidden")]
    [InlineData("not interactable")]
    [InlineData("component off")]
    public void Hidden_or_non_interactable_buttons_get_no_click(string how)
    {
        var (ui, button, clicks) = OneButton();
        var key = button.Node.Add<KeyButton>();
        key.Key = Key.Enter;
        switch (how)
        {
            case "hidden": button.Node.SetActive(false); break;
            case "parent hidden": ui.Canvas.Node.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            default: button.Enabled = false; break;
        }
        ui.Tap(At);
        ui.World.Input.Press(Key.Enter);
        ui.World.RunFrame(1f / 60);
        button.Click();
        Assert.Equal(0, clicks());
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_hidden_or_locked_while_held_gives_no_click_on_release()
    {
        var (ui, button, clicks) = OneButton();
        ui.Down(0, At);
        button.Interactable = false;
        ui.Up(0, At);
        // This press lands while the button is still locked. Unlocking it and switching its node
        // off and on before the release must not turn the press into a click.
        ui.Down(0, At);
        button.Interactable = true;
        button.Node.SetActive(false);
        button.Node.SetActive(true);
        ui.Up(0, At);
        Assert.Equal(0, clicks());
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void The_release_goes_to_what_was_pressed_and_clicks_nothing_elsewhere()
    {
        var ui = new UiFixture();
        var a = ui.Button("a", At, new Vector2(100, 100)).Node.Add<PressLog>();
        var b = ui.Button("b", Away, new Vector2(100, 100)).Node.Add<PressLog>();
        ui.Down(0, At);
        ui.Move(0, Away);
        ui.Up(0, Away);
        // The drag and the release stay with a although the finger is over b by then, and no click
        // follows because the finger lifted elsewhere.
        Assert.Equal(["down 0", "drag 0", "up 0"], a.Events);
        Assert.Empty(b.Events);
        Assert.False(a.GetRequired<Button>().IsPressed);
    }

    [Fact]
    public void The_topmost_catching_graphic_takes_the_finger_and_a_label_over_it_does_not_block()
    {
        var ui = new UiFixture();
        var below = ui.Button("below", At, new Vector2(100, 100)).Node.Add<PressLog>();
        var above = ui.Button("above", At, new Vector2(100, 100)).Node.Add<PressLog>();
        var caption = ui.Rect("caption", Vector2.Zero, Vector2.Zero, new Vector2(0.5f), At, new Vector2(100, 100),
            above.Node);
        // The label covers the same area as its parent button, yet the tap has to reach the
        // button.
        caption.Node.Add<Label>().Text = "ИГРАТЬ";
        var overlay = ui.World.CreateNode("overlay").Add<Canvas>();
        // This canvas is made last and its image is stretched over all of it, so it would take the
        // tap if creation order decided. The sort order of -1 must put it beneath both buttons.
        overlay.SortOrder = -1;
        var under = ui.Rect("under", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero,
            overlay.Node);
        under.Node.Add<Image>();
        ui.Tap(At);
        Assert.Equal(["down 0", "up 0", "click 0"], above.Events);
        Assert.Empty(below.Events);
        // With its image no longer a target, the upper button lets the tap fall through to the
        // lower one, whose log was empty until now.
        above.GetRequired<Image>().RaycastTarget = false;
        ui.Tap(At);
        Assert.Equal(["down 0", "up 0", "click 0"], below.Events);
    }

    [Fact]
    public void A_bound_key_goes_through_the_button_with_its_look_and_a_lost_focus_gives_no_click()
    {
        var (ui, button, clicks) = OneButton();
        button.Node.Add<KeyButton>().Key = Key.Enter;
        ui.Post(InputEvent.Down(Key.Enter));
        Assert.True(button.IsPressed);
        ui.Post(InputEvent.Up(Key.Enter));
        Assert.Equal(1, clicks());
        // The key is still held when focus goes, so the button must let go of its pressed look
        // while the count stays at 1 from the full press before.
        ui.Post(InputEvent.Down(Key.Enter));
        ui.Post(new InputEvent(InputEventKind.FocusLost));
        Assert.False(button.IsPressed);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Copies_of_a_template_button_do_not_share_listeners()
    {
        var ui = new UiFixture();
        var proto = new Node("proto", ui.World);
        proto.Add(new RectTransform());
        proto.Add(new Image());
        proto.Add(new Button());
        var first = ui.World.Instantiate(proto, ui.Canvas.Node).GetRequired<Button>();
        var second = ui.World.Instantiate(proto, ui.Canvas.Node).GetRequired<Button>();
        var hits = 0;
        first.Clicked.AddListener(() => hits++);
        // The listener is on the first copy and the click on the second, so an event object shared
        // through the template would show up as a hit.
        second.Click();
        Assert.Equal(0, hits);
    }
}
