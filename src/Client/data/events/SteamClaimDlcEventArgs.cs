
/*
 * Adds a claim's outcome and purchase subtype to the shop event, while the base constructors fix
 * its two kinds to SteamDlc and Claim.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>Downloadable content was claimed for a purchase.</summary>
public class SteamClaimDlcEventArgs : SteamDlcEventArgs
{
    public SteamClaimDlcEventArgs(SteamDlcResult result, string? purchaseSubtype)
        : base(SteamDlcEventType.Claim)
    {
        this.purchaseSubtype = purchaseSubtype;
        this.result = result;
    }

    public readonly string? purchaseSubtype;
    public readonly SteamDlcResult result;
}
