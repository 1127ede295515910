/*
 * Sorts PremiumShopEventArgs by kind; records derived from PurchasingEventArgs share Purchase and
 * tell their outcome through PurchaseEventType.
 */
namespace Zorvikar.Client.Data.Events;

public enum PremiumShopEventTypes
{
    OpenShop = 0,
    PurchaseStarted = 1,
    Purchase = 2,
    PurchaseForCosts = 3,
    SteamDlc = 4,
}
