/*
 * Grants the rewards of finished purchases, marks the sales they used as bought and announces the
 * result. Sales bought for costs pass through HandleCostsPurchaseSuccess alone. Store purchases
 * come through HandleGeneralPurchaseSuccess and OnPlayerPurchaseEvent, which meet in the handled
 * list: the first to run leaves an entry there and the second takes it out by subtype. The reply
 * picks its sale with GetTargetSale, the push by the sales' in-progress flags. A new session
 * empties the list.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop;

// The grants. A store purchase reaches the player twice, by the command's reply and by the server's purchase
// push, in either order: the first road grants and announces it with its sale, the second does only what is
// left, so that it is granted once and announced once.
public sealed partial class PurchasingManager
{
    /// <summary>
    /// An entry is taken out once, oldest first, so two replies for the same subtype leave two
    /// entries for two pushes.
    /// </summary>
    private readonly List<HandledPurchase> handled = [];

    public void HandleCostsPurchaseSuccess(Purchase purchase, Sale? sale)
    {
        FrameworkLogger.Message("Starting general successful purchase handling");
        // Grant works through the player's Controller; without one the purchase is only tracked,
        // and nothing is granted, marked or announced.
        if (Player.GetCurrentPlayer() is not { Controller: not null } player)
        {
            FrameworkLogger.Message("Purchase successful, player null.");
            PurchasingTracker.TrackPurchaseState(purchase, null, PurchasingState.PurchaseSuccess);
            return;
        }

        Grant(player, purchase, sale);
        if (sale != null)
        {
            MarkBought(sale);
            // A sales refresh while the command was under way replaces the player's copy of the sale, and the server
            // offers no bought-out sale again: left unmarked, that copy would sell the crate a second time.
            if (player.GetSaleData().Find(held => held.Subtype == sale.Subtype && held.TargetPurchase == sale.TargetPurchase) is { } held
                && !ReferenceEquals(held, sale))
            {
                // Only a different object reaches this call; marking the same one again would
                // raise its PurchaseCount by 2 for one purchase.
                MarkBought(held);
            }
        }

        Announce(player, purchase, sale);
        PurchasingTracker.TrackPurchaseState(purchase, sale, PurchasingState.PurchaseSuccess);
    }

    public void HandleGeneralPurchaseSuccess(Purchase purchase, StoreProduct? product)
    {
        FrameworkLogger.Message("Starting general successful purchase handling");
        if (Player.GetCurrentPlayer() is not { Controller: not null } player)
        {
            FrameworkLogger.Message("Purchase successful, player null.");
            PurchasingTracker.TrackPurchaseState(purchase, null, PurchasingState.PurchaseSuccess);
            return;
        }

        // With purchase notifications on, the reply leaves the reward to the push, and the entry
        // it adds below says so through Granted.
        bool grants = !PurchaseNotificationsEnabled();
        if (TakeHandled(purchase, byPush: true) is { } earlier)
        {
            // The push came first and granted it with the sale it found.
            SetAnyPurchaseInProgress(false);
            PurchasingTracker.TrackPurchaseState(purchase, earlier.Sale, PurchasingState.PurchaseSuccess);
            return;
        }

        // Picked before MarkBought runs, because a sale marked bought that cannot be repurchased
        // no longer qualifies.
        Sale? sale = GetTargetSale(purchase, product?.Id);
        if (grants)
        {
            Grant(player, purchase, sale);
        }

        if (sale != null)
        {
            MarkBought(sale);
        }

        handled.Add(new HandledPurchase(purchase.Subtype, sale, ByPush: false, Granted: grants));
        Announce(player, purchase, sale);
        PurchasingTracker.TrackPurchaseState(purchase, sale, PurchasingState.PurchaseSuccess);
    }

    private void OnPlayerPurchaseEvent(object? sender, PlayerPurchaseEventArgs args)
    {
        if (args.purchase is not { } purchase || Player.GetCurrentPlayer() is not { Controller: not null } player)
        {
            return;
        }

        if (TakeHandled(purchase, byPush: false) is { } earlier)
        {
            // The reply has already marked the sale and announced the purchase, so at most the
            // reward is left. It is granted with the sale the reply picked, which keeps that
            // sale's multiplier.
            if (!earlier.Granted)
            {
                Grant(player, purchase, earlier.Sale);
            }

            return;
        }

        // The push is matched to a sale by the in-progress flag instead of a product id. The call
        // also clears the flags, so it can find the sale only once.
        Sale? remembered = EndSalesInProgress(player, purchase.Subtype);
        if (remembered != null)
        {
            MarkBought(remembered);
        }

        Grant(player, purchase, remembered);
        handled.Add(new HandledPurchase(purchase.Subtype, remembered, ByPush: true, Granted: true));
        SetAnyPurchaseInProgress(false);
        OnBuySuccess?.Invoke(purchase, remembered);
    }

    /// <summary>The sale a store purchase of <paramref name="targetSku"/> bought; the last qualifying one wins.</summary>
    public static Sale? GetTargetSale(Purchase purchase, string? targetSku)
    {
        List<Sale> sales = Player.GetCurrentPlayer()?.GetSalesByPurchaseSubtype(purchase.Subtype) ?? [];
        FrameworkLogger.Message("Target SKU: " + targetSku);
        if (sales.Count == 0)
        {
            return null;
        }

        Error error = Error.None;
        Sale? chosen = null;
        // With target "b" and a purchase Sku of "a", sales with overwrites "c", "b" and none give
        // the second: the first does not match, the second does, and the third falls back to "a"
        // and leaves the choice alone.
        foreach (Sale sale in sales)
        {
            // A repurchasable sale stays open below its limit: with a limit of 3, a count of 2
            // passes and a count of 3 is refused.
            if (sale.Purchased && (!sale.Repurchasable || sale.PurchaseCount >= sale.PurchaseLimit))
            {
                error = Error.SalePurchased;
            }
            else if (sale.IsExpired(true))
            {
                error = Error.SaleExpired;
            }
            else if (string.IsNullOrEmpty(targetSku))
            {
                chosen = sale;
            }
            else if (!string.IsNullOrEmpty(sale.SkuOverwrite))
            {
                chosen = string.Equals(sale.SkuOverwrite, targetSku, StringComparison.Ordinal) ? sale : chosen;
            }
            else if (string.Equals(purchase.Sku, targetSku, StringComparison.Ordinal))
            {
                chosen = sale;
            }
        }

        if (chosen != null)
        {
            return chosen;
        }

        // Nothing qualified, so the sale still flagged as in progress is used, if there is one.
        // The logged error is the last refusal met, and stays None when only the SKUs differed.
        Sale? recovered = sales.Find(sale => sale.IsPurchaseInProgress);
        FrameworkLogger.Error((recovered != null ? "Recovered purchasing Error: " : "Purchasing Error: ") + error + " purchase: " + purchase.Subtype);
        return recovered;
    }

    private static bool PurchaseNotificationsEnabled() =>
        Zorvikar.Client.Data.Sessions.GameSession.GetCurrentServerConfig()?.GetBoolean("game", "purchase_notifications", false) ?? false;

    private void Announce(Player player, Purchase purchase, Sale? sale)
    {
        // Lowered before the event, so subscribers already see that no purchase is in progress.
        SetAnyPurchaseInProgress(false);
        OnBuySuccess?.Invoke(purchase, sale);
        if (purchase.Tier >= Purchase.HighSpinTier)
        {
            player.HighSpinEnabled = true;
        }
    }

    private HandledPurchase? TakeHandled(Purchase purchase, bool byPush)
    {
        // The byPush argument names the road that left the entry, so each caller passes the
        // opposite of its own.
        int index = handled.FindIndex(entry => entry.ByPush == byPush && string.Equals(entry.Subtype, purchase.Subtype, StringComparison.Ordinal));
        if (index < 0)
        {
            return null;
        }

        HandledPurchase entry = handled[index];
        handled.RemoveAt(index);
        return entry;
    }

    /// <summary>A store purchase one road has handled, waiting for the other.</summary>
    private sealed record HandledPurchase(string? Subtype, Sale? Sale, bool ByPush, bool Granted);
}
