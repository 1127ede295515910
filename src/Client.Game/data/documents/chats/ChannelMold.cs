/*
 * Collects what a JSON document says of a chat channel, one key per OnParseKey call, into plain
 * public fields that ChannelMoldCreator.Convert then casts to a Channel.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>A chat channel with the lines fetched from it.</summary>
public class ChannelMold : JsonGameMold
{
    public long uid;

    public long last_id;

    public int limit;

    public long created_ts;

    /// <summary>
    /// Null until a "chat" key is read, and single slots may be null too, so check both before use.
    /// </summary>
    public ChatMold?[]? chat;

    public ChannelMold()
        : base("channel")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "last_id":
                last_id = value.GetLong(true);
                break;
            case "limit":
                limit = value.ReadInt32();
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "chat":
                chat = value.ParseBaseObjectArray<ChatMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Gives a blank channel; uid, last_id and the lines of this one are not carried over.
    /// </summary>
    public override ChannelMold CloneNew() => new();
}
