/*
 * Holds one friend link, filled key by key in OnParseKey from plain values. The keys with a
 * leading underscore carry details about the friend, and they sit beside the link's own data
 * without being checked against it. Keys without a case are ignored, and a field whose key never
 * arrives keeps its default, so a zero level or a null name may only mean that the detail was not
 * sent.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One friend link of the player: the friend's uid, outside-account ids and real name, when the last gift was collected, whether the link was removed, and the friend's name, level, last activity and icon joined in by the server.</summary>
public class FriendMold : JsonGameMold
{
    public string? real_name;

    public string? facebook_id;

    public string? steam_id;

    public string? epic_id;

    public long target;

    public long last_collected_ts;

    /// <summary>
    /// Parsing only stores this flag and keeps the entry whole, so a removed link still appears in
    /// a parsed list of friends.
    /// </summary>
    public bool removed;

    public string? _target_name;

    public int _target_level;

    public long _last_active_ts;

    public int _target_player_icon;

    public FriendMold()
        : base("friend")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "real_name":
                real_name = value.GetString(false);
                break;
            case "facebook_id":
                facebook_id = value.GetString(false);
                break;
            case "steam_id":
                steam_id = value.GetString(false);
                break;
            case "epic_id":
                epic_id = value.GetString(false);
                break;
            case "target":
                target = value.GetLong(false);
                break;
            case "last_collected_ts":
                last_collected_ts = value.GetLong(false);
                break;
            case "removed":
                removed = value.ReadBoolean();
                break;
            case "_target_name":
                _target_name = value.GetString(false);
                break;
            case "_target_level":
                _target_level = value.GetInt(false);
                break;
            case "_last_active_ts":
                _last_active_ts = value.GetLong(false);
                break;
            // The key differs from the one in BlockedPlayerMold, which reads the icon from
            // "_target_icon"; neither type accepts the other's spelling.
            case "_target_player_icon":
                _target_player_icon = value.GetInt(false);
                break;
        }
    }

    public override FriendMold CloneNew() => new();
}
