namespace Aerolance.Playtest;

/// <summary>Someone at the keys: once a frame it looks at the screen and presses or lets go.</summary>
public interface IPilot
{
    void Fly(CockpitView view, Keyboard keys);
}
