using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.WorldMap;

// What a grid request answered: the realm and grid it names, when it was asked for and until when it holds,
// and the players, locations, territory nodes and territory the server put in it.
public partial class RealmGridData
{
    /// <summary>How long a loaded grid holds before it is asked for again.</summary>
    public const long ExpireTimeSeconds = 360;

    private List<Location> locationList = [];

    /// <summary>A grid of a realm as a request made at <paramref name="requestTime"/> answered it.</summary>
    public RealmGridData(long realmUid, int x, int y, long requestTime)
        : this(x, y)
    {
        this.realmUid = realmUid;
        this.requestTime = requestTime;
        relativeTileX = x * SharedRealmDefines.GridSize;
        relativeTileY = y * SharedRealmDefines.GridSize;
        expireTimeSeconds = TimerManager.GetServerTimeSeconds() + ExpireTimeSeconds;
    }

    public readonly long realmUid;

    public readonly int relativeTileX;

    public readonly int relativeTileY;

    public readonly long expireTimeSeconds;

    public readonly long requestTime;

    public List<Player>? players;

    public List<TerritoryNode>? territoryNodes;

    public TerritoryChunk? territory;

    public bool expired;

    /// <summary>The grid's locations; setting them stamps each with the grid's realm and places it on its cell.</summary>
    public List<Location> Locations
    {
        get => locationList;
        set
        {
            locationList = value ?? [];
            foreach (var location in locationList)
            {
                location.Realm = realmUid;
                SetLocation(location);
            }
        }
    }
}
