/*
 * Checks how AnalyticsPreferenceTroopPower.Init compares the troop power per tier in the home city
 * with the record kept in a player preference. Each test stores a record or leaves it out, calls
 * Init once, and then looks at two outcomes: the /preference/set command that was queued and the
 * change announced through the OnPowerChanged event. The constructor logs the player in, turns
 * command handling on and adds the troops, so the current totals are fixed before a test begins.
 * The event is static, so Dispose has to unsubscribe.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Services;
using Zorvikar.Client.Services.Troops;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Services.Troops;

/// <summary>A home city with 10 tier-1 troops of power 5 and 4 tier-2 troops of power 30: totals 50 and 120.</summary>
public sealed class AnalyticsPreferenceTroopPowerTests : IDisposable
{
    /// <summary>
    /// Holds no units; troops are added after login, which lets the refusing world reuse the same
    /// city with a different army.
    /// </summary>
    private static readonly string HomeCity = PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 20, "height": 20}]""")));
    /// <summary>
    /// A bare JSON property, not a whole document, so that both worlds can wrap it in their own
    /// braces and share the unit definitions.
    /// </summary>
    private const string Units = """ "unit": {"_subtypes": {"rifle": {"tier": 1, "power": 5}, "tank": {"tier": 2, "power": 30}}}""";
    private readonly PlayerWorld world = new("""{"preference": {"_subtypes": {"troop_power": {}}}, """ + Units + "}");
    private readonly QueuedCommands commands;
    private readonly Player player;
    private readonly List<TroopPowerEventArgs> announced = [];

    public AnalyticsPreferenceTroopPowerTests()
    {
        player = world.Login(HomeCity);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
        player.GetHome()!.AddUnits([Troops("rifle", tier: 1, quantity: 10, power: 5), Troops("tank", tier: 2, quantity: 4, power: 30)]);
        AnalyticsPreferenceTroopPower.OnPowerChanged.Listeners += Record;
    }

    public void Dispose()
    {
        // The static event outlives this instance; left subscribed, the handler would keep
        // recording for later tests.
        AnalyticsPreferenceTroopPower.OnPowerChanged.Listeners -= Record;
        world.Dispose();
    }

    /// <summary>
    /// Text that is not JSON is treated like no record at all. The old power is then -1, which
    /// keeps "never recorded" apart from a recorded 0.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json {")]
    public void WithNothingStoredEveryTierIsNewTheRecordIsSentAndEveryOldPowerIsMinusOne(string? stored)
    {
        Store(stored);

        AnalyticsPreferenceTroopPower.Init();

        Assert.Equal("""{"data":[{"tier":1,"power":50,"hospital":0},{"tier":2,"power":120,"hospital":0}]}""", SentValue());
        Assert.Equal([new TroopTierChangedPower(1, -1, 50, 0), new TroopTierChangedPower(2, -1, 120, 0)], Assert.Single(announced).TroopPowerTiers);
    }

    /// <summary>
    /// In the first row tier 1 goes from 40 to 50 and keeps its hospital value 3, while tier 9 has
    /// no troops now and is dropped. In the second row tier 2 takes hospital 1 from its first
    /// entry, and the twin with 7 and 2 is discarded. The announcement lists unchanged tiers too,
    /// such as tier 2 in the first row.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"tier":1,"power":40,"hospital":3},{"tier":9,"power":70,"hospital":0},{"tier":2,"power":120,"hospital":0}]}""",
        """{"data":[{"tier":1,"power":50,"hospital":3},{"tier":2,"power":120,"hospital":0}]}""")]
    [InlineData("""{"data":[{"tier":1,"power":40,"hospital":0},{"tier":2,"power":100,"hospital":1},{"tier":2,"power":7,"hospital":2}]}""",
        """{"data":[{"tier":1,"power":50,"hospital":0},{"tier":2,"power":120,"hospital":1}]}""")]
    public void AGoneTierIsPurgedAndOnlyTheFirstOfTwinEntriesIsKept(string stored, string sent)
    {
        Store(stored);

        AnalyticsPreferenceTroopPower.Init();

        Assert.Equal(sent, SentValue());
        Assert.Equal([1, 2], Assert.Single(announced).TroopPowerTiers.Select(tier => tier.Tier));
    }

    /// <summary>
    /// A stored 0 against a current 50 does not count as a change, although the numbers differ;
    /// equal totals do not either. In both cases nothing is sent or announced.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"tier":1,"power":0,"hospital":0},{"tier":2,"power":120,"hospital":0}]}""")]
    [InlineData("""{"data":[{"tier":1,"power":50,"hospital":0},{"tier":2,"power":120,"hospital":0}]}""")]
    public void AStoredZeroOrEqualTotalsAreNoChange(string stored)
    {
        Store(stored);

        AnalyticsPreferenceTroopPower.Init();

        Assert.Empty(commands.Take());
        Assert.Empty(announced);
    }

    [Fact]
    public void ARefusedUpdateIsAWarningAndTheChangeIsStillAnnounced()
    {
        // This world defines no troop_power preference, so the update is refused. Init takes no
        // player and works on the world set up last, which is why the warning appears in this
        // world's log.
        using var refusing = new PlayerWorld("{" + Units + "}");
        Player other = refusing.Login(HomeCity);
        other.GetHome()!.AddUnits(Troops("rifle", tier: 1, quantity: 1, power: 5));

        AnalyticsPreferenceTroopPower.Init();

        Assert.Contains("Failed to send update for [StateName=troop_power]", refusing.Log.Warnings);
        Assert.Single(announced);
    }

    private void Record(object? sender, TroopPowerEventArgs e) => announced.Add(e);

    /// <summary>
    /// A null leaves the preference unset. Storing must not queue a command itself, because the
    /// tests count the commands afterwards.
    /// </summary>
    private void Store(string? value)
    {
        if (value != null)
        {
            player.UpdatePreference(AnalyticsPreferenceTroopPower.StateName, value);
        }
    }

    /// <summary>
    /// Insists on exactly one command. Its parameters form a query string, so the JSON has to be
    /// URL-decoded before it can be compared.
    /// </summary>
    private string? SentValue()
    {
        var sent = Assert.Single(commands.Take());
        Assert.Equal("/preference/set", sent.Command);
        return System.Web.HttpUtility.ParseQueryString(sent.Params!)["preference_value"];
    }

    /// <summary>
    /// Just the quantity is set; tier and power come from the unit's mold. The two arguments are
    /// expectations, and the assertion stops a test early if the definitions above no longer match
    /// its totals.
    /// </summary>
    private static Unit Troops(string subtype, int tier, long quantity, long power)
    {
        var unit = new Unit(MoldManager.Get()!.GetMold<UnitMold>(subtype)!) { Quantity = quantity };
        Assert.Equal((tier, power), (unit.Tier, unit.Power));
        return unit;
    }
}
