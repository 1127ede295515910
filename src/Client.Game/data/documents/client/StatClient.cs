/*
 * Reads where a stat is shown from its "stat" document, as OnParseKey stores a number and a
 * subtype string.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The buff category and stat group a stat is shown under.</summary>
public class StatClient : ClientGameMold
{
    public int buff_category;

    /// <summary>
    /// Only the group's subtype is kept, not the StatGroupClient itself, so the group has to be
    /// looked up by it.
    /// </summary>
    public string? stat_group_subtype;

    public StatClient()
        : base("stat")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "buff_category":
                buff_category = value.ReadInt32();
                break;
            case "stat_group_subtype":
                stat_group_subtype = value.ReadString();
                break;
        }
    }

    public override StatClient CloneNew() => new();
}
