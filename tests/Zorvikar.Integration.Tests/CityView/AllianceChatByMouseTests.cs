/*
 * Checks the alliance room's chat from both ends: what the player's window shows, and what A
 * receives on a second connection. The constructor prepares the alliance membership through the
 * base class, subscribes A to the alliance's channel and makes the alliance room active, so each
 * test can begin by opening the chat window. Messages then arrive from A's call, from a raid
 * pushed by the server or from the player's own typing, and the tests step frames until the
 * matching rows appear.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Alerts;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, a member of alliance 501 whose rank may raise alerts, in its city with the alliance's room active,
/// and A (1002, the alliance's leader) on its own connection: the alliance's news the server says shows in the
/// chat window, and a line sent with the alert switch on goes out as an alert only once the player says Yes.
/// </summary>
public sealed class AllianceChatByMouseTests : CityChatWithSecondPlayer
{
    private const long AllianceChannel = 9501;

    public AllianceChatByMouseTests()
        : base("alliance-chat", server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            // The tests lean on this rank: its subtype appears as "Member" in a line's heading,
            // and chat_alert is the permission for raising alerts.
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}, {"subtype": "chat_alert"}]}""");
        }))
    {
        a.Subscribe(AllianceChannel);
        // The subscription takes effect on the server some time after it is sent. Without this
        // wait a message could go out before A is listening, and A would miss it.
        rig.StepUntil(() => local.Server.OpenConnections.Any(c => c.PlayerUid == 1002 && c.SubscribedChannels.Contains(AllianceChannel)), "A's subscription");

        // Nothing on screen switches rooms yet: the alliance's room is made the active one as a room button would.
        rig.Context.Read(() =>
        {
            ChatManager chat = ChatManager.Get()!;
            Assert.True(chat.Rooms.TryGetChatRoomByType(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, out ChatRoom room));
            chat.SetActiveRoom(room);
            // Read expects a function with a result; the value itself is not used.
            return 0;
        });
    }

    private PushAlertConfirmPanel ShownPopup()
    {
        // Both buttons must be free, because callers go on to click either one without a check of
        // their own.
        rig.StepUntil(() => rig.Find<PushAlertConfirmPanel>() is { SceneObject.ActiveInHierarchy: true } shown
            && rig.Engine.WhyNotClickable(shown.cancelButton!) == null && rig.Engine.WhyNotClickable(shown.sendButton!) == null, "the alert's popup at rest");
        rig.Engine.StepFor(1.0);
        return rig.Find<PushAlertConfirmPanel>()!;
    }

    [Fact]
    public void TheAlliancesNewMessageOfTheDayAndARaidOnAMemberShowAsTheAlliancesNotices()
    {
        ChatChannelPanel panel = OpenFromTheStrip();

        // The text holds a format placeholder and markup on purpose: both must come out as the
        // characters typed, neither filled in nor turned into bold. Escaping keeps them intact in
        // the query string.
        Assert.Equal("success", (string?)a.Call("/alliance/edit_text?setting=3&setting_text=" + Uri.EscapeDataString("Hold the {1} <b>bridge</b>"))["type"]);
        // Not awaited, because frames have to keep running while the raid plays out; the wait
        // below checks the task together with the rows.
        Task<int> raid = local.Server.PushAttackAsync(1001, 1002, new Dictionary<string, long> { ["infantry_t1"] = 10 }, new Dictionary<string, long>());
        // One notice for the message of the day and two for the raid, one from each side's view.
        rig.StepUntil(() => raid.IsCompleted && Rows().Count(row => row.Message is Chat { DisplayType: ChatDisplayType.System }) == 3, "the three notices in the window");

        string[] shown = [.. Rows().Where(row => row.Message is Chat { DisplayType: ChatDisplayType.System }).Select(row => row.contentText!.Text)];
        // The message of the day was set first and so must be the first notice. The raid's two may
        // come in either order, hence the search over the rest.
        Assert.Contains(Zorvikar.Client.Ui.Presentation.Text.PlayerText.ForRichText("Hold the {1} <b>bridge</b>"), shown[0], StringComparison.Ordinal);
        Assert.Contains(shown[1..], text => text.Contains("Tester was attacked by Second", StringComparison.Ordinal));
        Assert.Contains(shown[1..], text => text.Contains("Second attacked Tester", StringComparison.Ordinal));
        Assert.DoesNotContain(panel.messagesPanel!.Rows, row => row.contentText!.Text.Length == 0);
    }

    [Fact]
    public void ALineSentInTheAlliancesRoomIsHeadedByTheSendersNameAndRankInTheRanksColour()
    {
        ChatChannelPanel panel = OpenFromTheStrip();

        rig.Engine.TypeInto(panel.chatInputPanel!.inputField!, "hi alliance");
        rig.Engine.TapKey(KeyCode.Enter);
        rig.StepUntil(() => Rows().LastOrDefault()?.Message?.Content == "hi alliance", "the line in the window");

        var title = Rows().Last().titleText!;
        Assert.Equal("Tester • Member", title.DisplayedText);
        var parsed = new Zorvikar.Engine.Ui.Text.ParsedText();
        // DisplayedText has no markup, so the colour is read by parsing the raw text. The title
        // ends with the rank, which makes the last element one of its letters.
        Zorvikar.Engine.Ui.Text.RichTextParser.Parse(title.Text, richText: true, parsed);
        Assert.Equal((true, 0xD2CECFFFu), (parsed.Elements[^1].HasColor, parsed.Elements[^1].Rgba));
    }

    [Fact]
    public void WithTheAlertSwitchOnALineGoesOutAsAnAlertOnlyAfterYesAndCancelKeepsTheLineAndTheSwitch()
    {
        ChatChannelPanel panel = OpenFromTheStrip();
        rig.StepUntil(() => panel.PushAlertPanel is { SceneObject.ActiveInHierarchy: true }, "the alert switch");
        PushAlertPanel alert = panel.PushAlertPanel!;
        rig.Engine.Click(alert.flexibleToggle!);
        rig.Engine.Step();
        Assert.True(alert.IsToggledOn());

        rig.Engine.TypeInto(panel.chatInputPanel!.inputField!, "rally at the gate");
        rig.Engine.TapKey(KeyCode.Enter);
        PushAlertConfirmPanel popup = ShownPopup();
        rig.Engine.Click(popup.cancelButton!);
        rig.StepUntil(() => rig.Find<PushAlertConfirmPanel>() is not { SceneObject.ActiveInHierarchy: true }, "the popup closed");
        // Cancelling must lose nothing: the second attempt below sends this same text without
        // typing it again.
        Assert.Equal(("rally at the gate", true), (panel.chatInputPanel.inputField!.Text, alert.IsToggledOn()));
        Assert.DoesNotContain(local.Server.Calls, call => call.Path is "/alliance/chat" or "/alliance/chat_alert");

        // The closing popup may still cover the button for some frames. The first attempt used
        // Enter and this one uses the button, so both ways of sending are shown to ask first.
        rig.StepUntil(() => rig.Engine.WhyNotClickable(panel.chatInputPanel.sendButton!) == null, "the Send button uncovered");
        rig.Engine.Click(panel.chatInputPanel.sendButton!);
        rig.Engine.Click(ShownPopup().sendButton!);

        // A's socket is read only once the server has the alert: no frame runs while the test waits on A.
        rig.StepUntil(() => local.Server.Calls.Any(call => call.Path is "/alliance/chat" or "/alliance/chat_alert"), "the alert at the server");
        JsonObject heard = a.NextChat()["data"]!["chat"]!.AsObject();
        // A's copy carries the alert display value, so other members receive an alert and not an
        // ordinary line.
        Assert.Equal(("rally at the gate", ChannelHistory.AlertDisplay), ((string?)heard["content"], (int)heard["display"]!));
        rig.StepUntil(() => Rows().LastOrDefault()?.Message?.Content == "rally at the gate", "the alert in the window");
        MessageViewChat row = Rows().Last();
        Assert.True(row.optionalComponent!.pushAlertImage!.Enabled && row.optionalComponent.pushAlertGlowImage!.Enabled);
        // Once sent, the field is emptied and the switch goes off, so the next line would not be
        // an alert by accident.
        Assert.Equal((string.Empty, false), (panel.chatInputPanel.inputField.Text, alert.IsToggledOn()));
        // The waits above accept either path; this settles that the line did not also go out as
        // ordinary chat.
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/alliance/chat");
    }
}
