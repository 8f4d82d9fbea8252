using Aerolance.Engine;

/// <summary>Slows the game down or speeds it up while testing, from an interface event.</summary>
public class TimeScaler : Component
{
    [Content(Min = 0, Max = 2)] public float TimeScale = 1;

    // Lasts until the match windows or the game manager set the scale again.
    public void SetTime() => World.Clock.TimeScale = TimeScale;
}
