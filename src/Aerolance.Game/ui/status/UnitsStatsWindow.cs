/*
 * Drives the combat status lines each frame and reacts to events of the player and the match goal.
 * InitInternal binds the unit panels, subscribes if the window is active and sets which lines
 * start visible. The alert and player-status lines each have a live text that goes ahead of their
 * queue: an incoming missile for one, the revive countdown for the other. While a live text shows,
 * its queue stands still; otherwise QueueStep shows the first message and counts down its time.
 */
using System.Globalization;

namespace Aerolance.UI;

/// <summary>
/// The unit-status window of combat: the match status, the alert and player-status lines, the speed and the
/// units' panels. Each line shows the first of its queued messages until its time is up.
/// </summary>
public sealed partial class UnitsStatsWindow : UIWindow
{
    [Content] private Label _matchStatusText = null!;
    [Content] private Label _alertMessageText = null!;
    [Content] private Label _playerStatusText = null!;
    [Content] private PlaneHUD _playerHUD = null!;
    [Content] private HUDLayout _hudLayout = null!;
    [Content] private bool _showSpeed = true;
    [Content] private Label _playerSpeedText = null!;

    private readonly CachedText<int> _speed =
        new(v => string.Format(CultureInfo.InvariantCulture, "{0} km/h", v));
    private readonly CachedText<int> _missileDistance =
        new(d => string.Format(CultureInfo.InvariantCulture, "ПРИБЛИЖАЕТСЯ РАКЕТА {0}м.", d));
    private List<StringMessage> _alertMessageQueue = new();
    private List<StringMessage> _playerStatusMessagesQueue = new();

    /// <summary>
    /// Read from the context on each use, so Unsubscribe only removes the handlers if the context
    /// still holds the player that Subscribe saw.
    /// </summary>
    public Plane Player => _context.Player!;

    public IReadOnlyList<StringMessage> AlertMessages => _alertMessageQueue;
    public IReadOnlyList<StringMessage> PlayerStatusMessages => _playerStatusMessagesQueue;

    /// <summary>
    /// The copy gets queues of its own; shared ones would show messages in both windows and count
    /// their time down twice.
    /// </summary>
    protected override void OnCopied()
    {
        _alertMessageQueue = new();
        _playerStatusMessagesQueue = new();
    }

    public StringMessage ShowAlertMessage(string message, float time, bool deletePrevious) =>
        Enqueue(_alertMessageQueue, message, time, deletePrevious);

    public StringMessage ShowPlayerStatusMessage(string message, float time, bool deletePrevious) =>
        Enqueue(_playerStatusMessagesQueue, message, time, deletePrevious);

    /// <summary>
    /// Clearing also drops the message now on screen. The returned object is the queued one itself,
    /// so a caller can change its text or time while it waits.
    /// </summary>
    private static StringMessage Enqueue(List<StringMessage> queue, string message, float time, bool deletePrevious)
    {
        var m = new StringMessage(message, time);
        if (deletePrevious) queue.Clear();
        queue.Add(m);
        return m;
    }

    protected override void InitInternal()
    {
        _playerHUD.Initialize(Player);
        foreach (var plane in _context.Enemies) _hudLayout.AddHUD(plane);
        // An inactive window leaves subscribing to OnEnableInternal.
        if (IsActiveAndEnabled) Subscribe();
        ShowMatchStatusText(true);
        ShowAlertMessageText(false);
        ShowPlayerStatusText(false);
        UpdateMatchStatusText();
        _playerSpeedText.Node.SetActive(_showSpeed);
    }

    protected override void OnEnableInternal() => Subscribe();

    protected override void OnDisableInternal() => Unsubscribe();

    /// <summary>
    /// Adds the handlers without checking for earlier ones, so each call needs an Unsubscribe
    /// before the next. Subscribed twice, one launch of false targets would queue its message
    /// twice.
    /// </summary>
    public void Subscribe()
    {
        Player.Died += UpdateStatusTextOnDeath;
        Player.Revived += UpdateStatusTextOnRevive;
        Player.FalseTargetsLauched += OnFalseTargetsLaunched;
        _context.Goal.MissionStatusUpdated += UpdateMatchStatusText;
        _context.Goal.Finished += UpdateAlertMessageText;
    }

