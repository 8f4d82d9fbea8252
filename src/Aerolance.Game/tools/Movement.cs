using Aerolance.Engine;

/// <summary>A placeholder for trying out movement in test scenes.</summary>
public class Movement : Component
{
    protected override void OnCreate() { }

    protected override void OnFrame() { }
}
