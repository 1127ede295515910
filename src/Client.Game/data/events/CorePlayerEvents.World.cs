using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

// These reach their listeners only while a player is logged in, with that player as sender: a change that
// arrives after the session's player is gone has nobody to concern.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<AllianceEventArgs>? AllianceEvent;

    public event EventHandler<TerritoryNodeEventArgs>? TerritoryNodeEvent;

    public event EventHandler<WorldMapEventArgs>? WorldMapEvent;

    public event EventHandler<LandmarkEventArgs>? LandmarkEvent;

    public event EventHandler<CollectEventArgs>? CollectEvent;

    public event EventHandler<UnitEventArgs>? UnitEvent;

    public event EventHandler<VanityStructureEventArgs>? VanityStructureEvent;

    public void InvokeAllianceEvent(AllianceEventArgs args) => PostFromPlayer(ref AllianceEvent, args);

    public void InvokeTerritoryNodeEvent(TerritoryNodeEventArgs args) => PostFromPlayer(ref TerritoryNodeEvent, args);

    public void InvokeWorldMapEvent(WorldMapEventArgs args) => PostFromPlayer(ref WorldMapEvent, args);

    public void InvokeLandmarkEvent(LandmarkEventArgs args) => PostFromPlayer(ref LandmarkEvent, args);

    public void InvokeCollectEvent(CollectEventArgs args) => PostFromPlayer(ref CollectEvent, args);

    public void InvokeUnitEvent(UnitEventArgs args) => PostFromPlayer(ref UnitEvent, args);

    public void InvokeVanityStructureEvent(VanityStructureEventArgs args) => PostFromPlayer(ref VanityStructureEvent, args);
}
