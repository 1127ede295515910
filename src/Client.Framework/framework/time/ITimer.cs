namespace Zorvikar.Client.Framework.Time;

/// <summary>A running game timer (an upgrade, training, a mission) checked by the timer manager every tick.</summary>
public interface ITimer
{
    /// <summary>Updates the timer's completed state for the given server time.</summary>
    void CheckComplete(long serverTimeSeconds);

    bool IsAllianceHelpAllowed();

    bool IsCompleted();
}
