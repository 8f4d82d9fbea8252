namespace Aerolance.UI;

public sealed partial class UnitsStatsWindow
{
    /// <summary>A queued text and the seconds of game time it still has to show.</summary>
    public sealed class StringMessage
    {
        public string Message;
        public float TimeLeft;

        public StringMessage(string message, float timeLeft)
        {
            Message = message;
            TimeLeft = timeLeft;
        }
    }
}
