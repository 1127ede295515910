/*
 * Keeps the "message" member of the payload as a MessageMold and ignores members of other names;
 * messageMold stays null until such a member has been parsed, so a reader has to allow for null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_message": a message for the player, read as a catalogue document.</summary>
public class NetworkMessageEvent : AbstractNetworkEvent
{
    public MessageMold? messageMold;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "message")
        {
            OnParseMessage(moldManager, value);
        }
    }

    protected void OnParseMessage(MoldManager moldManager, JsonData value) =>
        messageMold = value.ParseBaseObject<MessageMold>(moldManager, true);
}
