namespace Aerolance;

public sealed partial class GameManager
{
    /// <summary>
    /// The number keys of the main row change progress in every build. None is saved except 7's mission completion;
    /// the rest reach the store at the next save point.
    /// </summary>
    public void UpdateCheats()
    {
        var input = World.Input;
        for (var key = 1; key <= 6; key++)
        {
            if (!input.WasPressed(Key.Digit0 + key)) continue;
            Profile.MissionIndex = key - 1;
            LoadMenu();
            return;
        }
        if (input.WasPressed(Key.Digit7))
        {
            CompleteMission();
            LoadMenu();
            return;
        }
        if (input.WasPressed(Key.Digit8))
        {
            Profile.MissionIndex = Saturating.Add(Profile.MissionIndex, 10);
            LoadMenu();
            return;
        }
        if (input.WasPressed(Key.Digit9))
            Profile.Currency = Saturating.Clamp((long)Profile.Currency * 2 + 200);
        if (input.WasPressed(Key.Digit0))
        {
            Profile.Reset();
            LoadMenu();
        }
    }
}
