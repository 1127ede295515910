/*
 * Keeps the pick made by a press on a slot or a list tile until a press on the other side
 * completes it, when Swap updates the slot, the tiles, assignedCarriers and the launch check. At
 * most one of selectedPellan and selectedSlot is set at a time; pressing the picked one again
 * drops it.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Campaign.Assignments;

// Swapping carriers: a slot and a tile of the list, picked in either order, trade the slot's carrier for the tile's.
public partial class AssignmentOverviewPanel
{
    public void OnClickSelectedPellan(PellanComponents slot)
    {
        int index = pellanComponents.IndexOf(slot);
        if (index < 0)
        {
            return;
        }

        if (selectedPellan != null)
        {
            Swap(index, selectedPellan);
            return;
        }

        // With nobody to swap in, a slot cannot be picked.
        if (GetAvailableCarriers().Count <= assignedCarriers.Count)
        {
            // Three free carriers of the race with three assigned end here; a fourth one lets the
            // slot be picked.
            return;
        }

        int previous = selectedSlot;
        if (previous >= 0)
        {
            pellanComponents[previous].pellanElement?.SetSelected(false);
            selectedSlot = -1;
        }

        if (previous != index)
        {
            selectedSlot = index;
            slot.pellanElement?.SetSelected(true);
        }

        ShowPickedBackgrounds();
    }

    public void OnClickAvailablePellan(AssignmentPellanElement tile)
    {
        if (!tile.interactable)
        {
            return;
        }

        if (selectedSlot >= 0)
        {
            int slot = selectedSlot;
            pellanComponents[slot].pellanElement?.SetSelected(false);
            // Cleared before Swap, which resets selectedPellan but not the slot and ends by
            // setting the backgrounds from both.
            selectedSlot = -1;
            Swap(slot, tile);
            return;
        }

        AssignmentPellanElement? previous = selectedPellan;
        previous?.SetSelected(false);
        selectedPellan = ReferenceEquals(previous, tile) ? null : tile;
        selectedPellan?.SetSelected(true);
        ShowPickedBackgrounds();
    }

    /// <summary>
    /// Releases the slot's carrier before taking the new one, so the count CheckLaunch reads is
    /// right. The list does not keep slot order: with A, B, C assigned, putting D in the first slot
    /// leaves B, C, D.
    /// </summary>
    private void Swap(int index, AssignmentPellanElement picked)
    {
        picked.SetSelected(false);
        PellanComponents slot = pellanComponents[index];
        if (slot.carrier is { } previous && availablePellanElements.TryGetValue(previous, out AssignmentPellanElement? previousTile))
        {
            previousTile.SetInteractable(true);
            assignedCarriers.Remove(previous);
        }

        if (picked.GetCarrier() is Carrier chosen)
        {
            if (!assignedCarriers.Contains(chosen))
            {
                assignedCarriers.Add(chosen);
            }

            ShowInSlot(slot, chosen);
        }

        selectedPellan = null;
        CheckLaunch();
        ShowPickedBackgrounds();
    }
}
