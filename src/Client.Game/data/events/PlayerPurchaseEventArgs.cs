/*
 * Hands listeners the purchase that reached the player; it may be null, so they check before
 * reading it.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>A store purchase reached the player.</summary>
public class PlayerPurchaseEventArgs : EventArgs
{
    public PlayerPurchaseEventArgs(Purchase? purchase)
    {
        this.purchase = purchase;
    }

    public readonly Purchase? purchase;
}
