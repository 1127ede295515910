using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --chat-window window|strip|tab|alert|messages|search|emoji|profile|realm|alliance FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, whose home realm's channel holds a line of each kind (another player's with an emote and a coordinate, an
/// administrator's, a foreign line not yet translated and one translated, an alliance notice, an alert, a sender from
/// another home realm, the player's own);
/// once the city is shown the chat window opens as the strip opens it ("messages": the private room with two conversations, one unread; "search": the private room's search for "e"; "emoji": Second's conversation with the emoji picker open; "profile": Second's profile over the chat window, as a click on Second's portrait opens it; "realm": the player's home moved to the second realm, the page of the realm the city stands in with its line naming that realm; "alliance": the player in the alliance, its room with a member's joining and a rally called; "tab": the strip folds into its tab, twelve
/// private messages unread; "alert": the alliance alert's confirmation asked for a line, as the input row asks for it),
/// and the screen is written to FILE a moment later.
/// </summary>
public static class ChatWindowProgram
{
    public const string Option = "--chat-window";

    private const float ShotAfterSeconds = 1.5f;

    // The data set's alliance and its chat channel.
    private const long SeededAlliance = 501;
    private const long SeededAllianceChannel = 9501;

    public static int Run(string[] args) =>
        EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 4000, (args.Length > 1 ? args[1] : string.Empty) switch
        {
            "realm" => SeedAwayFromHome,
            "alliance" => SeedInTheAlliance,
            _ => Seed,
        });

    private static bool TryShow(string kind)
    {
        if (kind is not ("window" or "tab" or "strip" or "alert" or "messages" or "search" or "emoji" or "profile" or "realm" or "alliance") || !EditGridProgram.CityShown() || ChatManager.Get() is not { IsChatDisplayReady: true } chat)
        {
            return false;
        }

        if (kind == "alert")
        {
            return AskForTheAlert();
        }

        if (kind == "messages")
        {
            return OpenTheMessages(chat);
        }

        if (kind == "search")
        {
            return SearchForPlayers(chat);
        }

        if (kind == "emoji")
        {
            return ShowThePicker(chat);
        }

        if (kind == "profile")
        {
            return ShowSecondsProfile();
        }

        if (kind == "realm")
        {
            return ShowTheEventRealm(chat);
        }

        if (kind == "alliance")
        {
            return ShowTheAllianceRoom(chat);
        }

        if (kind != "window")
        {
            return kind == "strip" || FoldTheStrip(chat);
        }

        ChatManager.FireWindowState(typeof(ChatWindowProgram), ChatWindowState.WindowOpen);
        return true;
    }

    // Second's portrait on its first line in the chat window, clicked as a player clicks it.
    private static bool ShowSecondsProfile()
    {
        if (Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel() is not ChatExpandedPanel { channelState.channelPanel.messagesPanel: { } list })
        {
            ChatManager.FireWindowState(typeof(ChatWindowProgram), ChatWindowState.WindowOpen);
            return false;
        }

        if (list.Rows.FirstOrDefault(row => row.Message?.Sender == 1002)?.optionalComponent is not { } fromSecond)
        {
            return false;
        }

        fromSecond.OnProfileClick();
        return true;
    }

    // The chat window on the room of the realm the city stands in, away from its home.
    private static bool ShowTheEventRealm(ChatManager chat)
    {
        if (!chat.TryGetChatRoomByTarget(ChatRoomType.Realm, ScriptedRealm.RealmUid, out ChatRoom room) || room.displayRoomType != ChatDisplayRoomType.EndGameRealm)
        {
            return false;
        }

        chat.SetActiveRoom(room);
        ChatManager.FireWindowState(typeof(ChatWindowProgram), ChatWindowState.WindowOpen);
        return true;
    }

    // The chat window on the alliance's room, with the alliance's notices.
    private static bool ShowTheAllianceRoom(ChatManager chat)
    {
        if (!chat.TryGetChatRoomByTarget(ChatRoomType.Alliance, SeededAlliance, out ChatRoom room))
        {
            return false;
        }

        chat.SetActiveRoom(room);
        ChatManager.FireWindowState(typeof(ChatWindowProgram), ChatWindowState.WindowOpen);
        return true;
    }

    // The chat window on the private room: the conversations the seed gave the player.
    private static bool OpenTheMessages(ChatManager chat)
    {
        chat.SetActiveRoom(ChatManager.MessageRoom);
        ChatManager.FireWindowState(typeof(ChatWindowProgram), ChatWindowState.WindowOpen);
        return true;
    }

    // The private room's search for "e" once the window shows it: the players the local server knows by such a name.
    private static bool SearchForPlayers(ChatManager chat)
    {
        if ((Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel() as ChatExpandedPanel)?.conversationState?.roomPanel?.searchPanel is not { SceneObject.ActiveInHierarchy: true } search)
        {
            OpenTheMessages(chat);
            return false;
        }

        search.searchInputField!.Text = "e";
        search.DoSearch("e");
        return true;
    }

    // Second's conversation open with the emoji picker shown over it, on its recently used emoji.
    private static bool ShowThePicker(ChatManager chat)
    {
        if ((Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel() as ChatExpandedPanel)?.conversationState?.roomPanel is not { } room)
        {
            OpenTheMessages(chat);
            return false;
        }

        if (room.conversationPanel is not { SceneObject.ActiveInHierarchy: true, inputPanel: { } input })
        {
            if (room.conversationListPanel?.Rows.FirstOrDefault() is { Model.conversation: { } first })
            {
                Zorvikar.Client.Features.Chat.Rooms.ConversationUtils.BeginConversation(typeof(ChatWindowProgram), new Zorvikar.Client.Features.Chat.Rooms.ConversationPlayerData(first), null);
            }

            return false;
        }

        input.OnEmojiButtonClicked();
        return true;
    }

    // The strip folded into its tab by its own minimise button, with twelve private messages unread.
    private static bool FoldTheStrip(ChatManager chat)
    {
        if (Zorvikar.Client.Ui.Hud.BaseHud.Instance?.FrontBottomHudMenu?.ChatHud() is not { CollapsedChat.minimiseButton: { } minimise })
        {
            return false;
        }

        chat.unreadMessages.SetUnreadCount(ChatManager.MessageRoom, 12);
        minimise.Press();
        return true;
    }

    // The confirmation the input row opens for an alliance line while the alert switch is on.
    private static bool AskForTheAlert()
    {
        if (Zorvikar.Client.Ui.Framework.WindowFactory.Instance?.GetPushAlertConfirmPanel() is not { contentPanel: Zorvikar.Client.Features.Chat.Alerts.PushAlertConfirmPanel popup } confirm)
        {
            return false;
        }

        popup.Init("everyone to the bridge", null);
        Zorvikar.Client.Ui.Framework.ActivityManager.Show(confirm.window, Zorvikar.Client.Ui.Framework.PanelType.Popup, true);
        return true;
    }

    private static void Seed(LocalGameServer server)
    {
        ChannelHistory history = ChannelHistory.Of(server.World);
        history.OpenRealmChannel(ScriptedRealm.ChannelUid, ScriptedRealm.RealmUid);
        long now = server.World.UnixNow;
        history.Add(ScriptedRealm.ChannelUid, Line(1, 1002, "Second", "SEC", "hello (12, 34) :wood: who is around?", "en-US", now - 600));
        history.Add(ScriptedRealm.ChannelUid, Line(2, 9, "Admin", null, "The server restarts at 12:00.", "en-US", now - 420, display: 3));
        history.Add(ScriptedRealm.ChannelUid, Line(3, 1003, "Dritter", null, "guten Morgen, wer kommt mit?", "de-DE", now - 300));
        JsonObject translated = Line(4, 1004, "Quatre", "FR", "bonjour à tous", "fr-FR", now - 200);
        translated["translations"] = new JsonArray(new JsonObject { ["type"] = "translation", ["subtype"] = "translation", ["language"] = "en-US", ["content"] = "hello everyone" });
        history.Add(ScriptedRealm.ChannelUid, translated);
        history.Add(ScriptedRealm.ChannelUid, Line(5, 0, null, null, """{"source": "join", "player_name": "Newbie", "player_uid": 1005}""", null, now - 120, display: 2));
        JsonObject alert = Line(6, 1002, "Second", "SEC", "everyone to the bridge", "en-US", now - 90, display: 1);
        alert["icon"] = 3;
        history.Add(ScriptedRealm.ChannelUid, alert);
        JsonObject visitor = Line(7, 1006, "Visitor", null, "greetings from the east", "en-US", now - 60);
        visitor["home_realm_uid"] = ScriptedRealm.RealmUid + 1;
        history.Add(ScriptedRealm.ChannelUid, visitor);
        history.Add(ScriptedRealm.ChannelUid, Line(8, 1001, "Tester", null, "on my way to (40, 41)", "en-US", now - 30));
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["conversations"] = new JsonArray(
            Conversation(1002, "Second", now, Message(1002, 1001, "see you at (12, 34)?", now - 400, true), Message(1001, 1002, "on my way", now - 300, true), Message(1002, 1001, "hurry :wood:", now - 100, false)),
            Conversation(1003, "Dritter", now, Message(1003, 1001, "guten Morgen", now - 7200, true))));
    }

    private static void SeedAwayFromHome(LocalGameServer server)
    {
        Seed(server);
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["home_realm"] = ScriptedRealm.SecondRealmUid);
    }

    // The player joins the data set's alliance, whose room holds a member's joining and a rally called.
    private static void SeedInTheAlliance(LocalGameServer server)
    {
        Seed(server);
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["alliance"] = SeededAlliance);
        ChannelHistory history = ChannelHistory.Of(server.World);
        history.OpenAllianceChannel(SeededAllianceChannel, SeededAlliance);
        long now = server.World.UnixNow;
        history.Add(SeededAllianceChannel, Line(1, 0, null, null, """{"source": "join", "player_name": "Newbie", "player_uid": 1005}""", null, now - 300, display: 2));
        history.Add(SeededAllianceChannel, Line(2, 0, null, null, """{"source": "rally", "player_name": "Second", "player_uid": 1002, "seconds": 600, "target_x": 120, "target_y": 45}""", null, now - 60, display: 2));
    }

    private static JsonObject Line(long id, long sender, string? name, string? tag, string content, string? language, long sent, int display = 0) => new()
    {
        ["type"] = "chat", ["subtype"] = "chat", ["id"] = id, ["display"] = display, ["sender"] = sender, ["sender_name"] = name,
        ["admin"] = display == 3, ["realm_uid"] = ScriptedRealm.RealmUid, ["home_realm_uid"] = ScriptedRealm.RealmUid, ["alliance_tag"] = tag,
        ["sent_ts"] = sent, ["content"] = content, ["language"] = language,
    };

    private static JsonObject Conversation(long target, string name, long now, params JsonObject[] messages) => new()
    {
        ["type"] = "conversation", ["subtype"] = "conversation", ["target"] = target, ["_target_name"] = name, ["created_ts"] = now - 8000,
        ["messages"] = new JsonArray(messages),
    };

    private static JsonObject Message(long sender, long target, string content, long sent, bool read) => new()
    {
        ["type"] = "message", ["subtype"] = "message", ["sender"] = sender, ["target"] = target, ["content"] = content, ["sent_ts"] = sent, ["read"] = read,
    };
}
