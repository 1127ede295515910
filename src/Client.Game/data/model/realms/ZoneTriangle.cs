using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "zone_triangle" document: the three tile corners of one triangle of a zone.</summary>
public class ZoneTriangle : GameData
{
    public ZoneTriangle(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ZoneTriangle(ZoneTriangleMold mold)
        : base(mold)
    {
        X1 = mold.x1;
        Y1 = mold.y1;
        X2 = mold.x2;
        Y2 = mold.y2;
        X3 = mold.x3;
        Y3 = mold.y3;
    }

    public int X1 { get; set; }

    public int Y1 { get; set; }

    public int X2 { get; set; }

    public int Y2 { get; set; }

    public int X3 { get; set; }

    public int Y3 { get; set; }

    /// <summary>A new array of the three corners on every call, so that changing it leaves the triangle as it is.</summary>
    public RealmVectorStruct[] Points => [Point1, Point2, Point3];

    public RealmVectorStruct Point1 => new(X1, Y1);

    public RealmVectorStruct Point2 => new(X2, Y2);

    public RealmVectorStruct Point3 => new(X3, Y3);

    public static explicit operator ZoneTriangle?(ZoneTriangleMold? mold) => mold == null ? null : new ZoneTriangle(mold);
}
