/*
 * Pins the march formulas to worked numbers. The world is built from a small JSON document of
 * stats, currencies and units, and the ground fixture applies the server config that a test needs.
 * Config lands in shared defines, so a test that depends on a setting configures it before calling
 * the formula. Amounts are compared after rounding, which makes the direction of rounding part of
 * what is checked.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The march formulas: intent classes, carrier slots, load, rally duration, distance and the march cost.</summary>
public sealed class MarchRulesTests : IDisposable
{
    /// <summary>
    /// The object is opened here and closed at the end of the raw string, with the shared stats
    /// spliced in between. They therefore have to be bare members without a trailing comma, since
    /// the next piece starts with one.
    /// </summary>
    private const string Documents = "{" + MarchGround.Stats + """
        , "currency": {"_subtypes": {"food": {"name": "currency_food"}, "ore": {"name": "currency_ore", "load_multiplier": 3}}},
        "unit": {"_subtypes": {"light": {"attributes": [{"subtype": "load", "value": 10}, {"subtype": "speed", "value": 5}]},
                               "heavy": {"attributes": [{"subtype": "load", "value": 20}, {"subtype": "speed", "value": 5}]}}}
        }
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly Player player;
    private readonly City home;
    private readonly MarchGround ground;

    public MarchRulesTests()
    {
        player = world.Login();
        home = player.GetCities()[0];
        ground = new MarchGround(world, player, carriersOptional: false);
    }

    public void Dispose() => world.Dispose();

    // valid, combat, targets hostile, generic PvP, requires troops, allowed in the no man's zone
    [Theory]
    [InlineData(MarchIntent.AttackScout, "Y.Y...")]
    [InlineData(MarchIntent.AttackMarch, "YYYYY.")]
    [InlineData(MarchIntent.AttackNpc, "YYY.Y.")]
    [InlineData(MarchIntent.Assist, "Y...Y.")]
    [InlineData(MarchIntent.Delivery, "Y....Y")]
    [InlineData(MarchIntent.Contest, "Y.Y.Y.")]
    [InlineData(MarchIntent.Transfer, "Y...YY")]
    [InlineData(MarchIntent.Prisoner, ".....Y")]
    [InlineData(MarchIntent.Rally, "YY..Y.")]
    [InlineData(MarchIntent.Hunt, "YYY...")]
    [InlineData(MarchIntent.AttackTerritoryNode, "YYYYY.")]
    [InlineData(MarchIntent.Collect, "Y.....")]
    [InlineData(MarchIntent.Reinforce, "Y.....")]
    [InlineData((MarchIntent)21, "......")]
    public void EachIntentBelongsToItsFixedClasses(MarchIntent intent, string classes)
    {
        // Builds one letter per question in the column order given above the rows, so a question
        // added here needs a new column in each row. Prisoner shows that the classes are
        // independent: it is not a valid intent, yet it is allowed in the no man's zone.
        string actual = string.Concat(new[]
        {
            SharedMarchUtils.IsValidIntent(intent), SharedMarchUtils.IsCombatIntent(intent), SharedMarchUtils.IsTargetingHostile(intent),
            SharedMarchUtils.IsGenericPvPIntent(intent), SharedMarchUtils.IntentRequiresTroops(intent), SharedMarchUtils.IsAllowedInNoMansZone(intent),
        }.Select(member => member ? 'Y' : '.'));

        Assert.Equal(classes, actual);
    }

    [Fact]
    public void NoIntentIsHostileUntilTheServerNamesThem()
    {
        // An empty config clears whatever list an earlier setup left in the shared defines, so the
        // first answer really is the unconfigured one.
        SharedMarchDefines.Init(new Zorvikar.Client.Core.ServerConfig());
        bool before = SharedMarchDefines.IsHostileIntent(MarchIntent.AttackPlayerRaid);

        ground.Configure("""{"carriers": {}, "combat": {"hostile_intents": [2, 3]}}""");

        Assert.False(before);
        // A scout march targets a hostile by its fixed class but is not in the configured list, so
        // the two questions give different answers for it.
        Assert.Equal((true, false), (SharedMarchUtils.IsHostileIntent(MarchIntent.AttackPlayerRaid), SharedMarchUtils.IsHostileIntent(MarchIntent.AttackScout)));
    }

    /// <summary>
    /// This player's stats open two slots: ids 1 and 2 pass and 3 does not. With optional carriers
    /// the limit no longer applies and 3 passes as well.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, true)]
    [InlineData(false, 3, false)]
    [InlineData(true, 3, true)]
    public void CarrierSlotsOpenUpToTheMarchMaximumUnlessCarriersAreOptional(bool optional, long carrierId, bool unlocked)
    {
        ground.Configure(optional ? """{"carriers": {"optional": true}}""" : "{}");

        Assert.Equal(unlocked, SharedMarchUtils.IsCarrierUnlocked(player, carrierId));
    }

    [Fact]
    public void WithoutTheirStatsAMarchTakesOneCarrierWithFourActiveStats()
    {
        // These are the fallback values for absent stats. The limit of one carrier per march is
        // separate from the unlocked slots, of which the same player has two.
        Assert.Equal((1, 4), (SharedMarchUtils.GetMarchCarrierLimit(player), SharedMarchUtils.GetMaxCarrierActiveStatsQuantity(player)));
    }

    // Loads of 10 and 20 make 30; the player's "march_load_modifier" of 0.15 adds 4.5, rounded down.
    [Fact]
    public void TheLoadAddsTheUnitsThenAppliesTheModifierOnceRoundedDown()
    {
        var march = March.Create(home, player, 120, 88, MarchIntent.Gather);
        march.AddUnits([Units("light", 1), Units("heavy", 1)]);

        Assert.Equal(30, SharedMarchUtils.GetMarchLoadNoModifier(player, march.GetUnits(), null, null, march));
        Assert.Equal(34, SharedMarchUtils.GetMarchLoad(march));
    }

    /// <summary>
    /// The load is 10 × 20 = 200, and 200 × 1.15 = 230. Ore divides it by 3 to 76.67, which is cut
    /// to 76; food names no multiplier and keeps the full 230.
    /// </summary>
    [Theory]
    [InlineData("ore", 76)]
    [InlineData("food", 230)]
    public void AGatherBringsHomeItsLoadDividedByTheCurrencysLoadMultiplier(string currency, long value)
    {
        // Ten units of load 20 with the modifier of 0.15: 230.
        var march = March.Create(home, player, 120, 88, MarchIntent.Gather);
        march.AddUnits([Units("heavy", 10)]);
        // The location is created without its own resource, so the currency added next is the one
        // the division uses.
        var mine = ground.Location(120, 88, resource: false);
        mine.GetCurrenciesPerHour().Add(new Zorvikar.Client.Data.Model.Currencies.Currency(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Currencies.CurrencyMold>("currency", currency)!));

        Assert.Equal(value, SharedMarchUtils.GetMarchLoadValue(march, mine));
    }

    /// <summary>
    /// Offsets of 3 and 4 give a distance of exactly 5. The second row shows that a rally on the
    /// spot takes no time and has no minimum.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 112)]
    [InlineData(0, 0, 0)]
    public void ARallyTakesItsDistanceOverTheRallySpeedTimesTheMultiplierInMinutesRoundedUp(int dx, int dy, long seconds)
    {
        Assert.Equal(seconds, SharedMarchUtils.CalculateRallyDuration(player, home, home.X + dx, home.Y + dy));
        Assert.Equal(MathF.Sqrt((dx * dx) + (dy * dy)), SharedMarchUtils.GetDistance(new RealmVector(home.X + dx, home.Y + dy), home));
    }

    [Theory]
    [InlineData("""{"combat": {"march_cost_currency": "food", "march_cost_quantity": 500}}""", 500)]
    [InlineData("""{"combat": {"march_cost_currency": "food"}}""", 0)]
    [InlineData("""{"combat": {"march_cost_quantity": 500}}""", 0)]
    public void OnlyAConfiguredCurrencyAndAPositiveQuantityAreRefunded(string config, long refunded)
    {
        ground.Configure(config);
        // The holding is read after configuring and just before the refund, so the test checks the
        // difference and does not depend on what the snapshot holds.
        long before = player.CurrencySet.Quantity("food");

        SharedMarchUtils.RefundMarchCosts(player);

        Assert.Equal(before + refunded, player.CurrencySet.Quantity("food"));
    }

    /// <summary>
    /// Takes the unit from its mold because load and speed are attributes there; a unit built from
    /// bare names would have no load to add up.
    /// </summary>
    private Zorvikar.Client.Data.Model.Units.Unit Units(string subtype, long quantity) =>
        new(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Units.UnitMold>("unit", subtype)!) { Quantity = quantity, Owner = player.UniqueId };
}
