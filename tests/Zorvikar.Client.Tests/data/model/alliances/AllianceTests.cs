/*
 * Exercises an Alliance both on its own and as the alliance of a logged-in player. Tests of plain
 * state build one from a JSON record through Read, while those that need a session call
 * world.Login and mostly work on the player's NetworkAlliance. Events are queued, so a test runs
 * world.Dispatch before it looks at what was announced. Figures such as the 600 gold, territory
 * node 41 and the gift box levels come from the AllianceWorld fixture, and changing them there
 * changes the results expected here.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Alliances;

public sealed class AllianceTests : IDisposable
{
    private readonly AllianceWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each node must lead back to the very alliance that read it, not to an equal copy.
    /// Controllables is null rather than an empty list when none were sent, so readers have to
    /// check for it.
    /// </summary>
    [Fact]
    public void TheRecordCarriesItsSettingsCollectionsAndNodesWhoseOwnerIsTheAlliance()
    {
        var alliance = Read(AllianceWorld.AllianceRecord().ToJsonString());

        Assert.Equal((AllianceWorld.AllianceUid, "IWF", AllianceStatus.InviteOnly, 20, 600L), (alliance.GetUniqueId(), alliance.Tag, alliance.Status, alliance.NetworkMemberCount, alliance.GetCurrency("gold")!.Quantity));
        Assert.Same(alliance, alliance.GetTerritoryNodes().Single().GetAlliance());
        Assert.Null(alliance.Controllables);
        Assert.Equal(3, alliance.GetCacheLevels().Count);
    }

    [Fact]
    public void WithoutAUidTheAllianceHasNoneAndControllablesAreKeptWhenSent()
    {
        var alliance = Read("""{"subtype": "alliance", "_controllables": [{"subtype": "camp", "x": 1, "y": 2}]}""");

        Assert.Equal((false, 0L), (alliance.UID.HasUniqueId, alliance.GetUniqueId()));
        Assert.Single(alliance.Controllables!);
    }

    /// <summary>
    /// The member count starts at 1 without being passed in. Of the two numbers after the texts,
    /// the first is the power, 1200, and the second the member limit, 30.
    /// </summary>
    [Fact]
    public void ACreatedAllianceHasItsOneMemberAndItsUid()
    {
        var alliance = Alliance.Create(5, "NEW", "New Blood", "en-US", 1200, 30, AllianceWorld.Now);

        Assert.Equal((5L, "NEW", 1, 30, 1200L, AllianceWorld.Now), (alliance.GetUniqueId(), alliance.Tag, alliance.NetworkMemberCount, alliance.NetworkMaxMemberCount, alliance.NetworkPower, alliance.CreatedTime));
    }

    /// <summary>
    /// The steps lie at 100 and 300 experience: 99 is still level 0, 100 is level 1, and from 300
    /// on the level stays at 2, the highest. A next of -1 in the rows stands for no further level,
    /// where GetNextAllianceCache answers null. The attack stat follows the level, from 1.0 up to
    /// 3.0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1.0)]
    [InlineData(99, 0, 1, 1.0)]
    [InlineData(100, 1, 2, 2.0)]
    [InlineData(300, 2, -1, 3.0)]
    [InlineData(5000, 2, -1, 3.0)]
    public void TheGiftBoxLevelIsTheLastWhoseRequirementTheExperienceMeets(long xp, int level, int next, double attack)
    {
        var alliance = Read("""{"subtype": "alliance", "uid": 1}""");

        alliance.SetCacheXp(xp);

        Assert.Equal(level, alliance.GetAllianceCacheLevel());
        Assert.Equal(next < 0 ? null : alliance.GetCacheLevels()[next], alliance.GetNextAllianceCache());
        Assert.Equal((2, attack), (alliance.GetMaxAllianceCacheLevel(), alliance.GetStat("attack")!.Value));
    }

    [Fact]
    public void ExperienceRaisesAnEventOnlyWhenItChanges()
    {
        var alliance = Read("""{"subtype": "alliance", "uid": 1, "cache_xp": 40}""");
        // The login provides the hub that carries the event. The alliance under test is a separate
        // instance read from JSON, not the one the player is in.
        world.Login();

        // Equal to the 40 in the record, so this call must stay silent and only the step to 120 is
        // announced.
        alliance.SetCacheXp(40);
        alliance.SetCacheXp(120);
        world.Dispatch();

        Assert.Equal([AllianceEventType.CacheXpChanged], world.AllianceEvents.Select(args => args.EventType));
    }

    /// <summary>
    /// Equality looks at the position and not at the subtype: a rank called other with position 5
    /// equals the leader. Promoting the top rank answers null, and so does creating an unknown
    /// subtype, which is logged as an error as well.
    /// </summary>
    [Fact]
    public void RanksAreEqualByPositionAndStepThroughTheLadder()
    {
        var leader = AllianceRank.GetLeaderRank()!;

        Assert.Equal(AllianceRank.Create("leader"), leader);
        Assert.Equal(new AllianceRank("alliance_rank", "other") { Position = 5 }, leader);
        Assert.Null(AllianceRank.Promote(leader));
        Assert.Equal("coleader", AllianceRank.Demote(leader)!.Subtype);
        Assert.True(leader.HasPermission("BUILD"));
        Assert.Null(AllianceRank.Create("nobody"));
        Assert.Contains("Unable to create rank of subtype: nobody", world.World.Log.Errors);
    }

    /// <summary>
    /// The player's rank grants invite but not kick. After the exit even invite is refused, because
    /// there is no alliance left to hold a rank in.
    /// </summary>
    [Fact]
    public void APermissionNeedsAnAllianceAndARank()
    {
        var player = world.Login();

        Assert.True(Alliance.CheckPermission(player, "invite"));
        Assert.False(Alliance.CheckPermission(player, "kick"));
        player.ExitAlliance();
        Assert.False(Alliance.CheckPermission(player, "invite"));
    }

    [Fact]
    public void ADeclinedInvitationIsFoundButNotHeld()
    {
        var player = world.Login();
        var alliance = player.NetworkAlliance!;
        // A decline time other than 0 marks the invitation as declined. It stays in the list, so
        // GetInvite still finds it, but HasInvite no longer counts it until it is removed for
        // good.
        alliance.AddInvite(new AllianceInvite { TargetUniqueId = AllianceWorld.PlayerUid, DeclineTime = AllianceWorld.Now });

        Assert.NotNull(alliance.GetInvite(player));
        Assert.False(alliance.HasInvite(player));
        alliance.RemoveInvite(player);
        Assert.Null(alliance.GetInvite(player));
        Assert.Equal((AllianceWorld.Now, 0L, false), (AllianceInvite.Create(3, 4).CreatedTime, AllianceInvite.Create(3, 4).DeclineTime, AllianceInvite.Create(3, 4).IsDeclined()));
    }

    /// <summary>
    /// Lengths from 2 to 10 characters pass, both ends included. The last row has a fitting length
    /// of 5 and fails for its line break alone.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("a", false)]
    [InlineData("ab", true)]
    [InlineData("abcdefghij", true)]
    [InlineData("abcdefghijk", false)]
    [InlineData("ab\ncd", false)]
    public void TheMessageOfTheDayKeepsToItsLengthsWithoutControlCharacters(string text, bool valid)
    {
        Assert.Equal(valid, Alliance.IsValidMotd(text));
    }

    /// <summary>
    /// Pacts are told apart by alliance uid: the second one for 77 is refused although its name and
    /// tag differ. The refused addition and the second removal announce nothing, so four calls give
    /// two events.
    /// </summary>
    [Fact]
    public void APactIsMadeOncePerAllianceAndAnnouncedBothWays()
    {
        var alliance = world.Login().NetworkAlliance!;

        Assert.True(alliance.AddNapAlliance(77, "Ravens", "RVN", 3021, 1, 2));
        Assert.False(alliance.AddNapAlliance(new NapAlliance(77, 0, null, null, 0, 0, 0)));
        Assert.True(alliance.RemoveNapAlliance(77));
        Assert.False(alliance.RemoveNapAlliance(77));
        world.Dispatch();

        Assert.Equal([(AllianceEventType.NapAdded, 77L), (AllianceEventType.NapRemoved, 77L)], world.AllianceEvents.Cast<AllianceRelationEventArgs>().Select(args => (args.EventType, args.OtherAllianceUid)));
    }

    /// <summary>
    /// Asking for a subtype without nodes answers null, whereas the list of all nodes is empty once
    /// the last is gone. Callers need to handle the two differently.
    /// </summary>
    [Fact]
    public void NodesAreFoundBySubtypeOrUidAndAMissingUidIsLogged()
    {
        var alliance = world.Login().NetworkAlliance!;

        Assert.Single(alliance.GetTerritoryNodes("OUTPOST")!);
        Assert.Null(alliance.GetTerritoryNodes("banner"));
        Assert.False(alliance.RemoveTerritoryNode(99));
        Assert.Contains("Couldn't find territory node with uid99", world.World.Log.Warnings);
        Assert.True(alliance.RemoveTerritoryNode(41));
        Assert.Empty(alliance.GetTerritoryNodes());
    }

    [Fact]
    public void ItemsAreAnnouncedWhenAddedAndWhenRemovedOnly()
    {
        var alliance = world.Login().NetworkAlliance!;
        var item = new AllianceItem { TargetSubtype = "flag" };

        alliance.AddAllianceItem(item);
        Assert.True(alliance.RemoveAllianceItem(item));
        Assert.False(alliance.RemoveAllianceItem(item));
        world.Dispatch();

        // The cast throws on an event of another kind, so this also shows that nothing but item
        // events was raised.
        Assert.Equal([AllianceItemEventType.Added, AllianceItemEventType.Removed], world.AllianceEvents.Cast<AllianceItemEventArgs>().Select(args => args.ItemEventType));
    }

    [Fact]
    public void WithoutAHubAnItemEventIsLoggedAndAPactRemovalIsSilent()
    {
        var alliance = Read("""{"subtype": "alliance", "uid": 1, "nap_alliances": [{"alliance": 9}]}""");
        // A bare session has no IPlayerEvents hub. Adding the item must then log the event it
        // could not fire rather than throw.
        Zorvikar.Client.Tests.Core.Fixtures.SessionStart.StartBare(world.World.Game);

        alliance.AddAllianceItem(new AllianceItem());
        alliance.RemoveNapAlliance(9);

        Assert.Single(world.World.Log.Errors, line => line.StartsWith("Failed to find IPlayerEvents, cannot fire event [event=AllianceItemEventArgs", StringComparison.Ordinal));
    }

    /// <summary>
    /// This event arrives through the world's NotificationEvent and not among the alliance events,
    /// and the listener hears of it only once the queue is dispatched.
    /// </summary>
    [Fact]
    public void AnAddedNotificationIsKeptAndAnnounced()
    {
        var alliance = world.Login().NetworkAlliance!;
        var notifications = new List<NotificationEventArgs>();
        world.World.Events.NotificationEvent += (sender, args) => notifications.Add(args);
        var notification = new Notification(world.World.Read<NotificationMold>("""{"subtype": "alliance", "id": 5}"""));

        alliance.AddNotification(notification);
        world.Dispatch();

        Assert.Same(notification, alliance.GetNotifications().Single());
        Assert.Equal([(notification, NotificationEventType.Added)], notifications.Select(args => (args.notification, args.eventType)));
    }

    // The joiner is told its own join, and the alliance it loads on joining holds that record already: the log lists it once.
    [Fact]
    public void ARecordTheLogHoldsAlreadyIsNeitherKeptAgainNorAnnounced()
    {
        var alliance = world.Login().NetworkAlliance!;
        alliance.AddNotification(new Notification(world.World.Read<NotificationMold>("""{"subtype": "alliance", "id": 5}""")));
        world.Dispatch();
        // Listening starts after the first record has been dispatched, so its own announcement is
        // not in this list.
        var notifications = new List<NotificationEventArgs>();
        world.World.Events.NotificationEvent += (sender, args) => notifications.Add(args);

        // A new object with the id of the one held: duplicates are recognised by id, not by
        // reference. Id 6 after it shows that the log still takes new records.
        alliance.AddNotification(new Notification(world.World.Read<NotificationMold>("""{"subtype": "alliance", "id": 5}""")));
        alliance.AddNotification(new Notification(world.World.Read<NotificationMold>("""{"subtype": "alliance", "id": 6}""")));
        world.Dispatch();

        Assert.Equal([5L, 6L], alliance.GetNotifications().Select(notification => notification.Id));
        Assert.Equal([6L], notifications.Select(args => args.notification!.Id));
    }

    /// <summary>
    /// Taking 250 from the 600 gold leaves 350. The item cost is passed over with a warning, and
    /// the cost in honor, which the alliance does not hold, creates no balance for it.
    /// </summary>
    [Fact]
    public void OnlyCurrencyCostsAreTakenAndOnlyWhenHeld()
    {
        var alliance = world.Login().NetworkAlliance!;

        alliance.RemoveCosts([new Cost(Cost.CurrencyKind, "gold", 250), new Cost(Cost.ItemKind, "flag", 1), new Cost(Cost.CurrencyKind, "honor", 5)]);

        Assert.Equal((350L, null), (alliance.GetCurrency("gold")!.Quantity, alliance.GetCurrency("honor")));
        Assert.Contains("Unable to remove cost flag from alliance", world.World.Log.Warnings);
    }

    /// <summary>
    /// Reading an absent counter gives 0 and leaves it absent; AdjustCounter is what creates it.
    /// Names match whatever their case, as the read in capitals shows. A name that no counter is
    /// defined for gives null and an error.
    /// </summary>
    [Fact]
    public void CountersAreMadeOnFirstUseAndNotByReading()
    {
        var alliance = world.Login().NetworkAlliance!;

        Assert.Equal(0, alliance.GetCounterQuantity("rallies_won"));
        Assert.False(alliance.HasCounter("rallies_won", out _));
        alliance.AdjustCounter("rallies_won", 3);
        Assert.Equal(3, alliance.GetCounterQuantity("RALLIES_WON"));
        Assert.Null(alliance.GetCounter("unknown"));
        Assert.Contains("Unable to create counter for: unknown", world.World.Log.Errors);
    }

    /// <summary>
    /// A trial without progress is listed too, at 0. The first call moves alliance_help to 4, and
    /// the second one matches neither trial.
    /// </summary>
    [Fact]
    public void TrialProgressListsEveryAllianceTrialAndMovesTheMatchingOnesOnly()
    {
        var alliance = world.Login().NetworkAlliance!;
        var record = new TrialTransaction();

        alliance.AddTrialProgress(TrialSource.AllianceHelp, 4, false, null, record);
        alliance.AddTrialProgress((TrialSource)5, 4, false, "pellan", null);

        Assert.Equal([("alliance_help", 4), ("alliance_hunt", 0)], alliance.GetTrials().Select(trial => (trial.Subtype!, trial.Progress)));
        // The transaction remembers the progress it was passed along with, so reverting it after
        // the commit takes alliance_help from 4 back to 0.
        record.SetCommitted();
        Assert.True(record.Revert());
        Assert.Equal(0, alliance.GetTrials()[0].Progress);
    }

    /// <summary>
    /// Challenge 12 has a row and answers 900 points at rank 3. For 13 there is none, so a rank of
    /// 0 means no standing, not a place above the first.
    /// </summary>
    [Fact]
    public void ChallengeStandingsAnswerZeroWithoutOne()
    {
        var alliance = Read("""{"subtype": "alliance", "uid": 1, "challenge_positions": [{"challenge": 12, "position": 3, "points": 900}]}""");

        var challenge = new Challenge(world.World.Read<ChallengeMold>("""{"subtype": "weekly", "uid": 12}"""));

        Assert.Equal((900L, 3, 0L, 0), (alliance.GetChallengePoints(challenge), alliance.GetChallengeRank(challenge), alliance.GetChallengePoints(13), alliance.GetChallengeRank(13)));
    }

    private Alliance Read(string record) => new(world.World.Read<AllianceMold>(record));
}
