using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The helps one member gave on a help request.</summary>
public class AllianceHelp : GameData
{
    public const string AllianceHelpType = "alliance_help";

    public AllianceHelp(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>A help the player gave, recorded by the help commands.</summary>
    public AllianceHelp(long player, string? playerName, int playerIcon, int quantity)
        : base(AllianceHelpType, AllianceHelpType)
    {
        Player = player;
        PlayerName = playerName;
        PlayerIcon = playerIcon;
        Quantity = quantity;
    }

    public AllianceHelp(AllianceHelpMold mold)
        : base(mold)
    {
        Player = mold.player;
        PlayerName = mold._player_name;
        PlayerIcon = mold._player_icon;
        Quantity = mold.quantity;
    }

    /// <summary>The helper.</summary>
    public long Player { get; set; }

    public string? PlayerName { get; set; }

    public int PlayerIcon { get; set; }

    /// <summary>How many helps that member gave on the request.</summary>
    public int Quantity { get; set; }

    public static explicit operator AllianceHelp?(AllianceHelpMold? mold) => mold == null ? null : new AllianceHelp(mold);
}
