/*
 * Stores a triangle as six integers and offers them as map points. OnParseKey fills the numbers
 * one at a time, and the point properties build their values from the current fields on access, so
 * read them after parsing is complete.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>One triangle of a zone, its three corners in world-map coordinates.</summary>
public class ZoneTriangleMold : JsonGameMold
{
    /// <summary>
    /// A coordinate whose key is missing stays 0: with just x1 = 5 and y1 = 7 sent, Points gives
    /// (5, 7), (0, 0), (0, 0).
    /// </summary>
    public int x1;

    public int y1;

    public int x2;

    public int y2;

    public int x3;

    public int y3;

    public ZoneTriangleMold()
        : base("zone_triangle")
    {
    }

    /// <summary>A new list of the three corners, in order, on every call.</summary>
    public List<RealmVectorStruct> Points => [Point1, Point2, Point3];

    /// <summary>
    /// Built anew on each read, so it follows later changes to x1 and y1.
    /// </summary>
    public RealmVectorStruct Point1 => new(x1, y1);

    public RealmVectorStruct Point2 => new(x2, y2);

    public RealmVectorStruct Point3 => new(x3, y3);

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "x1":
                x1 = value.ReadInt32();
                break;
            case "y1":
                y1 = value.ReadInt32();
                break;
            case "x2":
                x2 = value.ReadInt32();
                break;
            case "y2":
                y2 = value.ReadInt32();
                break;
            case "x3":
                x3 = value.ReadInt32();
                break;
            case "y3":
                y3 = value.ReadInt32();
                break;
        }
    }

    public override ZoneTriangleMold CloneNew() => new();
}
