/*
 * Searches for players from the chat's private tab and compares the rows with the server's own
 * answer. The constructor seeds the world with three more players and one conversation, whose
 * values the tests rely on. Open leads to the empty search field, Search builds on it to send a
 * name, and ServerAnswer asks the same question over A's connection to get the expected uids.
 * Search returns without waiting for results, so each test waits for the state it expects, and the
 * refusal test can still see the search in progress.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Features.Chat.Search;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, which also knows Rex, Rexa (whom the player last
/// wrote to) and a player named by its uid: from the strip the private tab's search finds players as the server answers, a found player's row opens the
/// conversation, and a search that finds only the player or that the server refuses says nobody was found.
/// </summary>
public sealed class PlayerSearchByMouseTests : CityChatWithSecondPlayer
{
    private const long Rex = 1101;
    private const long Rexa = 1102;
    /// <summary>
    /// Seeded as the newest message of the conversation with Rexa and expected again in her search
    /// row and on her conversation page.
    /// </summary>
    private const string ToRexa = "see you soon";
    /// <summary>
    /// Also used as this player's name, in digits, to test how a name equal to the uid is
    /// displayed.
    /// </summary>
    private const long Numbered = 1103;

    public PlayerSearchByMouseTests()
        : base("player-search", server =>
        {
            server.World.AddPlayer(Named(Rex, "Rex"));
            server.World.AddPlayer(Named(Rexa, "Rexa"));
            server.World.AddPlayer(Named(Numbered, "1103"));
            long now = server.World.UnixNow;
            // Gives the player one conversation of two messages, oldest first: Rexa's "hi" 800
            // seconds ago and the player's answer 700 seconds ago. Because the player wrote last,
            // the preview in her row must start with "You".
            server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["conversations"] = new JsonArray(new JsonObject
            {
                ["type"] = "conversation", ["subtype"] = "conversation", ["target"] = Rexa, ["_target_name"] = "Rexa", ["created_ts"] = now - 900,
                ["messages"] = new JsonArray(
                    Message(Rexa, 1001, "hi", now - 800),
                    Message(1001, Rexa, ToRexa, now - 700)),
            }));
        })
    {
    }

    private static JsonObject Message(long sender, long target, string content, long sent) => new()
    {
        ["type"] = "message", ["subtype"] = "message", ["sender"] = sender, ["target"] = target, ["content"] = content, ["sent_ts"] = sent, ["read"] = true,
    };

    private static JsonObject Named(long uid, string name) => new() { ["type"] = "player", ["subtype"] = "player", ["uid"] = uid, ["name"] = name, ["player_icon"] = 1 };

    private void Until(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));

    private static MessageRoomPanel? Room => (ActivityUtils.GetActivePanel() as ChatExpandedPanel)?.conversationState?.roomPanel;

    /// <summary>
    /// Needs the private tab to be open, because Room is null before that; Search and Open see to
    /// it.
    /// </summary>
    private static MessageSearchResultsPanel Results => Room!.searchResultsPanel!;

    /// <summary>Strip, private tab, then the name typed into the search field and the Search button clicked.</summary>
    private MessageSearchPanel Search(string name)
    {
        MessageSearchPanel search = Open();
        rig.Engine.TypeInto(search.searchInputField!, name);
        rig.Engine.Step();
        rig.Engine.Click(search.searchButton!);
        // One step lets the click start the search, but the results may still be on their way when
        // the panel is returned.
        rig.Engine.Step();
        return search;
    }

    /// <summary>Strip, private tab: the search field above the list, empty, its button off.</summary>
    private MessageSearchPanel Open()
    {
        OpenFromTheStrip();
        Until(() => (ActivityUtils.GetActivePanel() as ChatExpandedPanel)?.roomButtonPanel?.Buttons.FirstOrDefault(tab => tab.chatRoom.roomType == ChatRoomType.Message) is { } tab
            && rig.Engine.WhyNotClickable(tab) == null, "the private tab");
        rig.Engine.Click((ActivityUtils.GetActivePanel() as ChatExpandedPanel)!.roomButtonPanel!.Buttons.First(tab => tab.chatRoom.roomType == ChatRoomType.Message));
        Until(() => Room?.searchPanel is { SceneObject.ActiveInHierarchy: true } search && rig.Engine.WhyNotClickable(search.searchInputField!) == null, "the search field");
        MessageSearchPanel search = Room!.searchPanel!;
        // Proves that the empty field keeps the button off, so a later clickable button must come
        // from the typed name.
        Assert.NotNull(rig.Engine.WhyNotClickable(search.searchButton!));
        return search;
    }

    private JsonArray ServerAnswer(string name)
    {
        // Escaped because a name may hold spaces or other characters with a meaning in a query.
        JsonObject reply = a.Call("/player/search?player_name_search=" + Uri.EscapeDataString(name));
        return reply["data"]!["results"]!.AsArray();
    }

    /// <summary>
    /// One single space inside a name is accepted; a double space, a leading space and a second
    /// space each keep the button off, though the text stays in the field. The last case types 17
    /// characters: the field keeps the first 16, and that shortened name may be searched.
    /// </summary>
    [Theory]
    [InlineData("ab cd", "ab cd", true)]
    [InlineData("ab  cd", "ab  cd", false)]
    [InlineData(" abcd", " abcd", false)]
    [InlineData("ab cd ef", "ab cd ef", false)]
    [InlineData("Seventeen_letters", "Seventeen_letter", true)]
    public void TheSearchButtonTakesAClickOnlyForANameThatMayBeSearchedAndTheFieldHoldsNoLongerAName(string typed, string kept, bool clickable)
    {
        MessageSearchPanel search = Open();

        rig.Engine.TypeInto(search.searchInputField!, typed);
        rig.Engine.Step();

        Assert.Equal(kept, search.searchInputField!.Text);
        Assert.Equal(clickable, rig.Engine.WhyNotClickable(search.searchButton!) == null);
    }

    [Fact]
    public void TheRowsShowWhomTheServerFoundLessThePlayerAndARowOpensANewConversationWithThatPlayer()
    {
        Search("rex");
        Until(() => Results.Rows.Count > 0, "the players found");

        // Compares with the server's live answer, order included, so rows that were re-sorted or
        // dropped would fail.
        Assert.Equal(ServerAnswer("rex").Select(p => (long)p!["uid"]!), Results.Rows.Select(row => row.playerData!.targetPlayerUid));
        Assert.Equal(("Players found:", "2"), (Results.searchInfoText!.Text, Results.searchLabelText!.Text));
        Assert.Equal(["Rex", "Rexa"], Results.Rows.Select(row => row.playerNameText!.Text));
        Assert.Equal("Start a new conversation", Results.Rows[0].contentText!.Text);
        // Accepts any six-digit upper-case hex colour around "You", but escapes the message so
        // that it is matched literally.
        Assert.Matches("^<color=#[0-9A-F]{6}>You</color>: " + System.Text.RegularExpressions.Regex.Escape(ToRexa) + "$", Results.Rows[1].contentText!.Text);
        Assert.False(Room!.conversationListPanel!.SceneObject.ActiveInHierarchy);
        // A search with results empties the field, whereas one that finds nobody leaves the name
        // in place, as the last two tests check.
        Assert.Equal(string.Empty, Room.searchPanel!.searchInputField!.Text);

        ComponentPanelSearchPlayer rex = Results.Rows.First(row => row.playerData!.targetPlayerUid == Rex);
        Until(() => rig.Engine.WhyNotClickable(rex) == null, "Rex's row uncovered");
        rig.Engine.Click(rex);
        Until(() => Room!.conversationPanel is { SceneObject.ActiveInHierarchy: true }, "the conversation page");

        // Rex has no seeded conversation, so the page opens with him as target and without rows.
        Assert.Equal(Rex, rig.Context.Read(() => ChatManager.Get()!.SelectedConversation!.conversation.Target));
        Assert.Empty(Room!.conversationPanel!.Rows);
        Assert.False(Results.SceneObject.ActiveInHierarchy);
        Assert.False(Room.searchPanel!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ARowOfAPlayerWithAConversationOpensThatConversation()
    {
        Search("Rexa");
        Until(() => Results.Rows.Count == 1, "Rexa found");
        Until(() => rig.Engine.WhyNotClickable(Results.Rows[0]) == null, "Rexa's row uncovered");

        rig.Engine.Click(Results.Rows[0]);
        // Two rows are the two seeded messages, which shows that the existing conversation was
        // opened and not a new one.
        Until(() => Room!.conversationPanel is { SceneObject.ActiveInHierarchy: true } page && page.Rows.Count == 2, "the conversation with Rexa");

        Assert.Equal(ToRexa, Room!.conversationPanel!.Rows[1].Message!.Content);
        Assert.True(Room.backButton!.SceneObject.ActiveInHierarchy);
        Assert.True(Room.optionsButton!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void APlayerNamedByItsUidIsFoundInItsDisplayFormAndBackReturnsToTheListFilledAnew()
    {
        Search("1103");
        Until(() => Results.Rows.Count == 1, "the one player found");

        Assert.Equal(("Player found:", "1"), (Results.searchInfoText!.Text, Results.searchLabelText!.Text));
        Assert.Equal(rig.Context.Read(() => Player.GetDisplayName("1103")), Results.Rows[0].playerNameText!.Text);
        // Makes sure the display form really differs from the raw name; otherwise the comparison
        // above could pass with the digits shown unchanged.
        Assert.NotEqual("1103", Results.Rows[0].playerNameText!.Text);

        Until(() => rig.Engine.WhyNotClickable(Room!.backButton!) == null, "the back button");
        // Going back must undo all of the search view at once: list and search field return,
        // results and back button go.
        rig.Engine.Click(Room!.backButton!);
        rig.Engine.Step();

        Assert.True(Room.conversationListPanel!.SceneObject.ActiveInHierarchy);
        Assert.False(Results.SceneObject.ActiveInHierarchy);
        Assert.False(Room.backButton!.SceneObject.ActiveInHierarchy);
        Assert.True(Room.searchPanel!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ASearchFindingOnlyThePlayerSaysNobodyWasFoundAndGivesTheFieldBackWithItsName()
    {
        string own = rig.Context.Read(() => Player.GetCurrentPlayer()!.Name)!;
        // Establishes the premise first: the server does find the player, and nobody else. The
        // empty rows below therefore come from the program leaving the player out, not from an
        // empty answer.
        Assert.Equal([rig.Context.Read(() => Player.GetCurrentPlayer()!.UniqueId)], ServerAnswer(own).Select(p => (long)p!["uid"]!));

        MessageSearchPanel search = Search(own);
        Until(() => Results.searchLabelText!.Text == "No players found", "no results");

        Assert.Empty(Results.Rows);
        Assert.Equal(own, search.searchInputField!.Text);
        Assert.Null(rig.Engine.WhyNotClickable(search.searchInputField!));
        Assert.False(search.IsLoading);
    }

    [Fact]
    public void ASearchTheServerRefusesEndsTheDotsWithNobodyFoundAndUnlocksTheField()
    {
        // Set up before the search, so that the refusal is what the search command gets; the name
        // "Rex" would otherwise be found.
        local.Server.Script(PlayerRules.SearchCommand, ScriptedReply.Error(Refusal.LookupNotFound, "nobody by that name"));

        MessageSearchPanel search = Search("Rex");
        // Search has stepped only once since the click, so the loading state can be checked before
        // the refusal is shown.
        Assert.True(search.IsLoading);
        Assert.Equal("Searching", Results.searchInfoText!.Text);
        Until(() => Results.searchLabelText!.Text == "No players found", "no results after the refusal");

        // The "Searching" text must go as well, or the panel would show it beside the message that
        // nobody was found.
        Assert.Equal(string.Empty, Results.searchInfoText.Text);
        Assert.False(search.IsLoading);
        // The field must be usable again with the name still in it, so that the player can try
        // once more without retyping.
        Assert.True(search.searchInputField!.Interactable);
        Assert.Equal("Rex", search.searchInputField.Text);
    }
}
