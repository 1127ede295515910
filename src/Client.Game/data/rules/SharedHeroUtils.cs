using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Rules;

/// <summary>A hero's stats from all it carries: its level, skills, equipped items and item-set bonuses.</summary>
public static partial class SharedHeroUtils
{
    /// <summary>Adds to the result every stat of that subtype the hero gives; nothing for no hero.</summary>
    public static void CalculateHeroStat(Stat result, Hero? hero, string? subtype)
    {
        if (hero == null)
        {
            return;
        }

        result.Add(hero.GetStat(subtype));
        foreach (var skill in hero.GetSkills())
        {
            result.Add(skill.GetStat(subtype));
        }

        foreach (var item in hero.GetEquipped())
        {
            result.Add(item.GetStat(subtype));
        }

        foreach (var record in hero.GetItemSetRecords())
        {
            result.Add(record.GetStat(subtype));
        }
    }

    /// <summary>Hands the query every stat the hero gives; nothing for no hero.</summary>
    public static void QueryHeroStat(IStatQuery query, Hero? hero)
    {
        if (hero == null)
        {
            return;
        }

        hero.QueryStats(query);
        foreach (var skill in hero.GetSkills())
        {
            skill.QueryStats(query);
        }

        foreach (var item in hero.GetEquipped())
        {
            item.QueryStats(query);
        }

        foreach (var record in hero.GetItemSetRecords())
        {
            record.QueryStats(query);
        }
    }
}
