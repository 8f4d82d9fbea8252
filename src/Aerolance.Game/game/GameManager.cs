/*
 * Ties the player's saved profile to the game settings for the length of a run. Creation loads the
 * profile and builds the upgrade system on that same object, and the first frame opens the menu.
 * Mission, reward and stats properties are worked out from the profile at each read, so they
 * follow a change of mission index at once. After that each frame polls the cheat keys, and going
 * to the background, quitting or being destroyed saves the profile.
 */
using System.Globalization;

namespace Aerolance;

/// <summary>
/// Lives for the whole run: owns the saved progress and the upgrades, says which mission comes next and what it pays,
/// loads the menu and mission scenes, and saves at the save points.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    [Content] private GameSettings _gameSettings = null!;
    private PlayerProfile? _playerProfile;
    private PlayerUpgradesSystem? _upgradeSystem;

    protected override bool Persistent => true;

    public GameSettings GameSettings => _gameSettings;

    public int MissionIndex => Profile.MissionIndex;

    public string MissionName
    {
        get
        {
            // Widened to long so that adding 1 to the largest index can't overflow. Index 0 gives
            // number 01 and index 9 gives 10.
            var n = (long)MissionIndex + 1;
            return string.Format(CultureInfo.InvariantCulture, "МИССИЯ {0}{1}", n < 10 ? "0" : "", n);
        }
    }

    public MissionSettings CurrentMissionSettings => _gameSettings.GetMission(MissionIndex);

    public MatchConfig MissionConfig => CurrentMissionSettings.MissionConfig;

    public int PlayerCurrency => Profile.Currency;

    public int WinReward => MissionCalculator.GetReward(_gameSettings, MissionIndex, true);

    public int LooseReward => MissionCalculator.GetReward(_gameSettings, MissionIndex, false);

    /// <summary>A new record at every read, owned by the caller.</summary>
    public UnitStats PlayerStats => PlayerStatsCalculator.CalculatePlayerStats(_gameSettings, Profile);

    public PlayerUpgradesSystem UpgradeSystem =>
        _upgradeSystem ?? throw new InvalidOperationException("Only the live game manager has upgrades.");

    private PlayerProfile Profile =>
        _playerProfile ?? throw new InvalidOperationException("Only the live game manager has a profile.");

    protected override void OnCreateInstance()
    {
        _playerProfile = new PlayerProfile(_gameSettings, World.Store);
        // Loaded before the upgrade system receives the profile, so that system starts from the
        // saved state.
        _playerProfile.Load();
        _upgradeSystem = new PlayerUpgradesSystem(_gameSettings, _playerProfile);
        World.Backgrounded += OnApplicationPause;
        World.Quitting += OnApplicationQuit;
    }

    protected override void OnFirstFrame()
    {
        AmplitudeManager.Instance?.LogEnterGame(MissionIndex);
        LoadMenu();
    }

    protected override void OnFrame() => UpdateCheats();

    private void OnApplicationPause(bool pause)
    {
        if (pause) SaveProgress();
    }

    private void OnApplicationQuit() => SaveProgress();

    protected override void OnDestroyed()
    {
        // Without a profile OnCreateInstance never ran here, so there are no handlers to remove
        // and nothing to save.
        if (_playerProfile is null) return;
        World.Backgrounded -= OnApplicationPause;
        World.Quitting -= OnApplicationQuit;
        SaveProgress();
    }
}
