/*
 * Writes the quantity of a cost or a currency into one label through a shared private method, with
 * no affordability check and without touching the icon.
 */
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A currency amount, shortened, as a price or a reward.</summary>
public class CurrencyRewardPanel : Component
{
    public Image? currencyIcon { get; set; }

    public Label? currencyValue { get; set; }

    public void SetCost(Cost cost) => Show(cost.Quantity);

    public void SetReward(Currency currency) => Show(currency.Quantity);

    private void Show(long quantity)
    {
        // The pattern rejects both a null label and one already destroyed, so a late call leaves
        // the panel untouched.
        if (currencyValue is { IsDestroyed: false })
        {
            currencyValue.Text = FormatUtils.DisplayShortenedValue(quantity);
        }
    }
}
