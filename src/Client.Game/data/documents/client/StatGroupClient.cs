/*
 * Reads a stat group's heading and its stats, both as nested documents.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A heading under which stats are listed.</summary>
public class StatGroupClient : ClientGameMold
{
    public TranslateEntryClient? display_name;

    /// <summary>
    /// Lists the stats from the group's side, while StatClient.stat_group_subtype names the group
    /// from the stat's side, so a change of grouping concerns both documents.
    /// </summary>
    public StatClient?[]? stats;

    public StatGroupClient()
        : base("stat_group")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "display_name":
                display_name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatClient>(moldManager, isMold);
                break;
        }
    }

    public override StatGroupClient CloneNew() => new();
}
