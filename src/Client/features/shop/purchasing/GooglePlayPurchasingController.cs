using System.Globalization;
using System.Text;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.SignIn;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The store's own extensions: deferred payments, the buyer's account id, and a sign-in to the game services when a
/// buy finds the store not ready.
/// </summary>
public class GooglePlayPurchasingController : DefaultPurchasingController
{
    private readonly IGameServicesSignIn? gameServices;
    private IStoreExtensions? extensions;

    // Written by the store's deferred notice on a pool thread and read on the main thread.
    private volatile bool deferred;

    public GooglePlayPurchasingController()
    {
    }

    public GooglePlayPurchasingController(IGameServicesSignIn gameServices)
    {
        this.gameServices = gameServices;
    }

    public override void OnConfigure(IStoreExtensions? storeExtensions)
    {
        extensions = storeExtensions;
        if (extensions != null)
        {
            extensions.PurchaseDeferred += OnPurchaseDeferred;
            extensions.ProductDetailsFailed += OnQueryProductDetailsFailed;
        }
    }

    public override BuyResultType TryBuy(string purchaseSubtype, string? overwriteSku, string purchaseSource, Action? onBuySuccess, Action? onBuyFail)
    {
        deferred = false;
        return base.TryBuy(purchaseSubtype, overwriteSku, purchaseSource, onBuySuccess, onBuyFail);
    }

    public override PurchaseProcessingResult StandardProcessPurchase(StoreProduct product)
    {
        if (IsPurchaseDeferred(product))
        {
            FrameworkLogger.Error("Receipt pending");
            return PurchaseProcessingResult.Pending;
        }

        return base.StandardProcessPurchase(product);
    }

    public override bool IsPurchaseDeferred(StoreProduct product) => extensions?.IsPurchasedProductDeferred(product.Id) == true;

    /// <summary>Gives the store the buyer's account id: the MD5 of the player's uid in decimal.</summary>
    public override void OnPlayerInit(IPlayer? player)
    {
        if (player == null)
        {
            return;
        }

        if (extensions == null)
        {
            FrameworkLogger.Warning("Google Play config not available");
            return;
        }

        extensions.SetObfuscatedAccountId(CryptoUtils.GetMd5Hash(Encoding.UTF8.GetBytes(((player as Zorvikar.Client.Data.Model.Players.Player)?.UniqueId ?? 0).ToString(CultureInfo.InvariantCulture))) ?? string.Empty);
    }

    /// <summary>A store that is not ready may want a signed-in player: the game services are asked to sign in, once the player agrees.</summary>
    public override void HandlePurchasingUnavailable()
    {
        try
        {
            IGameServicesSignIn services = gameServices ?? GamePlatform.Services.GameServices;
            if (!services.IsSupported || services.IsAuthenticated)
            {
                return;
            }

            services.ManuallyAuthenticate(status =>
            {
                if (status != SignInStatus.Success)
                {
                    FrameworkLogger.Warning("Unable to sign into GooglePlayGames: " + status);
                }
            });
        }
        catch (Exception exception)
        {
            FrameworkLogger.Error(GetType().Name + " sign-in failed " + exception.GetType().Name);
        }
    }

    protected override StorePurchaseTask CreatePurchaseTask(Purchase purchase, StoreProduct product) =>
        new(purchase, product.Receipt, SharedPlayerUtils.GetServiceNoErrors<IShopService>()?.GetReceiptType() ?? "google_play", deferred);

    protected override void OnPurchaseDeferred(string productId)
    {
        deferred = true;
        base.OnPurchaseDeferred(productId);
    }

    private static void OnQueryProductDetailsFailed(int retryCount) => FrameworkLogger.Warning("Query product details failed");
}
