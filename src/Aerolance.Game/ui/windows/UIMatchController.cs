/*
 * Keeps one screen of the match visible at a time, with the combat UI as the alternative to the
 * four full screens. Init hands the mission context to each window and hides it; the Show methods
 * then hide the combat UI and the other screens before opening their own. Start and end screens
 * are inited again on the way, while the pause screen keeps what the first Init gave it. Messages
 * are passed straight on to the status window.
 */
using Aerolance.UI;

namespace Aerolance;

/// <summary>
/// The mission scene's owner of the match windows and the stick's canvas: the mission manager switches screens
/// through it, and planes and the flight control post their messages through it.
/// </summary>
public sealed class UIMatchController : Singleton<UIMatchController>
{
    private MissionContext? _context;

    [Content] private StartGameWindow _startGameScreen = null!;
    [Content] private UIWindow _pauseGameScreen = null!;
    [Content] private WinGameWindow _winGameScreen = null!;
    [Content] private LooseGameWindow _looseGameScreen = null!;
    [Content] private UnitsStatsWindow _unitsStatsWindow = null!;
    [Content] private MainHUD _mainHud = null!;
    [Content] private BoostFireViewHUD _boostFireViewHUD = null!;
    [Content] private Node _joystickCanvas = null!;

    /// <summary>The waiting alerts and player statuses, oldest first; empty without a status window.</summary>
    public IReadOnlyList<(string Text, float Seconds)> AlertMessages =>
        Messages(_unitsStatsWindow?.AlertMessages);

    public IReadOnlyList<(string Text, float Seconds)> PlayerStatusMessages =>
        Messages(_unitsStatsWindow?.PlayerStatusMessages);

    /// <summary>
    /// Must run before a screen is shown, because a window that isn't inited ignores Show and Hide.
    /// </summary>
    public void Init(MissionContext context)
    {
        _context = context;
        _startGameScreen.Init(context, false);
        _pauseGameScreen.Init(context, false);
        _winGameScreen.Init(context, false);
        _looseGameScreen.Init(context, false);
        _unitsStatsWindow.Init(context, false);
        _mainHud.Init(context, false);
        _boostFireViewHUD.Init(context, false);
    }

    public void ShowStartGameScreen() => ShowScreen(_startGameScreen);

    public void ShowWinGameScreen() => ShowEndScreen(_winGameScreen);

    public void ShowLooseGameScreen() => ShowEndScreen(_looseGameScreen);

    public void ShowPauseScreen()
    {
        ShowCombatUI(false);
        HideAllScreens();
        _pauseGameScreen.Show();
    }

    /// <summary>
    /// The stick's canvas is a plain node rather than a window, so it is switched directly and
    /// follows the two HUDs and the status window.
    /// </summary>
    public void ShowCombatUI(bool show)
    {
        if (show)
        {
            _unitsStatsWindow.Show();
            _mainHud.Show();
            _boostFireViewHUD.Show();
        }
        else
        {
            _unitsStatsWindow.Hide();
            _mainHud.Hide();
            _boostFireViewHUD.Hide();
        }
        _joystickCanvas.SetActive(show);
    }

    public void HideAllScreens()
    {
        _startGameScreen.Hide();
        _pauseGameScreen.Hide();
        _winGameScreen.Hide();
        _looseGameScreen.Hide();
    }

    public void ShowAlertMessage(string message, float time, bool deletePrevious) =>
        _unitsStatsWindow?.ShowAlertMessage(message, time, deletePrevious);

    public void ShowPlayerStatusMessage(string message, float time, bool deletePrevious) =>
        _unitsStatsWindow?.ShowPlayerStatusMessage(message, time, deletePrevious);

    // An end window that replaces the pause window starts time again, or its reward would never count up.
    private void ShowEndScreen(UIWindow window)
    {
        // Read before ShowScreen, which hides the pause window and would make this false every
        // time.
        var paused = _pauseGameScreen.Node.ActiveSelf;
        ShowScreen(window);
        if (!paused) return;
        if (GameManager.Instance is { } manager) manager.Pause(false);
        else World.Clock.TimeScale = 1;
    }

    private void ShowScreen(UIWindow window)
    {
        ShowCombatUI(false);
        HideAllScreens();
        // A second Init refreshes texts and rewards that may have changed since the scene's Init.
        // It also leaves the node inactive, which Show needs, as it skips a node that is already
        // active.
        if (_context is not null) window.Init(_context, false);
        window.Show();
    }

    /// <summary>
    /// Builds a new list, so the result is a snapshot that doesn't follow later changes to the
    /// queue.
    /// </summary>
    private static List<(string, float)> Messages(IReadOnlyList<UnitsStatsWindow.StringMessage>? queue) =>
        queue is null ? new() : queue.Select(m => (m.Message, m.TimeLeft)).ToList();
}
