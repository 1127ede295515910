using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

public static partial class SharedWorldMapUtils
{
    /// <summary>The zone of the realm whose triangles hold the tile; else the zone with the nearest triangle corner.</summary>
    public static ZoneMold? GetZone(string? realmSubtype, int x, int y)
    {
        if (!TryGetRealm(realmSubtype, out var realm))
        {
            return null;
        }

        if (realm == null)
        {
            LogUtils.LogError("realm mold is null");
            return null;
        }

        var zones = realm.zones;
        if (zones == null || zones.Length == 0)
        {
            return null;
        }

        foreach (var zone in zones)
        {
            if (ZoneHolds(zone, x, y))
            {
                return zone;
            }
        }

        return GetNearestZone(zones, x, y);
    }

    /// <summary>The client document of <see cref="GetZone"/>'s zone, for its name and level range.</summary>
    public static ZoneClient? GetZoneClient(string? realmSubtype, int x, int y)
    {
        var zone = GetZone(realmSubtype, x, y);
        return zone == null ? null : MoldManager.GetClient()?.GetMold<ZoneClient>(zone.subtype);
    }

    /// <summary>Every zone of the realm that holds the tile, each once, in zone order; none when no zone holds it.</summary>
    public static List<ZoneMold>? GetZoneDebug(string? realmSubtype, int x, int y)
    {
        if (!TryGetRealm(realmSubtype, out var realm))
        {
            return null;
        }

        var zones = realm?.zones;
        if (zones == null)
        {
            LogUtils.LogError("Zones are null");
            return null;
        }

        var found = CollectHolding(zones, x, y);
        return found.Count == 0 ? null : found;
    }

    /// <summary>Every zone document of any realm that holds the tile.</summary>
    public static List<ZoneMold> GetAllZones(int x, int y)
    {
        var zones = MoldManager.Get()?.GetMolds<ZoneMold>();
        return zones == null ? [] : CollectHolding(zones, x, y);
    }

    /// <summary>Whether the tile lies in the triangle; its edges and corners are inside, whichever way it is wound.</summary>
    public static bool IsPointInsideTriangle(int x, int y, ZoneTriangleMold triangle) =>
        IsPointInside(new RealmVectorStruct(x, y), triangle.Point1, triangle.Point2, triangle.Point3);

    /// <inheritdoc cref="IsPointInsideTriangle(int, int, ZoneTriangleMold)"/>
    public static bool IsPointInsideTriangle(int x, int y, ZoneTriangle triangle) =>
        IsPointInside(new RealmVectorStruct(x, y), triangle.Point1, triangle.Point2, triangle.Point3);

    /// <summary>The tiles of the triangle, column by column from the left, each column from the bottom up.</summary>
    public static List<RealmVectorStruct> GetPointsInsideTriangle(ZoneTriangle triangle)
    {
        var points = new List<RealmVectorStruct>();
        var minX = Math.Min(triangle.X1, Math.Min(triangle.X2, triangle.X3));
        var maxX = Math.Max(triangle.X1, Math.Max(triangle.X2, triangle.X3));
        var minY = Math.Min(triangle.Y1, Math.Min(triangle.Y2, triangle.Y3));
        var maxY = Math.Max(triangle.Y1, Math.Max(triangle.Y2, triangle.Y3));
        for (var x = minX; x <= maxX; x++)
        {
            var inColumn = false;
            for (var y = minY; y <= maxY; y++)
            {
                if (IsPointInsideTriangle(x, y, triangle))
                {
                    inColumn = true;
                    points.Add(new RealmVectorStruct(x, y));
                }
                else if (inColumn)
                {
                    // A triangle meets a column in one run, so the first cell outside after it ends the column.
                    break;
                }
            }
        }

        return points;
    }

    // Logs why no realm can be asked: no documents, or no subtype; the callers name a missing realm themselves.
    private static bool TryGetRealm(string? realmSubtype, out RealmMold? realm)
    {
        realm = null;
        var molds = MoldManager.Get();
        if (molds == null)
        {
            LogUtils.LogError("MoldManager is null");
            return false;
        }

        if (realmSubtype == null)
        {
            LogUtils.LogError("Realm subtype is null");
            return false;
        }

        realm = molds.GetMold<RealmMold>(realmSubtype);
        return true;
    }

    private static List<ZoneMold> CollectHolding(IEnumerable<ZoneMold?> zones, int x, int y)
    {
        var found = new List<ZoneMold>();
        foreach (var zone in zones)
        {
            if (zone != null && ZoneHolds(zone, x, y))
            {
                found.Add(zone);
            }
        }

        return found;
    }

    private static bool ZoneHolds(ZoneMold? zone, int x, int y)
    {
        if (zone?.triangles == null)
        {
            return false;
        }

        foreach (var triangle in zone.triangles)
        {
            if (triangle != null && IsPointInsideTriangle(x, y, triangle))
            {
                return true;
            }
        }

        return false;
    }

    private static ZoneMold? GetNearestZone(ZoneMold?[] zones, int x, int y)
    {
        ZoneMold? nearest = null;
        var best = float.MaxValue;
        foreach (var zone in zones)
        {
            if (zone?.triangles == null)
            {
                continue;
            }

            foreach (var triangle in zone.triangles)
            {
                if (triangle == null)
                {
                    continue;
                }

                // Corner by corner without building the three-corner list, so the look-up allocates nothing.
                if (CloserCorner(triangle.Point1, x, y, ref best) | CloserCorner(triangle.Point2, x, y, ref best)
                    | CloserCorner(triangle.Point3, x, y, ref best))
                {
                    nearest = zone;
                }
            }
        }

        return nearest;
    }

    private static bool CloserCorner(RealmVectorStruct corner, int x, int y, ref float best)
    {
        float dx = corner.x - x;
        float dy = corner.y - y;
        var distance = MathF.Sqrt((dx * dx) + (dy * dy));
        if (distance < best)
        {
            best = distance;
            return true;
        }

        return false;
    }

    private static bool IsPointInside(RealmVectorStruct point, RealmVectorStruct p1, RealmVectorStruct p2, RealmVectorStruct p3)
    {
        var d1 = Sign(point, p1, p2);
        var d2 = Sign(point, p2, p3);
        var d3 = Sign(point, p3, p1);
        return (d1 <= 0 && d2 <= 0 && d3 <= 0) || (d1 >= 0 && d2 >= 0 && d3 >= 0);
    }

    private static int Sign(RealmVectorStruct point1, RealmVectorStruct point2, RealmVectorStruct point3) =>
        ((point1.x - point3.x) * (point2.y - point3.y)) - ((point2.x - point3.x) * (point1.y - point3.y));
}
