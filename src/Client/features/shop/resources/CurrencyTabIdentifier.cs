using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>A resource store tab's currency, which gives the tab its title: the currency's name in upper case.</summary>
public class CurrencyTabIdentifier : Component
{
    public CurrencyType currencyType { get; set; }

    public FlexibleUITab? tab => GetComponent<FlexibleUITab>();

    /// <summary>The tab's title from the currency's document; without one the currency's own name.</summary>
    public void Init(AssetTrackerSet? trackers)
    {
        string subtype = CurrencyTypeConverter.Get(currencyType);
        string name = LanguageContextHelper.GetCurrencyNameFromMold(subtype) is { Length: > 0 } named ? named : currencyType.ToString();
        tab?.SetTitleText(name.ToUpper(CultureInfo.CurrentCulture));
    }
}
