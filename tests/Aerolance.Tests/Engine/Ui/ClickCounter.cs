namespace Aerolance.Tests.Engine.Ui;

/// <summary>A target for calls that content binds to interface events.</summary>
public sealed class ClickCounter : Component
{
    public int Clicks;
    public int Downs;

    public void Count() => Clicks++;
    public void Down() => Downs++;
}
