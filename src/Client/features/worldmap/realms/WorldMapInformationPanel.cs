using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>A small world-map component that gathers a cell's territory facts; it shows nothing of them yet.</summary>
public sealed class WorldMapInformationPanel : Component
{
    public float verticalPositionOffset { get; set; }

    /// <summary>Whether the cell's territory is held by no alliance, as last read (true without a territory).</summary>
    public bool IsNeutral { get; private set; } = true;

    /// <summary>The client document of the cell's zone, as last read.</summary>
    public ZoneClient? Zone { get; private set; }

    public void SetTerritoryInfo(int x, int y)
    {
        CoreWorldMapController? map = CoreWorldMapController.Instance;
        long realm = map?.GetViewingRealm() ?? -1;
        IsNeutral = SharedWorldMapUtils.GetRealmCache(realm)?.GetTerritoryFromTile(x, y)?.IsNeutral() ?? true;
        Zone = SharedWorldMapUtils.GetZoneClient(map?.GetViewingRealmSubtype(), x, y);
    }
}
