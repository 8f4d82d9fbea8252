/// <summary>Pins a rig camera's height at the end of its pipeline.</summary>
public sealed class CustomLockCameraY : RigExtension
{
    /// <summary>Lock the camera's Y position to this value.</summary>
    [Content] public float m_YPosition = 10;

    public override void PostPipelineStageCallback(RigCamera rigCamera, RigStage stage, ref RigCameraState state,
        float deltaTime)
    {
        if (stage != RigStage.Finalize) return;
        state.RawPosition.Y = m_YPosition;
    }
}
