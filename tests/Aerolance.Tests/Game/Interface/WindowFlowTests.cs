/*
 * Walks the match interface through its windows by key, mouse and direct calls: start, combat,
 * pause, and the win or loose screen. After a step the tests compare the list of visible windows
 * with the clock's time scale, since the two must change together. Time stands at 0 behind the
 * start and pause windows and runs at 1 in combat and behind an end window. A new InterfaceWorld
 * stops at the start window, while Started takes it into combat.
 */
using Aerolance.UI;

namespace Aerolance.Tests.Game.Interface;

public class WindowFlowTests
{
    /// <summary>
    /// These four show and hide together. Tests sort both lists before comparing, so the order here
    /// has no meaning.
    /// </summary>
    private static readonly string[] Combat = ["Hud", "StatusWindow", "CombatButtons", "StickCanvas"];

    /// <summary>
    /// Escape opens the pause and closes it again, and Enter closes it too. Both ways back must
    /// restore the combat windows and time scale 1.
    /// </summary>
    [Fact]
    public void Start_then_combat_then_pause_and_resume_by_keys()
    {
        var w = new InterfaceWorld();
        Assert.Equal(["StartWindow"], w.Visible());
        Assert.Equal(0, w.World.Clock.TimeScale);
        var start = w.Ui.Node.Find("StartWindow")!;
        Assert.Equal("МИССИЯ 01", start.Find("MissionName")!.GetRequired<Label>().Text);
        Assert.Equal(w.Goal.MissionGoalTooltip, start.Find("Body")!.GetRequired<Label>().Text);
        Assert.Contains("Пушка стреляет сама", start.Find("Controls")!.GetInChildren<Label>()!.Text);

        w.Press(Key.Enter);
        Assert.Equal(Combat.Order(), w.Visible().Order());
        Assert.Equal(1, w.World.Clock.TimeScale);

        w.Press(Key.Escape);
        Assert.Equal(["PauseWindow"], w.Visible());
        Assert.Equal(0, w.World.Clock.TimeScale);
        var pause = w.Ui.Node.Find("PauseWindow")!;
        Assert.Contains("Пушка стреляет сама", pause.Find("Controls")!.GetInChildren<Label>()!.Text);

        w.Press(Key.Escape);
        Assert.Equal(Combat.Order(), w.Visible().Order());
        Assert.Equal(1, w.World.Clock.TimeScale);

        w.Press(Key.Escape);
        w.Press(Key.Enter);
        Assert.Equal(Combat.Order(), w.Visible().Order());
        Assert.Equal(1, w.World.Clock.TimeScale);
    }

    /// <summary>
    /// Leaving from the pause must also set time running again, or the menu would open with its
    /// clock at 0.
    /// </summary>
    [Fact]
    public void The_pause_button_clicked_with_the_mouse_pauses_and_the_menu_button_leaves_at_full_time()
    {
        var w = new InterfaceWorld().Started();
        w.Click(w.Ui.Node.Find("CombatButtons")!.Find("Pause")!);
        Assert.Equal(["PauseWindow"], w.Visible());

        w.Click(w.Ui.Node.Find("PauseWindow")!.Find("MenuButton")!);
        // One more frame after the click, so that the scene change is done before the name is
        // read.
        w.Frame();
        Assert.Equal("Menu", w.World.SceneName);
        Assert.Equal(1, w.World.Clock.TimeScale);
        Assert.NotNull(w.World.Find<UpgradesWindow>());
    }

    /// <summary>
    /// The reward counts up in game time: after 4 frames it is under way, after 20 it has reached
    /// the amount, shows it formatted and has switched itself off.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_end_window_hides_the_others_and_counts_its_reward_up_to_the_amount(bool win)
    {
        var w = new InterfaceWorld().Started();
        if (win) w.Ui.ShowWinGameScreen();
        else w.Ui.ShowLooseGameScreen();
        var name = win ? "WinWindow" : "LooseWindow";
        Assert.Equal([name], w.Visible());
        Assert.Equal(1, w.World.Clock.TimeScale);

        var counter = w.Ui.Node.Find(name)!.GetInChildren<CurrencyCounter>()!;
        var reward = win ? w.Game.WinReward : w.Game.LooseReward;
        // Guards the checks below: with a reward of 0 there would be no counting to observe.
        Assert.True(reward > 0);
        w.Frame(4);
        Assert.InRange(counter.CurrentCurrency, 1, reward - 1);
        w.Frame(16);
        Assert.Equal(reward, counter.CurrentCurrency);
        Assert.Equal(GameMaths.FormatValue(reward, false), counter.Get<Label>()!.Text);
        Assert.False(counter.Enabled);
    }

    /// <summary>
    /// The end screen opens here with the clock stopped, so showing it must set the scale back to 1
    /// as well as hide the pause window.
    /// </summary>
    [Fact]
    public void A_win_over_the_pause_window_starts_time_again_so_the_reward_counts()
    {
        var w = new InterfaceWorld().Started();
        w.Press(Key.Escape);
        Assert.Equal(0, w.World.Clock.TimeScale);

        w.Ui.ShowWinGameScreen();
        Assert.Equal(["WinWindow"], w.Visible());
        Assert.Equal(1, w.World.Clock.TimeScale);
        w.Frame(20);
        Assert.Equal(w.Game.WinReward, w.Ui.Node.Find("WinWindow")!.GetInChildren<CurrencyCounter>()!.CurrentCurrency);
    }

    [Fact]
    public void Enter_on_the_end_windows_loads_the_mission_again()
    {
        var w = new InterfaceWorld().Started();
        w.Ui.ShowLooseGameScreen();
        var scenes = new List<string>();
        // The loader only records its call, so the list proves that Enter loaded this mission
        // exactly once.
        w.World.Scenes.Register("Mission A", _ => scenes.Add("Mission A"));
        w.Press(Key.Enter);
        Assert.Equal(["Mission A"], scenes);
    }

    /// <summary>
    /// Time runs on behind the end window, so held keys could still reach the plane. With the
    /// combat controls hidden, the burst key must have no effect and the stick must be inactive.
    /// </summary>
    [Fact]
    public void The_match_goes_on_behind_an_end_window_with_the_combat_interface_hidden()
    {
        var w = new InterfaceWorld().Started();
        w.Ui.ShowWinGameScreen();
        w.Hold(Key.LeftShift);
        Assert.False(w.Player.Input.BurstInput);
        // Released again so the key does not stay held.
        w.Lift(Key.LeftShift);
        Assert.False(w.Stick.IsActiveAndEnabled);
    }

    /// <summary>
    /// Builds another interface from the same template in the same world. The newcomer is gone
    /// after one frame and the first one stays the shared instance.
    /// </summary>
    [Fact]
    public void A_second_match_controller_removes_itself()
    {
        var w = new InterfaceWorld();
        var second = w.Content.GetTemplate<UIMatchController>("match-interface").Instantiate(w.World);
        w.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(w.Ui, UIMatchController.Instance);
    }
}
