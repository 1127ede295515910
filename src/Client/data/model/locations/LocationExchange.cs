/*
 * Keeps the target of a location exchange as text copied from its mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>The runtime form of a "location_exchange" document.</summary>
public class LocationExchange : GameData
{
    public LocationExchange(LocationExchangeMold mold)
        : base(mold)
    {
        TargetLocation = mold.target_location;
    }

    /// <summary>
    /// A string, not a reference to a Location object; it may be null and is not resolved here.
    /// </summary>
    public string? TargetLocation { get; set; }

    public static explicit operator LocationExchange?(LocationExchangeMold? mold) => mold == null ? null : new LocationExchange(mold);
}
