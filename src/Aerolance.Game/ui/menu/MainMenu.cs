/*
 * Wires the play button to the game manager's mission loading and prints the player's currency
 * once, on the first frame, so later changes do not reach the label. Without a game manager the
 * label shows 0 and play does nothing.
 */
using System.Globalization;

namespace Aerolance;

/// <summary>A plain menu panel: the currency as a whole number, and play.</summary>
public sealed class MainMenu : Component
{
    [Content] private Button _buttonPlay = null!;
    [Content] private Label _textCurrency = null!;

    protected override void OnCreate() => _buttonPlay.Clicked.AddListener(OnButtonPlayClick);

    protected override void OnFirstFrame() =>
        _textCurrency.Text = (GameManager.Instance?.PlayerCurrency ?? 0).ToString(CultureInfo.InvariantCulture);

    protected override void OnDestroyed() => _buttonPlay.Clicked.RemoveAllListeners();

    public void OnButtonPlayClick() => GameManager.Instance?.LoadMission();
}
