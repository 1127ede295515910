using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Presentation;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A currency's sprite on a button, from the currency's client document.</summary>
public static class CurrencyButtonIcon
{
    /// <summary>Loads the sprite onto the button; a currency without a document or a sprite clears the icon.</summary>
    public static void Load(FlexibleUICoreButton? button, CurrencyType currencyType, AssetTrackerSet? assetTrackers, object? source)
    {
        if (button == null)
        {
            return;
        }

        string? subtype = CurrencyTypeConverter.Get(currencyType);
        CurrencyClient? currency = MoldManager.GetClient() is { } client && client.HasMold<CurrencyClient>(subtype) ? client.GetMold<CurrencyClient>(subtype) : null;
        if (currency?.GetSprite().GetSpriteRef() is { } reference)
        {
            reference.LoadButtonSprite(assetTrackers, button, source);
        }
        else
        {
            button.SetIcon(null, null);
        }
    }
}
