namespace Aerolance;

/// <summary>One row of a mission list: where it is played and its match.</summary>
[Record]
public sealed class MissionSettings
{
    [Content(IsSceneName = true)] private string _sceneName = "";
    [Content] private string _displayedName = "";
    [Content] private MatchConfig _matchConfig = null!;

    public string SceneName => _sceneName;

    /// <summary>The designer's own name; the interface shows a numbered title instead.</summary>
    public string DisplayedName => _displayedName;

    public MatchConfig MissionConfig => _matchConfig;

    public void Validate(string where, List<string> errors)
    {
        if (string.IsNullOrEmpty(_sceneName)) errors.Add($"{where}: a scene name is required");
        if (_matchConfig is null) errors.Add($"{where}: a match config is required");
        else _matchConfig.Validate(where, errors);
    }
}
