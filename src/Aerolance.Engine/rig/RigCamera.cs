namespace Aerolance.Engine;

/// <summary>
/// A virtual camera: after each frame it places itself behind <see cref="Follow"/> and aims at
/// <see cref="LookAt"/>, lets the extensions on its node amend each stage, and moves <see cref="Output"/> there.
/// </summary>
public sealed class RigCamera : Component
{
    [Content] public Node? Follow;
    [Content] public Node? LookAt;

    /// <summary>From the followed node, in world axes.</summary>
    [Content] public Vector3 FollowOffset;

    /// <summary>The camera it drives; without one it moves its own node.</summary>
    [Content] public Camera? Output;

    private readonly List<RigExtension> _extensions = new();

    public RigCameraState State { get; private set; }

    protected internal override void OnAfterFrame()
    {
        var state = new RigCameraState { RawPosition = Position, RawOrientation = Rotation };
        _extensions.Clear();
        foreach (var component in Node.Components)
            if (component is RigExtension { IsActiveAndEnabled: true } extension) _extensions.Add(extension);
        var dt = World.Clock.FrameDelta;
        for (var stage = RigStage.Body; stage <= RigStage.Finalize; stage++)
        {
            Run(stage, ref state);
            foreach (var extension in _extensions) extension.PostPipelineStageCallback(this, stage, ref state, dt);
        }
        State = state;
        Position = state.RawPosition;
        Rotation = state.RawOrientation;
        if (Output.IsAlive()) Output!.Node.SetPose(state.RawPosition, state.RawOrientation);
    }

    private void Run(RigStage stage, ref RigCameraState state)
    {
        if (stage == RigStage.Body && Follow.IsAlive())
            state.RawPosition = Follow!.DrawnPosition + FollowOffset;
        else if (stage == RigStage.Aim && LookAt.IsAlive())
            state.RawOrientation = Rotations.Look(LookAt!.DrawnPosition - state.RawPosition, Vector3.UnitY);
    }
}
