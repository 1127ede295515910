using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>A title held by the player, who granted it (an alliance or a player, -1 for none) and when, and the stats it gives.</summary>
public class TitleMold : JsonGameMold, INameable
{
    public string? name;

    /// <summary>-1 until set.</summary>
    public long granted_by_alliance;

    /// <summary>-1 until set.</summary>
    public long granted_by_player;

    public long granted_ts;

    public StatMold?[]? stats;

    public TitleMold()
        : base("title")
    {
        granted_by_alliance = -1;
        granted_by_player = -1;
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "granted_by_alliance":
                granted_by_alliance = value.GetLong(false);
                break;
            case "granted_by_player":
                granted_by_player = value.GetLong(false);
                break;
            case "granted_ts":
                granted_ts = value.GetLong(false);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
        }
    }

    public override TitleMold CloneNew() => new();

    public string? GetName() => name;
}
