namespace Aerolance.UI;

public sealed partial class MainHUD
{
    /// <summary>A unit and its frame on the HUD.</summary>
    public sealed class DamageableFramePair
    {
        public Damageable Damageable;
        public TargetFrame Frame;

        public DamageableFramePair(Damageable damageable, TargetFrame frame)
        {
            Damageable = damageable;
            Frame = frame;
        }
    }
}
