using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

// The alliance's own events and those of its territory nodes go to the current player's listeners; with no
// player logged in there is nobody whose alliance it could be, so they are dropped.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<AllianceEventArgs>? AllianceEvent;

    public event EventHandler<TerritoryNodeEventArgs>? TerritoryNodeEvent;

    public void InvokeAllianceEvent(AllianceEventArgs args)
    {
        var player = ModelSession.GetCurrentPlayer();
        if (player != null)
        {
            MessageQueue.InvokeGeneric(ref AllianceEvent, player, args);
        }
    }

    public void InvokeTerritoryNodeEvent(TerritoryNodeEventArgs args)
    {
        var player = ModelSession.GetCurrentPlayer();
        if (player != null)
        {
            MessageQueue.InvokeGeneric(ref TerritoryNodeEvent, player, args);
        }
    }
}
