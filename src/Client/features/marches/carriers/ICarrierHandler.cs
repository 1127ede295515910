namespace Zorvikar.Client.Features.Marches;

/// <summary>A page that owns a march's carrier slots and opens the pick list for one of them.</summary>
public interface ICarrierHandler
{
    List<CarrierSlot> CarrierSlots { get; }

    void ShowCarrierSelection(int targetSlotId);
}
