using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>One member's answer to a help request: who helped and how much. Pushed helpers are read with it too.</summary>
public class AllianceHelpMold : JsonGameMold
{
    /// <summary>Unique id of the helper.</summary>
    public long player;

    /// <summary>How much the helper gave.</summary>
    public int quantity;

    public string? _player_name;

    public int _player_icon;

    public AllianceHelpMold()
        : base("alliance_help")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "player":
                player = value.GetLong(false);
                break;
            case "quantity":
                quantity = value.GetInt(true);
                break;
            case "_player_name":
                _player_name = value.GetString(false);
                break;
            case "_player_icon":
                _player_icon = value.GetInt(false);
                break;
        }
    }

    public override AllianceHelpMold CloneNew() => new();
}
