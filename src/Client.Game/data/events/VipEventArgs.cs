namespace Zorvikar.Client.Data.Events;

/// <summary>The player's VIP points, VIP time or VIP level changed.</summary>
public class VipEventArgs : EventArgs
{
    public VipEventArgs(VipEventType type)
    {
        this.type = type;
    }

    public readonly VipEventType type;
}
