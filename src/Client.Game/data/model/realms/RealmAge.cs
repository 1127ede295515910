namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The age class of a realm in the realm list; the server has no class 2.</summary>
public enum RealmAge
{
    New = 0,
    Established = 1,
    Veteran = 3,
}
