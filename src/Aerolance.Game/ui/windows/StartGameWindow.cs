/*
 * Shows the mission's name and goal until the player starts the match or leaves for the menu. The
 * texts are refreshed by each Init, and the optional animation plays on each Show that really
 * opens the window.
 */
namespace Aerolance;

/// <summary>The window before the match: mission name, goal, play and menu.</summary>
public sealed class StartGameWindow : UIWindow
{
    [Content] private StateAnimator _animator = null!;
    [Content] private Label _textMissionName = null!;
    [Content] private Label _textMissionTooltip = null!;
    [Content] private Button _buttonToMainMenu = null!;
    [Content] private Button _buttonPlay = null!;
    [Content] private bool _playStartAnimation;

    protected override void OnCreate()
    {
        Listen(_buttonPlay, OnClickButtonPlay);
        Listen(_buttonToMainMenu, OnClickButtonToMainMenu);
    }

    protected override void InitInternal()
    {
        ShowMissionTexts(_textMissionName, _textMissionTooltip);
    }

    protected override void ShowInternal()
    {
        if (_playStartAnimation) _animator.Play(SHOW_ANIMATION, 0, 0);
    }

    public void OnClickButtonPlay()
    {
        // Reads the context, so Init must have run; without a mission manager the click only hides
        // the window.
        _context.MissionManager?.StartMatch();
        Hide();
    }

    public void OnClickButtonToMainMenu() => GameManager.Instance?.LoadMenu();
}
