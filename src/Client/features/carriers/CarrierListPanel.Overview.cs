using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;

namespace Zorvikar.Client.Features.Carriers;

// The overview opened from an icon steps through the icons shown, wrapping round at both ends.
public partial class CarrierListPanel
{
    public void OnIconClick(CarrierListPanelElement? element)
    {
        if (element != null
            && CarrierOverviewStepping.Open(element.Model, showUpgradeDetails: true, showListContainer: indexesShown.Count > 1, element.listIndex,
                OnPreviousCarrierClick, OnNextCarrierClick) is { } overview)
        {
            overviewPanelInstance = overview;
        }
    }

    public void OnPreviousCarrierClick(int listIndex) => Step(listIndex, -1);

    public void OnNextCarrierClick(int listIndex) => Step(listIndex, 1);

    private void Step(int listIndex, int direction)
    {
        if (carrierListElements.Count == 0)
        {
            LogUtils.LogError("Carrier list elements were null on button click!");
            return;
        }

        if (listIndex < 0 || listIndex >= carrierListElements.Count)
        {
            LogUtils.LogError("List index was out of range");
            return;
        }

        if (indexesShown.Count == 0)
        {
            LogUtils.LogError("List of indexes currently shown was empty");
            return;
        }

        int position = indexesShown.IndexOf(listIndex);
        if (position < 0)
        {
            LogUtils.LogError("Index in visible index list was out of range");
            return;
        }

        int target = indexesShown[(position + direction + indexesShown.Count) % indexesShown.Count];
        if (carrierListElements[target].Model is not CarrierElementModel model || overviewPanelInstance == null)
        {
            return;
        }

        BindStepping(target);
        overviewPanelInstance.UpdateCurrentContent(model.carrier);
    }

    private void BindStepping(int listIndex) => CarrierOverviewStepping.Bind(overviewPanelInstance, listIndex, OnPreviousCarrierClick, OnNextCarrierClick);
}
