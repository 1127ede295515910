using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>Splitting stats into the display groups the client stat documents name.</summary>
public static class StatGroupUtils
{
    public static OrganisedStats GatherAndGroupStats(IEnumerable<Stat> stats)
    {
        var organised = new OrganisedStats([], []);
        MoldManager? client = MoldManager.GetClient();
        foreach (Stat stat in stats)
        {
            if (GetGroup(stat, client) is { } group)
            {
                GetGroupStats(group, organised.groups).stats.Add(stat);
            }
            else
            {
                organised.ungrouped.Add(stat);
            }
        }

        return organised;
    }

    public static OrganisedStats GatherAndGroupStats(IEnumerable<StatMold> statMolds) =>
        GatherAndGroupStats(statMolds.Select(mold => (Stat)mold!));

    /// <summary>The stat's display group; none when a document on the way is missing or the group has no display name.</summary>
    public static StatGroupClient? GetGroup(Stat stat, MoldManager? clientMolds)
    {
        if (clientMolds?.GetMold<StatClient>("stat", stat.Subtype) is not { stat_group_subtype: { Length: > 0 } groupSubtype })
        {
            return null;
        }

        return clientMolds.GetMold<StatGroupClient>("stat_group", groupSubtype) is { display_name: not null } group ? group : null;
    }

    /// <summary>The entry of the group, added at the end when there is none yet.</summary>
    public static GroupStats GetGroupStats(StatGroupClient group, List<GroupStats> groups)
    {
        foreach (GroupStats entry in groups)
        {
            if (string.Equals(entry.group.GetDocumentSubtype(), group.GetDocumentSubtype(), StringComparison.Ordinal))
            {
                return entry;
            }
        }

        var added = new GroupStats(group);
        groups.Add(added);
        return added;
    }

    /// <summary>
    /// A level's stats paired with those of another level's documents, one pair a row: the other level's stats alone
    /// when this level has none (or an empty list while the other has some), else this level's stats that differ
    /// from the other's. A display group gives one pair, for its first stat.
    /// </summary>
    public static List<(Stat? levelStat, Stat? otherStat)> PairLevelStats(ILevel? level, StatMold?[]? otherStats)
    {
        List<Stat>? levelStats = level?.GetStats();
        StatMold[] other = otherStats?.OfType<StatMold>().ToArray() ?? [];
        var pairs = new List<(Stat?, Stat?)>();
        if (levelStats == null || (levelStats.Count == 0 && other.Length > 0))
        {
            foreach (Stat stat in FirstOfEachRow(GatherAndGroupStats(other)))
            {
                pairs.Add((level?.GetStat(stat.Subtype), stat));
            }

            return pairs;
        }

        foreach (Stat stat in FirstOfEachRow(GatherAndGroupStats(levelStats)))
        {
            var match = (Stat?)Array.Find(other, mold => string.Equals(mold.subtype, stat.Subtype, StringComparison.OrdinalIgnoreCase));
            if (StatsDiffer(stat, match))
            {
                pairs.Add((stat, match));
            }
        }

        return pairs;
    }

    /// <summary>False only when both stats exist with the same modifier and value.</summary>
    public static bool StatsDiffer(Stat? stat, Stat? other) =>
        stat == null || other == null || stat.Modifier != other.Modifier || stat.Value != other.Value;

    private static IEnumerable<Stat> FirstOfEachRow(OrganisedStats organised)
    {
        foreach (Stat stat in organised.ungrouped)
        {
            yield return stat;
        }

        foreach (GroupStats group in organised.groups)
        {
            if (GetFirstValid(group.stats) is { } first)
            {
                yield return first;
            }
        }
    }

    public static T? GetFirstValid<T>(IReadOnlyList<T?>? values)
        where T : class
    {
        foreach (T? value in values ?? [])
        {
            if (value != null)
            {
                return value;
            }
        }

        return null;
    }
}
