using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Converters;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The currency store window's content: one store page per currency, switched to by the currency it sells.</summary>
public class CurrencyPanel : ZorvikContentPanel
{
    public CurrencyType? shownCurrency { get; private set; }

    /// <summary>Switches the store to the page of <paramref name="currencyType"/>.</summary>
    public virtual void ShowCurrencyPanel(CurrencyType currencyType) => shownCurrency = currencyType;

    public override void SetHeader()
    {
    }
}
