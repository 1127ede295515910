using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Stats;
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
