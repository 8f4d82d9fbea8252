using Aerolance.Playtest;

namespace Aerolance.Tests.Game.Endurance;

/// <summary>
/// Goes from the menu into a mission and back as a player does: a development key picks the mission, Enter plays
/// it, Enter starts the match, Escape pauses it and a click on the pause window's menu button leaves.
/// </summary>
public sealed class LoadCycle(World world, Func<float, bool>? step = null)
{
    private const float FRAME = 1f / 60;
    private const int WAIT_FRAMES = 120;

    public string MenuScene { get; init; } = "Menu";

    /// <summary>Frames of the match between its start and the pause.</summary>
    public int PlayFrames { get; init; } = 90;

    /// <summary>
    /// The mission of the n-th load, counted from 1: all six in turn, in a round of eight so that the tenth and the
    /// fiftieth load play the same one.
    /// </summary>
    public static int MissionOfLoad(int load) => (load - 1) % 8 % 6;

    /// <summary>Runs one frame: in the window its drawing too.</summary>
    private void Frame()
    {
        if (step is not null) Assert.True(step(FRAME), "the window closed");
        else world.RunFrame(FRAME);
    }

    private void Until(Func<bool> done, string what)
    {
        for (var i = 0; i < WAIT_FRAMES; i++)
        {
            if (done()) return;
            Frame();
        }
        Assert.Fail($"{what} did not come in \"{world.SceneName}\"");
    }

    private void Tap(Key key)
    {
        world.Input.Press(key);
        Frame();
    }

    /// <summary>Boots until the menu is up.</summary>
    public void Boot() => Until(() => world.SceneName == MenuScene && world.Find<UpgradesWindow>() is not null, "the menu");

    /// <summary>Plays mission <paramref name="mission"/> (0 to 5) for a moment and comes back to the menu.</summary>
    public void Run(int mission)
    {
        Tap(Key.Digit1 + mission);
        Until(() => world.SceneName == MenuScene && world.Find<UpgradesWindow>() is not null, "the menu again");
        Tap(Key.Enter);
        Until(() => world.Find<StartGameWindow>() is not null, "the start window");
        Tap(Key.Enter);
        Until(() => world.Clock.TimeScale > 0 && world.Find<StartGameWindow>() is null, "the match");
        for (var i = 0; i < PlayFrames; i++) Frame();
        Tap(Key.Escape);
        Until(() => world.Find<PauseGameWindow>() is not null, "the pause window");
        var menuButton = world.FindAll<Button>().Single(b => b.Node.Name == "MenuButton");
        var at = menuButton.Node.Get<RectTransform>()!.ScreenRect.Center;
        world.Input.Post(InputEvent.Press(0, at));
        Frame();
        world.Input.Post(InputEvent.Release(0, at));
        Frame();
        Until(() => world.SceneName == MenuScene && world.Find<UpgradesWindow>() is not null, "the menu after the match");
        for (var i = 0; i < 10; i++) Frame();
    }
}
