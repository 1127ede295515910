using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// A resource store tab's currency, which gives the tab its title, the currency's name in upper case, and its icon,
/// the sprite of the currency's client document, shown once loaded.
/// </summary>
public class CurrencyTabIdentifier : Component
{
    public CurrencyType currencyType { get; set; }

    public FlexibleUITab? tab => GetComponent<FlexibleUITab>();

    /// <summary>The tab's title from the currency's document, without one the currency's own name; the icon only with a client document.</summary>
    public void Init(AssetTrackerSet? trackers)
    {
        string subtype = CurrencyTypeConverter.Get(currencyType);
        string name = LanguageContextHelper.GetCurrencyNameFromMold(subtype) is { Length: > 0 } named ? named : currencyType.ToString();
        tab?.SetTitleText(name.ToUpper(CultureInfo.CurrentCulture));
        if (tab?.iconImage is not { IsDestroyed: false } icon)
        {
            return;
        }

        icon.SceneObject.SetActive(false);
        if (MoldManager.GetClient()?.HasMold<CurrencyClient>(subtype) != true)
        {
            return;
        }

        icon.SceneObject.SetActive(true);
        icon.Enabled = false;
        SpriteResourceUtils.LoadCurrencySprite(this, subtype, result =>
        {
            if (!icon.IsDestroyed && result.Asset != null)
            {
                icon.Sprite = result.Asset;
                icon.Enabled = true;
            }
        }, trackers);
    }
}
