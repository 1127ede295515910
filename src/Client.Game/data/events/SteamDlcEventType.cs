
namespace Zorvikar.Client.Data.Events;

/// <summary>Whether downloadable content was fetched or claimed.</summary>
public enum SteamDlcEventType
{
    Fetch,
    Claim,
}
