using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Converters;

namespace Zorvikar.Client.Ui.Widgets;

public partial class CostComponent
{
    /// <summary>
    /// The way to get more: the currency store for a missing production currency, the item locator for a missing item.
    /// </summary>
    public void OpenCorrespondingPurchasePanel()
    {
        if (cost is null)
        {
            return;
        }

        if (cost.IsCurrency())
        {
            if (!canAfford && CurrencyTypeConverter.TryGet(cost.TargetSubtype, out CurrencyType type)
                && CurrencyTypeConverter.GetProductionCurrencies().Contains(type))
            {
                ActivityManager.Show(WindowFactory.Instance?.GetCurrencyWindow()?.window, PanelType.Popup, true);
                SoundManager.Instance?.PlayButtonSecondary();
                return;
            }
        }
        else if (cost.IsItem())
        {
            if (!canAfford)
            {
                ActivityManager.Show(WindowFactory.Instance?.GetItemLocateWindow(), PanelType.Popup, true);
            }
        }
        else
        {
            LogUtils.LogWarning("No corresponding purchase panel for " + cost.TargetSubtype + ".");
        }

        SoundManager.Instance?.PlayButtonSecondary();
    }

    /// <summary>The icon of the cost: the currency's icon, or the item's tile.</summary>
    public void SetCostGraphics()
    {
        if (cost is null || cost.IsCurrency() || cost.IsItem())
        {
            return;
        }

        LogUtils.LogWarning("Unhandled icon for cost subtype " + cost.Subtype + ".");
    }
}
