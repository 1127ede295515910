/*
 * Holds one player's loadouts of different kinds in a single list, made on the first add. The
 * AddLoadout overloads first call Prepare, which refuses null and makes the list; those for a
 * specific kind then remove what the new loadout displaces, and it is appended, so a replacement
 * moves to the end. The overload follows the static type: a variable typed Loadout is only
 * appended. The typed list getters return filtered copies, which is why the add methods can remove
 * from the real list while walking one.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>One player's saved loadouts in the order they were added, and the rules by which a new one takes a slot.</summary>
public class LoadoutList
{
    // Slots above this only append equipment sets and squads; marches replace in any slot.
    private const int HighestReplacedSlot = 4;

    private long playerUid;
    private List<Loadout>? loadouts;

    public LoadoutList(long playerUid) => this.playerUid = playerUid;

    public long GetPlayerUid() => playerUid;

    public void SetPlayerUid(long uid) => playerUid = uid;

    /// <summary>The loadouts; none until the first is added.</summary>
    public List<Loadout>? GetLoadouts() => loadouts;

    /// <summary>
    /// The capacity counts only when the list is made here; an existing list is not enlarged.
    /// </summary>
    public void EnsureCapacity(int capacity) => loadouts ??= new List<Loadout>(capacity);

    public void Clear() => loadouts?.Clear();

    public void AddLoadout(Loadout? loadout)
    {
        if (Prepare(loadout))
        {
            loadouts!.Add(loadout!);
        }
    }

    /// <summary>Takes the slot: the march loadout in that slot goes, and one without a slot too.</summary>
    public void AddLoadout(MarchLoadout? loadout, int replaceIndex)
    {
        if (!Prepare(loadout))
        {
            return;
        }

        // With marches in slots 0, 2 and -1 and replaceIndex 2, those in 2 and -1 go and 0 stays.
        // A replaceIndex of -1 displaces nothing. The new loadout's own Index is neither read nor
        // set here.
        if (replaceIndex != -1 && GetMarchLoadouts() is { Count: > 0 } marches)
        {
            foreach (var march in marches)
            {
                if (march.Index == replaceIndex)
                {
                    RemoveFirst<MarchLoadout>(held => held.Index == replaceIndex);
                }
                else if (march.Index == -1)
                {
                    RemoveFirst<MarchLoadout>(held => held.Index == -1);
                }
            }
        }

        loadouts!.Add(loadout!);
    }

    public void AddLoadout(EquipmentLoadout? loadout, int replaceIndex)
    {
        if (!Prepare(loadout))
        {
            return;
        }

        // Slot 2 displaces the set already there, while slot 5 fails the test and the new set
        // joins any other in 5.
        if (replaceIndex <= HighestReplacedSlot && GetEquipmentLoadouts() is { Count: > 0 } sets)
        {
            foreach (var set in sets.Where(set => set.Index == replaceIndex))
            {
                RemoveLoadout(set);
            }
        }

        loadouts!.Add(loadout!);
    }

    /// <summary>Replaces the rally loadout, so that there is one.</summary>
    public void AddLoadout(RallyLoadout? loadout)
    {
        if (!Prepare(loadout))
        {
            return;
        }

        if (GetRallyLoadout() is { } held)
        {
            RemoveLoadout(held);
        }

        loadouts!.Add(loadout!);
    }

    public void AddLoadout(CarrierBattleLoadout? loadout, int replaceIndex)
    {
        if (!Prepare(loadout))
        {
            return;
        }

        // The kind limits what is displaced: a human squad put in slot 1 leaves a zuvorav squad in
        // slot 1 alone.
        var zuvorav = loadout!.GetSubtype().StartsWith("zuvorav_", StringComparison.Ordinal);
        if (replaceIndex <= HighestReplacedSlot && GetCarrierBattleLoadouts(zuvorav) is { Count: > 0 } squads)
        {
            foreach (var squad in squads.Where(squad => squad.Index == replaceIndex))
            {
                // Removes one squad per match found in the copy, so duplicates in the slot all go.
                RemoveFirst<CarrierBattleLoadout>(held => IsKind(held, zuvorav) && held.Index == replaceIndex);
            }
        }

        loadouts!.Add(loadout);
    }

    public List<MarchLoadout>? GetMarchLoadouts() => loadouts?.OfType<MarchLoadout>().ToList();

    public List<EquipmentLoadout>? GetEquipmentLoadouts() => loadouts?.OfType<EquipmentLoadout>().ToList();

    public RallyLoadout? GetRallyLoadout() => loadouts?.OfType<RallyLoadout>().FirstOrDefault();

    /// <summary>The zuvorav squads, or the human ones; a squad of neither kind is in neither list.</summary>
    public List<CarrierBattleLoadout>? GetCarrierBattleLoadouts(bool isZuvoravLoadout) =>
        loadouts?.OfType<CarrierBattleLoadout>().Where(squad => IsKind(squad, isZuvoravLoadout)).ToList();

    public void RemoveMarchLoadout(MarchLoadout? loadout) => RemoveLoadout(loadout);

    public void RemoveEquipmentLoadout(EquipmentLoadout? loadout) => RemoveLoadout(loadout);

    public void RemoveCarrierBattleLoadout(CarrierBattleLoadout? loadout) => RemoveLoadout(loadout);

    /// <summary>Removes every occurrence of that loadout.</summary>
    public void RemoveLoadout(Loadout? loadout)
    {
        if (loadouts == null || loadout == null)
        {
            return;
        }

        // Runs backwards because RemoveAt shifts the later elements down; going forwards would
        // skip the one after each removal.
        for (var i = loadouts.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(loadouts[i], loadout))
            {
                loadouts.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Renames the object in place, without checking that it belongs to this list; a null name is
    /// stored as it is.
    /// </summary>
    public void EditLoadout(Loadout? loadout, string? newName)
    {
        if (loadout == null)
        {
            FrameworkLogger.Error("Loadout is null in EditLoadout().");
            return;
        }

        loadout.Name = newName;
    }

    private static bool IsKind(CarrierBattleLoadout squad, bool zuvorav) =>
        zuvorav ? squad is ZuvoravCarrierBattleLoadout : squad is HumanCarrierBattleLoadout;

    /// <summary>
    /// A true answer also means loadouts is not null, which the callers rely on when they write
    /// loadouts!.
    /// </summary>
    private bool Prepare(Loadout? loadout)
    {
        if (loadout == null)
        {
            FrameworkLogger.Error("Loadout is null in AddLoadout().");
            return false;
        }

        EnsureCapacity(1);
        return true;
    }

    private void RemoveFirst<T>(Predicate<T> match)
        where T : Loadout
    {
        // Searches the mixed list itself, because positions in the filtered copies do not match
        // it.
        var index = loadouts!.FindIndex(held => held is T typed && match(typed));
        if (index >= 0)
        {
            loadouts.RemoveAt(index);
        }
    }
}
