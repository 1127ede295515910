/*
 * Sends the analytics command lines of a logged-in client to a running server, then checks the
 * reply's error code and what the player's state holds afterwards. xUnit makes a new instance of
 * the class for each test case, so each case starts its own server and finds no preference left by
 * another. The stored side is read through Preferences(), which looks into a copy of player 1001.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>What the client's analytics send: the sales triggers and the stored troop power per tier.</summary>
public sealed class AnalyticsRulesTests : IAsyncLifetime
{
    private const string TroopPower = """{"data":[{"tier":1,"power":1200,"hospital":0}]}""";
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Theory]
    [InlineData("facility_zeroed")]
    [InlineData("currency3_shortage")]
    [InlineData("currency4_shortage")]
    public async Task ASalesTriggerIsAccepted(string trigger)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/update_sales?required_event=" + trigger)));
    }

    [Fact]
    public async Task TheTroopPowerIsStoredAsThePlayersPreferenceAndReplacedByTheNextValue()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // A first value has to be there for the second to replace; "{}" differs from TroopPower,
        // so the last assertion can tell which of the two was kept.
        JsonObject first = await client.SendAsync("/preference/set?preference_subtype=troop_power&preference_value=" + Uri.EscapeDataString("{}"));
        JsonObject second = await client.SendAsync("/preference/set?preference_subtype=troop_power&preference_value=" + Uri.EscapeDataString(TroopPower));

        Assert.Null(RuleCall.Error(first));
        Assert.Null(RuleCall.Error(second));
        // Assert.Single also fails on two matches, so a second value appended beside the first
        // would be caught here.
        JsonObject stored = Assert.Single(Preferences(), preference => (string?)preference["subtype"] == "troop_power");
        // Compared as text, character for character: a value parsed and written out again with
        // other spacing would fail.
        Assert.Equal(TroopPower, (string?)stored["value"]);
    }

    [Fact]
    public async Task APreferenceTheDataSetHasNoDocumentOfIsRefusedAndNothingIsStored()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/preference/set?preference_subtype=troop_strength&preference_value=" + Uri.EscapeDataString(TroopPower));

        Assert.Equal(10051, RuleCall.Error(reply));
        Assert.DoesNotContain(Preferences(), preference => (string?)preference["subtype"] == "troop_strength");
    }

    // A value is plain text as a chat line is: NUL, ESC, a line break or any other control character is the client's fault.
    [Theory]
    [InlineData("{\"a\":1}\0")]
    [InlineData("\u001b[2J")]
    [InlineData("{\"a\":\n1}")]
    [InlineData("\r")]
    [InlineData("\u0085")]
    public async Task AValueWithAControlCharacterIsRefusedAndNothingIsStored(string value)
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync("/preference/set?preference_subtype=troop_power&preference_value=" + Uri.EscapeDataString(value), 10003, server.World.FindPlayer(1001)!);
        Assert.DoesNotContain(Preferences(), preference => (string?)preference["subtype"] == "troop_power");
    }

    /// <summary>
    /// A player without a "preferences" array gives an empty sequence, so the refusal tests can ask
    /// before anything was ever stored.
    /// </summary>
    private IEnumerable<JsonObject> Preferences() =>
        (server.World.FindPlayer(1001)!.Copy()["preferences"] as JsonArray ?? []).OfType<JsonObject>();
}
