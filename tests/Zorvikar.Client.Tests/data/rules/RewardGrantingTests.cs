/*
 * Grants rewards through the player controller and checks what reaches the player, the log and the
 * event listeners. Reward.Create looks a reward up by its subtype in Documents, and GrantReward
 * takes it with a source, a quantity and a sale multiplier. The tests read a value before the
 * grant and compare the difference, since the logged-in player already owns things. Those that
 * listen subscribe before the grant and call world.Dispatch() before they look at what was heard.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class RewardGrantingTests : IDisposable
{
    /// <summary>
    /// The reward entries at the end are the ones the tests name. In "broken" the faulty currency
    /// stands first, so that the valid one after it shows whether granting went on.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "gems": {"name": "Gems", "premium": true}}},
         "carrier": {"_subtypes": {"ember": {"name": "Ember"}}},
         "counter": {"_subtypes": {"gold_rewarded": {"name": "Gold rewarded"}}},
         "vanity_structure": {"_subtypes": {"statue": {"name": "Statue"}}},
         "unit": {"_subtypes": {"grant_rider": {"name": "Rider", "power": 2, "attributes": [{"subtype": "speed", "value": 5}]}}},
         "reward": {"_subtypes": {
           "riders": {"units": [{"subtype": "grant_rider", "quantity": 4, "power": 2, "attributes": [{"subtype": "speed", "value": 5}]}]},
           "gold10": {"currencies": [{"subtype": "gold", "quantity": 10}]},
           "gems10": {"currencies": [{"subtype": "gems", "quantity": 10, "premium": true}]},
           "broken": {"currencies": [{"subtype": "gold", "quantity": 0}, {"subtype": "gems", "quantity": 4, "premium": true}]},
           "xp10": {"purchase_xp": 10},
           "decor": {"vanity_structures": [{"subtype": "statue"}]},
           "boxes": {"alliance_cache_xp": 5},
           "once": {"carrier_limit": 2, "battle_pass_points": 7, "currencies": [{"subtype": "gold", "quantity": 1}]},
           "embers": {"carriers": [{"subtype": "ember"}, {"subtype": "ember"}]},
           "daily": {"bonus_daily_reward": "bonus_series", "bonus_daily_days": 3},
           "hub": {"currencies": [{"subtype": "gems", "quantity": 1, "premium": true}], "carriers": [{"subtype": "ember"}], "battle_pass_premium": "pass1"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    /// <summary>
    /// Not readonly: a test that logs in again has to fetch the controller anew, while the player
    /// field keeps pointing to the first login's player.
    /// </summary>
    private CorePlayerController controller;

    public RewardGrantingTests()
    {
        player = world.Login();
        controller = world.Session.GetPlayerController()!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACurrencyIsMultipliedByTheQuantityAndCountedAsRewarded()
    {
        long counterBefore = player.GetCounterQuantity("gold_rewarded");
        long before = player.CurrencySet.Quantity("gold");

        controller.GrantReward(Reward.Create("gold10"), RewardSource.Mission, 3, 1);

        // 10 gold at quantity 3 gives 30. The counter's subtype is the currency's followed by
        // _rewarded.
        Assert.Equal(30, player.CurrencySet.Quantity("gold") - before);
        Assert.Equal(30, player.GetCounterQuantity("gold_rewarded") - counterBefore);
    }

    /// <summary>
    /// At 1.25 the 10 gems come to 12.5 and are cut to 12.
    /// </summary>
    [Theory]
    [InlineData(1.5, 15)]
    [InlineData(1.25, 12)]
    [InlineData(1, 10)]
    public void APremiumCurrencyIsScaledDownwardsByTheSaleAndAnnounced(double multiplier, long expected)
    {
        var announced = new List<long>();
        world.Events.PlayerRewardEvent += (_, args) => announced.Add(((PlayerRewardCurrencyEventArgs)args).Amount);
        long before = player.CurrencySet.Quantity("gems");

        controller.GrantReward(Reward.Create("gems10"), RewardSource.Purchase, 1, multiplier);
        world.Dispatch();

        Assert.Equal(expected, player.CurrencySet.Quantity("gems") - before);
        // The event carries the scaled amount, the same number that was added to the stock.
        Assert.Equal([expected], announced);
    }

    /// <summary>
    /// The same 12.5 that becomes 12 for gems becomes 13 here, so the two roundings must not be
    /// merged into one helper.
    /// </summary>
    [Theory]
    [InlineData(1.25, 13)]
    [InlineData(1, 10)]
    public void PurchaseExperienceIsScaledUpwardsByTheSale(double multiplier, long expected)
    {
        long before = player.PurchaseXp;

        controller.GrantReward(Reward.Create("xp10"), RewardSource.Purchase, 1, multiplier);

        Assert.Equal(expected, player.PurchaseXp - before);
    }

    [Fact]
    public void ACurrencyOfNoAmountIsLoggedAndTheRestIsStillGranted()
    {
        long before = player.CurrencySet.Quantity("gems");

        controller.GrantReward(Reward.Create("broken"), RewardSource.Mission, 1, 1);

        // An amount of 0 is reported and skipped without throwing, so the 4 gems listed after it
        // still arrive.
        Assert.Contains(world.Log.Errors, line => line.Contains("Currency quantity is incorrect: gold quantity: 0"));
        Assert.Equal(4, player.CurrencySet.Quantity("gems") - before);
    }

    [Fact]
    public void TheCarrierLimitAndPassPointsAreGrantedOnceWhateverTheQuantity()
    {
        int limit = player.CarrierLimit;
        long gold = player.CurrencySet.Quantity("gold");
        var pass = player.GetBattlePassContrib(99)!;
        long points = pass.Points;

        controller.GrantReward(Reward.Create("once"), RewardSource.Mission, 3, 1);

        // At quantity 3 the limit grows by 2, not 6, and the pass by 7 points, not 21; only the
        // gold is multiplied, 1 × 3.
        Assert.Equal(limit + 2, player.CarrierLimit);
        Assert.Equal(7, pass.Points - points);
        Assert.Equal(3, player.CurrencySet.Quantity("gold") - gold);
    }

    [Fact]
    public void OnlyTheFirstCarrierOfASubtypeIsAFirstUnlock()
    {
        // Any ember carrier from the login is removed, or the first one granted would not count as
        // an unlock. The limit is then set to leave room for five more, so that it cannot hold
        // back the two in the reward.
        player.GetMarchCarriers().RemoveAll(carrier => carrier.Subtype == "ember");
        player.CarrierLimit = player.GetMarchCarriers().Count + 5;
        var unlocks = new List<bool>();
        world.Events.CarrierEvent += (_, args) =>
        {
            if (args.EventType == CarrierEventType.NewReceived)
            {
                unlocks.Add(args.firstUnlock);
            }
        };

        controller.GrantReward(Reward.Create("embers"), RewardSource.Mission, 3, 1);
        world.Dispatch();

        Assert.Equal([true, false], unlocks);
        // The reward lists two embers and is granted at quantity 3, yet two arrive: carriers are
        // not multiplied.
        Assert.Equal(2, player.GetMarchCarriers().Count(carrier => carrier.Subtype == "ember"));
    }

    [Fact]
    public void TheHubHearsCurrenciesThenCarriersThenThePremiumTrack()
    {
        player.CarrierLimit = player.GetMarchCarriers().Count + 5;
        // One list takes the entries of all three events, so it records their order across the
        // different kinds.
        var heard = new List<string>();
        world.Events.PlayerRewardEvent += (_, _) => heard.Add("currency");
        world.Events.CarrierEvent += (_, _) => heard.Add("carrier");
        world.Events.BattlePassEvent += (_, args) => heard.Add(args.eventType.ToString());

        controller.GrantReward(Reward.Create("hub"), RewardSource.Purchase, 1, 1);
        world.Dispatch();

        Assert.Equal(["currency", "carrier", nameof(BattlePassEventType.UnlockedPremium)], heard);
    }

    [Fact]
    public void ABonusDailySeriesStartsAfterTheLastEndedAndRunsToMidnightDaysLater()
    {
        // An expiry equal to the current time counts as ended, so a new series may start.
        player.BonusDailyExpireTime = PlayerWorld.ServerTime;

        controller.GrantReward(Reward.Create("daily"), RewardSource.Purchase, 1, 1);

        // Taking off the remainder of a day's 86400 seconds gives the last midnight. Three bonus
        // days then end at startOfToday + 4 days: the rest of today does not use up one of the
        // three.
        long startOfToday = PlayerWorld.ServerTime - (PlayerWorld.ServerTime % 86400);
        Assert.Equal((startOfToday + (4 * 86400), PlayerWorld.ServerTime, "bonus_series"),
            (player.BonusDailyExpireTime, player.LastBonusDailyTime, player.BonusDailyReward));
    }

    [Fact]
    public void ARunningBonusDailySeriesIsLeftAlone()
    {
        // With 10 seconds left the old series still runs, so the grant must change none of the
        // three values; 5 and "running" are marks that would show an overwrite.
        player.BonusDailyExpireTime = PlayerWorld.ServerTime + 10;
        player.BonusDailyReward = "running";
        player.LastBonusDailyTime = 5;

        controller.GrantReward(Reward.Create("daily"), RewardSource.Purchase, 1, 1);

        Assert.Equal((PlayerWorld.ServerTime + 10, 5L, "running"), (player.BonusDailyExpireTime, player.LastBonusDailyTime, player.BonusDailyReward));
    }

    [Fact]
    public void GrantedTroopsCountAsPowerAtTheQuantity()
    {
        world.Structures.Shelter = null;
        long power = player.Power;

        controller.GrantReward(Reward.Create("riders"), RewardSource.Mission, 3, 1);

        // 4 riders × quantity 3 × power 2 = 24.
        Assert.Equal(24, player.Power - power);
    }

    [Fact]
    public void GrantedTroopsAreAnnouncedAsShelteredWithTheRewardsUnits()
    {
        world.Structures.Shelter = null;
        var heard = new List<ShelterEventArgs>();
        world.Events.UnitEvent += (_, args) => heard.Add((ShelterEventArgs)args);
        var reward = Reward.Create("riders");

        controller.GrantReward(reward, RewardSource.Mission, 3, 1);
        world.Dispatch();

        var shelter = Assert.Single(heard);
        Assert.Equal((ShelterEventType.Sheltered, null, 1), (shelter.shelterEventType, shelter.structure, shelter.units!.Count));
        // Listeners receive the reward's own list, not a scaled copy: the quantity of 3 is not
        // worked into it, and changing the list would change the reward.
        Assert.Same(reward.GetUnits(), shelter.units);
    }

    [Fact]
    public void GrantedDecorationsAreAnnounced()
    {
        var heard = new List<VanityStructureEventType>();
        world.Events.VanityStructureEvent += (_, args) => heard.Add(args.eventType);

        controller.GrantReward(Reward.Create("decor"), RewardSource.Mission, 1, 1);
        world.Dispatch();

        Assert.Equal([VanityStructureEventType.RewardsGranted], heard);
    }

    [Fact]
    public void AllianceCacheExperienceGoesToTheAllianceAndIsLostWithAWarningWithoutOne()
    {
        world.Login(PlayerWorld.SnapshotWith(("_alliance", System.Text.Json.Nodes.JsonNode.Parse("""{"subtype": "alliance", "uid": 88120034, "cache_xp": 40}"""))));
        controller = world.Session.GetPlayerController()!;
        controller.GrantReward(Reward.Create("boxes"), RewardSource.Mission, 3, 1);
        // Checked before the second login, because the same log goes on to collect the warning
        // expected below.
        Assert.DoesNotContain(world.Log.Warnings, line => line.StartsWith("Losing", StringComparison.Ordinal));
        // 40 + 5 × 3 = 55, read from the session's current player because the player field belongs
        // to the earlier login.
        Assert.Equal(55, ((Player)world.Session.GetPlayer()!).RetrieveAlliance()!.CacheXp);

        world.Login(PlayerWorld.SnapshotWith(("alliance", null)));
        controller = world.Session.GetPlayerController()!;
        controller.GrantReward(Reward.Create("boxes"), RewardSource.Mission, 3, 1);

        // The amount reported as lost is the multiplied one, 5 × 3.
        Assert.Contains("Losing 15 alliance cache XP, because player doesn't have an alliance.", world.Log.Warnings);
    }

    [Theory]
    [InlineData(0, "Invalid quantity for grant reward: gold10 quantity: 0")]
    [InlineData(-2, "Invalid quantity for grant reward: gold10 quantity: -2")]
    public void ANonPositiveQuantityGrantsNothing(int quantity, string error)
    {
        long before = player.CurrencySet.Quantity("gold");

        controller.GrantReward(Reward.Create("gold10"), RewardSource.Mission, quantity, 1);

        // Zero and negative quantities end in an error that names the reward and the quantity, not
        // in an exception, and the stock stays as it was.
        Assert.Contains(world.Log.Errors, line => line.Contains(error));
        Assert.Equal(before, player.CurrencySet.Quantity("gold"));
    }

    [Fact]
    public void ANullRewardIsLoggedWithItsSource()
    {
        // A null reward is tolerated; the source in the message is then the only hint at the
        // caller.
        controller.GrantReward(null, RewardSource.Mission, 1, 1);

        Assert.Contains(world.Log.Errors, line => line.Contains("Reward was null in GrantReward() from Mission"));
    }
}
