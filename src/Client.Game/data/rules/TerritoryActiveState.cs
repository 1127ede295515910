namespace Zorvikar.Client.Data.Rules;

/// <summary>Where a realm stands in its territory seasons.</summary>
public enum TerritoryActiveState
{
    None = 0,
    Inactive = 1,
    Active = 2,
    Upcoming = 3,
}
