using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>A rule that exchanges a location for another kind inside a window of realm age and tier.</summary>
public class LocationExchange : GameData
{
    public LocationExchange(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public LocationExchange(LocationExchangeMold mold)
        : base(mold)
    {
        TargetLocation = mold.target_location;
        RealmAgeMinDays = mold.realm_age_min_days;
        RealmAgeMaxDays = mold.realm_age_max_days;
        RealmTierMin = mold.realm_tier_min;
        RealmTierMax = mold.realm_tier_max;
    }

    /// <summary>The location subtype to exchange for.</summary>
    public string? TargetLocation { get; set; }

    public int RealmAgeMinDays { get; set; }

    public int RealmAgeMaxDays { get; set; }

    public int RealmTierMin { get; set; }

    public int RealmTierMax { get; set; }

    public static explicit operator LocationExchange?(LocationExchangeMold? mold) => mold == null ? null : new LocationExchange(mold);
}
