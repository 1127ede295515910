using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>
/// The carrier overview opened from an icon of a list, its previous and next buttons stepping through that list:
/// the roster and the mission briefing's opponents open it so.
/// </summary>
public static class CarrierOverviewStepping
{
    /// <summary>
    /// Shows the overview on the model's carrier with its stepping bound to the icon's place; none when the overview is
    /// the window shown already, or the model is no carrier's.
    /// </summary>
    public static CarrierOverviewPanel? Open(ICarrierElementModel? model, bool showUpgradeDetails, bool showListContainer, int listIndex,
        Action<int> onPrevious, Action<int> onNext)
    {
        if (model is null || WindowFactory.Instance?.GetCarrierOverviewWindow() is not { } window || ActivityManager.IsCurrentPanelActive(window))
        {
            return null;
        }

        if (model is not CarrierElementModel carrierModel)
        {
            LogUtils.LogError("Not currently setup to handle model type [type=" + model.GetType().Name + "]");
            return null;
        }

        if (window.GetContentPanel<CarrierOverviewPanel>() is not { } overview)
        {
            return null;
        }

        overview.Init(carrierModel.carrier, showUpgradeDetails, showListContainer);
        Bind(overview, listIndex, onPrevious, onNext);
        overview.ShowOverview();
        ActivityManager.Show(window, false);
        return overview;
    }

    /// <summary>Points the overview's previous and next buttons at the neighbours of the icon at that place.</summary>
    public static void Bind(CarrierOverviewPanel? overview, int listIndex, Action<int> onPrevious, Action<int> onNext)
    {
        if (overview == null)
        {
            return;
        }

        overview.previousButton?.OnClick.RemoveAllListeners();
        overview.nextButton?.OnClick.RemoveAllListeners();
        overview.previousButton?.OnClick.AddListener(() => onPrevious(listIndex));
        overview.nextButton?.OnClick.AddListener(() => onNext(listIndex));
    }
}
