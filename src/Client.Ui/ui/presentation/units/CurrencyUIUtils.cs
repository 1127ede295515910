/*
 * Loads a currency's icon into an image through its client document. The overloads for a currency
 * type and for the premium currency reduce to a subtype string, which is the key of the document
 * lookup. The trackers, image and source are only passed on to the document's own sprite loading.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Presentation.Units;

/// <summary>Currency icons loaded into images from the currencies' client documents.</summary>
public static class CurrencyUIUtils
{
    public static void SetCurrencyIcon(AssetTrackerSet? assetTrackers, CurrencyType currencyType, Image? image, object? source) =>
        SetCurrencyIcon(assetTrackers, CurrencyTypeConverter.Get(currencyType), image, source);

    /// <summary>Nothing when the currency has no client document or it names no sprite.</summary>
    public static void SetCurrencyIcon(AssetTrackerSet? assetTrackers, string? currencySubtype, Image? image, object? source)
    {
        MoldManager? client = MoldManager.GetClient();
        // Presence is checked before the document is fetched and its class tested; when any check
        // fails, the image keeps what it showed before.
        if (client == null || !client.HasMold("currency", currencySubtype) || client.GetMold("currency", currencySubtype) is not CurrencyClient currency
            || currency.GetSprite() == null)
        {
            return;
        }

        currency.LoadSprite(assetTrackers, image, source);
    }

    public static void SetPremiumCurrencyIcon(AssetTrackerSet? assetTrackers, Image? image, object? source) =>
        SetCurrencyIcon(assetTrackers, SharedCurrencyDefines.PremiumCurrencySubtype, image, source);
}
