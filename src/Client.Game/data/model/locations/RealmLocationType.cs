namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>What stands on a realm tile.</summary>
public enum RealmLocationType
{
    City = 0,
    Location = 1,
    TerritoryNode = 2,
}
