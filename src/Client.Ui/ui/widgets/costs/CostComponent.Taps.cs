/*
 * Answers a press on a cost row and sets the picture of what it costs. Both methods return at once
 * without a cost, then branch the same way: currency, item, or another kind, which logs a warning.
 * A press also looks at canAfford, to choose between offering more and explaining the cost. The
 * cost's target subtype is the key for looking up the mold that the tooltip and the tile show.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Units;

namespace Zorvikar.Client.Ui.Widgets;

public partial class CostComponent
{
    /// <summary>
    /// The way to get more: the currency store for a missing production currency, the item locator for a missing item,
    /// else the details tooltip of what the row costs.
    /// </summary>
    public void OpenCorrespondingPurchasePanel()
    {
        if (cost is null)
        {
            return;
        }

        if (cost.IsCurrency())
        {
            // TryGet must come first, as it supplies type. An affordable currency, one without a
            // CurrencyType, or one that is not a production currency fails the condition and gets
            // the tooltip below.
            if (!canAfford && CurrencyTypeConverter.TryGet(cost.TargetSubtype, out CurrencyType type)
                && CurrencyTypeConverter.GetProductionCurrencies().Contains(type))
            {
                var store = WindowFactory.Instance?.GetCurrencyWindow();
                (store?.contentPanel as ICurrencyContent)?.ShowCurrencyPanel(type);
                ActivityManager.Show(store?.window, PanelType.Popup, true);
                SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
                // The sound has been played just above; without this return the tooltip would be
                // opened as well and the sound played again.
                return;
            }

            ItemDetailsTooltip.Init(context, (Currency?)MoldManager.Get()?.GetMold<CurrencyMold>(cost.TargetSubtype), Transform, TooltipOrientation.Top);
        }
        else if (cost.IsItem())
        {
            if (canAfford)
            {
                ItemDetailsTooltip.Init(context, (Item?)MoldManager.Get()?.GetMold<ItemMold>(cost.TargetSubtype), Transform, TooltipOrientation.Top);
            }
            else
            {
                // The locator is given its item before it is shown. Unlike with currencies, a
                // missing item comes here whatever its kind.
                ZorvikWindow? locator = WindowFactory.Instance?.GetItemLocateWindow();
                (locator?.GetContentPanel() as ILocateItemContent)?.Init(cost.TargetSubtype);
                ActivityManager.Show(locator, PanelType.Popup, true);
            }
        }
        else
        {
            LogUtils.LogWarning("No corresponding purchase panel for " + cost.TargetSubtype + ".");
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>The icon of the cost: the currency's icon, or the item's tile.</summary>
    public void SetCostGraphics()
    {
        if (cost is null)
        {
            return;
        }

        // A row taken again from a pool must not keep the picture of its last cost.
        if (costIcon is { IsDestroyed: false })
        {
            costIcon.Enabled = false;
        }

        // Both pictures go before the branch, so a row that turns from an item to a currency does
        // not keep the tile.
        itemGraphicComponent?.SceneObject.SetActive(false);
        if (cost.IsCurrency())
        {
            CurrencyUIUtils.SetCurrencyIcon(AssetTrackers, cost.TargetSubtype, costIcon, this);
        }
        else if (cost.IsItem())
        {
            if (itemGraphicComponent is null)
            {
                return;
            }

            // Filled while still inactive, so the tile does not appear with the item it showed
            // before.
            itemGraphicComponent.Init(context, (Item?)MoldManager.Get()?.GetMold<ItemMold>(cost.TargetSubtype), null, false);
            itemGraphicComponent.SceneObject.SetActive(true);
        }
        else
        {
            LogUtils.LogWarning("Unhandled icon for cost subtype " + cost.Subtype + ".");
        }
    }
}
