using Aerolance.Engine;

/// <summary>A placeholder for trying out weapons in test scenes.</summary>
public class WeaponTest : Component
{
    protected override void OnCreate() { }

    protected override void OnFrame() { }
}
