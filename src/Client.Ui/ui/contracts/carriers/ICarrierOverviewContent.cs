using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Ui.Contracts.Carriers;

/// <summary>The carrier overview's content as a list that opened it steps it through its carriers.</summary>
public interface ICarrierOverviewContent
{
    /// <summary>Shows <paramref name="newCarrier"/> on the page shown.</summary>
    void UpdateCurrentContent(Carrier? newCarrier);

    /// <summary>Points the previous and next buttons at the neighbours of the list's icon at <paramref name="listIndex"/>.</summary>
    void BindStepping(int listIndex, Action<int> onPrevious, Action<int> onNext);
}
