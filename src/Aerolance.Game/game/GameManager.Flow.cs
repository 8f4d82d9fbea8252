/*
 * Switches between menu and mission scenes and books the progress and pay that go with a mission.
 * The menu, mission and reload calls end in LoadScene, which checks the name before replacing the
 * scene. Rewards depend on the current mission index, so a reward meant for the mission just
 * played must be received before CompleteMission moves the index on. Completion and rewards are
 * saved at once.
 */
namespace Aerolance;

public sealed partial class GameManager
{
    public void Pause(bool pause) => World.Clock.TimeScale = pause ? 0 : 1;

    public void LoadMenu()
    {
        // The menu may be opened from a paused mission, and a time scale of 0 would otherwise
        // carry over into it.
        World.Clock.TimeScale = 1;
        LoadScene(_gameSettings.MainMenuSceneName);
    }

    public void LoadMission() => LoadMission(MissionIndex);

    /// <summary>Loads a campaign scene; past the campaign its last scene serves the repeatable missions.</summary>
    public void LoadMission(int missionIndex)
    {
        var campaign = _gameSettings.MissionsCampaign;
        if (campaign.Count == 0)
        {
            GameLog.Error("There is no campaign mission to load.");
            return;
        }
        // With five campaign scenes, index 7 loads the fifth and a negative index the first.
        var i = missionIndex < 0 ? 0 : Math.Min(missionIndex, campaign.Count - 1);
        LoadScene(campaign[i].SceneName);
    }

    public void ReloadScene()
    {
        // Does nothing while no scene is loaded.
        if (World.SceneName is { } name) LoadScene(name);
    }

    /// <summary>Stops every tween without completing it, then replaces the loaded scene.</summary>
    public void LoadScene(string sceneName)
    {
        World.Tweens.StopAll();
        if (!World.Scenes.Contains(sceneName))
        {
            GameLog.Error($"No scene named \"{sceneName}\".");
            return;
        }
        GameLog.Write($"Scene \"{sceneName}\"");
        World.LoadScene(sceneName);
    }

    public void CompleteMission()
    {
        Profile.MissionIndex = Saturating.Add(Profile.MissionIndex, 1);
        Profile.Save();
    }

    public void ReceiveWinReward()
    {
        Profile.Currency = Saturating.Add(Profile.Currency, WinReward);
        Profile.Save();
        AmplitudeManager.Instance?.LogVictory(MissionIndex);
    }

    public void ReceiveLooseReward()
    {
        Profile.Currency = Saturating.Add(Profile.Currency, LooseReward);
        Profile.Save();
        AmplitudeManager.Instance?.LogDefeat(MissionIndex);
    }

    /// <summary>Not saved until the next save point.</summary>
    public void AddCurrency(int value) => Profile.Currency = Saturating.Add(Profile.Currency, value);

    /// <summary>Not saved until the next save point.</summary>
    public void ResetProfile() => Profile.Reset();

    /// <summary>
    /// Reads the field and not the Profile property, which throws when there is no profile; here
    /// that case does nothing.
    /// </summary>
    public void SaveProgress() => _playerProfile?.Save();
}
