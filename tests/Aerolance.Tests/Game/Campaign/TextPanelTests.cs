using Aerolance.Playtest;
using Aerolance.UI;

namespace Aerolance.Tests.Game.Campaign;

/// <summary>The panels behind the match's one-line texts, on every drawn frame of a mission flown to its end.</summary>
public sealed class TextPanelTests
{
    /// <summary>Looks at the screen as it was drawn after the last frame, then flies on.</summary>
    private sealed class PanelWatch(World world, IPilot pilot) : IPilot
    {
        public readonly List<string> Faults = new();
        public int Frames;
        public int Shown;

        public void Fly(MissionContext context, float time, Keyboard keys)
        {
            Frames++;
            foreach (var backdrop in world.FindAll<LabelBackdrop>())
            {
                // A message line keeps its panel and text on children; a target's tag keeps both on its own node.
                var panel = (backdrop.Node.Find("Back") ?? backdrop.Node).GetRequired<Image>();
                var label = (backdrop.Node.Find("Text") ?? backdrop.Node).GetRequired<Label>();
                var text = label.IsActiveAndEnabled && label.Text.Length > 0;
                if (panel.IsActiveAndEnabled) Shown++;
                if (panel.IsActiveAndEnabled != text && backdrop.IsActiveAndEnabled)
                    Faults.Add($"frame {Frames}, {backdrop.Node.Name}: panel {panel.IsActiveAndEnabled}, text \"{label.Text}\" shown {text}");
            }
            pilot.Fly(context, time, keys);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_panel_shows_on_exactly_the_frames_its_text_shows(int seed)
    {
        var game = new CampaignGame(seed);
        game.Prepare(0, earned: false);
        var watch = new PanelWatch(game.World, new DecentPilot(seed));

        game.Play(watch, seed);

        Assert.True(watch.Frames > 3000, $"{watch.Frames} frames");
        Assert.True(watch.Shown > 0);
        Assert.True(watch.Faults.Count == 0, string.Join('\n', watch.Faults.Take(20)));
    }
}
