using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "zone" documents and turns them into <see cref="Zone"/> objects.</summary>
public sealed class ZoneMoldCreator : MoldCreator<ZoneMold>
{
    public ZoneMoldCreator()
        : base("zone")
    {
    }

    public override ZoneMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Zone?)(ZoneMold?)mold;
}
