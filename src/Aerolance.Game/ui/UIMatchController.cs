namespace Aerolance;

/// <summary>
/// The mission scene's match interface; for now the two message lines that planes and the flight control
/// post to.
/// </summary>
public sealed class UIMatchController : Singleton<UIMatchController>
{
    private readonly List<(string Text, float Seconds)> _alertMessages = new();
    private readonly List<(string Text, float Seconds)> _playerStatusMessages = new();

    public IReadOnlyList<(string Text, float Seconds)> AlertMessages => _alertMessages;
    public IReadOnlyList<(string Text, float Seconds)> PlayerStatusMessages => _playerStatusMessages;

    private MissionContext? _context;

    public void Init(MissionContext context) => _context = context;

    public void ShowStartGameScreen() { }

    public void ShowCombatUI(bool show) { }

    public void ShowWinGameScreen() { }

    public void ShowLooseGameScreen() { }

    /// <summary>
    /// Queues a message for <paramref name="time"/> seconds of game time, after the earlier ones unless they
    /// are dropped.
    /// </summary>
    public void ShowAlertMessage(string message, float time, bool deletePrevious) =>
        Queue(_alertMessages, message, time, deletePrevious);

    public void ShowPlayerStatusMessage(string message, float time, bool deletePrevious) =>
        Queue(_playerStatusMessages, message, time, deletePrevious);

    private static void Queue(List<(string, float)> queue, string message, float time, bool deletePrevious)
    {
        if (deletePrevious) queue.Clear();
        queue.Add((message, time));
    }
}
