using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The carrier slots of a march being set up: made for the player's carrier limit, filled from the staging march and written back to it.</summary>
public static class CarrierSlotUtils
{
    /// <summary>The given list; without one, a new list of free slots, one per carrier the player's marches may bring.</summary>
    public static List<CarrierSlot> EnsureCarrierSlots(List<CarrierSlot>? carrierSlots)
    {
        if (carrierSlots != null)
        {
            return carrierSlots;
        }

        int limit = Limit();
        var made = new List<CarrierSlot>(limit);
        for (int i = 0; i < limit; i++)
        {
            made.Add(new CarrierSlot(i));
        }

        return made;
    }

    /// <summary>Puts the staging march's carriers, in order, into the first slots and frees the rest up to the limit.</summary>
    public static void PopulateCarrierSlotsFromStagingMarch(List<CarrierSlot> carrierSlots, StagingMarch stagingMarch)
    {
        List<AssignedCarrier> assigned = stagingMarch.GetAssignedCarriers() ?? [];
        int limit = Limit();
        int filled = Math.Min(limit, assigned.Count);
        Player? player = Player.GetCurrentPlayer();
        for (int i = 0; i < filled; i++)
        {
            if (assigned[i] is not { } assignment)
            {
                continue;
            }

            if (player?.GetCarrier(assignment.Id) is { } carrier)
            {
                carrierSlots[i].Carrier = carrier;
            }
            else
            {
                LogUtils.LogError("Player Carrier was null for assigned carrier with subtype@ [" + assignment.CarrierSubtype + "]");
            }
        }

        for (int i = filled; i < limit; i++)
        {
            carrierSlots[i].Carrier = null;
        }
    }

    public static int GetOccupiedSlotCount(List<CarrierSlot>? carrierSlots) => carrierSlots?.Count(slot => slot?.Carrier != null) ?? 0;

    /// <summary>The filled slots' carriers, in slot order and without gaps, become the staging march's carriers.</summary>
    public static void AssignMarchCarriers(List<CarrierSlot>? carrierSlots, StagingMarch stagingMarch)
    {
        if (carrierSlots == null)
        {
            return;
        }

        stagingMarch.SetCarriers(carrierSlots.Where(slot => slot?.Carrier != null).Select(slot => slot.Carrier!).ToList());
    }

    public static void ClearCarrierSlots(List<CarrierSlot>? carrierSlots)
    {
        foreach (CarrierSlot slot in carrierSlots ?? [])
        {
            slot.Carrier = null;
        }
    }

    public static void AssignCarrierSlot(List<CarrierSlot> carrierSlots, int slotIndex, Carrier? carrier) => carrierSlots[slotIndex].Carrier = carrier;

    private static int Limit() => Player.GetCurrentPlayer() is { } player ? SharedMarchUtils.GetMarchCarrierLimit(player) : SharedMarchUtils.DefaultCarrierLimit;
}
