using Zorvikar.Client.Ui.Widgets.Carriers;

namespace Zorvikar.Client.Ui.Contracts.Carriers;

/// <summary>The carrier overview as the other features open it from an icon of a list, its previous and next buttons stepping through that list.</summary>
public interface ICarrierOverviews
{
    /// <summary>
    /// Shows the overview on the model's carrier with its stepping bound to the icon's place; none when the overview is
    /// the window shown already, or the model is no carrier's.
    /// </summary>
    ICarrierOverviewContent? Open(ICarrierElementModel? model, bool showUpgradeDetails, bool showListContainer, int listIndex, Action<int> onPrevious, Action<int> onNext);
}
