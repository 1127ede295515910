using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Rules;

/// <summary>How buffs and stats are shown: equal stats merged into one line, and a buff's name.</summary>
public static class SharedBuffUtils
{
    /// <summary>The subtype of a stat that stands for several merged ones.</summary>
    public const string MergedStatSubtype = "dummy";

    /// <summary>
    /// Replaces the first stat of each related subtype by one stat named <paramref name="newStatName"/>, when the
    /// list holds all of them with one value and one modifier; otherwise the list is left as it is.
    /// </summary>
    public static void ConcatenateSpecificStat(string? newStatName, string[]? relatedStatSubtypes, List<Stat> statList)
    {
        if (relatedStatSubtypes is not { Length: > 0 })
        {
            return;
        }

        Stat? reference = null;
        foreach (var related in relatedStatSubtypes)
        {
            var stat = FindRelated(statList, related);
            if (stat == null)
            {
                return;
            }

            if (reference == null)
            {
                reference = stat;
            }
            else if (stat.Value != reference.Value || stat.Modifier != reference.Modifier)
            {
                return;
            }
        }

        foreach (var related in relatedStatSubtypes)
        {
            statList.Remove(FindRelated(statList, related)!);
        }

        var merged = Stat.Create(MergedStatSubtype, 0);
        merged.Name = newStatName;
        merged.Value = reference!.Value;
        merged.Modifier = reference.Modifier;
        statList.Add(merged);
    }

    /// <summary>The buff's own client name when it translates to something; else the name of the server's stat of its subtype.</summary>
    public static string? GetBuffNameTranslation(Buff buff)
    {
        var client = MoldManager.GetClient();
        if (client != null && client.HasMold(buff.Type, buff.Subtype) && client.GetMold(buff.Type, buff.Subtype) is BuffClient { name.tag: { } key }
            && LanguageContext.GetScriptLanguageEntry(key, null) is { Length: > 0 } translated)
        {
            return translated;
        }

        var server = MoldManager.Get();
        if (server == null || !server.HasMold("stat", buff.Subtype) || server.GetMold("stat", buff.Subtype) is not StatMold stat)
        {
            return null;
        }

        return LanguageContext.GetServerLanguageEntry(stat.GetName());
    }

    private static Stat? FindRelated(List<Stat> statList, string related) =>
        statList.Find(stat => stat.Subtype != MergedStatSubtype && string.Equals(stat.Subtype, related, StringComparison.Ordinal));
}
