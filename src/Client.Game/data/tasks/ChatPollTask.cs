using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Asks for the history of a realm's or the alliance's channel after a line ("/realm/chat_poll",
/// "/alliance/chat_poll") and reports it oldest first; a realm's history is cut to its newest lines.
/// </summary>
public class ChatPollTask : BaseTask
{
    public const string Command = "chat_poll";

    private static readonly ContextLocal<Comparison<ChatMold>?> byId = new();

    public ChatPollTask(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long lastID, int limit, long targetUid)
    {
        RoomType = roomType;
        DisplayRoomType = displayRoomType;
        LastID = lastID;
        Limit = limit;
        TargetUid = targetUid;
    }

    public ChatRoomType RoomType { get; }

    public ChatDisplayRoomType DisplayRoomType { get; }

    public long LastID { get; }

    public int Limit { get; }

    public long TargetUid { get; }

    private static Comparison<ChatMold> ById => byId.Value ??= static (a, b) => a.id.CompareTo(b.id);

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player
        && RoomType switch
        {
            ChatRoomType.Realm => TargetUid != 0,
            ChatRoomType.Alliance => player.HasAlliance(),
            _ => true,
        };

    protected override bool OnExecute() => true;

    protected override NetCommand? CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        if (RoomType == ChatRoomType.Realm)
        {
            parameters.AddParam("realm_uid", TargetUid);
        }

        parameters.AddParam("last_id", LastID);
        parameters.AddParam("limit", Limit);
        // A refused poll leaves the channel without its history, which the chat asks for again; it says nothing of the player's state.
        return new NetCommand((RoomType == ChatRoomType.Alliance ? CommandInterface.Alliance : CommandInterface.Realm) + Command, parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        var data = request.JsonData.Get("data");
        if (data == null)
        {
            FrameworkLogger.Warning("Failed to find key [data] on received JsonData");
            return;
        }

        var lines = data.Get("chat");
        var uid = data.Get("uid");
        if (lines == null || uid == null)
        {
            return;
        }

        List<Chat> chats;
        MoldManager? moldManager = MoldManager.Get();
        ChatMold[]? molds = moldManager != null && lines is System.Text.Json.Nodes.JsonArray
            ? lines.ParseBaseObjectArray<ChatMold>(moldManager, false)?.OfType<ChatMold>().ToArray()
            : null;
        if (lines is System.Text.Json.Nodes.JsonArray { Count: 0 })
        {
            // A channel nobody has spoken in yet: an empty history, not a reply that cannot be read.
            chats = [];
        }
        else if (molds == null)
        {
            FrameworkLogger.Warning("Could not parse any chatMolds from the received json!");
            chats = [];
        }
        else if (ToChats(molds) is { } converted)
        {
            chats = converted;
        }
        else
        {
            return;
        }

        var room = new ChatRoom(RoomType, DisplayRoomType, TargetUid, uid.GetLong(true));
        ModelSession.GetPlayerEvents()?.InvokeChatEvent(new ChatPollEventArgs(chats, room));
    }

    /// <summary>The lines oldest first: all of an alliance's, the newest of a realm's; none for a message room.</summary>
    private List<Chat>? ToChats(ChatMold[] molds)
    {
        Array.Sort(molds, ById);
        int first = 0;
        switch (RoomType)
        {
            case ChatRoomType.Realm:
                if (SharedPlayerUtils.GetService<IChatService>() is { } chatService)
                {
                    first = Math.Max(0, molds.Length - chatService.GetRealmChatHistoryPollLimit());
                }

                break;
            case ChatRoomType.Alliance:
                break;
            default:
                return null;
        }

        var chats = new List<Chat>(molds.Length - first);
        for (int i = first; i < molds.Length; i++)
        {
            chats.Add(new Chat(molds[i]));
        }

        return chats;
    }
}
