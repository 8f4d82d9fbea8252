/*
 * Checks the currency counter in a bare world, where Make wires it to a label and an animation and
 * each test runs the frames by hand. With true as its second argument, SetCurrency counts linearly
 * to the target over one second of scaled time. The counter is disabled when no count is running,
 * which the tests read through Enabled.
 */
using Aerolance.Tests.Game.Foundation;

namespace Aerolance.Tests.Game.Interface;

public class CounterTests
{
    private static (World World, CurrencyCounter Counter, Label Label) Make(bool active = true)
    {
        var world = new World();
        var node = new Node("Counter", world);
        node.SetActive(active);
        var label = node.Add(new Label());
        var shake = node.Add(new TransformAnimation());
        // Both fields are set before the spawn, so the counter has its label from its first moment
        // in the world.
        var counter = node.Add(new CurrencyCounter().Set("_textCurrency", label).Set("_transformAnimation", shake));
        world.Spawn(node);
        return (world, counter, label);
    }

    /// <summary>
    /// The amounts provoke rounding and overflow: 123,456,789 has no exact float, and the step from
    /// 2,000,000,000 to -2,000,000,000 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(0, 123_456_789)]
    [InlineData(5_000, 2_147_483_647)]
    [InlineData(2_000_000_000, -2_000_000_000)]
    public void A_count_ends_on_its_target_exactly(int from, int to)
    {
        var (world, counter, label) = Make();
        counter.SetCurrency(from, false);
        counter.SetCurrency(to, true);
        for (var i = 0; i < 30; i++) world.RunFrame(1f / 30);
        Assert.Equal(to, counter.CurrentCurrency);
        Assert.Equal(GameMaths.FormatValue(to, false), label.Text);
        Assert.False(counter.Enabled);
    }

    [Fact]
    public void The_count_follows_the_curve_over_its_time_and_stands_at_time_scale_0()
    {
        var (world, counter, _) = Make();
        counter.SetCurrency(1000, true);
        // Two frames cover 0.1 of the second, and 1000 * 0.1 = 100.
        world.RunFrame(0.05f);
        world.RunFrame(0.05f);
        Assert.Equal(100, counter.CurrentCurrency);
        world.Clock.TimeScale = 0;
        world.RunFrame(0.05f);
        Assert.Equal(100, counter.CurrentCurrency);
    }

    [Fact]
    public void A_new_count_starts_from_the_amount_shown()
    {
        var (world, counter, _) = Make();
        counter.SetCurrency(1000, true);
        for (var i = 0; i < 4; i++) world.RunFrame(0.0625f);
        Assert.Equal(250, counter.CurrentCurrency);
        counter.SetCurrency(0, true);
        // Half a second takes the 250 shown halfway to 0, which is 125; starting again from 1000
        // would give 500.
        for (var i = 0; i < 8; i++) world.RunFrame(0.0625f);
        Assert.Equal(125, counter.CurrentCurrency);
    }

    [Fact]
    public void A_counter_created_late_on_a_hidden_window_keeps_the_count_it_was_given()
    {
        var (world, counter, label) = Make(active: false);
        counter.SetCurrency(120, true);
        // The amount came while the node was inactive, so waking must not reset it.
        counter.Node.SetActive(true);
        for (var i = 0; i < 30; i++) world.RunFrame(0.05f);
        Assert.Equal(120, counter.CurrentCurrency);
        Assert.Equal(GameMaths.FormatValue(120, false), label.Text);
    }

    [Fact]
    public void An_idle_counter_is_disabled_and_keeps_its_label()
    {
        var (world, counter, label) = Make();
        Assert.False(counter.Enabled);
        counter.SetCurrency(12500, false);
        world.RunFrame(0.05f);
        Assert.Equal(GameMaths.FormatValue(12500, false), label.Text);
    }
}
