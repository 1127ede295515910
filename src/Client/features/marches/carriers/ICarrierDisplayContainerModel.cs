namespace Zorvikar.Client.Features.Marches;

/// <summary>The display models of a march's carrier slots, in slot order, with an event for each appended and each replaced model.</summary>
public interface ICarrierDisplayContainerModel
{
    int Count { get; }

    int SlotCount { get; }

    event Action<ICarrierDisplayModel, int>? CarrierAdded;

    event Action<ICarrierDisplayModel, int>? CarrierSet;

    ICarrierDisplayModel? GetModel(int index);

    int GetOccupiedSlotCount();
}
