using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Carriers.Icons;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

// The overview opened from an icon steps through the icons shown, wrapping round at both ends.
public partial class CarrierListPanel
{
    public void OnIconClick(CarrierListPanelElement? element)
    {
        if (element?.Model is not { } model || WindowFactory.Instance?.GetCarrierOverviewWindow() is not { } window || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        if (model is not CarrierElementModel carrierModel)
        {
            LogUtils.LogError("Not currently setup to handle model type [type=" + model.GetType().Name + "]");
            return;
        }

        if (window.GetContentPanel<CarrierOverviewPanel>() is not { } overview)
        {
            return;
        }

        overviewPanelInstance = overview;
        overview.Init(carrierModel.carrier, showUpgradeDetails: true, showListContainer: indexesShown.Count > 1);
        BindStepping(element.listIndex);
        overview.ShowOverview();
        ActivityManager.Show(window, false);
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

    private void BindStepping(int listIndex)
    {
        if (overviewPanelInstance is not { } overview)
        {
            return;
        }

        overview.previousButton?.OnClick.RemoveAllListeners();
        overview.nextButton?.OnClick.RemoveAllListeners();
        overview.previousButton?.OnClick.AddListener(() => OnPreviousCarrierClick(listIndex));
        overview.nextButton?.OnClick.AddListener(() => OnNextCarrierClick(listIndex));
    }
}
