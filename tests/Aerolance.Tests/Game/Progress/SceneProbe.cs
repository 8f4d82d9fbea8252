namespace Aerolance.Tests.Game.Progress;

/// <summary>Stands for the interface of a scene: it needs the game manager at every step.</summary>
internal sealed class SceneProbe : Component
{
    public ProbeLog Log = null!;

    protected override void OnCreate() => Check("create");
    protected override void OnFirstFrame() => Check("first");
    protected override void OnPhysicsStep() => Check("physics");
    protected override void OnFrame() => Check("frame");

    private void Check(string step)
    {
        Log.Steps++;
        if (!GameManager.Instance.IsAlive()) Log.WithoutManager.Add(step);
    }
}

/// <summary>Shared by every copy of a probe.</summary>
internal sealed class ProbeLog
{
    public int Steps;
    public readonly List<string> WithoutManager = new();
}
