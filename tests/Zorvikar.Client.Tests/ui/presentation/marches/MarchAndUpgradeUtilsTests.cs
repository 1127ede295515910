/*
 * Checks the rules for marches and upgrades: which intents attack, which carrier a loadout gets,
 * which research a hunt level needs, when a city takes reinforcements, and how much time one help
 * removes. The march tests use a PlayerWorld whose snapshot already has a carrier on a march and
 * units stationed in a city, and the expected values build on that state. The upgrade tests use
 * RecordingUpgrade instead, which stores each boost so that the seconds can be compared.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Client.Ui.Presentation.Upgrades;

namespace Zorvikar.Client.Tests.Ui.Presentation.Marches;

public sealed class MarchAndUpgradeUtilsTests : IDisposable
{
    /// <summary>
    /// Only the first and fifth hunt researches exist, which leaves a gap for the lookup that must
    /// find nothing. The stat sets the station limit to 2.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"research": {"_subtypes": {"champion_combat_0": {"name": "Hunt I"}, "champion_combat_4": {"name": "Hunt V"}}},
         "stat": {"_subtypes": {"march_stationed_units_limit": {"name": "stat_march_stationed_units_limit", "value": 2, "modifier": 1}}}}
        """);

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// This is the complete list of attacking intents. AttackTerritoryNode is left out on purpose
    /// of the rule, since it does not count as an attack despite its name.
    /// </summary>
    private static readonly MarchIntent[] AttackIntents =
    [
        MarchIntent.AttackScout, MarchIntent.AttackMarch, MarchIntent.AttackPlayerRaid, MarchIntent.AttackPlayerDestroy,
        MarchIntent.AttackPlayerCapture, MarchIntent.AttackNpc, MarchIntent.Contest, MarchIntent.Hunt, MarchIntent.AttackNpcCapturable,
    ];

    [Fact]
    public void OnlyTheNineAttackingIntentsAttack()
    {
        // Walking the whole enum also covers the intents that must answer false, so one wrongly
        // classed as an attack fails here.
        foreach (MarchIntent intent in Enum.GetValues<MarchIntent>())
        {
            Assert.Equal(AttackIntents.Contains(intent), MarchUtils.IsAttackIntent(intent));
        }

        Assert.False(MarchUtils.IsAttackIntent(MarchIntent.AttackTerritoryNode));
    }

    /// <summary>
    /// Carrier 3300013 is free and is returned as itself. 3300012 is busy and 42 is unknown, so
    /// both fall back to the best free carrier of the given subtype. With no frost_giant to fall
    /// back on, the result is null.
    /// </summary>
    [Theory]
    [InlineData(3300013L, "sand_wyrm", 3300013L)]
    [InlineData(3300012L, "sand_wyrm", 3300013L)]
    [InlineData(42L, "sand_wyrm", 3300013L)]
    [InlineData(42L, "frost_giant", null)]
    public void ALoadoutCarrierIsItsOwnCarrierElseTheBestFreeOneOfItsKind(long id, string subtype, long? expected)
    {
        // The snapshot's stone golem 3300012 is out on a march, so it is not free.
        world.Login();

        var carrier = MarchUtils.TryEnsureCarrier(new LoadoutMarchCarrier { Id = id, Subtype = subtype }, null);

        Assert.Equal(expected, carrier?.Id);
    }

    /// <summary>
    /// Hunt levels count from 1 and research subtypes from 0, so level 5 reads champion_combat_4.
    /// Level 2 would need champion_combat_1, which the documents lack, and gives null.
    /// </summary>
    [Theory]
    [InlineData(1, "champion_combat_0")]
    [InlineData(5, "champion_combat_4")]
    [InlineData(2, null)]
    public void AHuntLevelReadsTheResearchOneBelowIt(int huntLevel, string? expected)
    {
        Assert.Equal(expected, MarchValidationUtils.GetResearchMold(huntLevel)?.subtype);
    }

    // The snapshot's player has units stationed with player 7002; its station limit is 2.
    [Theory]
    [InlineData(9001L, 0, 5L, 10L, true)]
    [InlineData(9001L, 0, 10L, 10L, false)]
    [InlineData(9001L, 0, 12L, 10L, false)]
    [InlineData(9001L, 1, 0L, 10L, false)]
    [InlineData(7002L, 1, 0L, 10L, true)]
    [InlineData(7002L, 1, 10L, 10L, false)]
    public void ACityTakesReinforcementsWhenTheStationRuleAllowsAndItHasRoom(
        long ownerUid, int otherStations, long stationed, long capacity, bool expected)
    {
        // One station, with 7002, is already taken. Adding another reaches the limit of 2, so a
        // new owner such as 9001 is refused even with an empty city. Owner 7002 is still accepted
        // because units are there already. In either case the stationed count must be below
        // capacity, so 10 of 10 is refused.
        var player = world.Login();
        for (int i = 0; i < otherStations; i++)
        {
            // Each entry gets its own player and position, so that it counts as a separate
            // station.
            player.GetStationedUnits().Add(new StationedUnits("stationed_units", "stationed_units") { X = 300 + i, Y = 300, PlayerUid = 8000 + i });
        }

        var owner = new Player(world.Read<PlayerMold>("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": " + ownerUid + "}"));
        var city = new City("city", City.HomeSubtype) { X = 180, Y = 180, Owner = owner, _station_unit_count = stationed, _station_capacity = capacity };

        Assert.Equal(expected, MarchValidationUtils.CanAssist(player, city));
        Assert.False(MarchValidationUtils.CanAssist(player, null));
    }

    /// <summary>
    /// One percent of 10,800 is 108, which beats a help time of 60 but not one of 300. For 150 it
    /// is 1.5, rounded up to 2.
    /// </summary>
    [Theory]
    [InlineData(10_800, 60, 108)]
    [InlineData(10_800, 300, 300)]
    [InlineData(150, 0, 2)]
    public void AHelpTakesItsHelpTimeButNeverLessThanOnePercent(long duration, long helpTime, long boosted)
    {
        var upgrade = new RecordingUpgrade { UpgradeDuration = duration, HelpTime = helpTime };

        UpgradeUtils.ApplyHelp(upgrade);

        Assert.Equal([boosted], upgrade.Boosts);
    }

    [Fact]
    public void AnUnknownDurationIsWorkedOutAndKeptBeforeTheHelp()
    {
        // A duration of -1 means not yet known. ApplyHelp has to work it out and store it first,
        // because the one percent minimum depends on it.
        var upgrade = new RecordingUpgrade { UpgradeDuration = -1, HelpTime = 30 };

        UpgradeUtils.ApplyHelp(upgrade);

        Assert.True(upgrade.UpgradeDuration >= 0);
        // The expected boost is computed from the stored duration, so the test holds whatever
        // duration is worked out.
        Assert.Equal([Math.Max(30, (long)Math.Ceiling(upgrade.UpgradeDuration * 0.01))], upgrade.Boosts);
        Assert.Equal(0, UpgradeUtils.GetPremiumCurrencyCosts([], false));
    }

    /// <summary>
    /// Only the duration, the help time and Boost matter to these tests; the other members return
    /// neutral values. The duration has a setter because ApplyHelp writes the computed value back.
    /// </summary>
    private sealed class RecordingUpgrade : IUpgradeable
    {
        public long HelpTime { get; init; }

        public List<long> Boosts { get; } = [];

        public long UpgradeDuration { get; set; }

        public void Boost(long seconds) => Boosts.Add(seconds);

        public long GetHelpTime(int level) => HelpTime;

        public int GetLevel() => 1;

        public void SetLevel(int level)
        {
        }

        public int GetMaxLevel() => 1;

        public ILevel? GetLevelAt(int index) => null;

        public ILevel? GetCurrentLevel() => null;

        public ILevel? GetNextLevel() => null;

        public bool IsUpgrading() => true;

        public long GetUpgradeTimeRemaining() => UpgradeDuration;

        public UpgradeTimer? GetUpgradeTimer() => null;

        public void SetUpgradeTimer(UpgradeTimer? timer)
        {
        }

        public UpgradeType GetUpgradeType() => default;

        public void GrantReward(ILevel? upgradeLevel)
        {
        }

        public string? GetName() => "upgrade";

        public string? Subtype => "upgrade";

        public long HelpRequestId { get; set; } = -1;

        public GameTimer? GetTimer() => null;

        public BoostType GetBoostType() => default;

        public void ApplyHelp()
        {
        }

        public void LevelUp(bool wasInstant)
        {
        }
    }
}
