/*
 * Checks that recent network errors and purchases are merged into JSON lists kept as player
 * preferences. Errors wait in the NetworkStateReporter after OnDesync and are written later, by a
 * scene init or UpdateErrorMessages, while a purchase is written at once. The tests seed an old
 * value, run the write, then read the preference back or look at the command queue, where a write
 * of errors shows as a /preference/set command.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The last network errors and purchases kept in the player's server-stored preferences.</summary>
public sealed class PlayerPreferenceUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new("""{"preference": {"_subtypes": {"debug": {}, "purchases": {}}}}""");
    private readonly Player player;

    public PlayerPreferenceUtilsTests()
    {
        player = world.Login();
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose() => world.Dispose();

    private NetworkStateReporter Reporter => world.Game.GetNetworkStateReporter();

    private IReadOnlyCollection<NetCommand> Queued => world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands();

    /// <summary>
    /// The list ends with at most ten entries and new ones go first in the claim for room: 3 new
    /// leave 7 places, so /old/0 and /old/1 of the nine drop out. Ten new ones push out all the
    /// old.
    /// </summary>
    [Theory]
    [InlineData(9, 3, new[] { "/old/2", "/old/3", "/old/4", "/old/5", "/old/6", "/old/7", "/old/8", "/new/0", "/new/1", "/new/2" })]
    [InlineData(9, 10, new[] { "/new/0", "/new/1", "/new/2", "/new/3", "/new/4", "/new/5", "/new/6", "/new/7", "/new/8", "/new/9" })]
    [InlineData(0, 2, new[] { "/new/0", "/new/1" })]
    public void AtSceneInitTheNewErrorsFollowTheOldOnesThatStillFit(int old, int queued, string[] calls)
    {
        // Seeding changes the player's value without queuing a command, which lets the test expect
        // a single one at the end.
        player.UpdatePreference("debug", Entries("errors", old, i => $$"""{"error": "Sync", "time": {{100 + i}}, "call": "/old/{{i}}"}"""));
        for (int i = 0; i < queued; i++)
        {
            Reporter.OnDesync(null, new DesyncEventArgs(Error.Sync, false, 0, "/new/" + i, null));
        }

        world.Session.SceneInit();

        var errors = JsonNode.Parse(player.GetPreference("debug")!.Value!)!["errors"]!.AsArray();
        Assert.Equal(calls, errors.Select(entry => entry!["call"]!.GetValue<string>()));
        Assert.Equal(("Sync", PlayerWorld.ServerTime), (errors[^1]!["error"]!.GetValue<string>(), errors[^1]!["time"]!.GetValue<long>()));
        // Writing empties the reporter, so the next scene init does not store the same errors
        // again.
        Assert.Empty(Reporter.GetLastErrors());
        Assert.Equal("/preference/set", Assert.Single(Queued).Command);
    }

    [Fact]
    public void AnOldValueThatIsNoObjectIsDroppedAndNoQueuedErrorWritesNothing()
    {
        // This text does not parse as JSON, so there is no old list to carry over.
        player.UpdatePreference("debug", "[not an object]");

        PlayerPreferenceUtils.UpdateErrorMessages();
        // With no error waiting, no command is queued, even though the old value is broken.
        Assert.Empty(Queued);

        Reporter.OnDesync(null, new DesyncEventArgs(Error.Sync, false, 0, "/new/0", null));
        PlayerPreferenceUtils.UpdateErrorMessages();

        Assert.Equal("""{"errors":[{"error":"Sync","time":1767300000,"call":"/new/0"}]}""", player.GetPreference("debug")!.Value);
    }

    [Fact]
    public void TwelveOldPurchasesKeepTheLastNineAndTheNewOne()
    {
        // The entries are named p1 to p12. Nine stay beside the new one, ten in all, so p1 to p3
        // fall away.
        player.UpdatePreference("purchases", Entries("purchases", 12, i => $$"""{"purchase": "p{{i + 1}}", "time": {{i}}, "platform": "desktop"}"""));

        PlayerPreferenceUtils.StorePurchaseInPreferences("gem_pack_ü");

        string value = player.GetPreference("purchases")!.Value!;
        var purchases = JsonNode.Parse(value)!["purchases"]!.AsArray();
        Assert.Equal(["p4", "p5", "p6", "p7", "p8", "p9", "p10", "p11", "p12", "gem_pack_ü"], purchases.Select(entry => entry!["purchase"]!.GetValue<string>()));
        Assert.Equal(PlayerWorld.ServerTime, purchases[^1]!["time"]!.GetValue<long>());
        // The raw text must hold the letter itself and not an escape, a difference the parsed
        // value above would hide.
        Assert.Contains("gem_pack_ü", value);
        Assert.DoesNotContain('\n', value);
    }

    [Theory]
    [InlineData("disable_purchase_logging")]
    [InlineData("disable_error_logging")]
    public void ASwitchInTheClientSectionWritesNothing(string key)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("{\"client\": {\"" + key + "\": true}}"));
        world.Session.SetServerConfig(config);
        // An error has to be waiting here, or the error case would write nothing even with logging
        // on.
        Reporter.OnDesync(null, new DesyncEventArgs(Error.Sync, false, 0, "/new/0", null));

        if (key == "disable_purchase_logging")
        {
            PlayerPreferenceUtils.StorePurchaseInPreferences("gem_pack");
            Assert.Null(player.GetPreference("purchases"));
        }
        else
        {
            PlayerPreferenceUtils.UpdateErrorMessages();
            Assert.Null(player.GetPreference("debug"));
        }

        Assert.Empty(Queued);
    }

    /// <summary>
    /// Builds the stored JSON by hand; entry gets the indexes 0 to count - 1, and a count of 0
    /// gives an empty array.
    /// </summary>
    private static string Entries(string name, int count, Func<int, string> entry) =>
        "{\"" + name + "\": [" + string.Join(", ", Enumerable.Range(0, count).Select(entry)) + "]}";
}
