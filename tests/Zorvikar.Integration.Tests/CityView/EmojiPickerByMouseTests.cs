/*
 * Drives the chat window's two emoji pickers with simulated clicks and keys, then checks each pick
 * in the input field and each sent line in what A receives and what the local server keeps. The
 * private tests start with OpenSecondBySearch, which returns the input row that OpenThePicker
 * works on; the channel test takes its row from the page OpenFromTheStrip returns. The rig, the
 * server and A's connection are shared through the base class. Steps that hang on the interface or
 * the server wait through Until before the next input, because clicking a covered or unbuilt
 * element would prove nothing.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Emoji;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Features.Chat.Search;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server: from the strip, the private tab's search finds
/// Second, whose row opens the conversation; its emoji button opens the picker on the recently used emoji, a pick
/// goes into the field once however often the picker was shown, an emote goes in as its tag, and the line sent with
/// Enter is in the server's copy. A press outside the picker puts it away. The channel page's row has its own picker:
/// a pick and an emote typed beside it go out to the realm's channel as one line that A hears and the server keeps.
/// </summary>
public sealed class EmojiPickerByMouseTests : CityChatWithSecondPlayer
{
    /// <summary>
    /// Has to be the uid of the player found by the name "Second": it selects the search row and,
    /// after sending, the conversation in the server's copy.
    /// </summary>
    private const long Second = 1002;

    public EmojiPickerByMouseTests()
        : base("emoji-picker")
    {
    }

    /// <summary>
    /// The condition is asked again as the rig steps, so lookups inside it must put up with panels
    /// that do not exist yet. That is why conditions use null-tolerant patterns where the lines
    /// after them use the same path with "!".
    /// </summary>
    private void Until(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));

    /// <summary>
    /// Looked up at each use, and null while the active panel is something other than the chat
    /// window.
    /// </summary>
    private static ChatExpandedPanel? Window => ActivityUtils.GetActivePanel() as ChatExpandedPanel;

    private static MessageRoomPanel? Room => Window?.conversationState?.roomPanel;

    /// <summary>Strip, private tab, search "Second", Second's row: the conversation page with its input row.</summary>
    private ConversationInputPanel OpenSecondBySearch()
    {
        OpenFromTheStrip();
        // A missing tab fails the pattern, so the wait goes on instead of throwing.
        // WhyNotClickable gives null once nothing stands in the way of a click.
        Until(() => Window?.roomButtonPanel?.Buttons.FirstOrDefault(tab => tab.chatRoom.roomType == ChatRoomType.Message) is { } tab
            && rig.Engine.WhyNotClickable(tab) == null, "the private tab");
        rig.Engine.Click(Window!.roomButtonPanel!.Buttons.First(tab => tab.chatRoom.roomType == ChatRoomType.Message));
        Until(() => Room?.searchPanel is { SceneObject.ActiveInHierarchy: true } search && rig.Engine.WhyNotClickable(search.searchInputField!) == null, "the search field");
        MessageSearchPanel search = Room!.searchPanel!;
        rig.Engine.TypeInto(search.searchInputField!, "Second");
        // The search button is off while the field is empty; the step lets the typed name switch
        // it on before the click.
        rig.Engine.Step();
        rig.Engine.Click(search.searchButton!);
        // The row is matched by uid, so the test does not depend on how many players the search
        // finds or in what order.
        Until(() => Room!.searchResultsPanel!.Rows.FirstOrDefault(row => row.playerData!.targetPlayerUid == Second) is { } row && rig.Engine.WhyNotClickable(row) == null,
            "Second found");
        rig.Engine.Click(Room!.searchResultsPanel!.Rows.First(row => row.playerData!.targetPlayerUid == Second));
        // The nested pattern binds the input row only once the page is active, so the emoji button
        // is not asked for before that.
        Until(() => Room!.conversationPanel is { SceneObject.ActiveInHierarchy: true, inputPanel: { } input } && rig.Engine.WhyNotClickable(input.emojiButton!) == null,
            "the conversation page with its emoji button");
        return Room!.conversationPanel!.inputPanel!;
    }

    /// <summary>
    /// The emoji button is a toggle, so call this only while the picker is hidden; otherwise the
    /// click would hide it and the wait would run out. Waiting for a clickable first cell, and not
    /// just an active panel, lets callers use Elements[0] at once.
    /// </summary>
    private EmojiPanel OpenThePicker(ConversationInputPanel input)
    {
        rig.Engine.Click(input.emojiButton!);
        Until(() => input.emojiPanelInstance is { SceneObject.ActiveInHierarchy: true } picker && picker.tabPanel!.Elements.Count > 0
            && rig.Engine.WhyNotClickable(picker.tabPanel.Elements[0]) == null, "the picker");
        return input.emojiPanelInstance!;
    }

    [Fact]
    public void TheChannelRowsPickerAddsToItsFieldAndTheLineSentReachesTheRealmsChannel()
    {
        ChatChannelPanel channel = OpenFromTheStrip();
        ChatInputPanel input = channel.chatInputPanel!;
        EmojiPickerToggle toggle = input.emojiPicker!;
        Until(() => rig.Engine.WhyNotClickable(toggle.emojiButton!) == null, "the channel row's emoji button");
        // The trailing space leaves text in front of the pick, so the later comparison shows that
        // the emoji is added to the field's content and does not replace it.
        rig.Engine.TypeInto(input.inputField!, "good luck ");

        rig.Engine.Click(toggle.emojiButton!);
        Until(() => toggle.emojiPanelInstance is { SceneObject.ActiveInHierarchy: true } picker && picker.tabPanel!.Elements.Count > 0
            && rig.Engine.WhyNotClickable(picker.tabPanel.Elements[0]) == null, "the channel row's picker");
        EmojiPanel picker = toggle.emojiPanelInstance!;
        Assert.NotSame(Room?.conversationPanel?.inputPanel?.emojiPanelInstance, picker);
        // Read before the click, because a pick can change the recently used list and put another
        // emoji in the first cell.
        EmojiSpriteInfo first = picker.tabPanel!.Elements[0].spriteInfo;
        rig.Engine.Click(picker.tabPanel.Elements[0]);
        rig.Engine.Step();

        // Unicode holds a whole code point, and one above U+FFFF needs two chars: U+1F600 becomes
        // D83D DE00. A plain cast to char would cut it off and the comparison would fail.
        string typed = "good luck " + char.ConvertFromUtf32((int)first.character.Unicode);
        Assert.Equal(typed, input.inputField!.Text);
        // The last click was on a picker cell, so the field is clicked again to make it the one
        // that takes Enter.
        rig.Engine.Click(input.inputField);
        rig.Engine.PressKey(KeyCode.Enter);
        Until(() => local.Server.Calls.Any(call => call.Path == "/realm/chat"), "the line sent");
        JsonObject heard = a.NextChat();

        Assert.Equal(typed, (string?)heard["data"]!["chat"]!["content"]);
        Assert.Contains(ChannelHistory.Of(local.Server.World).After(ScriptedRealm.ChannelUid, 0, 100), kept => (string?)kept["content"] == typed);
    }

    [Fact]
    public void AnEmojiPickedAfterThePickerWasShownTwiceGoesInOnceAndTheLineSentIsInTheServersCopy()
    {
        ConversationInputPanel input = OpenSecondBySearch();
        rig.Engine.TypeInto(input.messageInputField!, "hi ");
        EmojiPanel picker = OpenThePicker(input);

        // The starting state: recently used tab selected and no emote among its cells. The emote
        // test finds an emote cell at the front of this list after a pick.
        Assert.Equal(EmojiListingCategory.MostRecentlyUsed, picker.tabPanel!.category);
        Assert.Equal(TabState.EnabledSelected, picker.Tabs[0].State);
        Assert.Equal(30, picker.tabPanel.Elements.Count);
        Assert.All(picker.tabPanel.Elements, cell => Assert.IsNotType<PCEmoteElement>(cell));

        // A second click on the same button hides the picker. Showing it again is the point of the
        // test: if each showing hooked up the pick once more, the field would read "hi " with the
        // emoji twice.
        rig.Engine.Click(input.emojiButton!);
        Assert.False(picker.SceneObject.ActiveInHierarchy);
        picker = OpenThePicker(input);
        EmojiSpriteInfo first = picker.tabPanel!.Elements[0].spriteInfo;
        rig.Engine.Click(picker.tabPanel.Elements[0]);
        rig.Engine.Step();

        string typed = "hi " + char.ConvertFromUtf32((int)first.character.Unicode);
        Assert.Equal(typed, input.messageInputField!.Text);
        rig.Engine.Click(input.messageInputField);
        rig.Engine.PressKey(KeyCode.Enter);
        Until(() => local.Server.Calls.Any(call => call.Path == "/player/message"), "the line sent");
        JsonObject heard = a.EventOf("player_message");

        Assert.Equal(typed, (string?)heard["data"]!["message"]!["content"]);
        // Looks at the sender's own record on the server. Single also demands exactly one
        // conversation with Second, so a line filed under a duplicate conversation would fail
        // here.
        JsonArray kept = local.Server.World.FindPlayer(rig.Context.Read(() => Player.GetCurrentPlayer()!.UniqueId))!.Copy()["conversations"]!.AsArray();
        Assert.Contains(kept.OfType<JsonObject>().Single(c => (long)c["target"]! == Second)["messages"]!.AsArray(), m => (string?)m!["content"] == typed);
    }

    [Fact]
    public void AnEmoteGoesInAsItsTagAndShowsAmongTheRecentlyUsedWithTheEmoteCellFirst()
    {
        ConversationInputPanel input = OpenSecondBySearch();
        EmojiPanel picker = OpenThePicker(input);

        rig.Engine.Click(picker.Tabs.Single(tab => tab.Category == EmojiListingCategory.CustomEmotes));
        // The count alone would prove nothing, since the recently used cells already make it
        // positive; the category shows that the tab has changed.
        Until(() => picker.tabPanel!.category == EmojiListingCategory.CustomEmotes && picker.tabPanel.Elements.Count > 0, "the emotes");

        // The new cells take their places in the grid at the next layout, as the player sees them.
        rig.Engine.Step();
        Assert.All(picker.tabPanel!.Elements, cell => Assert.IsType<PCEmoteElement>(cell));
        // Compares order as well as content, so the grid must list the emotes just as EmoteSprites
        // does, with none missing or repeated.
        Assert.Equal(EmojiSheets.EmoteSprites, picker.tabPanel.Elements.Select(cell => cell.spriteInfo.character.Name));
        PCEmojiElement wood = picker.tabPanel.Elements.Single(cell => cell.spriteInfo.character.Name == EmoteDefines.WoodSpriteName);
        Until(() => rig.Engine.WhyNotClickable(wood) == null, "the wood emote");
        rig.Engine.Click(wood);
        rig.Engine.Step();

        // Nothing was typed before, so the field must hold the tag and nothing else.
        Assert.Equal(EmoteDefines.WoodTag, input.messageInputField!.Text);
        // Tabs[0] is the recently used tab; going back to it makes the picked emote show up there,
        // ahead of the plain emoji.
        rig.Engine.Click(picker.Tabs[0]);
        rig.Engine.Step();
        Assert.IsType<PCEmoteElement>(picker.tabPanel.Elements[0]);
        Assert.Equal(EmoteDefines.WoodSpriteName, picker.tabPanel.Elements[0].spriteInfo.character.Name);
    }

    [Fact]
    public void APressOutsideThePickerPutsItAwayAndAPressInsideDoesNot()
    {
        ConversationInputPanel input = OpenSecondBySearch();
        EmojiPanel picker = OpenThePicker(input);

        // Another tab is a press within the picker that changes what it shows, yet must leave it
        // open.
        rig.Engine.Click(picker.Tabs[1]);
        rig.Engine.Step();
        Assert.True(picker.SceneObject.ActiveInHierarchy);

        // The message field lies outside the picker, so this press must close it although it lands
        // on the same input row.
        rig.Engine.Click(input.messageInputField!);
        rig.Engine.Step();
        Assert.False(picker.SceneObject.ActiveInHierarchy);
    }
}
