/*
 * Checks that the chat window keeps two realms apart when the player's home realm is not the one
 * the city stands in. The constructor makes that split in the server's world;
 * OpenTheEventRealmsPage then opens the window and picks the city's realm through Tab. One test
 * compares tabs, realm line and layout and then switches to the home realm, the other sends a line
 * with and without a mute and compares the page, A's connection and the server's history. Window
 * and ChannelPanel follow the active panel, so they are read again after each change of page.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, against the local server, its player's home moved to the second realm while the city
/// stands in the first: the chat window opened from the HUD's strip has a tab for the realm the city stands in
/// beside the home realm's; that tab's page names the realm in its line above the chat, a line typed there goes to
/// that realm's channel, where A hears it and the server keeps it, and a refused line comes back into the field.
/// The home realm's tab drops the line.
/// </summary>
public sealed class EventRealmChatByMouseTests : CityChatWithSecondPlayer
{
    /// <summary>
    /// Moves only the home: player 1001 gets the second realm as home_realm while its city stays in
    /// the first. Without this there would be no separate tab for the city's realm to test.
    /// </summary>
    public EventRealmChatByMouseTests()
        : base("event-realm-chat", server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["home_realm"] = ScriptedRealm.SecondRealmUid))
    {
    }

    private void Until(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));

    private static ChatExpandedPanel? Window => ActivityUtils.GetActivePanel() as ChatExpandedPanel;

    /// <summary>
    /// Waits until the tab exists and can be clicked, then looks it up again, because the variable
    /// bound inside the condition cannot be used outside it. Tabs are told apart by display type,
    /// since the two realm tabs are both wanted here.
    /// </summary>
    private ChatRoomButton Tab(ChatDisplayRoomType type)
    {
        Until(() => Window?.roomButtonPanel?.Buttons.FirstOrDefault(tab => tab.chatRoom.displayRoomType == type) is { } tab && rig.Engine.WhyNotClickable(tab) == null,
            type + "'s tab");
        return Window!.roomButtonPanel!.Buttons.First(tab => tab.chatRoom.displayRoomType == type);
    }

    /// <summary>The strip, then the tab of the realm the city stands in, until its page shows its line and its input row.</summary>
    private ChatChannelPanel OpenTheEventRealmsPage()
    {
        OpenFromTheStrip();
        rig.Engine.Click(Tab(ChatDisplayRoomType.EndGameRealm));
        // An active channel page is not enough, as the home realm's tab shows one too. The active
        // room and the realm line tell the two apart, and the clickable field means that typing
        // can start.
        Until(() => ChannelPanel is { SceneObject.ActiveInHierarchy: true } page && ChatManager.Get()!.ActiveRoom.displayRoomType == ChatDisplayRoomType.EndGameRealm
            && Window!.channelState!.RealmPanel is { SceneObject.ActiveInHierarchy: true } && rig.Engine.WhyNotClickable(page.chatInputPanel!.inputField!) == null,
            "the event realm's page with its line");
        return ChannelPanel!;
    }

    [Fact]
    public void TheTabOfTheRealmTheCityStandsInNamesItAboveItsChatAndTheHomeRealmsTabDropsTheLine()
    {
        OpenTheEventRealmsPage();
        ChatExpandedPanel window = Window!;

        // Sorted by sibling index to compare the order of the tabs in the scene, not the order of
        // the button list. An extra or missing tab fails as well.
        Assert.Equal(
            [ChatDisplayRoomType.HomeRealm, ChatDisplayRoomType.EndGameRealm, ChatDisplayRoomType.Alliance, ChatDisplayRoomType.Message],
            window.roomButtonPanel!.Buttons.OrderBy(tab => tab.Transform.SiblingIndex).Select(tab => tab.chatRoom.displayRoomType));
        // The two uids are crossed on purpose: the home tab must point to the second realm and the
        // other tab to the first, where the city stands.
        Assert.Equal(
            (ScriptedRealm.SecondRealmUid, ScriptedRealm.RealmUid),
            (window.roomButtonPanel.Buttons.Single(tab => tab.chatRoom.displayRoomType == ChatDisplayRoomType.HomeRealm).chatRoom.targetUid,
             window.roomButtonPanel.Buttons.Single(tab => tab.chatRoom.displayRoomType == ChatDisplayRoomType.EndGameRealm).chatRoom.targetUid));
        // Builds the expected name through the same escaping and colouring calls, so the
        // comparison covers the markup around the name too.
        string name = TextUtils.ColorTag(PlayerText.ForRichText(Realm.DetermineRealmName(ScriptedRealm.RealmUid)), ColorDefines.HighlightedHex);
        string sentence = LanguageContext.GetScriptLanguageEntry(ChatRealmPanel.RealmMessage, ChatRealmPanel.RealmMessage)!;
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, sentence, name), window.channelState!.RealmPanel!.realmText!.Text);
        // string.Format ignores an argument the sentence has no place for, so the comparison above
        // could hold without any realm name. This one proves that the name is shown.
        Assert.Contains(Realm.DetermineRealmName(ScriptedRealm.RealmUid)!, window.channelState.RealmPanel.realmText.Text, StringComparison.Ordinal);

        // The line is a row of the page's column as wide as the list, the sentence on it as wide as the line.
        var strip = (Zorvikar.Engine.Ui.RectTransform)window.channelState.RealmPanel.Transform;
        var list = (Zorvikar.Engine.Ui.RectTransform)ChannelPanel!.messagesPanel!.Transform;
        Assert.Equal((list.Rect.Width, ChatRealmPanel.StripHeight), (strip.Rect.Width, strip.Rect.Height));
        Assert.Equal(strip.Rect.Size, window.channelState.RealmPanel.realmText.RectTransform.Rect.Size);

        rig.Engine.Click(Tab(ChatDisplayRoomType.HomeRealm));
        Until(() => ChatManager.Get()!.ActiveRoom.displayRoomType == ChatDisplayRoomType.HomeRealm && ChannelPanel is { SceneObject.ActiveInHierarchy: true }, "the home realm's page");
        // Null, not merely inactive: on the home realm's page the channel state must no longer
        // hold a realm line.
        Assert.Null(window.channelState.RealmPanel);
        Assert.Contains(local.Server.Calls, call => call.Path == "/realm/chat_poll" && call.Form.Get("realm_uid") == "2");
        // A refused poll need not show on the page, so the server's answers are searched for error
        // codes.
        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path == "/realm/chat_poll" && answer.ErrorCode != 0);
        // Reduced to the messages, so that a failure prints what was logged.
        Assert.Empty(rig.Engine.Logs.Where(entry => entry.Type is Zorvikar.Engine.LogType.Error or Zorvikar.Engine.LogType.Exception).Select(entry => entry.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALineTypedOnTheEventRealmsPageGoesToThatRealmsChannelOnBothCopiesUnlessTheServerRefusesIt(bool muted)
    {
        ChatChannelPanel page = OpenTheEventRealmsPage();
        if (muted)
        {
            // Muted only after the page is open, so both cases reach the same state and differ
            // only in how the server answers the line.
            ChannelHistory.Of(local.Server.World).SetMuted(rig.Context.Read(() => Player.GetCurrentPlayer()!.UniqueId), true);
        }

        rig.Engine.TypeInto(page.chatInputPanel!.inputField!, "who holds the capital");
        rig.Engine.PressKey(KeyCode.Enter);
        // Waits for the answer and not just the call, because only the answer decides between the
        // two outcomes checked below.
        Until(() => local.Server.Answers.Any(answer => answer.Call.Path == "/realm/chat"), "the answer to the line");

        // Single makes a second sending of the line fail, and the uid is compared as text because
        // form values are strings.
        Assert.Equal(ScriptedRealm.RealmUid.ToString(System.Globalization.CultureInfo.InvariantCulture), local.Server.Calls.Single(call => call.Path == "/realm/chat").Form.Get("realm_uid"));
        // Null when the channel does not hold the line, which is what the muted case expects; the
        // other case reads its id, sender and content.
        JsonObject? kept = ChannelHistory.Of(local.Server.World).After(ScriptedRealm.ChannelUid, 0, 100).FirstOrDefault(line => (string?)line["content"] == "who holds the capital");
        // The home realm's channel must stay without the line in both cases; a message sent to the
        // home realm by default would turn up here.
        Assert.Null(ChannelHistory.Of(local.Server.World).After(ScriptedRealm.SecondRealmChannelUid, 0, 100).FirstOrDefault(line => (string?)line["content"] == "who holds the capital"));
        if (muted)
        {
            Until(() => rig.Find<NotificationWindow>() != null, "the refusal's box");
            Assert.Equal("You are muted and cannot chat for now.", rig.Find<NotificationWindow>()!.MessageText!.Text);
            // The refused text has to be back in the field so the player does not lose it, while
            // the page shows no row for it.
            Assert.Equal("who holds the capital", page.chatInputPanel.inputField!.Text);
            Assert.DoesNotContain(page.messagesPanel!.Rows, row => row.Message?.Content == "who holds the capital");
            Assert.Null(kept);
        }
        else
        {
            JsonObject heard = a.NextChat();
            // The page's own row may come later than the server's answer, so it is waited for
            // before its fields are read.
            Until(() => Rows().LastOrDefault()?.Message?.Content == "who holds the capital", "the program's own line on the page");
            Chat own = (Chat)Rows().Last().Message!;
            Assert.Equal((ScriptedRealm.ChannelUid, "who holds the capital"), ((long)heard["data"]!["uid"]!, (string?)heard["data"]!["chat"]!["content"]));
            // Matching ids show that the row on the page is the line the server kept, not just one
            // with the same text.
            Assert.Equal((own.Id, own.Sender, own.Content), ((long)kept!["id"]!, (long)kept["sender"]!, (string?)kept["content"]));
            Assert.Equal(string.Empty, page.chatInputPanel.inputField!.Text);
        }
    }
}
