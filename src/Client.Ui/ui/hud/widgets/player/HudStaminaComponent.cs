using System.Globalization;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

/// <summary>The player's stamina against its storage limit, with a bar; it opens the stamina store.</summary>
public partial class HudStaminaComponent : HudCurrencyAmountComponent
{
    public Label? energyValue;
    public CurrencyType energyType = CurrencyType.Stamina;

    protected override CurrencyType StoreCurrency => CurrencyType.Stamina;

    /// <summary>Text and bar both show visual quantities; the limit is written as a plain number.</summary>
    public void SetStamina()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        string subtype = CurrencyTypeConverter.Get(energyType);
        long quantity = CostUtils.GetVisualCurrencyQuantity(subtype, GetEnergyValue());
        float limit = CostUtils.GetVisualCurrencyQuantity(subtype, player.GetStorageLimit(subtype));
        if (energyValue != null)
        {
            energyValue.Text = quantity.ToString(CultureInfo.InvariantCulture) + " / " + limit.ToString(CultureInfo.InvariantCulture);
        }

        if (slider != null)
        {
            slider.MaxValue = limit;
            slider.Value = quantity;
        }
    }

    /// <summary>The player's raw quantity of stamina; 0 without a player.</summary>
    public long GetEnergyValue() => Player.GetCurrentPlayer()?.CurrencySet.Quantity(CurrencyTypeConverter.Get(energyType)) ?? 0;

    protected override void Refresh() => SetStamina();
}