    public void Unsubscribe()
    {
        Player.Died -= UpdateStatusTextOnDeath;
        Player.Revived -= UpdateStatusTextOnRevive;
        Player.FalseTargetsLauched -= OnFalseTargetsLaunched;
        _context.Goal.MissionStatusUpdated -= UpdateMatchStatusText;
        _context.Goal.Finished -= UpdateAlertMessageText;
    }

    protected override void OnFrame()
    {
        if (!_isInited) return;
        UpdateAlertMessageText();
        UpdatePlayerStatusText();
        if (_showSpeed)
            _playerSpeedText.Text = _speed.For((int)Player.TotalSpeed);
    }

    public void UpdateMatchStatusText() => _matchStatusText.Text = _context.Goal.MissionStatus ?? "";

    /// <summary>
    /// The distance is to the first missile in the list, which need not be the nearest, and is cut
    /// to a whole number: 149.8 shows as 149. The early return keeps queued alerts from losing time
    /// behind the warning.
    /// </summary>
    public void UpdateAlertMessageText()
    {
        var missiles = Player.IncomingMissiles;
        if (missiles.Count > 0)
        {
            var d = (int)Vector3.Distance(Player.Position, missiles[0].Position);
            _alertMessageText.Text = _missileDistance.For(d);
            ShowAlertMessageText(true);
            return;
        }
        QueueStep(_alertMessageQueue, _alertMessageText);
    }

    /// <summary>
    /// While the player is dead the countdown is rewritten each frame, and queued messages wait
    /// with their time unspent.
    /// </summary>
    public void UpdatePlayerStatusText()
    {
        if (Player.Dead)
        {
            _playerStatusText.Text = "Возрождение через " + Player.ReviveTimeString + " сек.";
            ShowPlayerStatusText(true);
            return;
        }
        QueueStep(_playerStatusMessagesQueue, _playerStatusText);
    }

    /// <summary>
    /// Shows the first message and spends this frame's time on it. With 0.5 s left and frames of
    /// 0.2 s it goes 0.3, 0.1, -0.1: the third call removes it and hides the label, and the next
    /// message appears on the following call. The time overrun is not taken from the next message,
    /// and one queued with zero time is removed in the call that would first show it.
    /// </summary>
    private void QueueStep(List<StringMessage> queue, Label label)
    {
        if (queue.Count == 0)
        {
            label.Enabled = false;
            return;
        }
        var first = queue[0];
        label.Text = first.Message;
        first.TimeLeft -= World.Clock.Delta;
        label.Enabled = true;
        if (first.TimeLeft > 0) return;
        queue.RemoveAt(0);
        label.Enabled = false;
    }

    public void ShowMatchStatusText(bool show) => _matchStatusText.Enabled = show;

    public void ShowAlertMessageText(bool show) => _alertMessageText.Enabled = show;

    public void ShowPlayerStatusText(bool show) => _playerStatusText.Enabled = show;

    /// <summary>
    /// Only makes the line visible; the countdown text is written by UpdatePlayerStatusText.
    /// </summary>
    public void UpdateStatusTextOnDeath(Plane plane)
    {
        if (Player.Dead) ShowPlayerStatusText(true);
    }

    /// <summary>
    /// Hides the countdown at once; if messages are queued, the next QueueStep turns the line on
    /// again.
    /// </summary>
    public void UpdateStatusTextOnRevive(Plane plane)
    {
        if (!Player.Dead) ShowPlayerStatusText(false);
    }

    /// <summary>
    /// Joins the end of the queue, so its 1.5 seconds start only after the earlier messages are
    /// done.
    /// </summary>
    public void OnFalseTargetsLaunched() => ShowPlayerStatusMessage("Ложные цели выпущены!", 1.5f, false);
}
