namespace Aerolance.UI;

public sealed partial class MainHUD
{
    /// <summary>A unit and its frame on the HUD.</summary>
    public sealed class DamageableFramePair
    {
        public Damageable Damageable;
        public TargetFrame Frame;

        /// <summary>The unit's distance from the camera when the frames were last put in drawing order.</summary>
        public float Distance;

        public DamageableFramePair(Damageable damageable, TargetFrame frame)
        {
            Damageable = damageable;
            Frame = frame;
        }
    }
}
