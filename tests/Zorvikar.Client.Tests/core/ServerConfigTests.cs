/*
 * Tests how ServerConfig turns a JSON reply into sections of typed values and how its getters read
 * them back. The constructor parses one shared reply into a new config for each test, with log
 * capture already running because field initializers come first. Parsing chooses the stored kind
 * from the JSON value, and the getters then accept that kind or a wider one, so the two halves
 * must agree. Tests of partial or repeated parsing build their own config.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Core;

public sealed class ServerConfigTests : IDisposable
{
    /// <summary>
    /// The game section holds one member for each case: primary_uid is beyond the 32-bit limit of
    /// 2147483647 and so needs a long, player_icons mixes kinds, and unset, nested, bools and none
    /// cannot be stored. The last two sections end up with no stored values at all.
    /// </summary>
    private const string Reply = """
        {
          "site_info": { "name": "zorvikar" },
          "game": {
            "premium_currency": "gems",
            "cache_limit": 50,
            "primary_uid": 9000000000,
            "march_speed": 1.5,
            "auto_build_structures": true,
            "player_icons": [3, "x", 7],
            "alliance_factions": ["pellan", "zuvorav"],
            "unset": null,
            "nested": { "a": 1 },
            "bools": [true, false],
            "none": []
          },
          "client": { "validate_md5": false, "verbose_asset_bundle_logging": true },
          "empty": {},
          "only_unsupported": { "x": null, "y": {} }
        }
        """;

    private readonly LogCapture log = LogCapture.Start();
    private readonly ServerConfig config = new();

    public ServerConfigTests() => ServerConfig.Parse(config, JsonNode.Parse(Reply));

    public void Dispose() => log.Dispose();

    [Fact]
    public void EachValueIsStoredAsItsKind()
    {
        // Getters called without a section read from the game section; others, as for client and
        // site_info below, must be named.
        Assert.Equal("gems", config.GetString("premium_currency", null));
        Assert.Equal(50, config.GetInteger("cache_limit", -1));
        Assert.Equal(9000000000L, config.GetLong("primary_uid", -1));
        Assert.Equal(1.5, config.GetDouble("march_speed", -1));
        Assert.True(config.GetBoolean("auto_build_structures", false));
        Assert.Equal(new[] { "pellan", "zuvorav" }, config.GetStringArray("alliance_factions", null));
        Assert.False(config.GetBoolean(ServerConfig.ClientSection, "validate_md5", true));
        Assert.Equal("zorvikar", config.GetString(ServerConfig.SiteInfoSection, "name", null));
    }

    [Fact]
    public void AnArrayIsReadAsTheKindOfItsFirstElement()
    {
        // The leading 3 makes this an integer array. "x" does not fit, so it becomes -1 with a
        // warning and keeps its place, leaving 7 at index 2.
        Assert.Equal(new[] { 3, -1, 7 }, config.GetIntegerArray("player_icons", null));
        Assert.Contains("Data is not an integer", log.Warnings);
    }

    [Fact]
    public void NullsObjectsAndUnsupportedArraysAreDropped()
    {
        Assert.False(config.ContainsKey("unset"));
        Assert.False(config.ContainsKey("nested"));
        // An array of booleans is not a supported kind, and an empty one has no first element to
        // take a kind from, so neither is stored.
        Assert.False(config.ContainsKey("bools"));
        Assert.False(config.ContainsKey("none"));
        Assert.Contains("Server Config object not handled: nested", log.Warnings);
        Assert.Contains("Server Config Array unhandled from section: bools", log.Warnings);
        Assert.Contains("Server Config object not handled: y", log.Warnings);
    }

    [Fact]
    public void SectionsWithoutStoredValuesAreNotAdded()
    {
        Assert.False(config.ContainsSection("empty"));
        // This section has members, but a null and an object leave nothing to store, so it is
        // treated like the empty one.
        Assert.False(config.ContainsSection("only_unsupported"));
        Assert.True(config.ContainsSection(ServerConfig.GameSection));
    }

    [Fact]
    public void MissingValuesGiveTheReadersDefault()
    {
        Assert.Equal(20, config.GetInteger("performance", "performance_reconnect_time", 20));
        Assert.Equal(7, config.GetInteger("no_such_key", 7));
        Assert.Null(config.GetValue("game", "no_such_key"));
        // An unknown section counts as not containing the key; it is not an error.
        Assert.False(config.ContainsKey("no_section", "x"));
    }

    [Fact]
    public void WideningIsAllowedNarrowingFails()
    {
        // 50 is stored as an integer, which fits into a long or a double without loss.
        Assert.Equal(50L, config.GetLong("cache_limit", -1));
        Assert.Equal(50.0, config.GetDouble("cache_limit", -1));
        Assert.Equal(9000000000.0, config.GetDouble("primary_uid", -1));
        // The stored kind decides, and a mismatch throws instead of returning the default: a long
        // or a double is not cut down to an integer, and a number is not turned into text or a
        // boolean.
        Assert.Throws<InvalidCastException>(() => config.GetInteger("primary_uid", -1));
        Assert.Throws<InvalidCastException>(() => config.GetInteger("march_speed", -1));
        Assert.Throws<InvalidCastException>(() => config.GetString("cache_limit", null));
        Assert.Throws<InvalidCastException>(() => config.GetBoolean("cache_limit", false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWarnFlagOfGetBooleanChangesNothing(bool warn)
    {
        Assert.True(config.GetBoolean(ServerConfig.GameSection, "auto_build_structures", false, warn));
        // Even with the flag off, a value of the wrong kind still throws.
        Assert.Throws<InvalidCastException>(() => config.GetBoolean(ServerConfig.GameSection, "cache_limit", false, warn));
    }

    [Fact]
    public void AMemberThatIsNotAnObjectEndsTheParseAndKeepsWhatWasRead()
    {
        var partial = new ServerConfig();

        // Members are read in order: game is stored, the number 5 under "broken" raises an
        // exception that TryParse logs, and client is never reached.
        ServerConfig.TryParse(partial, JsonNode.Parse("""{ "game": { "a": 1 }, "broken": 5, "client": { "b": 2 } }"""));

        Assert.True(partial.ContainsSection("game"));
        Assert.False(partial.ContainsSection("client"));
        Assert.Single(log.Exceptions);
    }

    [Fact]
    public void ALaterSectionOfTheSameNameReplacesTheEarlier()
    {
        var replaced = new ServerConfig();

        ServerConfig.Parse(replaced, JsonNode.Parse("""{ "game": { "a": 1 }, "client": { "c": 3 } }"""));
        ServerConfig.Parse(replaced, JsonNode.Parse("""{ "game": { "b": 2 } }"""));

        // A section is replaced whole and not merged, so "a" disappears with the old game section,
        // while client, absent from the second reply, stays.
        Assert.False(replaced.ContainsKey("a"));
        Assert.Equal(2, replaced.GetInteger("b", -1));
        Assert.Equal(3, replaced.GetInteger(ServerConfig.ClientSection, "c", -1));
    }

    [Fact]
    public void ClientConfigDefinesCopiesItsSwitch()
    {
        ClientConfigDefines.Init(config);
        Assert.True(ClientConfigDefines.VerboseAssetBundleLogging);

        // A config without the switch resets it to false, so Init leaves no value over from an
        // earlier config.
        ClientConfigDefines.Init(new ServerConfig());
        Assert.False(ClientConfigDefines.VerboseAssetBundleLogging);
    }
}
