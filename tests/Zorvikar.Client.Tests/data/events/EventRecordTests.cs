/*
 * Checks the small records that are passed to event listeners: which kind they report, which of
 * their arguments they expose, and how they answer when something is missing. Each case builds a
 * record directly and reads it back, with no event raised. ModelWorld supplies the surroundings
 * the model objects need and the log in which the warning about a missing list is found.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events;

public sealed class EventRecordTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    private static Item NewItem(string subtype) => new(new ItemMold { subtype = subtype });

    /// <summary>
    /// Equip and both upgrades treat the first item as the one before and the second as the one
    /// after, giving bag then worn. Unequip swaps them, giving worn then bag. Dismantle has no
    /// before and after, so both getters return null even though two items were passed in.
    /// </summary>
    [Theory]
    [InlineData(HeroEquipEventType.Equip, "bag", "worn")]
    [InlineData(HeroEquipEventType.Unequip, "worn", "bag")]
    [InlineData(HeroEquipEventType.Upgrade, "bag", "worn")]
    [InlineData(HeroEquipEventType.UpgradeEquipped, "bag", "worn")]
    [InlineData(HeroEquipEventType.Dismantle, null, null)]
    public void HeroEquipmentRecordsPutTheItemsInTheOrderOfTheirKind(HeroEquipEventType kind, string? before, string? after)
    {
        var args = new HeroEquipEventArgs(null, NewItem("bag"), NewItem("worn"), kind);

        Assert.Equal((before, after), (args.GetPreUpgradedItem()?.Subtype, args.GetNewlyUpgradedItem()?.Subtype));
        Assert.Equal(kind, args.EventType);
    }

    /// <summary>
    /// The caller's list is cleared after the record is built, and the record still holds spearman
    /// and archer, so it took a copy. The constructor with a single unit gives a list of one, and
    /// the one without units gives an empty list rather than null.
    /// </summary>
    [Fact]
    public void AProductionRecordKeepsItsOwnListOfStacks()
    {
        var queue = new ProductionQueue("production_queue", "barracks");
        var stacks = new List<Unit> { new("unit", "spearman"), new("unit", "archer") };

        var args = new ProductionQueueEventArgs(queue, stacks, ProductionEventType.UnitsProduced, false);
        stacks.Clear();

        Assert.Equal(["spearman", "archer"], args.units.Select(u => u.Subtype));
        Assert.Equal(["spearman"], new ProductionQueueEventArgs(queue, new Unit("unit", "spearman"), ProductionEventType.UnitCompleted, false).units.Select(u => u.Subtype));
        Assert.Empty(new ProductionQueueEventArgs(queue, ProductionEventType.Ended, true).units);
    }

    /// <summary>
    /// Covers the ways to have nothing: no result at all, a result whose reward list is null, and
    /// one whose list is empty. HasRewards must answer false to each without throwing, and true
    /// once the list holds one reward.
    /// </summary>
    public static TheoryData<CacheCollectResult?, bool> CollectResults => new()
    {
        { null, false },
        { new CacheCollectResult(null!, []), false },
        { new CacheCollectResult([], []), false },
        { new CacheCollectResult([new Reward([], "reward", "r")], []), true },
    };

    [Theory]
    [MemberData(nameof(CollectResults))]
    public void ACacheCollectionHasRewardsOnlyWithAListThatHoldsOne(CacheCollectResult? result, bool hasRewards) =>
        Assert.Equal(hasRewards, new AllianceCacheCollectResultEventArgs(null, result).HasRewards());

    /// <summary>
    /// The dictionary is empty, so the lookup finds no entry. The record returns null and logs one
    /// warning that names the key, instead of throwing.
    /// </summary>
    [Fact]
    public void AMissingTopListIsAbsentWithOneWarning()
    {
        var args = new TopListFirstEventArgs(null!, new Dictionary<RealmTopListType, Zorvikar.Client.Data.Documents.GameData?>());

        Assert.Null(args.GetFirstRank(default));
        Assert.Equal(["No value at key " + default(RealmTopListType) + "."], world.Log.Warnings);
    }

    /// <summary>
    /// The constructor takes just the number of outposts and sets the type and the source itself.
    /// </summary>
    [Fact]
    public void ARelocationRewardIsTheRelocateKindFromTheCityRelocateSource()
    {
        var args = new PlayerRewardRelocateEventArgs(2);

        Assert.Equal((PlayerRewardEventType.Relocate, RewardSource.CityRelocate, 2), (args.Type, args.Source, args.numOutposts));
    }

    /// <summary>
    /// The comparison is case-sensitive: "Carrier_Levelup" does not count as a carrier entry and
    /// falls to Structure, the same answer that an ordinary structure upgrade gets.
    /// </summary>
    [Theory]
    [InlineData("carrier_levelup", ActivityLogEventType.Carrier)]
    [InlineData("Carrier_Levelup", ActivityLogEventType.Structure)]
    [InlineData("structure_upgrade", ActivityLogEventType.Structure)]
    public void AnActivityLogEntryIsAboutACarrierOnlyForTheCarrierLevelUpSubtype(string subtype, ActivityLogEventType kind) =>
        Assert.Equal(kind, new ActivityLogEventArgs(new ActivityLog(new ActivityLogMold { subtype = subtype })).GetEventType());

    /// <summary>
    /// A failed purchase has no purchase object, so its Sku is the one passed to the constructor. A
    /// completed one reads it from the purchase it holds. Both belong to the Purchase kind of shop
    /// event, and the failure sets its own type to Fail.
    /// </summary>
    [Fact]
    public void APurchaseRecordAnswersTheSkuOfWhatItHolds()
    {
        var fail = new PurchaseFailEventArgs("pack", "sku.fail", default(Error));
        var complete = new PurchaseCompleteEventArgs(PurchaseEventType.Success, new Purchase("purchase", "pack") { Sku = "sku.pack" }, "receipt");

        Assert.Equal((PremiumShopEventTypes.Purchase, PurchaseEventType.Fail, "sku.fail"), (fail.EventType, fail.Type, fail.Sku));
        Assert.Equal((PremiumShopEventTypes.Purchase, "sku.pack"), (complete.EventType, complete.Sku));
    }

    /// <summary>
    /// The two Steam records share the shop kind SteamDlc and differ in DlcEventType. The kind does
    /// not depend on the outcome: a claim that failed is still a Claim.
    /// </summary>
    [Fact]
    public void FriendAndDownloadableContentRecordsNameTheirKind()
    {
        var fetch = new SteamFetchDlcEventArgs(SteamDlcResult.Success, null);
        var claim = new SteamClaimDlcEventArgs(SteamDlcResult.Failed, "pack");

        Assert.Equal(FriendEventType.Poll, new PollFriendsArgs([]).EventType);
        Assert.Equal(FriendEventType.Collect, new FriendCollectArgs(new Friend("friend", "f"), true).EventType);
        Assert.Equal((PremiumShopEventTypes.SteamDlc, SteamDlcEventType.Fetch), (fetch.EventType, fetch.DlcEventType));
        Assert.Equal((PremiumShopEventTypes.SteamDlc, SteamDlcEventType.Claim), (claim.EventType, claim.DlcEventType));
    }

    /// <summary>
    /// Listeners that switch on EventType see this record as ExistingPlayer, whatever the class of
    /// the record.
    /// </summary>
    [Fact]
    public void ASignInCodeIsReportedAsAnExistingPlayer() =>
        Assert.Equal(AccountEventType.ExistingPlayer, new AccountEventThirdPartyCodeArgs(null, default, "code", "https://example.invalid/").EventType);

    /// <summary>
    /// A category read concerns a whole category, so notification is null and listeners have to
    /// check eventType or the null before using it.
    /// </summary>
    [Fact]
    public void ACategoryReadCarriesNoNotification()
    {
        var args = NotificationEventArgs.CreateNotificationCategoryRead(NotificationCategory.Alliance);

        Assert.Equal((NotificationEventType.CategoryRead, NotificationCategory.Alliance, (Notification?)null), (args.eventType, args.category, args.notification));
    }
}
