/*
 * Tests the tallies that sum stat contributions and the query that turns them into production
 * figures per currency. StatQueryUtils adds stats and running buffs to an array of StatStruct,
 * each started from its document, and CalculateValue then gives the result. GenerateModifierQuery
 * must be used in order: Init sets it up for the player and the loaded documents, QueryStats fills
 * it, and GetLiteCurrencies reads it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Many stats tallied in one walk over the player's stat sources.</summary>
public sealed class StatQueryTests : IDisposable
{
    /// <summary>
    /// The two currencies have the same three stats and differ only in req_storage, so that flag
    /// alone decides which one is produced.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"req_storage": true}, "currency5": {"req_storage": false}}},
         "stat": {"_subtypes": {
           "currency3_generate_modifier": {"value": 0, "modifier": 1},
           "structure_currency3_storage_modifier": {"value": 1, "modifier": 1},
           "structure_currency3_protected_modifier": {"value": 1, "modifier": 1},
           "currency5_generate_modifier": {"value": 0, "modifier": 1},
           "structure_currency5_storage_modifier": {"value": 1, "modifier": 1},
           "structure_currency5_protected_modifier": {"value": 1, "modifier": 1}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Values and modifiers are added up separately and then multiplied: (0 + 10) * (1 + 0.5) = 15.
    /// The null entry and the defense stat, which has no tally, must be passed over.
    /// </summary>
    [Fact]
    public void AContributionAddsToTheDocumentsBase()
    {
        var tallies = new[] { new StatStruct(new StatMold { subtype = "attack", value = 0, modifier = 1 }) };

        StatQueryUtils.HandleStats(tallies, [new Stat("stat", "attack") { Value = 10, Modifier = 0.5 }, null!, new Stat("stat", "defense") { Value = 99 }]);

        Assert.Equal(15, tallies[0].CalculateValue());
    }

    /// <summary>
    /// The excess of 0.0000049999 is just under half of the fifth decimal, so it rounds away to
    /// exactly 2.0.
    /// </summary>
    [Fact]
    public void AProductIsRoundedToFiveDecimals()
    {
        var tally = new StatStruct(new StatMold { subtype = "x", value = 2.0000049999, modifier = 1 });

        Assert.Equal(2.0, tally.CalculateValue());
    }

    /// <summary>
    /// A buff starts at its expiry minus its duration. At time 1000 the first case has just expired
    /// and no longer counts, while the second starts at 1600 - 600 = 1000 and counts already: the
    /// start is included, the expiry is not.
    /// </summary>
    [Theory]
    [InlineData(1000, 600, 1000, 0)]
    [InlineData(1600, 600, 1000, 5)]
    [InlineData(1001, 1, 1000, 5)]
    public void ABuffCountsFromItsStartUpToItsExpiry(long expireTime, int duration, long time, double value)
    {
        var tallies = new[] { new StatStruct(new StatMold { subtype = "attack", value = 0, modifier = 1 }) };

        StatQueryUtils.HandleBuffs(tallies, [new Buff("attack") { Value = 5, Modifier = 0, ExpireTime = expireTime, Duration = duration }], time);

        Assert.Equal(value, tallies[0].CalculateValue());
    }

    /// <summary>
    /// The limits are 0 although both storage stats have a base of 1, because there is no city to
    /// store anything. Currency5 needs no storage and is left out.
    /// </summary>
    [Fact]
    public void APlayerWithoutCitiesHasNoStorageAndOnlyCurrenciesThatNeedStorageAreProduced()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", new JsonArray()), ("buffs", new JsonArray()), ("heroes", new JsonArray())));
        var query = new GenerateModifierQuery();

        query.Init(player);
        player.QueryStats(query, 0);
        var currencies = query.GetLiteCurrencies();

        Assert.Equal([("currency3", 0L, 0L, 0d)], currencies.Select(info => (info.subtype, info.limit, info.protectionLimit, info.generateModifier)));
        // Repeated reads return the same instance, so callers share it instead of getting a copy
        // each.
        Assert.Same(currencies, query.GetLiteCurrencies());
    }

    [Fact]
    public void NewDocumentsWithAnotherCurrencyGiveNewArraysAndAMissingStatIsSkippedWithOneWarning()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", new JsonArray()), ("buffs", new JsonArray()), ("heroes", new JsonArray())));
        var query = new GenerateModifierQuery();
        query.Init(player);
        Assert.Single(query.GetLiteCurrencies());

        // The replaced text must match the Documents constant exactly. If that JSON is
        // reformatted, nothing is replaced, currency6 is never added and the check on the subtypes
        // fails.
        Assert.True(DocumentFiles.Load(world.Molds, Documents.Replace("\"currency5\": {\"req_storage\": false}", "\"currency5\": {\"req_storage\": false}, \"currency6\": {\"req_storage\": true}", StringComparison.Ordinal)));
        query.Init(player);
        player.QueryStats(query, 0);

        // Currency6 is still listed although it has no stat documents; the gap shows only as a
        // warning, and that line may appear just once.
        Assert.Equal(["currency3", "currency6"], query.GetLiteCurrencies().Select(info => info.subtype));
        Assert.Single(world.Log.Warnings, line => line == "Missing stat mold for production: currency6_generate_modifier");
    }
}
