namespace Aerolance.Engine;

/// <summary>A move to <see cref="To"/> when <see cref="Trigger"/> is set, from <see cref="From"/> or, if empty, any
/// other state.</summary>
[Record]
public sealed class AnimatorTransition
{
    [Content] public string From = "";
    [Content] public string To = "";
    [Content] public string Trigger = "";
    [Content(Min = 0)] public float Duration = 0.3f;
}
