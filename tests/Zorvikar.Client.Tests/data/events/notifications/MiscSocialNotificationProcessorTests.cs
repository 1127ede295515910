/*
 * Checks how social and misc notifications act on the logged-in player: titles granted and
 * revoked, purchase rewards claimed, a sale merely logged, and a kick out of the alliance. A test
 * builds a raw notification from key and value pairs, has the parser turn it into its typed form,
 * hands that to the processor and then dispatches the world so that raised events reach their
 * listeners. The asserts read the player, the log warnings, the queued commands and the events
 * gathered by the world and by the titles list. The fixture logs in once per test and is disposed
 * afterwards.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

public sealed class MiscSocialNotificationProcessorTests : IDisposable
{
    /// <summary>
    /// Splices a title document into the alliance fixture's JSON: trailing whitespace is trimmed,
    /// the final closing brace cut off, and the appended text ends with one brace more than it
    /// opens, which closes the root again. This relies on the fixture text ending in that brace and
    /// on it having at least one member before the comma.
    /// </summary>
    private static readonly string Documents =
        AllianceWorld.Documents.TrimEnd()[..^1] + """, "title": {"_subtypes": {"warlord": {"name": "Warlord"}}}}""";

    private readonly AllianceWorld world = new(Documents);
    private readonly ZorvikNotificationParser parser = new();
    private readonly List<TitleEventArgs> titles = [];
    private readonly Player player;

    public MiscSocialNotificationProcessorTests()
    {
        // The login comes first because the titles list should hold only what the notifications of
        // a test raise.
        player = world.Login();
        world.World.Events.TitleEvent += (_, args) => titles.Add(args);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("0", 42L, -1L)]
    [InlineData("5", -1L, 5L)]
    public void ATitleIsGrantedByThePlayerWithoutAnAllianceElseByTheAlliance(string allianceUid, long byPlayer, long byAlliance)
    {
        // Both uids are sent in either row. With alliance_uid "0" the grant is credited to player
        // 42 and the alliance side reads -1; with "5" the alliance is credited and the player side
        // reads -1, although player_uid is still 42.
        Misc("title_granted", ("title_subtype", "warlord"), ("player_uid", "42"), ("alliance_uid", allianceUid));

        Assert.Equal("warlord", player.Title?.Subtype);
        Assert.Equal((byPlayer, byAlliance), (player.Title!.GrantedByPlayer, player.Title.GrantedByAlliance));
        Assert.Equal(TitleEventType.Granted, Assert.Single(titles).eventType);
    }

    [Fact]
    public void ARevokeWithoutAHeldTitleOnlyWarnsWhileARevokeNamingAnotherTitleStillClearsTheHeldOne()
    {
        // Clears the title so that the revoke meets a player who holds none.
        player.Title = null;
        Misc("title_revoked", ("title_subtype", "warlord"));
        Assert.Contains("Title already revoked", world.World.Log.Warnings);
        Assert.Empty(titles);

        Misc("title_granted", ("title_subtype", "warlord"), ("alliance_uid", "5"));
        // The held title is warlord while the revoke names regent: the mismatch is warned about,
        // yet the title goes. The grant before it has already added an event, hence the look at
        // the last entry.
        Misc("title_revoked", ("title_subtype", "regent"));
        Assert.Null(player.Title);
        Assert.Contains("Existing title being revoked is not the same: regent player title: warlord", world.World.Log.Warnings);
        Assert.Equal(TitleEventType.Revoked, titles[^1].eventType);
    }

    [Fact]
    public void ASaleOnOfferIsOnlyLoggedAsUnhandled()
    {
        Misc("sale_available", ("purchase_subtype", "pack"), ("duration", "60"));
        Assert.Contains("Missing handling for SaleAvailable", world.World.Log.Warnings);
    }

    [Fact]
    public void APurchaseReportStartsExactlyOneClaimOfItsReward()
    {
        // The claim goes out as a command, so the handler has to be enabled for it to start; the
        // refusal test switches it off.
        world.World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        Notification raw = PurchaseReport(903);
        long gold = player.CurrencySet.Quantity("gold");

        // The same raw record is delivered twice. The first delivery takes its reward, so the gold
        // rises by 250 and not 500, and one command is sent.
        Misc(raw);
        Misc(raw);

        Assert.Equal(gold + 250, player.CurrencySet.Quantity("gold"));
        Assert.Null(raw.Reward);
        var sent = new QueuedCommands(world.World.Game).Take();
        Assert.Equal("/player/collect_notification", Assert.Single(sent).Command);
        Assert.Equal("notification_id=903", sent[0].Params);
        // The second delivery finds the reward claimed: nothing is left to claim, so nothing is refused.
        Assert.DoesNotContain("Unable to claim purchase notification 903", world.World.Log.Warnings);
    }

    [Fact]
    public void APurchaseReportWhoseClaimCannotStartKeepsItsRewardAndSaysSo()
    {
        world.World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(false);
        Notification raw = PurchaseReport(904);

        Misc(raw);

        // The reward stays on the record when the claim is refused, so it is not lost.
        Assert.NotNull(raw.Reward);
        Assert.Contains("Unable to claim purchase notification 904", world.World.Log.Warnings);
    }

    [Fact]
    public void AKickLeavesThePlayerWithoutAllianceAndIsAnnouncedWithoutOne()
    {
        // Kicks belong to the social processor, so this test bypasses the Misc helpers and has to
        // dispatch by itself.
        var raw = Raw("social", ("source", "kick"), ("alliance_uid", AllianceWorld.AllianceUid.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        SocialNotificationProcessor.HandleSocial(player, (SocialNotification)parser.Create(raw));
        world.Dispatch();

        Assert.False(player.HasAlliance());
        var kicked = Assert.IsType<AlliancePlayerUidEventArgs>(world.AllianceEvents.Single(e => e.EventType == AllianceEventType.Kicked));
        // The event names the kicked player by uid but carries no alliance.
        Assert.Null(kicked.Alliance);
        Assert.Equal(player.GetUniqueId(), kicked.targetPlayerUid);
    }

    // The player's inbox record of a purchase whose 250 gold wait to be claimed.
    private Notification PurchaseReport(long id)
    {
        var raw = Raw("misc", ("source", "purchase"), ("purchase_subtype", "gold_pack"));
        raw.Id = id;
        raw.Reward = Reward.Create([Currency.Create("gold", 250)!]);
        player.AddNotification(raw);
        return raw;
    }

    private void Misc(string source, params (string Key, string Value)[] pairs) => Misc(Raw("misc", [("source", source), .. pairs]));

    /// <summary>
    /// Parses anew on each call, so repeated deliveries share only the raw record and whatever
    /// state was left on it.
    /// </summary>
    private void Misc(Notification raw)
    {
        new MiscNotificationProcessor().HandleMisc(player, (MiscNotification)parser.Create(raw));
        world.Dispatch();
    }
}
