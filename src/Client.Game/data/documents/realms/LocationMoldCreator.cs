using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "location" documents and turns them into <see cref="Location"/> objects.</summary>
public sealed class LocationMoldCreator : MoldCreator<LocationMold>
{
    public LocationMoldCreator()
        : base("location")
    {
    }

    public override LocationMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Location?)(LocationMold?)mold;
}
