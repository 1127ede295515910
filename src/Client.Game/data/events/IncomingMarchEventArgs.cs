using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.Events;

/// <summary>Another player's march is on its way to the player: its intent, its owner and where it is going.</summary>
public class IncomingMarchEventArgs : EventArgs
{
    public IncomingMarchEventArgs(MarchIntent marchIntent)
        : this(marchIntent, -1, 0, 0)
    {
    }

    public IncomingMarchEventArgs(MarchIntent marchIntent, long ownerUid, int destinationX, int destinationY)
    {
        this.marchIntent = marchIntent;
        this.ownerUid = ownerUid;
        this.destinationX = destinationX;
        this.destinationY = destinationY;
    }

    public readonly MarchIntent marchIntent;

    public readonly long ownerUid;

    public readonly int destinationX;

    public readonly int destinationY;
}
