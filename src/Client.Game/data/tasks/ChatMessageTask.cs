/*
 * Carries one outgoing chat line or private message from check to request to local event. Validate
 * judges the text and the room's conditions, CreateNetCommand picks the endpoint and the target
 * parameter from RoomType, and OnRequestReceived builds the model object and raises it through the
 * player events. The constructor's values are fixed for the life of the task, so the request and
 * the later event describe the same target.
 */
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
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Says a line in the realm's or the alliance's chat ("/realm/chat", "/alliance/chat", "/alliance/chat_alert")
/// or sends a private message ("/player/message"). Nothing changes before the server takes the line: the reply
/// shows it, with the text as the server kept it.
/// </summary>
public class ChatMessageTask : BaseTask
{
    public const string ChatCommand = "chat";
    public const string ChatAlertCommand = "chat_alert";
    public const string MessageCommand = "message";

    public ChatMessageTask(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, string? content, long targetUid, bool isAlert)
    {
        RoomType = roomType;
        DisplayRoomType = displayRoomType;
        Content = content;
        TargetUid = targetUid;
        IsAlert = isAlert;
    }

    public ChatRoomType RoomType { get; }

    public ChatDisplayRoomType DisplayRoomType { get; }

    public string? Content { get; }

    public long TargetUid { get; }

    public bool IsAlert { get; }

    /// <summary>Whether the player has blocked the target.</summary>
    public static bool TargetIsBlocked(Player player, long targetUid) => player.GetBlockedPlayers().Exists(blocked => blocked.Target == targetUid);

    public override bool Validate()
    {
        if (Content == null || Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // TargetUid means something different in each room: a realm uid that must be positive, a
        // recipient who may not be the sender, or, for an alliance, a value this check ignores. An
        // alert also needs the rank's permission. With no AllianceRank the comparison is null ==
        // true, which is false, so the alert is refused while a plain line from the same player
        // still passes.
        bool roomAllows = RoomType switch
        {
            ChatRoomType.Realm => TargetUid > 0,
            ChatRoomType.Message => TargetUid != player.UniqueId,
            ChatRoomType.Alliance => player.HasAlliance() && (!IsAlert || player.AllianceRank?.HasPermission(ChatAlertCommand) == true),
            _ => false,
        };
        // The block list is read last and only for private messages, because only there does
        // TargetUid name a player; in a realm room the same number is a realm uid.
        return roomAllows && Chat.IsContentValid(Content) && (RoomType != ChatRoomType.Message || !TargetIsBlocked(player, TargetUid));
    }

    protected override bool OnExecute() => true;

    protected override NetCommand? CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        switch (RoomType)
        {
            case ChatRoomType.Realm:
                parameters.AddParam("realm_uid", TargetUid);
                parameters.AddParam("chat", Content);
                return new NetCommand(CommandInterface.Realm + ChatCommand, parameters.ToString(), true);
            case ChatRoomType.Alliance:
                parameters.AddParam("chat", Content);
                // No alliance uid is sent. The alert flag changes only the endpoint; both
                // endpoints get the same single parameter.
                return new NetCommand(CommandInterface.Alliance + (IsAlert ? ChatAlertCommand : ChatCommand), parameters.ToString(), true);
            // Takes every room type other than Realm and Alliance. Validate lets only Message
            // through among those, so target_uid is a player's uid here.
            default:
                parameters.AddParam("target_uid", TargetUid);
                parameters.AddParam("chat", Content);
                return new NetCommand(CommandInterface.Player + MessageCommand, parameters.ToString(), true);
        }
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // The player is read afresh when the reply comes. With none there is no sender to build
        // the line from, so the reply is dropped.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        var data = request.JsonData.Get("data");
        if (data == null)
        {
            FrameworkLogger.Error("No data object attached to chat event [roomType=" + RoomType + "]");
            return;
        }

        var replyContent = data.Get("content");
        // A reply without a content key falls back to the text as it was sent; when the key is
        // there, its value wins.
        string? content = replyContent == null ? Content : replyContent.GetString(true);
        long now = TimerManager.GetServerTimeSeconds();
        if (RoomType == ChatRoomType.Message)
        {
            // A private message leaves through the message event and never reaches the chat code
            // below. It starts as read, its sender being the player, and its time is the client's
            // reckoning of server time, not a value from the reply.
            var message = new Message(new MessageMold { sender = player.UniqueId, target = TargetUid, sent_ts = now, content = content, read = true });
            ModelSession.GetPlayerEvents()?.InvokeMessageEvent(new MessageEventArgs(message));
            return;
        }

        // A reply without an id gives the line the id 0, and ChatTranslateTask.Validate refuses a
        // request for that id.
        var id = data.Get("id");
        var chat = new Chat(new ChatMold
        {
            sender = player.UniqueId,
            sender_name = player.GetDisplayName(),
            content = content,
            id = id == null ? 0 : id.GetLong(true),
            display = (int)(IsAlert ? ChatDisplayType.Alert : ChatDisplayType.Regular),
            // The line as another player's client builds it from the server's copy: the portrait, the language the
            // translation offer is judged by, the realms and alliance the name is shown with.
            icon = player.PlayerIcon,
            language = player.GetUserLanguage(),
            realm_uid = player.GetRealmUid(),
            home_realm_uid = player.GetHomeRealmUid(),
            alliance_uid = player.HasAlliance() ? player.GetAllianceUid() : -1,
            alliance_faction = player.HasAlliance() ? player.GetAllianceFaction() : -1,
            vip_level = player.IsVipActive() ? player.GetDisplayVipLevel() : -1,
            alliance_tag = player.HasAlliance() ? player.GetAllianceTag() : null,
            alliance_rank_subtype = player.HasAlliance() ? player.AllianceRank?.Subtype : null,
            sent_ts = now,
            admin = player.Admin,
            capturable = player.GetHomeCity()?.Capturable,
            title_subtype = player.Title?.Subtype,
        });
        // The service resolves which room the line belongs to, so the event is raised only when
        // both the service and the player events are there.
        if (SharedPlayerUtils.GetService<IChatService>() is { } chatService && ModelSession.GetPlayerEvents() is { } events)
        {
            events.InvokeChatEvent(new ChatMessageEventArgs(chat, chatService.GetChatRoomByTarget(RoomType, DisplayRoomType, TargetUid)));
        }
    }
}
