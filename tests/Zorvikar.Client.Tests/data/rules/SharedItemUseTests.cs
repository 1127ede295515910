/*
 * Checks how items are validated, used, valued and sorted, and when a casino spin is allowed. Many
 * of these rules read an item's effect from its subtype text, such as a duration in vip_time_1d or
 * an amount in currency14_10k. The constructor gives the player 101 crates and one VIP day, the
 * stock the validation cases count against. Validation and use are separate calls, and the use
 * tests call the second one directly.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedItemUseTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"currency14": {"name": "Crystals"}, "currency2": {"name": "Chips"}}},
         "stat": {"_subtypes": {"vip_time_modifier": {"value": 0, "modifier": 1}}},
         "item": {"_subtypes": {
           "crate": {"name": "Crate", "contains_random": [{"subtype": "crate_roll", "chance": 1}]},
           "vip_time_1d": {"name": "VIP day"}, "vip_time_1h": {"name": "VIP hour"}, "currency14_10k": {"name": "Crystals"}, "high_spin": {"name": "High spin"},
           "boost_currency3_1d": {"name": "Boost"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public SharedItemUseTests()
    {
        player = world.Login("""{"type": "player", "subtype": "player", "uid": 1, "realm": 5, "last_free_spin_ts": 9999999999}""");
        // One crate above the limit of 100, so that asking for 101 fails on the limit and not on
        // missing stock.
        player.Inventory.AddItem("crate", 101, true);
        player.Inventory.AddItem("vip_time_1d", 1, true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Two VIP days are refused because one is held. A subtype the player doesn't hold is missing
    /// even at quantity 0.
    /// </summary>
    [Theory]
    [InlineData("vip_time_1d", 0, UseItemValidateResult.Valid)]
    [InlineData("vip_time_1d", 2, UseItemValidateResult.ItemMissing)]
    [InlineData("crate", 100, UseItemValidateResult.Valid)]
    [InlineData("crate", 101, UseItemValidateResult.RandomRewardLimitReached)]
    [InlineData("nothing", 0, UseItemValidateResult.ItemMissing)]
    public void AnItemIsUsedOnlyWhenHeldAndWithinTheRandomRewardLimit(string subtype, int quantity, UseItemValidateResult result)
    {
        Assert.Equal(result, SharedItemUtils.StandardItemTaskValidate(subtype, quantity));
    }

    /// <summary>
    /// Quantity 2 succeeds although one VIP day is held, so stock has to be validated before this
    /// call. Two days are 172800 seconds: VIP is active one second before that and over at exactly
    /// that moment.
    /// </summary>
    [Fact]
    public void VipTimeAddsTheDurationTimesTheQuantity()
    {
        Assert.True(SharedItemUtils.PerformItemUseActions(player, "vip_time_1d", 2));

        world.Tick(172799);
        Assert.True(player.IsVipActive());
        world.Tick(1);
        Assert.False(player.IsVipActive());
    }

    /// <summary>
    /// The suffix 10k is read as 10000, and times 3 this gives 30000. The player holds none of this
    /// item, and the call still pays out.
    /// </summary>
    [Fact]
    public void ACurrencyItemGivesItsAmountTimesTheQuantity()
    {
        Assert.True(SharedItemUtils.PerformItemUseActions(player, "currency14_10k", 3));

        Assert.Equal(30000, player.CurrencySet.Get("currency14")!.Quantity);
    }

    [Fact]
    public void ACurrencyBoostIsABuffOnThatCurrencysGeneration()
    {
        Assert.True(SharedItemUtils.PerformItemUseActions(player, "boost_currency3_1d", 1));

        var buff = Assert.Single(player.BuffManager.GetBuffs());
        Assert.Equal(("currency3_generate_modifier", 86400, 0.5), (buff.Subtype, buff.Duration, buff.Modifier));
    }

    [Fact]
    public void HighSpinsAreEnabledOnce()
    {
        Assert.True(SharedItemUtils.PerformItemUseActions(player, "high_spin", 1));
        Assert.False(SharedItemUtils.PerformItemUseActions(player, "high_spin", 1));
        Assert.Contains(world.Log.Errors, line => line.Contains("This player has already enabled high spins"));
        // A subtype that matches no known effect returns false.
        Assert.False(SharedItemUtils.PerformItemUseActions(player, "mystery_box", 1));
    }

    /// <summary>
    /// A number is multiplied by its unit, so 15m is 15 × 60 = 900. An unknown unit, a negative
    /// number and null give 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("1w", 604800)]
    [InlineData("15m", 900)]
    [InlineData("3x", 0)]
    [InlineData("-1d", 0)]
    [InlineData(null, 0)]
    public void AValueTextGivesItsSeconds(string? value, int seconds)
    {
        Assert.Equal(seconds, SharedItemUtils.GetSecondsFromValueString(value));
    }

    [Theory]
    [InlineData("1b", 1000000000L)]
    [InlineData("10k", 10000L)]
    [InlineData("250", 250L)]
    [InlineData("-5", 0L)]
    [InlineData("", 0L)]
    public void AValueTextGivesItsAmount(string value, long amount)
    {
        Assert.Equal(amount, SharedItemUtils.GetQuantityFromValueString(value));
    }

    /// <summary>
    /// The word after boost_ chooses the type; hospital maps to the production queue, and a boost
    /// with only a duration applies to any.
    /// </summary>
    [Theory]
    [InlineData("boost_research_15m", BoostType.Research)]
    [InlineData("boost_hospital_1h", BoostType.ProductionQueue)]
    [InlineData("boost_structure_1d", BoostType.Structure)]
    [InlineData("boost_1h", BoostType.Any)]
    public void ASpeedUpSaysWhatItSpeedsUp(string subtype, BoostType type)
    {
        Assert.Equal(type, SharedItemUtils.GetBoostType(subtype));
    }

    [Fact]
    public void InventoryItemsAreOrderedByKindThenValue()
    {
        var items = new List<Item> { Item.Create("vip_time_1d", 1), Item.Create("currency14_10k", 1), Item.Create("vip_time_1h", 1) };

        items.Sort(SharedItemUtils.SortInventoryItems);

        // Kind comes first, then the parsed value: 1h is 3600 seconds and precedes 1d at 86400,
        // whereas plain text order would put 1d first.
        Assert.Equal(["currency14_10k", "vip_time_1h", "vip_time_1d"], items.Select(item => item.Subtype));
        Assert.Equal("currency", SharedItemUtils.ChopValue("currency14"));
    }

    /// <summary>
    /// A high spin costs 50000 chips, so 100000 pay for two and the third check fails. The missing
    /// permission is reported even though the chips suffice.
    /// </summary>
    [Fact]
    public void AHighSpinNeedsHighSpinsEnabledEvenWithChips()
    {
        world.Services.AddService<ICostService>(new TestCostService());
        player.CurrencySet.Add("currency2", 100000);

        Assert.Equal(SpinValidationResult.HighSpinNotEnabled, CasinoUtils.CanSpin(player, true));
        player.HighSpinEnabled = true;
        Assert.Equal(SpinValidationResult.Valid, CasinoUtils.CanSpin(player, true));
        Assert.Equal(50000, CasinoUtils.TakeChips(player, true));
        Assert.Equal(SpinValidationResult.Valid, CasinoUtils.CanSpin(player, true));
        CasinoUtils.TakeChips(player, true);
        Assert.Equal(SpinValidationResult.NotEnoughChips, CasinoUtils.CanSpin(player, true));
    }

    /// <summary>
    /// Names a premium currency other than currency2, the one that holds the chips.
    /// </summary>
    private sealed class TestCostService : ICostService
    {
        public string GetPremiumCurrencySubtype() => "currency14";
    }
}
