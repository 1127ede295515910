using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Keeps the world map's long-lived copies of the capital landmark and other securable locations in step
/// with the location records of freshly loaded grids: their timers and which alliances hold how many points.
/// </summary>
public static class SharedWonderUtils
{
    public const string MissileSiloSubtype = "missile_silo";

    private const string LocationType = "location";

    private const string AllianceControlType = "alliance_control";

    /// <summary>The capital landmark's first valid tile; none without its document or a valid tile.</summary>
    public static TileMold? GetCapitalTile() =>
        MoldManager.Get()?.GetMold<LocationMold>(LocationType, SharedRealmDefines.CapitalLandmarkSubtype)?.GetValidTile();

    /// <summary>The location standing on the capital's tile in the realm's loaded grid; none while it is not loaded.</summary>
    public static Location? GetCapitalLandmarkFromCache(long realmUid)
    {
        if (SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true) is not { } cache || GetCapitalTile() is not { } tile)
        {
            return null;
        }

        return cache.GetGridDataFromTile(tile.x, tile.y)?.GetLocationAt(tile.x, tile.y);
    }

    public static void CopyLocationState(Location? source, Location? target)
    {
        if (source == null || target == null)
        {
            return;
        }

        target.LockTime = source.LockTime;
        target.LastActivateTime = source.LastActivateTime;
    }

    /// <summary>
    /// Known alliances take the source's points; an alliance new to the target, found in the source's grid,
    /// replaces the whole list, the entries updated before it included.
    /// </summary>
    public static void MergeAllianceControl(long realmUid, Location? source, Location? target)
    {
        if (source == null || target == null)
        {
            return;
        }

        foreach (AllianceControl control in source.GetAllianceControlList().ToList())
        {
            if (target.GetAllianceControl(control.Alliance) is { } known)
            {
                if (known.Points != control.Points)
                {
                    known.Points = control.Points;
                }

                continue;
            }

            if (FindAllianceInGrid(realmUid, source.X, source.Y, control.Alliance) is not { } alliance)
            {
                continue;
            }

            target.GetAllianceControlList().Clear();
            target.GetAllianceControlList().Add(new AllianceControl(AllianceControlType, AllianceControlType)
            {
                Points = control.Points,
                Alliance = control.Alliance,
                NetworkAllianceIcon = alliance.Icon,
                NetworkAllianceName = alliance.Name,
                NetworkAllianceTag = alliance.Tag,
            });
        }
    }

    /// <summary>Copies the timers, then the points: known alliances are updated, new ones added with what can be learnt of them.</summary>
    public static void CopySecurableState(Location? source, Location? target, long realmUid)
    {
        if (source == null || target == null)
        {
            LogUtils.LogError("Invalid securable state");
            return;
        }

        target.LastActivateTime = source.LastActivateTime;
        target.ExpireTime = source.ExpireTime;
        target.LockTime = source.LockTime;
        foreach (AllianceControl control in source.GetAllianceControlList())
        {
            if (target.GetAllianceControl(control.Alliance) is { } known)
            {
                known.Points = control.Points;
                continue;
            }

            var entry = new AllianceControl(AllianceControlType, AllianceControlType)
            {
                Points = control.Points,
                Alliance = control.Alliance,
                NetworkAllianceIcon = control.NetworkAllianceIcon,
                NetworkAllianceName = control.NetworkAllianceName,
                NetworkAllianceTag = control.NetworkAllianceTag,
            };
            target.GetAllianceControlList().Add(entry);
            PopulateAllianceControl(entry, realmUid, target.X, target.Y);
        }
    }

    /// <summary>Fills the display data of every alliance control of the location that has none yet.</summary>
    public static void PopulateAllianceControl(Location? location, long realmUid)
    {
        if (location == null || SharedPlayerUtils.GetCurrentPlayer() == null)
        {
            return;
        }

        foreach (AllianceControl control in location.GetAllianceControlList())
        {
            PopulateAllianceControl(control, realmUid, location.X, location.Y);
        }
    }

    // A name once learnt is kept; otherwise the grid, the alliance cache, the player's own alliance and then a march of it are asked.
    private static void PopulateAllianceControl(AllianceControl allianceControl, long realmUid, int locationX, int locationY)
    {
        if (!string.IsNullOrEmpty(allianceControl.NetworkAllianceName))
        {
            return;
        }

        long allianceUid = allianceControl.Alliance;
        Alliance? alliance = FindAllianceInGrid(realmUid, locationX, locationY, allianceUid)
            ?? GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache()?.GetContainer(allianceUid, AllianceSystemCache.RefreshSeconds).GetCachedAllianceWithoutLookup();
        if (alliance == null && SharedPlayerUtils.GetCurrentPlayer() is Player { NetworkAlliance: { } own } && own.GetUniqueId() == allianceUid)
        {
            alliance = own;
        }

        if (alliance == null)
        {
            if (SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true)?.marchCache.GetMarchByAlliance(allianceUid) is { } march
                && !string.IsNullOrEmpty(march.march.NetworkAllianceName))
            {
                allianceControl.NetworkAllianceName = march.march.NetworkAllianceName;
                allianceControl.NetworkAllianceTag = march.march.NetworkAllianceTag;
            }

            return;
        }

        allianceControl.NetworkAllianceIcon = alliance.Icon;
        allianceControl.NetworkAllianceName = alliance.Name;
        allianceControl.NetworkAllianceTag = alliance.Tag;
    }

    private static Alliance? FindAllianceInGrid(long realmUid, int x, int y, long allianceUid)
    {
        RealmGridData? grid = SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true)?.GetGridDataFromTile(x, y);
        if (grid == null)
        {
            return null;
        }

        foreach (RealmCity city in grid.GetRealmCities())
        {
            if (city.player is Player { NetworkAlliance: { } alliance } member && member.HasAlliance() && member.GetAllianceUid() == allianceUid)
            {
                return alliance;
            }
        }

        return null;
    }
}
