namespace Zorvikar.Client.Data.Events;

// Changes of the alliance, the world map, the city's decorations and stores, and units outside production.
public partial interface IPlayerEvents
{
    /// <summary>Posted only while a current player exists; dropped otherwise. So are the others here.</summary>
    void InvokeAllianceEvent(AllianceEventArgs args);

    void InvokeTerritoryNodeEvent(TerritoryNodeEventArgs args);

    void InvokeWorldMapEvent(WorldMapEventArgs args);

    void InvokeLandmarkEvent(LandmarkEventArgs args);

    void InvokeCollectEvent(CollectEventArgs args);

    void InvokeUnitEvent(UnitEventArgs args);

    void InvokeVanityStructureEvent(VanityStructureEventArgs args);
}
