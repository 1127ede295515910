namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The population class of a realm in the realm list.</summary>
public enum RealmPopulation
{
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}
