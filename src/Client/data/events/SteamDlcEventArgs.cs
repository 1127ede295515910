
/*
 * Fixes the premium shop kind to SteamDlc and adds a second, finer kind that tells such events
 * apart.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>Downloadable content was fetched or claimed.</summary>
public class SteamDlcEventArgs : PremiumShopEventArgs
{
    public SteamDlcEventArgs(SteamDlcEventType eventType)
        : base(PremiumShopEventTypes.SteamDlc)
    {
        this.eventType = eventType;
    }

    public readonly SteamDlcEventType eventType;
}
