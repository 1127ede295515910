using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>A member's request for help from the alliance; the target subtype names what it is for (a production queue, an item ...). Panels show it as helpers over the limit.</summary>
public class AllianceHelpRequestMold : JsonGameMold, IDataTarget
{
    /// <summary>Subtype of what the request is for.</summary>
    public string? target_subtype;

    /// <summary>Unique id of the request.</summary>
    public long id;

    public int level;

    /// <summary>Most helps the request can receive.</summary>
    public int limit;

    /// <summary>Unique id of the requesting member.</summary>
    public long player;

    public long created_ts;

    public long expire_ts;

    public string? _player_name;

    public int _player_icon;

    /// <summary>Helps received.</summary>
    public AllianceHelpMold?[]? helpers;

    public AllianceHelpRequestMold()
        : base("alliance_help_request")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "id":
                id = value.GetLong(true);
                break;
            case "level":
                level = value.GetInt(false);
                break;
            case "limit":
                limit = value.ReadInt32();
                break;
            case "player":
                player = value.GetLong(false);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "expire_ts":
                expire_ts = value.GetLong(false);
                break;
            case "_player_name":
                _player_name = value.GetString(false);
                break;
            case "_player_icon":
                _player_icon = value.GetInt(false);
                break;
            case "helpers":
                helpers = value.ParseBaseObjectArray<AllianceHelpMold>(moldManager, isMold);
                break;
        }
    }

    public override AllianceHelpRequestMold CloneNew() => new();

    public string? GetTargetSubtype() => target_subtype;
}
