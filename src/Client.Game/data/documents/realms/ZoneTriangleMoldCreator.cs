using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "zone_triangle" documents and turns them into <see cref="ZoneTriangle"/> objects.</summary>
public sealed class ZoneTriangleMoldCreator : MoldCreator<ZoneTriangleMold>
{
    public ZoneTriangleMoldCreator()
        : base("zone_triangle")
    {
    }

    public override ZoneTriangleMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ZoneTriangle?)(ZoneTriangleMold?)mold;
}
