namespace Aerolance;

/// <summary>Plays named animations of interface nodes: a window's "Show", an effect's "LevelUp".</summary>
public sealed class StateAnimator : Component
{
    [Content] private List<StateAnimation> _states = new();

    public IReadOnlyList<StateAnimation> States => _states;

    /// <summary>Starts the named state from its beginning; there is one layer and one start time.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0)
    {
        foreach (var state in _states)
            if (state.Name == stateName && state.Animation.IsAlive()) state.Animation.StartAnimation(true);
    }
}
