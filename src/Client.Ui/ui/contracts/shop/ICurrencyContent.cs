using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The currency window's content, which the HUD's currency amounts open on the store of one currency.</summary>
public interface ICurrencyContent
{
    void ShowCurrencyPanel(CurrencyType currencyType);
}
