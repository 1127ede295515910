using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "location_biome" documents and turns them into <see cref="LocationBiome"/> objects.</summary>
public sealed class LocationBiomeMoldCreator : MoldCreator<LocationBiomeMold>
{
    public LocationBiomeMoldCreator()
        : base("location_biome")
    {
    }

    public override LocationBiomeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (LocationBiome?)(LocationBiomeMold?)mold;
}
