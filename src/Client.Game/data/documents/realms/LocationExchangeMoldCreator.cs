/*
 * Ties the "location_exchange" name to its document class: Create gives an empty document, and
 * Convert casts to LocationExchangeMold first, so a document of another class throws
 * InvalidCastException.
 */
using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "location_exchange" documents and turns them into <see cref="LocationExchange"/> objects.</summary>
public sealed class LocationExchangeMoldCreator : MoldCreator<LocationExchangeMold>
{
    public LocationExchangeMoldCreator()
        : base("location_exchange")
    {
    }

    public override LocationExchangeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (LocationExchange?)(LocationExchangeMold?)mold;
}
