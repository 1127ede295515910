/*
 * Compares two stats of the same subtype and condenses a title's stat list for tooltips.
 * GetBuffTypeList walks the list once, asks CompoundName which group a stat belongs to, and lets
 * AddBuff append one entry for a group when it first appears. Stats without a group pass through
 * as the same objects, in their original order. Group membership rests on text fragments in a
 * stat's subtype and name, so renaming stats in the data can move them between groups.
 */
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>Stat comparison and the compound entries of a title's stats in tooltips.</summary>
public static class StatUtils
{
    public const string healingSpeed = "healing_speed_compound_buff";
    public const string armourBonus = "armour_bonus_compound_buff";
    public const string healthBonus = "health_bonus_compound_buff";
    public const string meleeBonus = "melee_bonus_compound_buff";
    public const string rangedBonus = "ranged_bonus_compound_buff";
    public const string resourceBonus = "resource_bonus_compound_buff";
    public const string unitBonus = "troop_bonus_compound_buff";
    public const string marchBonus = "march_bonus_compound_buff";
    public const string troopSpeedBonus = "troop_speed_bonus_compound_buff";
    /// <summary>
    /// This key and the two after it are not results of CompoundName, so no stat is folded under
    /// them.
    /// </summary>
    public const string recoveryCapacity = "recovery_unit_capacity";
    public const string queueCapacity = "stat_group_queue_capacity";
    public const string researchSpeed = "stat_research_speed_modifier";

    public static bool IsOtherStatValid(Stat stat, Stat? otherStat)
    {
        ArgumentNullException.ThrowIfNull(stat);
        return otherStat != null && string.Equals(otherStat.Subtype, stat.Subtype, StringComparison.Ordinal);
    }

    /// <summary>By value when either has one, else by modifier, where of two negative modifiers the more negative is the greater.</summary>
    public static int CompareStats(Stat stat, Stat? otherStat)
    {
        // A missing or differently typed other stat makes the first one the greater. Swapping two
        // stats of different subtypes gives 1 both times, so the result orders only stats that
        // share a subtype.
        if (!IsOtherStatValid(stat, otherStat))
        {
            return 1;
        }

        if (stat.Value != 0 || otherStat!.Value != 0)
        {
            return stat.Value.CompareTo(otherStat!.Value);
        }

        // With -0.2 against -0.1 the operands are swapped, giving 1: the stronger reduction wins.
        // With mixed signs the plain order holds, so -0.2 against 0.1 gives -1.
        return stat.Modifier < 0 && otherStat.Modifier < 0 ? otherStat.Modifier.CompareTo(stat.Modifier) : stat.Modifier.CompareTo(otherStat.Modifier);
    }

    /// <summary>The title's stats with related ones folded into one compound entry each, at the first one's place and with its modifier.</summary>
    public static List<StatMold>? GetBuffTypeList(StatMold?[]? stats)
    {
        // Null means there was nothing to read; an array holding only null entries gives an empty
        // list instead.
        if (stats == null || stats.Length == 0)
        {
            LogUtils.LogWarning("Title stats are empty or null.");
            return null;
        }

        var molds = new List<StatMold>();
        var added = new HashSet<string>(StringComparer.Ordinal);
        foreach (StatMold? stat in stats)
        {
            if (stat == null)
            {
                continue;
            }

            string? compound = CompoundName(stat);
            if (compound == null)
            {
                molds.Add(stat);
            }
            else if (added.Add(compound))
            {
                AddBuff(molds, compound, stat);
            }
        }

        return molds;
    }

    /// <summary>
    /// Sets only name and modifier on the new entry, so readers must recognise a compound by its
    /// name, not its subtype. It doesn't check for duplicates; GetBuffTypeList does that with its
    /// set.
    /// </summary>
    public static void AddBuff(List<StatMold> molds, string name, StatMold stat)
    {
        ArgumentNullException.ThrowIfNull(molds);
        ArgumentNullException.ThrowIfNull(stat);
        molds.Add(new StatMold { name = name, modifier = stat.modifier });
    }

    /// <summary>
    /// The first match wins, and subtype tests come before name tests: a stat with "_health" in its
    /// subtype and "_speed" in its name counts as health. Null means the stat stays on its own.
    /// </summary>
    private static string? CompoundName(StatMold stat)
    {
        string subtype = stat.subtype ?? string.Empty;
        string name = stat.name ?? string.Empty;
        if (subtype.Contains("_hospital", StringComparison.Ordinal))
        {
            return healingSpeed;
        }

        if (subtype.Contains("_armour", StringComparison.Ordinal))
        {
            return armourBonus;
        }

        if (subtype.Contains("_health", StringComparison.Ordinal))
        {
            return healthBonus;
        }

        if (subtype.Contains("_melee", StringComparison.Ordinal))
        {
            return meleeBonus;
        }

        if (subtype.Contains("_ranged", StringComparison.Ordinal))
        {
            return rangedBonus;
        }

        if (name.Contains("_currency", StringComparison.Ordinal))
        {
            return resourceBonus;
        }

        if (name.Contains("_produce", StringComparison.Ordinal))
        {
            return unitBonus;
        }

        // Has to precede the "_speed" test, which "_march_speed" would also satisfy.
        if (name.Contains("_march_speed", StringComparison.Ordinal))
        {
            return marchBonus;
        }

        // The two excluded subtypes are compared whole, not by fragment, and fall through to null,
        // so research and structure speed keep their own entries.
        if (name.Contains("_speed", StringComparison.Ordinal) && subtype is not ("research_speed_modifier" or "structure_speed_modifier"))
        {
            return troopSpeedBonus;
        }

        return null;
    }
}
