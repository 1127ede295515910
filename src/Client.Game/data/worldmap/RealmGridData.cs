using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// What one grid of a realm holds, as a grid request answered it: the other players whose cities stand in
/// it (never the current player), its locations, the alliances' territory nodes and the territory of each
/// of its tiles. It stays fresh for <see cref="ExpireTimeSeconds"/> after it was read, and readable after.
/// </summary>
public partial class RealmGridData
{
    /// <summary>How long a read grid holds before it is asked for again.</summary>
    public const int ExpireTimeSeconds = 360;

    /// <summary>A grid of a realm as a request made at <paramref name="requestTime"/> answered it.</summary>
    public RealmGridData(long realmUid, int x, int y, long requestTime)
    {
        this.realmUid = realmUid;
        this.x = x;
        this.y = y;
        this.requestTime = requestTime;
        relativeTileX = x * SharedRealmDefines.GridSize;
        relativeTileY = y * SharedRealmDefines.GridSize;
        expireTimeSeconds = TimerManager.GetServerTimeSeconds() + ExpireTimeSeconds;
    }

    /// <summary>A grid of no known realm, filled by hand.</summary>
    public RealmGridData(int gridX, int gridY)
        : this(0, gridX, gridY, TimerManager.GetServerTimeSeconds())
    {
    }

    public readonly long realmUid;

    public readonly int x;

    public readonly int y;

    public readonly int relativeTileX;

    public readonly int relativeTileY;

    public readonly long expireTimeSeconds;

    public readonly long requestTime;

    /// <summary>The other players with cities in the grid; none when the answer named no list.</summary>
    public List<Player>? players;

    public List<TerritoryNode>? territoryNodes;

    public TerritoryChunk? territory;

    public bool expired;

    public int GridX => x;

    public int GridY => y;

    /// <summary>Marked expired, or past its expiry time.</summary>
    public bool IsExpired() => expired || expireTimeSeconds < TimerManager.GetServerTimeSeconds();

    /// <summary>Marks the grid expired; it stays readable until new data replaces it.</summary>
    public void Expire() => expired = true;

    public void SetPlayers(List<Player>? list) => players = list;

    public void SetTerritoryNodes(List<TerritoryNode>? list) => territoryNodes = list;

    public void SetTerritory(TerritoryChunk? chunk) => territory = chunk;

    public List<Player>? GetPlayers() => players;

    public List<TerritoryNode>? GetTerritoryNodes() => territoryNodes;

    /// <summary>The territory of a realm tile of this grid; none without territory or outside the grid.</summary>
    public TerritoryTile? GetTerritoryAt(int tileX, int tileY) => territory?.GetTerritory(tileX - relativeTileX, tileY - relativeTileY);

    /// <summary>Puts a realm tile's territory into the grid's chunk; nothing without a chunk.</summary>
    public void UpdateTerritoryTile(int tileX, int tileY, TerritoryTile? tile) => territory?.SetTerritory(tileX - relativeTileX, tileY - relativeTileY, tile);

    private static Player? CurrentPlayerOf(long realm) => Player.GetCurrentPlayer() is { } player && player.GetRealmUid() == realm ? player : null;
}
