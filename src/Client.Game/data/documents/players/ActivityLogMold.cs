using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One line of an alliance's activity log: the player, the subtype of what the line is about, when, and a level.</summary>
public class ActivityLogMold : JsonGameMold, IDataTarget
{
    public long player;

    public string? target_subtype;

    public long created_ts;

    public int level;

    public ActivityLogMold()
        : base("activity_log")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "player":
                player = value.GetLong(false);
                break;
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "level":
                level = value.GetInt(false);
                break;
        }
    }

    public override ActivityLogMold CloneNew() => new();

    public string? GetTargetSubtype() => target_subtype;
}
