
namespace Zorvikar.Client.Data.Events;

/// <summary>What happened in the premium shop.</summary>
public enum PremiumShopEventTypes
{
    OpenShop,
    PurchaseStarted,
    Purchase,
    PurchaseForCosts,
    SteamDlc,
}
