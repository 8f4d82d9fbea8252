/*
 * Connects its two buttons on creation and fills in the mission name and reward whenever it is
 * inited. UIMatchController inits it again just before showing it, so the reward is read at the
 * end of the match. Both buttons hand over to the game manager and do nothing without one.
 */
namespace Aerolance;

/// <summary>The window of a lost match: its name, the reward counting up, replay and menu.</summary>
public sealed class LooseGameWindow : UIWindow
{
    [Content] private StateAnimator _animator = null!;
    [Content] private Label _textMissionName = null!;
    [Content] private Button _buttonToMainMenu = null!;
    [Content] private Button _buttonReplay = null!;
    [Content] private CurrencyCounter _rewardCounter = null!;
    [Content] private bool _playStartAnimation;

    protected override void OnCreate()
    {
        Listen(_buttonReplay, OnClickButtonReplay);
        Listen(_buttonToMainMenu, OnClickButtonToMainMenu);
    }

    protected override void InitInternal()
    {
        ShowMissionTexts(_textMissionName, null);
        _rewardCounter.SetCurrency(GameManager.Instance?.LooseReward ?? 0, true);
    }

    protected override void ShowInternal()
    {
        // Runs from Show, once the node is active.
        if (_playStartAnimation) _animator.Play(SHOW_ANIMATION, 0, 0);
    }

    public void OnClickButtonReplay() => GameManager.Instance?.LoadMission();

    public void OnClickButtonToMainMenu() => GameManager.Instance?.LoadMenu();
}
