/*
 * Stops game time whenever its node becomes active after Init, through OnEnableInternal. The play
 * button undoes this in three steps: time runs again, the combat UI returns and the window hides.
 */
namespace Aerolance;

/// <summary>The pause screen: game time stands while it is shown.</summary>
public sealed class PauseGameWindow : UIWindow
{
    [Content] private Label _textMissionName = null!;
    [Content] private Label _textMissionTooltip = null!;
    [Content] private Button _buttonToMainMenu = null!;
    [Content] private Button _buttonPlay = null!;

    protected override void OnCreate()
    {
        Listen(_buttonPlay, OnClickButtonPlay);
        Listen(_buttonToMainMenu, OnClickButtonToMainMenu);
    }

    protected override void InitInternal()
    {
        ShowMissionTexts(_textMissionName, _textMissionTooltip);
    }

    protected override void OnEnableInternal() => Pause(true);

    public void OnClickButtonPlay()
    {
        // Hiding the window doesn't resume time, so this call has to go with Hide.
        Pause(false);
        UIMatchController.Instance?.ShowCombatUI(true);
        Hide();
    }

    public void OnClickButtonToMainMenu() => GameManager.Instance?.LoadMenu();

    private void Pause(bool pause)
    {
        // Without a game manager the world clock is stopped directly.
        if (GameManager.Instance is { } manager) manager.Pause(pause);
        else World.Clock.TimeScale = pause ? 0 : 1;
    }
}
