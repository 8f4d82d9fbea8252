/*
 * Connects its two buttons on creation and takes the mission name and win reward from the game
 * manager at each Init. Since UIMatchController inits it again before showing it, the counter
 * starts from the reward known at that moment, or 0 without a manager.
 */
namespace Aerolance;

/// <summary>The window of a won match: its name, the reward counting up, next and menu.</summary>
public sealed class WinGameWindow : UIWindow
{
    [Content] private StateAnimator _animator = null!;
    [Content] private Label _textMissionName = null!;
    [Content] private Button _buttonToMainMenu = null!;
    [Content] private Button _buttonPlayNext = null!;
    [Content] private CurrencyCounter _rewardCounter = null!;
    [Content] private bool _playStartAnimation;

    protected override void OnCreate()
    {
        Listen(_buttonPlayNext, OnClickButtonPlayNext);
        Listen(_buttonToMainMenu, OnClickButtonToMainMenu);
    }

    protected override void InitInternal()
    {
        ShowMissionTexts(_textMissionName, null);
        _rewardCounter.SetCurrency(GameManager.Instance?.WinReward ?? 0, true);
    }

    protected override void ShowInternal()
    {
        if (_playStartAnimation) _animator.Play(SHOW_ANIMATION, 0, 0);
    }

    /// <summary>
    /// No mission is named here, so which one loads is up to the manager.
    /// </summary>
    public void OnClickButtonPlayNext() => GameManager.Instance?.LoadMission();

    public void OnClickButtonToMainMenu() => GameManager.Instance?.LoadMenu();
}
