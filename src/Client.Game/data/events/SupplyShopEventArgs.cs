/*
 * One constructor serves every kind of shop event, so the shop and the bundle may each be null; a
 * handler branches on EventType and checks for null before using them.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>The supply shop expired, sold a bundle, refreshed or was opened.</summary>
public class SupplyShopEventArgs : EventArgs
{
    public SupplyShopEventArgs(SupplyShop? supplyShop, SupplyShopBundle? supplyShopBundle, SupplyShopEventType eventType)
    {
        SupplyShop = supplyShop;
        SupplyShopBundle = supplyShopBundle;
        EventType = eventType;
    }

    /// <summary>
    /// Nested, so code outside this class names it through SupplyShopEventArgs.
    /// </summary>
    public enum SupplyShopEventType
    {
        Expire = 0,
        Purchase = 1,
        RefreshStarted = 2,
        RefreshComplete = 3,
        ShopOpened = 4,
    }

    public SupplyShop? SupplyShop { get; }

    public SupplyShopBundle? SupplyShopBundle { get; }

    public SupplyShopEventType EventType { get; }
}
