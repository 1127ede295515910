/*
 * Checks what makes a location count as captured by an alliance: its subtype is the configured
 * one, its lock time is set, and the alliance stands first in its control list. The constructor
 * loads that subtype into the static SharedRealmDefines before a location is tested, and Dispose
 * clears it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Whether an alliance holds the realm's capital, whose leader gives the realm's titles.</summary>
public sealed class SharedCapitalUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public SharedCapitalUtilsTests()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"mothership_subtype": "capital"}}"""));
        SharedRealmDefines.Init(config);
    }

    public void Dispose()
    {
        // The defines are static and outlive this instance, so a config left here would reach
        // tests that run later.
        SharedRealmDefines.Init(null);
        world.Dispose();
    }

    /// <summary>
    /// A lock time still ahead counts just like a past one, while 0 means not locked.
    /// </summary>
    [Theory]
    [InlineData("capital", PlayerWorld.ServerTime - 60, new long[] { 501, 502 }, true)]
    [InlineData("capital", PlayerWorld.ServerTime + 600, new long[] { 501 }, true)]
    [InlineData("capital", 0, new long[] { 501 }, false)]
    [InlineData("capital", PlayerWorld.ServerTime - 60, new long[] { 502, 501 }, false)]
    [InlineData("capital", PlayerWorld.ServerTime - 60, new long[0], false)]
    [InlineData("shrine", PlayerWorld.ServerTime - 60, new long[] { 501 }, false)]
    public void TheAllianceHoldsTheCapitalWhenItIsLockedAndTheAllianceLeadsItsControl(string subtype, long lockTs, long[] control, bool held)
    {
        // The entries have equal points, so 501 in second place fails by its position alone.
        string controls = string.Join(", ", control.Select(uid => $$"""{"type": "alliance_control", "subtype": "alliance_control", "alliance": {{uid}}, "points": 10}"""));
        var location = (Location)world.Read<LocationMold>($$"""{"type": "location", "subtype": "{{subtype}}", "lock_ts": {{lockTs}}, "alliance_control": [{{controls}}]}""")!;

        Assert.Equal(held, SharedCapitalUtils.IsRealmLeaderLocationCapturedBy(location, 501));
        Assert.False(SharedCapitalUtils.IsRealmLeaderLocationCapturedBy(null, 501));
    }
}
