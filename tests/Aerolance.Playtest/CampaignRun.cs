namespace Aerolance.Playtest;

/// <summary>
/// The whole campaign as a new player meets it, with no window: an empty profile boots through "Init" to the menu,
/// buys in the shop by clicking its cards, plays each mission with the decent pilot, goes back to the menu from the
/// win window and replays from the lose window, and ends after the first repeatable mission. Anything that does not
/// come within its time is a stuck game.
/// </summary>
public sealed class CampaignRun(int seed, TextWriter log)
{
    public const int MAX_ATTEMPTS = 8;
    private const float WINDOW_SECONDS = 20;

    private readonly CampaignGame _game = new(seed);

    /// <summary>Every match played, in order.</summary>
    public List<MissionResult> Matches { get; } = new();

    /// <summary>Plays to the first repeatable mission's end window; throws <see cref="StuckException"/> if stuck.</summary>
    public void Play()
    {
        _game.Boot();
        var game = _game.Game;
        if (game.MissionIndex != 0 || game.PlayerCurrency != 0) throw new StuckException("The profile was not empty.");
        var campaign = game.GameSettings.MissionsCampaign.Count;
        while (true)
        {
            var bought = Shop();
            var mission = game.MissionIndex;
            log.WriteLine($"shop: bought {bought}, levels {_game.Levels()}, {game.PlayerCurrency} left");
            if (mission > 0 && bought == 0) log.WriteLine($"the win of mission {mission - 1} paid for no upgrade");
            Click(Button("Play"));
            PlayUntilWon(mission);
            if (mission == campaign - 1)
            {
                // Next, from the last campaign win, leads into the repeatable missions.
                Click(Button("WinWindow", "MainButton"));
                var repeatable = game.MissionIndex;
                if (repeatable != campaign) throw new StuckException($"Next led to mission {repeatable}.");
                var result = PlayOnce();
                Click(Button(result.Won ? "WinWindow" : "LooseWindow", "MenuButton"));
                AwaitMenu();
                return;
            }
            Click(Button("WinWindow", "MenuButton"));
            AwaitMenu();
        }
    }

    // Lost matches are replayed from their window until one is won.
    private void PlayUntilWon(int mission)
    {
        for (var attempt = 1; attempt <= MAX_ATTEMPTS; attempt++)
        {
            if (PlayOnce().Won)
            {
                if (_game.Game.MissionIndex != mission + 1)
                    throw new StuckException($"A win of mission {mission} left the mission index at {_game.Game.MissionIndex}.");
                return;
            }
            Click(Button("LooseWindow", "MainButton"));
        }
        throw new StuckException($"Mission {mission} was lost {MAX_ATTEMPTS} times in a row.");
    }

    private MissionResult PlayOnce()
    {
        _game.AwaitMission();
        var result = _game.PlayEntered(new DecentPilot(seed * 31 + Matches.Count), seed);
        Matches.Add(result);
        log.WriteLine($"mission {result.Mission}: {(result.Won ? "won" : "lost")} in {result.Seconds:0} s, " +
            $"{result.Kills} kills, score {result.Score}, {result.Deaths} deaths, paid {result.Paid}");
        if (!result.Decided) throw new StuckException($"Mission {result.Mission} was not decided in {CampaignGame.MAX_SECONDS} s.");
        var window = result.Won ? "WinWindow" : "LooseWindow";
        if (!Until(() => Shown(window), WINDOW_SECONDS))
            throw new StuckException($"Mission {result.Mission} ended and its {window} did not show.");
        return result;
    }

    // The cheapest card the currency pays for, clicked until none is; the number of levels bought.
    private int Shop()
    {
        var game = _game.Game;
        var bought = 0;
        while (true)
        {
            var window = _game.World.Find<UpgradesWindow>() ?? throw new StuckException("The menu shows no shop.");
            UpgradeButton? best = null;
            var bestPrice = int.MaxValue;
            foreach (var card in window.UpgradeButtons)
            {
                var price = card.UpgradeConfig.GetPrice(card.Upgrade.Level);
                if (price < bestPrice) (best, bestPrice) = (card, price);
            }
            if (best is null || bestPrice > game.PlayerCurrency) return bought;
            var level = best.Upgrade.Level;
            Click(best.Node.Get<Button>()!);
            if (game.UpgradeSystem.GetUpgrade(best.UpgradeConfig.VariableName).Level != level + 1)
                throw new StuckException($"A click on the card \"{best.UpgradeConfig.StatName}\" bought nothing.");
            bought++;
        }
    }

    private void AwaitMenu()
    {
        var menu = _game.Game.GameSettings.MainMenuSceneName;
        if (!Until(() => _game.World.SceneName == menu && _game.World.Find<UpgradesWindow>() is not null, WINDOW_SECONDS))
            throw new StuckException($"The menu did not come back; the scene is \"{_game.World.SceneName}\".");
    }

    // A shown button under the named nodes, the first name a node of its own.
    private Button Button(params string[] path)
    {
        var world = _game.World;
        foreach (var button in world.FindAll<Button>())
        {
            var n = button.Node;
            var i = path.Length - 1;
            if (n.Name != path[i]) continue;
            for (n = n.Parent; n is not null && i > 0; n = n.Parent)
                if (n.Name == path[i - 1]) i--;
            if (i == 0) return button;
        }
        throw new StuckException($"No button {string.Join('/', path)} is shown in \"{world.SceneName}\".");
    }

    // A mouse click at the button's middle, which must be the topmost thing there.
    private void Click(Button button)
    {
        var world = _game.World;
        var at = button.Node.Get<RectTransform>()!.ScreenRect.Center;
        var hit = UiSystem.Of(world).Raycast(at)?.Node;
        while (hit is not null && hit != button.Node) hit = hit.Parent;
        if (hit is null) throw new StuckException($"The button {button.Node.Name} is covered.");
        world.Input.Post(InputEvent.Move(0, at));
        world.Input.Post(InputEvent.Press(0, at));
        world.RunFrame(CampaignGame.FRAME);
        world.Input.Post(InputEvent.Release(0, at));
        world.RunFrame(CampaignGame.FRAME);
    }

    private bool Shown(string name) =>
        _game.World.FindAll<UIWindow>().Any(w => w.Node.Name == name && w.Node.ActiveInHierarchy);

    private bool Until(Func<bool> condition, float seconds)
    {
        for (var i = 0; i < (int)(seconds / CampaignGame.FRAME); i++)
        {
            if (condition()) return true;
            _game.World.RunFrame(CampaignGame.FRAME);
        }
        return condition();
    }
}
