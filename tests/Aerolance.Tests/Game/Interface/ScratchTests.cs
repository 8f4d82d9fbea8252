/*
 * Prints the state of a built match interface to the test log and asserts nothing, so it fails
 * only when something throws, such as a missing StartWindow. It dumps the start window as a tree,
 * presses Enter, shows the win screen and then logs the reward counter for ten frames. The order
 * matters, as each print shows the state left by the steps before it.
 */
using Xunit.Abstractions;
namespace Aerolance.Tests.Game.Interface;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        var w = new InterfaceWorld();
        output.WriteLine($"ui destroyed {w.Ui.IsDestroyed} same {ReferenceEquals(UIMatchController.Instance, w.Ui)} {w.World.FindAll<UIMatchController>().Count}");
        var start = w.Ui.Node.Find("StartWindow")!;
        // Recurses through the children and indents two more spaces per level, so depth in the log
        // mirrors the node tree.
        void Dump(Node n, string pad) { output.WriteLine(pad + n.Name + " : " + string.Join(",", n.Components.Select(c => c.GetType().Name))); foreach (var c in n.Children) Dump(c, pad + "  "); }
        Dump(start, "");
        var mn = start.Find("MissionName")!;
        output.WriteLine($"{mn.Parent?.Name} {mn.Components.Count} {string.Join(",", mn.Components.Select(c => c.GetType().FullName + c.IsDestroyed))}");
        output.WriteLine($"[{start.Find("MissionName")!.GetRequired<Label>().Text}] [{start.Find("Body")!.GetRequired<Label>().Text}] vis={string.Join(",", w.Visible())}");
        w.Press(Key.Enter);
        output.WriteLine($"vis={string.Join(",", w.Visible())} ts={w.World.Clock.TimeScale}");
        // Looked up before the win window opens, so the loop below follows the counter from its
        // first frame.
        var counter = w.Ui.Node.Find("WinWindow")!.GetInChildren<CurrencyCounter>()!;
        w.Ui.ShowWinGameScreen();
        for (var i = 0; i < 10; i++) { w.Frame(); output.WriteLine($"{counter.CurrentCurrency} {counter.Enabled} {counter.IsAnimating} {w.Game.WinReward}"); }
    }
}
