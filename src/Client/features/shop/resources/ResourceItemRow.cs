using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// A resource item of the resource store: uses the items held, or buys the chosen number with premium currency and
/// uses them at once; short of premium currency it opens the premium currency's packs instead.
/// </summary>
public sealed class ResourceItemRow : BuyAndUseMultiComponent
{
    public static readonly Blueprint<ResourceItemRow> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Resource Item Row", root => Build<ResourceItemRow>(root), size: new(1000f, 190f));

    public override void OnBuyAndUseClick()
    {
        if (item == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        List<Cost>? costs = item.GetCosts(paymentCurrency);
        if (costs is not { Count: > 0 })
        {
            return;
        }

        if (costs.GetMissingCost(player, true) is not null || player.CurrencySet.Quantity(CurrencyTypeConverter.Get(paymentCurrency)) < GetUnitPrice() * actionQuantity)
        {
            ShopPopups.ShowBuyPremiumCurrency();
            return;
        }

        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(ConfirmBuyClick, GetUnitPrice() * actionQuantity);
    }

    /// <summary>Buys the chosen number and uses them; a purchase that cannot start is logged with the refusal sound.</summary>
    public override void ConfirmBuyClick() => BuyChosenAndUse();

    public override void UseItem(int quantity)
    {
        if (item == null)
        {
            return;
        }

        ItemTaskData taskData = ItemUseTasks.IdentifyUseItemTaskType(item, ActionLocation.ItemStore, quantity);
        if (taskData.task == null || !taskData.task.Execute())
        {
            ItemUIUtils.HandleItemUseError(item, quantity, taskData);
        }

        SetQuantity(1, true);
    }
}
