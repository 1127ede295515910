/*
 * Holds one blocked-player entry, filled key by key from plain numbers and text. A field whose key
 * never arrives keeps its default, so a zero icon or a null name can simply mean that the key was
 * absent.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One player whom the player has blocked, with the time of blocking and the blocked player's icon and name.</summary>
public class BlockedPlayerMold : JsonGameMold
{
    public long target;

    public long blocked_ts;

    public int _target_icon;

    public string? _target_name;

    public BlockedPlayerMold()
        : base("blocked_player")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target":
                target = value.GetLong(true);
                break;
            case "blocked_ts":
                blocked_ts = value.GetLong(false);
                break;
            // The underscore is part of the key and the match is exact: "target_icon" would be
            // ignored.
            case "_target_icon":
                _target_icon = value.GetInt(false);
                break;
            case "_target_name":
                _target_name = value.GetString(false);
                break;
        }
    }

    public override BlockedPlayerMold CloneNew() => new();
}
