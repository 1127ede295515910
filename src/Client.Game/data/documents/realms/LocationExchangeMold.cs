using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>A rule that exchanges a location kind for another in realms whose age in days and tier lie in the given ranges.</summary>
public class LocationExchangeMold : JsonGameMold
{
    /// <summary>Subtype of the replacing location.</summary>
    public string? target_location;

    public int realm_age_min_days;

    public int realm_age_max_days;

    public int realm_tier_min;

    public int realm_tier_max;

    public LocationExchangeMold()
        : base("location_exchange")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_location":
                target_location = value.ReadString();
                break;
            case "realm_age_min_days":
                realm_age_min_days = value.GetInt(false);
                break;
            case "realm_age_max_days":
                realm_age_max_days = value.GetInt(false);
                break;
            case "realm_tier_min":
                realm_tier_min = value.GetInt(false);
                break;
            case "realm_tier_max":
                realm_tier_max = value.GetInt(false);
                break;
        }
    }

    public override LocationExchangeMold CloneNew() => new();
}
