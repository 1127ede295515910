using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Features.Marches;

/// <summary>Which slots of a loadout bar hold a formation (one bit a slot) and the lowest that holds none.</summary>
public readonly record struct FreeLoadoutInfo(int occupiedLoadoutFlags, int firstFreeIndex)
{
    /// <summary>The first free index when every slot of the bar is used.</summary>
    public const int NoFreeIndex = int.MaxValue;

    /// <summary>The flags are one 32-bit word, so a bar has at most this many slots.</summary>
    public const int MaxSlots = 32;

    public bool IsOccupied(int index) => index is >= 0 and < MaxSlots && (occupiedLoadoutFlags & (1 << index)) != 0;

    /// <summary>A bar shows every saved formation and the one lowest free slot.</summary>
    public bool IsShown(int index) => IsOccupied(index) || index == firstFreeIndex;

    public static FreeLoadoutInfo Of(int slots)
    {
        int flags = 0;
        int firstFree = NoFreeIndex;
        for (int index = 0; index < Math.Min(slots, MaxSlots); index++)
        {
            if (MarchLoadoutUtils.GetLoadout(index) is MarchLoadout)
            {
                flags |= 1 << index;
            }
            else
            {
                firstFree = Math.Min(firstFree, index);
            }
        }

        return new FreeLoadoutInfo(flags, firstFree);
    }
}
