/*
 * Adds the value and modifier of stats and buffs to the caller's tallies, matched by exact,
 * case-sensitive subtype. Both buff methods end in AddBuff, one of them after a time check.
 * Nothing is reset here, so sums build up across calls and a list passed twice counts twice.
 */
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Tallies incoming stats and buffs into every tally of the same key.</summary>
public static class StatQueryUtils
{
    public static void HandleStats(StatStruct[] tallyingStats, IReadOnlyList<Stat>? stats)
    {
        if (stats == null)
        {
            return;
        }

        for (var s = 0; s < stats.Count; s++)
        {
            var stat = stats[s];
            if (stat == null)
            {
                continue;
            }

            var key = stat.Subtype;
            for (var i = 0; i < tallyingStats.Length; i++)
            {
                // Without the null check, a stat with no subtype would match a tally with no
                // document, as string.Equals holds for two nulls.
                if (tallyingStats[i].subtype != null && string.Equals(tallyingStats[i].subtype, key, StringComparison.Ordinal))
                {
                    // Adding through the array element matters: StatStruct is a struct, so a local
                    // copy would lose the sum.
                    tallyingStats[i].Add(stat);
                }
            }
        }
    }

    /// <summary>Only the buffs running at the time count: from their start (expiry less duration) up to, not including, their expiry.</summary>
    public static void HandleBuffs(StatStruct[] tallyingStats, IReadOnlyList<Buff>? buffs, long time)
    {
        if (buffs == null)
        {
            return;
        }

        for (var b = 0; b < buffs.Count; b++)
        {
            var buff = buffs[b];
            // With ExpireTime 100 and Duration 30, the buff counts at 70 and 99 but not at 69 or
            // 100.
            if (buff != null && buff.ExpireTime - buff.Duration <= time && time < buff.ExpireTime)
            {
                AddBuff(tallyingStats, buff);
            }
        }
    }

    /// <summary>
    /// Ignores Duration and ExpireTime, so an expired buff in the list still counts.
    /// </summary>
    public static void HandlePermanentBuffs(StatStruct[] tallyingStats, IReadOnlyList<Buff>? buffs)
    {
        if (buffs == null)
        {
            return;
        }

        for (var b = 0; b < buffs.Count; b++)
        {
            if (buffs[b] is { } buff)
            {
                AddBuff(tallyingStats, buff);
            }
        }
    }

    private static void AddBuff(StatStruct[] tallyingStats, Buff buff)
    {
        var key = buff.Subtype;
        for (var i = 0; i < tallyingStats.Length; i++)
        {
            if (tallyingStats[i].subtype != null && string.Equals(tallyingStats[i].subtype, key, StringComparison.Ordinal))
            {
                tallyingStats[i].Add(buff);
            }
        }
    }
}
