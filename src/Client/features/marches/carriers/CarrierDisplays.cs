using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The checks the slot row and the model stage share before they show a display model.</summary>
internal static class CarrierDisplays
{
    /// <summary>The most slots a display lays out; a march never brings more carriers.</summary>
    public const int MaxSlots = 4;

    /// <summary>How many slots a display draws on its first showing: no more than the model holds, allows or the display lays out.</summary>
    public static int ShownSlots(ICarrierDisplayContainerModel model, int components) => Math.Min(Math.Min(model.Count, model.SlotCount), components);

    /// <summary>Follows the model's two events, dropping a subscription made earlier so that a display never holds two.</summary>
    public static void Follow(ICarrierDisplayContainerModel model, Action<ICarrierDisplayModel, int> added, Action<ICarrierDisplayModel, int> set)
    {
        Unfollow(model, added, set);
        model.CarrierAdded += added;
        model.CarrierSet += set;
    }

    public static void Unfollow(ICarrierDisplayContainerModel? model, Action<ICarrierDisplayModel, int> added, Action<ICarrierDisplayModel, int> set)
    {
        if (model != null)
        {
            model.CarrierAdded -= added;
            model.CarrierSet -= set;
        }
    }

    public static bool CanShow(ICarrierDisplayContainerModel? model, int slotCount)
    {
        if (model == null)
        {
            LogUtils.LogError("Model is null");
            return false;
        }

        if (slotCount == 0)
        {
            LogUtils.LogError("Squad slots list for carriers is null/empty!");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Whether an appended model may be drawn in its slot: the index must lie in the display, and no other slot may
    /// show the same carrier already. Free slots are skipped, since every free model equals every other.
    /// </summary>
    public static bool CanTake(ICarrierDisplayModel added, int targetSlotIndex, int slotCount, Func<int, ICarrierDisplayModel?> shownAt)
    {
        if (targetSlotIndex < 0 || targetSlotIndex >= slotCount)
        {
            LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, "Invalid targetSlotIndex for carrier slot [targetSlotIndex={0}, count={1}]", targetSlotIndex, slotCount));
            return false;
        }

        if (added is not CarrierDisplayModel { Carrier: { } carrier })
        {
            return true;
        }

        for (int i = 0; i < slotCount; i++)
        {
            if (i != targetSlotIndex && shownAt(i) is CarrierDisplayModel { Carrier: { } other } && other.Id == carrier.Id)
            {
                LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, "Carrier already occupies another slot [slotIndex={0}, targetSlotIndex={1}]", i, targetSlotIndex));
                return false;
            }
        }

        return true;
    }
}
