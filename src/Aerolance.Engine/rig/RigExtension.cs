namespace Aerolance.Engine;

/// <summary>Hooks into the pipeline of the rig camera on the same node, after each stage.</summary>
public abstract class RigExtension : Component
{
    public abstract void PostPipelineStageCallback(RigCamera rigCamera, RigStage stage, ref RigCameraState state,
        float deltaTime);
}
