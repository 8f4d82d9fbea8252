namespace Aerolance;

/// <summary>
/// A screen of the match: a component on its own node, inited once with the match and shown and hidden by
/// activating that node. The hooks run only once the window is inited.
/// </summary>
public class UIWindow : Component
{
    public static readonly string SHOW_ANIMATION = "Show";

    protected MissionContext _context = null!;
    protected bool _isInited;
    private readonly List<Button> _listenedButtons = [];

    public void Init(MissionContext context, bool initialVisibility)
    {
        Node.SetActive(initialVisibility);
        _context = context;
        _isInited = true;
        InitInternal();
        if (Node.ActiveInHierarchy) OnEnableInternal();
    }

    public void Show()
    {
        if (Node.ActiveSelf || !_isInited) return;
        Node.SetActive(true);
        ShowInternal();
    }

    public void Hide()
    {
        if (!Node.ActiveSelf || !_isInited) return;
        Node.SetActive(false);
        HideInternal();
    }

    public void ChangeVisibility(bool show)
    {
        if (show) Show();
        else Hide();
    }

    protected override void OnEnabled()
    {
        if (_isInited) OnEnableInternal();
    }

    protected override void OnDisabled()
    {
        if (_isInited) OnDisableInternal();
    }

    /// <summary>Listens to a button's clicks for the window's lifetime.</summary>
    protected void Listen(Button button, Action onClick)
    {
        button.Clicked.AddListener(onClick);
        _listenedButtons.Add(button);
    }

    protected override void OnDestroyed()
    {
        foreach (var button in _listenedButtons) button.Clicked.RemoveAllListeners();
    }

    /// <summary>The mission's name and, where the window has one, the goal's tooltip.</summary>
    protected void ShowMissionTexts(Label missionName, Label? missionTooltip)
    {
        missionName.Text = GameManager.Instance?.MissionName ?? "";
        if (missionTooltip is not null) missionTooltip.Text = _context.Goal.MissionGoalTooltip ?? "";
    }

    protected virtual void InitInternal() { }
    protected virtual void ShowInternal() { }
    protected virtual void HideInternal() { }
    protected virtual void OnEnableInternal() { }
    protected virtual void OnDisableInternal() { }
}
