using System.Globalization;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

/// <summary>The player's fuel against its storage limit, with a bar; it opens the fuel store.</summary>
public partial class HudFuelComponent : HudCurrencyAmountComponent
{
    public Label? FuelValue;
    public CurrencyType FuelType = CurrencyType.Fuel;

    protected override CurrencyType StoreCurrency => CurrencyType.Fuel;

    /// <summary>The text shows visual quantities; the bar runs over the raw ones.</summary>
    public void SetFuel()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        string subtype = CurrencyTypeConverter.Get(FuelType);
        long quantity = GetFuelValue(subtype);
        long limit = player.GetStorageLimit(subtype);
        if (FuelValue != null)
        {
            FuelValue.Text = CostUtils.GetVisualCurrencyQuantity(subtype, quantity).ToString(CultureInfo.InvariantCulture)
                + " / " + CostUtils.GetVisualCurrencyQuantity(subtype, limit).ToString(CultureInfo.InvariantCulture);
        }

        if (slider != null)
        {
            slider.MaxValue = limit;
            slider.Value = quantity;
        }
    }

    /// <summary>The player's raw quantity of the currency; 0 without a player.</summary>
    public long GetFuelValue(string currencySubtype) => Player.GetCurrentPlayer()?.CurrencySet.Quantity(currencySubtype) ?? 0;

    protected override void Refresh() => SetFuel();
}
