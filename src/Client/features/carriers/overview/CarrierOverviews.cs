/*
 * Forwards to CarrierOverviewStepping.Open, so that callers depend on the ICarrierOverviewContent
 * contract alone; the result is null whenever that method declines to open the window.
 */
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Widgets.Carriers;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>The carrier overview as the other features open it.</summary>
public sealed class CarrierOverviews : ICarrierOverviews
{
    public ICarrierOverviewContent? Open(ICarrierElementModel? model, bool showUpgradeDetails, bool showListContainer, int listIndex, Action<int> onPrevious, Action<int> onNext) =>
        CarrierOverviewStepping.Open(model, showUpgradeDetails, showListContainer, listIndex, onPrevious, onNext);
}
