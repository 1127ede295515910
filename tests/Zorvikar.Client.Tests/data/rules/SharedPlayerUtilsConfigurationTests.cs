/*
 * Checks how the rules read settings from the server configuration and what they answer when a
 * value is missing, has the wrong kind or names an unknown reward. The world begins without a
 * session, and StartWith parses JSON into a configuration and starts one with it. A test must
 * therefore call it before reading a configured value. Reward documents are loaded separately, so
 * a configured name can lack its document.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The configuration values the rules read, with their defaults.</summary>
public sealed class SharedPlayerUtilsConfigurationTests : IDisposable
{
    private const string Rewards = """
        {"reward": {"_subtypes": {"welcome_back_1": {"items": []}, "welcome_back_5": {"items": []}}}}
        """;

    private readonly ModelWorld world = new(Rewards);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Having no session is treated as normal: the defaults come back and nothing is logged.
    /// </summary>
    [Fact]
    public void WithoutASessionEveryReaderAnswersItsDefault()
    {
        Assert.Equal(20, SharedPlayerUtils.GetBlockedPlayerLimit(20));
        Assert.Equal(7, SharedPlayerUtils.GetCacheLimit(7));
        Assert.Equal(15, SharedPlayerUtils.GetConversationLimit());
        Assert.Equal(50, SharedPlayerUtils.GetConversationLimitAdmin());
        Assert.True(SharedPlayerUtils.HasUnitUpkeep());
        Assert.False(SharedPlayerUtils.GenerateToPlayer());
        Assert.Equal("currency8", SharedPlayerUtils.GetAllianceCurrency());
        Assert.Equal(-1, SharedPlayerUtils.GetRealmWarMultiplier("kill_multiplier"));
        Assert.Null(SharedPlayerUtils.GetInactiveReward(5));
        Assert.Equal(100, VipUtils.GetDailyVipPointsBase());
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// Once a session exists, a missing blocked_player_limit gives -1 and the caller's 20 is
    /// ignored. A missing conversation limit still falls back to its own 15.
    /// </summary>
    [Fact]
    public void AMissingLimitIsNoLimitWhateverTheCallersDefault()
    {
        StartWith("""{"game": {"cache_limit": 40}}""");

        Assert.Equal(-1, SharedPlayerUtils.GetBlockedPlayerLimit(20));
        Assert.Equal(40, SharedPlayerUtils.GetCacheLimit(20));
        Assert.Equal(15, SharedPlayerUtils.GetConversationLimit());
    }

    /// <summary>
    /// The kinds are strict: 0 isn't accepted as a boolean, nor 1.5 as a whole number. The four bad
    /// values log one error each, and the message names section and key.
    /// </summary>
    [Fact]
    public void AValueOfTheWrongKindAnswersTheDefaultAndIsLogged()
    {
        StartWith("""{"game": {"conversation_limit": "many", "unit_upkeep": 0, "blocked_player_limit": "x"}, "realm_wars": {"kill_multiplier": 1.5}}""");

        Assert.Equal(15, SharedPlayerUtils.GetConversationLimit());
        Assert.True(SharedPlayerUtils.HasUnitUpkeep());
        Assert.Equal(-1, SharedPlayerUtils.GetBlockedPlayerLimit(20));
        Assert.Equal(-1, SharedPlayerUtils.GetRealmWarMultiplier("kill_multiplier"));
        Assert.Equal(4, world.Log.Errors.Count);
        Assert.Contains(world.Log.Errors, line => line.Contains("game.conversation_limit", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number in the key is the lowest city level it applies to, so 5 already gets
    /// welcome_back_5 and 4 falls back to welcome_back_1. Level 0 lies below both keys and gets
    /// none.
    /// </summary>
    [Theory]
    [InlineData(7, "welcome_back_5")]
    [InlineData(5, "welcome_back_5")]
    [InlineData(4, "welcome_back_1")]
    [InlineData(0, null)]
    public void TheInactiveRewardIsThatOfTheHighestConfiguredLevelNotAboveTheCity(int cityLevel, string? reward)
    {
        StartWith("""{"game": {"inactive_reward_1": "welcome_back_1", "inactive_reward_5": "welcome_back_5"}}""");

        Assert.Equal(reward, SharedPlayerUtils.GetInactiveReward(cityLevel));
    }

    [Fact]
    public void AnInactiveRewardWithoutItsDocumentIsNone()
    {
        StartWith("""{"game": {"inactive_reward_3": "gone"}}""");

        Assert.Null(SharedPlayerUtils.GetInactiveReward(9));
        Assert.Contains("Reward mold was missing: gone", world.Log.Errors);
    }

    /// <summary>
    /// The key is the currency's subtype followed by _divisor. Without one the divisor is 1, which
    /// leaves amounts unchanged.
    /// </summary>
    [Fact]
    public void TheDivisorOfACurrencyComesFromTheClientSection()
    {
        StartWith("""{"client": {"currency3_divisor": 100}}""");

        Assert.Equal((100d, true), (SharedPlayerUtils.GetCurrencyDivisor("currency3"), SharedPlayerUtils.CurrencyHasDivisor("currency3")));
        Assert.Equal((1d, false), (SharedPlayerUtils.GetCurrencyDivisor("currency4"), SharedPlayerUtils.CurrencyHasDivisor("currency4")));
    }

    [Fact]
    public void ALookupOfAServiceTheSessionLacksNamesItsType()
    {
        world.StartSession();

        Assert.Null(SharedPlayerUtils.GetService<Zorvikar.Client.Data.Rules.Services.ICostService>());
        Assert.Null(SharedPlayerUtils.GetServiceNoErrors<Zorvikar.Client.Data.Rules.Services.ICostService>());
        // One entry for two lookups: GetServiceNoErrors returns null silently.
        Assert.Equal(["Failed to find ICostService"], world.Log.Errors);
    }

    /// <summary>
    /// Sections are the outer keys and settings the inner ones. The configuration is filled before
    /// the session starts with it.
    /// </summary>
    private void StartWith(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        world.StartSession(config: config);
    }
}
