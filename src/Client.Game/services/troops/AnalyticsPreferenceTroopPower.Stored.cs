/*
 * Compares the new tier totals with the stored ones and, on a change, cleans, updates and saves
 * the record and announces the result. Init asks HasPowerChanged first and calls
 * HandlePowerChanged when it is true. The stored record is changed in place, so an old total has
 * to be read before it is overwritten.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services.Troops;

public static partial class AnalyticsPreferenceTroopPower
{
    /// <summary>The stored total of the tier's first entry; -1 when nothing is stored or the tier is absent.</summary>
    private static long GetTierPower(int tier, TierTroopPowerDataSerializable? stored) =>
        stored?.data.Find(entry => entry.Tier == tier)?.Power ?? -1;

    // A stored 0 never counts as a change: it is what the record held before the tier had troops.
    private static bool HasPowerChanged(List<TroopPower> list, TierTroopPowerDataSerializable? stored) =>
        list.Exists(power => GetTierPower(power.Tier, stored) is var old && old != power.GetTotal() && old != 0);

    /// <summary>
    /// Covers the whole list once one tier has changed, so a tier with a stored 0 is brought up to
    /// date here too, although it could not start the run itself.
    /// </summary>
    private static void HandlePowerChanged(List<TroopPower> list, TierTroopPowerDataSerializable? stored)
    {
        if (stored != null)
        {
            PurgeRendundantTiers(list, stored);
            if (HasDuplicates(stored))
            {
                PurgeDuplicates(stored);
            }
        }

        var changes = new List<TroopTierChangedPower>(list.Count);
        foreach (TroopPower power in list)
        {
            long old = GetTierPower(power.Tier, stored);
            long total = power.GetTotal();
            if (old != total)
            {
                stored = SetTierPower(power.Tier, total, stored);
            }

            // Unchanged tiers are announced as well, with equal values. If tier 2 was stored as
            // 300 and is now 400, and tier 3 is new with 50, the entries read 300 to 400 and -1 to
            // 50.
            changes.Add(new TroopTierChangedPower(power.Tier, old, total, power.Hospital));
        }

        if (stored != null)
        {
            SendPreferenceUpdate(stored);
        }

        OnPowerChanged.Invoke(new TroopPowerEventArgs(changes));
    }

    private static void PurgeRendundantTiers(List<TroopPower> list, TierTroopPowerDataSerializable stored)
    {
        // Runs backwards because RemoveAt moves later entries down, and a forward loop would skip
        // the one after a removal.
        for (int index = stored.data.Count - 1; index >= 0; index--)
        {
            if (!TroopPowerContainsTier(list, stored.data[index].Tier))
            {
                stored.data.RemoveAt(index);
            }
        }
    }

    private static bool TroopPowerContainsTier(List<TroopPower> list, int tier) => list.Exists(power => power.Tier == tier);

    private static bool HasDuplicates(TierTroopPowerDataSerializable stored) =>
        stored.data.Select(entry => entry.Tier).Distinct().Count() != stored.data.Count;

    private static void PurgeDuplicates(TierTroopPowerDataSerializable stored)
    {
        var kept = new List<TierTroopPowerSerializable>();
        foreach (TierTroopPowerSerializable entry in stored.data)
        {
            // The first entry of a tier is kept because GetTierPower and SetTierPower use that
            // one, so dropping the others changes no total that is compared.
            if (!SerializableContainsTier(kept, entry.Tier))
            {
                kept.Add(entry);
            }
        }

        stored.data = kept;
    }

    private static bool SerializableContainsTier(List<TierTroopPowerSerializable> entries, int tier) => entries.Exists(entry => entry.Tier == tier);

    /// <summary>Replaces the total of the tier's first entry, keeping its hospital part, or appends the tier.</summary>
    private static TierTroopPowerDataSerializable SetTierPower(int tier, long power, TierTroopPowerDataSerializable? stored)
    {
        stored ??= new TierTroopPowerDataSerializable();
        int index = stored.data.FindIndex(entry => entry.Tier == tier);
        if (index >= 0)
        {
            stored.data[index] = stored.data[index] with { Power = power };
        }
        else
        {
            stored.data.Add(new TierTroopPowerSerializable(tier, power, 0));
        }

        return stored;
    }

    private static void SendPreferenceUpdate(TierTroopPowerDataSerializable stored)
    {
        // A failed task is logged and not thrown, so the announcement still follows.
        if (!new PlayerPreferenceSetTask(StateName, stored.ToJson()).Execute())
        {
            FrameworkLogger.Warning("Failed to send update for [StateName=" + StateName + "]");
        }
    }
}
