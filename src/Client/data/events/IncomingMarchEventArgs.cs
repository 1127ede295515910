using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.Events;

/// <summary>Another player's march is on its way to the player.</summary>
public class IncomingMarchEventArgs : EventArgs
{
    public IncomingMarchEventArgs(MarchIntent marchIntent)
    {
        this.marchIntent = marchIntent;
    }

    public readonly MarchIntent marchIntent;
}
