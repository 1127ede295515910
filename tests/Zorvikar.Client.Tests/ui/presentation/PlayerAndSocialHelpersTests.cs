/*
 * Covers small helpers for bookmarks, chat, notifications, conversations, web links, timers, sales
 * and overwrites. PlayerWorld supplies the session, the player and the log, while TestEngine
 * records the addresses that would have been opened. Many cases check the log as well as the
 * result, because a refused or skipped input is expected to leave a warning or an error there.
 * Tests that use the player's lists clear them first, so the fixture's own contents cannot affect
 * the outcome.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class PlayerAndSocialHelpersTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Realm 0 means no bookmark, whatever the cell. Cell 0, 0 is valid, so only a negative
    /// coordinate marks the cell as unknown.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(1, -1, 4, false)]
    [InlineData(1, 4, -1, false)]
    public void ABookmarkNeedsARealmAndAKnownCell(long realm, int x, int y, bool valid)
    {
        Assert.Equal(valid, BookmarkUtils.IsValidBookmark(realm, x, y));
    }

    /// <summary>
    /// A System line stays System even when the player's own id is the sender. The undefined
    /// display value 9 gives Other although the player sent it, so the sender is considered for
    /// Regular lines but cannot rescue an unknown display.
    /// </summary>
    [Theory]
    [InlineData(ChatDisplayType.System, true, ChatSourceType.System)]
    [InlineData(ChatDisplayType.Admin, false, ChatSourceType.Admin)]
    [InlineData(ChatDisplayType.Regular, true, ChatSourceType.Player)]
    [InlineData(ChatDisplayType.Alert, false, ChatSourceType.Other)]
    [InlineData((ChatDisplayType)9, true, ChatSourceType.Other)]
    public void AChatLinesSourceFollowsItsDisplayBeforeItsSender(ChatDisplayType display, bool sentByPlayer, ChatSourceType source)
    {
        var player = world.Login();
        // Adding one to the player's id gives a sender that is certain to be someone else.
        long sender = sentByPlayer ? player.GetUniqueId() : player.GetUniqueId() + 1;

        Assert.Equal(source, ChatSources.GetSource(new Chat(new ChatMold { display = (int)display, sender = sender })));
        // A private message is built here without a display, so the sender alone decides between
        // Player and Other.
        Assert.Equal(sentByPlayer ? ChatSourceType.Player : ChatSourceType.Other, ChatSources.GetSource(new Message(new MessageMold { sender = sender })));
    }

    [Fact]
    public void PrivateMessagesHaveTheDefaultLimit()
    {
        Assert.Equal(50, ChatLimits.GetLimit(ChatRoomType.Message));
        Assert.Equal(50, ChatLimits.GetLargestLimit());
    }

    /// <summary>
    /// Both failures give 0, but they differ in the log: text that does not parse adds one warning,
    /// while an absent key adds none.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("x", 0)]
    [InlineData(null, 0)]
    public void NotificationDataThatIsNotANumberIsNothing(string? text, long expected)
    {
        var notification = new Notification("notification", "social");
        if (text != null)
        {
            // Keys and values are parallel arrays matched by position. The null case skips this
            // call, so the key is missing altogether.
            notification.SetData(["alliance_uid"], [text]);
        }

        Assert.Equal(expected, notification.ParseLong("alliance_uid"));
        Assert.Equal(text == "x" ? 1 : 0, world.Log.Warnings.Count);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData(null, false)]
    public void OnlyOneIsTrue(string? text, bool expected)
    {
        var notification = new Notification("notification", "social");
        // Unlike the number test, the null case here stores the key with a null value, and that
        // also reads as false.
        notification.SetData(["shown"], [text]);

        Assert.Equal(expected, notification.ParseBoolean("shown"));
    }

    /// <summary>
    /// Conversations 2 and 3 both end at 500, and 2 wins because it comes first in the list.
    /// Conversation 1 has no messages, so it is passed over and reported as an error.
    /// </summary>
    [Fact]
    public void TheMostRecentConversationTakesTheEarlierOfATieAndSkipsEmptyOnes()
    {
        var player = world.Login();
        var empty = Conversation(1);
        var first = Conversation(2, 500);
        var tied = Conversation(3, 200, 500);
        player.GetConversations().Clear();
        player.GetConversations().AddRange([empty, first, tied]);

        Assert.Same(first, player.GetMostRecentConversation());
        Assert.Contains("Conversation with [1] has no messages!", world.Log.Errors);
        Assert.Equal(-1, PlayerExtensions.RecentConversationSort(null, null));
        Assert.Equal(1, PlayerExtensions.RecentConversationSort(first, null));
    }

    /// <summary>
    /// The newest messages are at 100, 900 and 400, so the targets come out as 2, 3, 1. The result
    /// is a separate list, so a caller can reorder it without disturbing the player's own.
    /// </summary>
    [Fact]
    public void SortedConversationsAreMostRecentFirstInANewList()
    {
        var player = world.Login();
        player.GetConversations().Clear();
        player.GetConversations().AddRange([Conversation(1, 100), Conversation(2, 900), Conversation(3, 400)]);

        var sorted = player.GetMostRecentSortedConversations()!;

        Assert.Equal([2L, 3L, 1L], sorted.Select(c => c.Target));
        Assert.NotSame(player.GetConversations(), sorted);
    }

    /// <summary>
    /// Plain http to an outside host is refused just like a script or file address. A refusal
    /// returns false, logs one error and never reaches the engine's backend.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://example.com/page")]
    [InlineData("not an address")]
    [InlineData("")]
    public void OnlyHttpsAddressesOpen(string address)
    {
        Assert.False(WebPageOpener.Open(address));

        Assert.Empty(engine.Backend.OpenedUrls);
        Assert.Single(world.Log.Errors);
    }

    [Theory]
    [InlineData("https://community.example/zorvikar")]
    [InlineData("http://127.0.0.1:8080/social")]
    public void HttpsAndLoopbackAddressesOpen(string address)
    {
        Assert.True(WebPageOpener.Open(address));

        Assert.Equal(address, Assert.Single(engine.Backend.OpenedUrls));
    }

    [Fact]
    public void ACommunityButtonOpensTheConfiguredPageAndNothingWithoutOne()
    {
        var config = new ServerConfig();
        // Discord has an https page, Reddit has an address that the opener refuses, and Twitch has
        // no entry. Three clicks therefore open one page.
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"social": {"discord": "https://chat.example/invite", "reddit": "javascript:void(0)"}}"""));
        world.Session.SetServerConfig(config);

        CommunityPageLinks.OnDiscordClick();
        CommunityPageLinks.OnRedditClick();
        CommunityPageLinks.OnTwitchClick();

        Assert.Equal(["https://chat.example/invite"], engine.Backend.OpenedUrls);
        // A community without an entry yields an empty string rather than null.
        Assert.Equal(string.Empty, SocialCommunityUtils.GetSocialLink(SocialCommunityType.WhatsApp));
        Assert.Equal(string.Empty, SocialCommunityUtils.GetSocialLink(SocialCommunityType.Facebook));
    }

    /// <summary>
    /// With no time left, the now text takes the place of the countdown but still goes through the
    /// caller's format, hence the angle brackets. Ninety seconds ahead, the shield label equals the
    /// landmark label with a bare placeholder.
    /// </summary>
    [Fact]
    public void ALandmarkAtItsReleaseTimeShowsTheNowText()
    {
        long now = PlayerWorld.ServerTime;

        Assert.Equal("<event_now>", LandmarkUtils.GetLandmarkTimerLabelText(now, "<{0}>"));
        Assert.NotEqual("<event_now>", LandmarkUtils.GetLandmarkTimerLabelText(now + 90, "<{0}>"));
        Assert.Equal(LandmarkUtils.GetLandmarkTimerLabelText(now + 90, "{0}"), LandmarkUtils.GetShieldTimerLabelText(now + 90));
    }

    /// <summary>
    /// Builds a conversation whose messages carry the given timestamps in the given order, all sent
    /// by the other party. Passing no timestamps gives an empty message array, which the skipping
    /// case relies on.
    /// </summary>
    private static Conversation Conversation(long target, params long[] sent) =>
        new(new ConversationMold { target = target, messages = sent.Select(ts => new MessageMold { sender = target, sent_ts = ts }).ToArray() });

    [Fact]
    public void ThePlayersSalesOfOnePurchaseAreWalkedInOrder()
    {
        var player = world.Login();
        player.GetSaleData().Clear();
        player.GetSaleData().AddRange([
            new Sale("sale", "a") { TargetPurchase = "gems" },
            new Sale("sale", "b") { TargetPurchase = "fuel" },
            new Sale("sale", "c") { TargetPurchase = "gems" }]);

        var walked = new List<string?>();
        foreach (Sale sale in player.GetSalesByPurchaseSubtypeEnumerable("gems"))
        {
            walked.Add(sale.Subtype);
        }

        Assert.Equal(["a", "c"], walked);
        // The cast lets the extension method be called on a null player, which must give an empty
        // sequence rather than throw.
        Assert.Empty(((Player?)null).GetSalesByPurchaseSubtypeEnumerable("gems"));
    }

    /// <summary>
    /// The marker may stand at the start of the tag or further in. A null tag counts as no event.
    /// </summary>
    [Theory]
    [InlineData("event_winter", true)]
    [InlineData("summer_event_", true)]
    [InlineData("season", false)]
    [InlineData(null, false)]
    public void AnOverwriteBelongsToALiveEventWhenItsTagNamesOne(string? tag, bool custom) =>
        Assert.Equal(custom, OverwriteUtils.IsCustomEventOverwrite(new Overwrite("overwrite", "o") { Tag = tag }));
}
