/*
 * Reads a conversation document key by key and puts its messages in time order as soon as they are
 * parsed. ConversationMoldCreator makes the blank object and later casts the filled one to a
 * Conversation. The order is set only when the "messages" key is read, so code that assigns or
 * changes the array afterwards has to keep it itself.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>A private conversation with one other player; its messages are kept oldest first.</summary>
public class ConversationMold : JsonGameMold
{
    public int limit;

    public long target;

    public long created_ts;

    /// <summary>Oldest first once read.</summary>
    public MessageMold?[]? messages;

    public bool requires_translate;

    public string? _target_name;

    public int _target_icon;

    public int _target_vip_level;

    public bool _target_admin;

    public ConversationMold()
        : base("conversation")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "limit":
                limit = value.ReadInt32();
                break;
            case "target":
                target = value.GetLong(true);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "messages":
                // The sort needs sent_ts of each message, so it runs on the finished array that
                // ParseBaseObjectArray returns.
                messages = SortBySentTime(value.ParseBaseObjectArray<MessageMold>(moldManager, isMold));
                break;
            case "requires_translate":
                requires_translate = value.ReadBoolean();
                break;
            case "_target_name":
                // A none value is turned into null before ReadString is reached, so the name can
                // be absent without that call seeing it.
                _target_name = value.IsNone ? null : value.ReadString();
                break;
            case "_target_icon":
                _target_icon = value.GetInt(false);
                break;
            case "_target_vip_level":
                _target_vip_level = value.GetInt(false);
                break;
            case "_target_admin":
                _target_admin = value.GetBoolean(false);
                break;
        }
    }

    public override ConversationMold CloneNew() => new();

    // Oldest first; the sort is stable, and slots that hold no message go last.
    private static MessageMold?[]? SortBySentTime(MessageMold?[]? messages)
    {
        // Keeps "no messages" as null instead of turning it into an empty array; OrderBy would
        // throw on null.
        if (messages == null)
        {
            return null;
        }

        // False sorts before true, which puts null slots last; their time of 0 only serves as a
        // tie. Times 30, null, 10 become 10, 30, null. A message without sent_ts has 0 and so
        // comes before those with positive times. The result is a new array, and the one passed in
        // keeps its order.
        return [.. messages.OrderBy(message => message == null).ThenBy(message => message?.sent_ts ?? 0)];
    }
}
