namespace Aerolance;

/// <summary>Asks the host for 60 frames a second.</summary>
public sealed class FrameRateSetter : Component
{
    protected override void OnCreate() => World.Clock.TargetFrameRate = 60;
}
