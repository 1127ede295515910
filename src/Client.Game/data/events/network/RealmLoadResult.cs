namespace Zorvikar.Client.Data.Events.Network;

/// <summary>What a realm change carries.</summary>
public enum RealmLoadResult
{
    None = 0,
    City = 1,
    Location = 2,
    March = 3,
    Alliance = 4,
}
