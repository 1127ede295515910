/*
 * Shares one notification into the alliance chat and shows the sharer their own copy of the line.
 * Nothing happens locally until the server replies; OnRequestReceived then builds a chat line from
 * the reply and the current player, stores it in Line and raises a chat event for the alliance's
 * room. Without a data object or a current player the reply is dropped and Line stays null.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Shares a report into the alliance's chat ("/alliance/chat_notification"). The server says the line to the
/// alliance; the sharer's own copy of it, a System line built from the reply, goes to the alliance's room.
/// </summary>
public class AllianceChatNotificationTask : BaseTask
{
    public const string Verb = "chat_notification";

    private readonly Notification? notification;

    public AllianceChatNotificationTask(Notification? notification)
    {
        this.notification = notification;
    }

    /// <summary>The line as the sharer sees it, once the server has said it.</summary>
    public Chat? Line { get; private set; }

    /// <summary>
    /// The notification service decides what can be shared; without that service nothing can be.
    /// </summary>
    public override bool Validate() =>
        notification != null && SharedPlayerUtils.GetServiceNoErrors<INotificationService>() is { } notifications
        && notifications.IsShareable(notification) && Player.GetCurrentPlayer() is { } player && player.HasAlliance();

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The null-forgiving access relies on Validate having refused a null notification.
        parameters.AddParam("notification_id", notification!.Id);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData?["data"] is not JsonObject data || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Sender and time come from the client, and only the content and the id from the reply.
        // Content that is missing or not a string becomes null instead of failing.
        var line = new Chat(new ChatMold())
        {
            Sender = player.GetUniqueId(),
            SenderName = player.GetDisplayName(),
            SentTs = TimerManager.GetServerTimeSeconds(),
            Content = data["content"] is JsonValue content && content.TryGetValue(out string? text) ? text : null,
            Display = (int)ChatDisplayType.System,
        };
        // Without a whole-number id in the reply, the line keeps the id a new Chat starts with.
        if (AllianceCreateTask.WholeNumber(data["id"]) is { } id)
        {
            line.Id = id;
        }

        // Set before the room is looked up, so the line can be read from the task even when no
        // room is found and no event is raised.
        Line = line;
        if (SharedPlayerUtils.GetServiceNoErrors<IChatService>() is { } chats && chats.TryGetChatRoomByTarget(ChatRoomType.Alliance, player.GetAllianceUid(), out ChatRoom room))
        {
            ModelSession.GetPlayerEvents()?.InvokeChatEvent(new ChatMessageEventArgs(line, room));
        }
        else
        {
            FrameworkLogger.Error("Failed to get ChatRoom");
        }
    }
}
