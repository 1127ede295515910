namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened to the bonus daily series.</summary>
public class PledgeEventArgs : EventArgs
{
    public PledgeEventArgs(PledgeEventType pledgeEventType)
    {
        this.pledgeEventType = pledgeEventType;
    }

    public readonly PledgeEventType pledgeEventType;
}
