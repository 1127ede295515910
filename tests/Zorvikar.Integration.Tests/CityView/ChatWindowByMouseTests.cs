/*
 * Plays out chat between the program and A through the chat window, checking each outcome on
 * several sides: the window's rows, the input field, what A's connection hears and what the server
 * has stored. The base class logs both players in before a test starts, and a test opens the
 * window with OpenFromTheStrip and then types or clicks. The program moves only while the rig
 * steps frames, so a result that depends on the server is awaited with StepUntil before it is
 * asserted. Calls recorded by the server serve both as a signal to wait on and as proof that
 * nothing more was asked of it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, with A (1002, of the same realm) on its own
/// connection: the chat window opened by a tap on the HUD's strip lists A's lines, and a line the program types and
/// sends with Enter reaches A as typed and is the line the server keeps; a muted sender's line comes back into the
/// field with the server's reason in a box; a click on A's portrait opens the profile popup of A's line.
/// </summary>
public sealed class ChatWindowByMouseTests : CityChatWithSecondPlayer
{
    public ChatWindowByMouseTests()
        : base("chat-window")
    {
    }

    /// <summary>
    /// The one step lets the program handle the key press. The line may leave in a later frame, so
    /// callers wait for its effect rather than assert straight away.
    /// </summary>
    private void TypeAndPressEnter(ChatChannelPanel panel, string text)
    {
        rig.Engine.TypeInto(panel.chatInputPanel!.inputField!, text);
        rig.Engine.PressKey(KeyCode.Enter);
        rig.Engine.Step();
    }

    // A's socket is read only once the server has the line: the client may send it in a later frame (behind a command
    // still awaited), and no frame runs while the test waits on A.
    private void StepUntilTheServerHasLines(int lines) =>
        rig.StepUntil(() => local.Server.Calls.Count(call => call.Path == "/realm/chat") >= lines, "the line at the server");

    [Fact]
    public void AsLineShowsInTheWindowAndALineTypedThereReachesAAsTheServerKeepsIt()
    {
        // The text is escaped because it travels in a query string and holds spaces, brackets and
        // colons.
        Assert.Equal("success", (string?)a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=" + Uri.EscapeDataString("hello (12, 34) :wood:"))["type"]);
        ChatChannelPanel panel = OpenFromTheStrip();
        rig.StepUntil(() => Rows().Any(row => row.contentText!.Text.Contains("hello", StringComparison.Ordinal)), "A's line in the window");

        MessageViewChat fromA = Rows().Last(row => row.contentText!.Text.Contains("hello", StringComparison.Ordinal));
        Assert.Contains("Second", fromA.titleText!.Text, StringComparison.Ordinal);
        // The row shows the line converted for display: ":wood:" has become a sprite tag and "(12,
        // 34)" a link tagged loc.
        Assert.Contains("<sprite=\"" + EmoteDefines.EmoteSheet + "\" name=\"" + EmoteDefines.WoodSpriteName + "\">", fromA.contentText!.Text, StringComparison.Ordinal);
        Assert.Contains("<link=\"loc\">", fromA.contentText.Text, StringComparison.Ordinal);

        // A's own line went to the same path, so the wait below is for one call more than the
        // count so far, not for a fixed number.
        int lines = local.Server.Calls.Count(call => call.Path == "/realm/chat");
        TypeAndPressEnter(panel, "hi A, <b>meet</b> at (5, 6)");
        StepUntilTheServerHasLines(lines + 1);
        JsonObject heard = a.NextChat();
        // The row is recognised by its message's Content, which keeps the tags and coordinates as
        // typed, and not by contentText, which is rewritten for display.
        rig.StepUntil(() => Rows().LastOrDefault()?.Message?.Content == "hi A, <b>meet</b> at (5, 6)", "the program's own line in its window");

        Assert.Equal(string.Empty, panel.chatInputPanel!.inputField!.Text);
        JsonObject line = heard["data"]!["chat"]!.AsObject();
        Assert.Equal("hi A, <b>meet</b> at (5, 6)", (string?)line["content"]);
        // One id ties the three copies together: the event A heard, the program's own row and the
        // entry in the server's history, which is looked up by that id.
        Chat own = (Chat)Rows().Last().Message!;
        Assert.Equal((Player.GetCurrentPlayer()!.UniqueId, (long)line["id"]!), ((long)line["sender"]!, own.Id));
        JsonObject kept = ChannelHistory.Of(local.Server.World).Find(ScriptedRealm.ChannelUid, own.Id)!;
        Assert.Equal(((string?)kept["content"], (long)kept["sender"]!), (own.Content, own.Sender));
    }

    /// <summary>
    /// The limit is tried at its edge: 200 characters go out whole, 201 lose the last one, and 0
    /// must cause no call.
    /// </summary>
    [Theory]
    [InlineData(200, 200)]
    [InlineData(201, 200)]
    [InlineData(0, 0)]
    public void TheFieldTakesAtMostALinesLengthAndAnEmptyFieldSendsNothing(int typed, int sent)
    {
        ChatChannelPanel panel = OpenFromTheStrip();

        TypeAndPressEnter(panel, new string('x', typed));

        if (sent > 0)
        {
            // A says nothing in this test, so the first call to the chat path is the program's own
            // line.
            StepUntilTheServerHasLines(1);
            Assert.Equal(new string('x', sent), (string?)a.NextChat()["data"]!["chat"]!["content"]);
            rig.StepUntil(() => Rows().LastOrDefault()?.Message?.Content == new string('x', sent), "the program's own line in its window");
        }
        else
        {
            // No event marks a line that is not sent, so 30 frames are run to give a late call
            // time to show up before its absence is asserted.
            rig.StepFrames(30);
            Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/realm/chat");
        }

        Assert.Equal(string.Empty, panel.chatInputPanel!.inputField!.Text);
    }

    [Fact]
    public void AForeignLineIsTranslatedByItsButtonOnceAndThenFlipsWithoutAskingAgain()
    {
        // A's language is de-DE only while the first line is sent and en-US again for the second,
        // so one row offers a translation and the other, checked as the last row, hides its
        // translate panel.
        local.Server.World.Update(local.Server.World.FindPlayer(1002)!, json => json["language"] = "de-DE");
        a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=" + Uri.EscapeDataString("guten Morgen"));
        local.Server.World.Update(local.Server.World.FindPlayer(1002)!, json => json["language"] = "en-US");
        a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=" + Uri.EscapeDataString("good morning"));
        OpenFromTheStrip();
        rig.StepUntil(() => Rows().Any(row => row.Message?.Content == "good morning"), "A's lines in the window");
        Assert.False(Rows().Last().translatePanel!.SceneObject.ActiveSelf);
        MessageViewChat row = Rows().Last(shown => shown.Message?.Content == "guten Morgen");
        MessageTranslatePanel translate = row.translatePanel!;
        Assert.Equal(("guten Morgen", "Translate"), (row.contentText!.Text, translate.buttonText!.Text));

        // Notes the button's interactable value each time the button reports a property set. The
        // list must end as false, true: locked while the translation is fetched, then released,
        // with no further change between.
        var enabledStates = new List<bool>();
        translate.button!.PropertySet += () => enabledStates.Add(translate.button.interactable);
        ClickAtRest(translate.button);
        // Both conditions are needed, since the text and the button's release need not come in the
        // same frame.
        rig.StepUntil(() => row.contentText.Text == "[en-US] guten Morgen" && translate.button.interactable, "the translation in the row");
        Assert.Equal([false, true], enabledStates);
        Assert.Equal("Translated", translate.buttonText.Text);

        // The second click restores the source text and the third brings the translation back,
        // each within a single step. The lone translate call recorded at the end shows that
        // neither click asked the server again.
        rig.Engine.Click(translate.button);
        rig.Engine.Step();
        Assert.Equal(("guten Morgen", "Translate"), (row.contentText.Text, translate.buttonText.Text));
        rig.Engine.Click(translate.button);
        rig.Engine.Step();
        Assert.Equal("[en-US] guten Morgen", row.contentText.Text);
        Assert.Single(local.Server.Calls, call => call.Path == "/channel/translate");
    }

    [Fact]
    public void AMutedPlayersLineIsRefusedWithTheServersReasonInABoxAndComesBackIntoTheField()
    {
        ChatChannelPanel panel = OpenFromTheStrip();
        // The mute is entered on the server under the program player's own id and before the line
        // is sent, so that this very line is refused.
        ChannelHistory.Of(local.Server.World).SetMuted(rig.Context.Read(() => Player.GetCurrentPlayer()!.UniqueId), true);

        TypeAndPressEnter(panel, "can anyone hear me");
        rig.StepUntil(() => rig.Find<NotificationWindow>() != null, "the refusal's box");

        Assert.Equal("You are muted and cannot chat for now.", rig.Find<NotificationWindow>()!.MessageText!.Text);
        // A refused line must survive in the field alone: neither the window's rows nor the
        // server's history may hold it.
        Assert.Equal("can anyone hear me", panel.chatInputPanel!.inputField!.Text);
        Assert.DoesNotContain(panel.messagesPanel!.Rows, row => row.Message?.Content == "can anyone hear me");
        Assert.Null(ChannelHistory.Of(local.Server.World).After(ScriptedRealm.ChannelUid, 0, 100).FirstOrDefault(kept => (string?)kept["content"] == "can anyone hear me"));
    }

    [Fact]
    public void AClickOnAsPortraitOpensThePlayerProfilePopup()
    {
        Assert.Equal("success", (string?)a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=" + Uri.EscapeDataString("look at me"))["type"]);
        OpenFromTheStrip();
        rig.StepUntil(() => Rows().Any(row => row.Message?.Content == "look at me"), "A's line in the window");
        MessageViewChat fromA = Rows().Last(row => row.Message?.Content == "look at me");
        // The popup's window can be fetched while still hidden. Asserting that it is inactive
        // first makes the later wait prove that the click showed it.
        ZorvikWindow popup = WindowFactory.Instance!.GetPlayerProfilePopupPanel()!;
        Assert.False(popup.SceneObject.ActiveInHierarchy);

        ClickAtRest(fromA.optionalComponent!.profileButton!);
        rig.StepUntil(() => popup.SceneObject.ActiveInHierarchy, "the profile popup shown");

        Assert.IsType<PlayerProfilePopupPanel>(popup.GetContentPanel());
    }
}
