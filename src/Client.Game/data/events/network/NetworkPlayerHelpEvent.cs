/*
 * Fills its fields from the payload one member at a time and ignores names without a case. The
 * properties return those fields directly, so they show 0 or null until ParseData has met the
 * matching member.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_help": an ally helped one of the player's requests.</summary>
public class NetworkPlayerHelpEvent : AbstractNetworkEvent
{
    public long helpRequestID;
    /// <summary>
    /// Two player ids travel in this event: this one comes from "player_uid" and helpPlayerUid from
    /// "help_player_uid". They are read independently, and neither stands in for the other when it
    /// is missing.
    /// </summary>
    public long playerUID;
    public string? playerName;
    public int playerIcon;
    public long helpPlayerUid;
    public int quantity;

    public long HelpRequestID => helpRequestID;

    public long PlayerUID => playerUID;

    public string? PlayerName => playerName;

    public int PlayerIcon => playerIcon;

    public long HelpPlayerUid => helpPlayerUid;

    public int Quantity => quantity;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "help_request_id":
                helpRequestID = value.GetLong(true);
                break;
            case "player_uid":
                playerUID = value.GetLong(true);
                break;
            case "player_name":
                playerName = value.ReadString();
                break;
            case "player_icon":
                playerIcon = value.ReadInt32();
                break;
            case "help_player_uid":
                helpPlayerUid = value.GetLong(true);
                break;
            case "quantity":
                quantity = value.GetInt(true);
                break;
        }
    }
}
