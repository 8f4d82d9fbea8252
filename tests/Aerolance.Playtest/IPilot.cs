namespace Aerolance.Playtest;

/// <summary>Someone at the keys: once a frame, so many seconds into the match, it looks and presses or lets go.</summary>
public interface IPilot
{
    void Fly(MissionContext context, float time, Keyboard keys);
}
