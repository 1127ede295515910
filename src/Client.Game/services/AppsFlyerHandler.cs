using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Services;

/// <summary>
/// The attribution translation of the vocabulary: only a successful store purchase goes on, as the purchase
/// event with its revenue, and the service knows the player's id. The milestones go to the service directly.
/// </summary>
public sealed class AppsFlyerHandler : IAnalyticsHandler
{
    public static void CreateAppsFlyerHandler() =>
        AnalyticsEventsManager.CreateHandler(static () => new AppsFlyerHandler(), static handler => handler.UpdatePlayer());

    public void SendPremiumPurchasingResult(PurchaseResultType resultType, StoreProduct? product, string? purchaseSubtype, Purchase? purchase, string? receipt, string? error, bool isFeatured)
    {
        if (resultType != PurchaseResultType.Success || product == null || purchase == null)
        {
            return;
        }

        LogUtils.Log("AppsFlyer: Sending Purchase");
        var attribution = GamePlatform.Services.Attribution;
        attribution.SetCurrencyCode(product.IsoCurrencyCode);

        // The revenue is read by the attribution side as a plain number: a device culture's decimal comma
        // ("4,99") would be taken for something else.
        attribution.SendEvent("af_purchase",
        [
            new("af_currency", product.IsoCurrencyCode),
            new("af_revenue", product.LocalizedPrice.ToString(CultureInfo.InvariantCulture)),
            new("af_quantity", "1"),
            new("af_content_type", purchaseSubtype),
        ]);
    }

    private void UpdatePlayer()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            GamePlatform.Services.Attribution.SetCustomerUserId(player.UniqueId.ToString(CultureInfo.InvariantCulture));
        }
    }
}
