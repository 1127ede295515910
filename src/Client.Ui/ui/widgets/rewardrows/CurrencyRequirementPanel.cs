using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A currency price: white while the player can pay it, red while not.</summary>
public class CurrencyRequirementPanel : Component
{
    // The currency subtypes all start with the eight characters "currency"; the label shows what follows.
    private const int SubtypePrefixLength = 8;

    private static readonly Color Unaffordable = new(1f, 0f, 0f, 1f);

    public Image? currencyIcon { get; set; }

    public Label? currencyValue { get; set; }

    public string? subtype { get; private set; }

    public void SetCost(Cost cost) => SetCost(cost, false);

    public void SetCost(Cost cost, bool metRequirements)
    {
        subtype = cost.TargetSubtype;
        if (currencyIcon?.SceneObject.GetComponentInChildren<Label>() is { } name)
        {
            // A subtype shorter than the prefix shows nothing rather than failing the whole row.
            name.Text = subtype is { Length: > SubtypePrefixLength } ? subtype[SubtypePrefixLength..] : string.Empty;
        }

        Show(cost.Quantity, cost.CheckCostMet(SharedPlayerUtils.GetCurrentPlayer(), 1));
    }

    public void SetValue(long value) => Show(value, SharedPlayerUtils.GetCurrentPlayer()?.CurrencySet.CanSubtract(subtype, value) ?? false);

    public string? GetCurrencySubtype() => subtype;

    private void Show(long value, bool affordable)
    {
        if (currencyValue is null)
        {
            return;
        }

        currencyValue.Text = FormatUtils.DisplayShortenedValue(value);
        currencyValue.Color = affordable ? Color.White : Unaffordable;
    }
}
