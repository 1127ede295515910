/*
 * Sends march notifications, worded as key and value pairs, through the parser and
 * MarchNotificationProcessor, and checks the effect on the player, the march, the logs and the
 * raised events. A typical test puts a march on the player with Owned, calls Handle, and then
 * asserts; the march has to be there first, because the notification finds it by id. Handle
 * parses, processes and dispatches before it returns, so events can be checked straight
 * afterwards. xUnit makes a new instance for each test case, so no rig, player or event list is
 * shared between cases.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Data.Events.MarchEventArgs;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

public sealed class MarchNotificationProcessorTests : IDisposable
{
    /// <summary>
    /// Taken from the rig, so times written into a notification share the clock Owned uses for its
    /// start at Now - 10 and end at Now + 50.
    /// </summary>
    private const long Now = MarchNotificationRig.Now;

    /// <summary>
    /// The tests' numbers and keys rest on these entries: a rider's power of 2 turns 4 dead riders
    /// into a loss of 8, and names such as rider and gold must match the tails of keys like
    /// unit_rider and currency_gold.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "food": {}}},
         "hero": {"_subtypes": {"warden": {}}},
         "unit": {"_subtypes": {"rider": {"power": 2}}},
         "counter": {"_subtypes": {"carriers_defeated": {}}},
         "carrier": {"_subtypes": {"ember_sprite": {"levels": [{"power": 0}, {"power": 1000}]}}}}
        """;

    private readonly MarchNotificationRig rig = new(Documents, """[{"subtype": "home", "uid": 20011, "x": 0, "y": 0, "structures": []}]""");
    private readonly PlayerWorld world;
    private readonly Player player;
    private readonly List<MarchEventArgs> events = [];

    /// <summary>
    /// Field initializers run before this body, so the rig is already logged in here. Subscribing
    /// now, before a test can call Handle, means no dispatched march event is missed.
    /// </summary>
    public MarchNotificationProcessorTests()
    {
        world = rig.World;
        player = rig.Player;
        world.Events.MarchEvent += (_, args) => events.Add(args);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Unit keys in battle reports end in the owner's id, as in dead_attacker_unit_rider_ followed
    /// by this text, so the losses land on this player's units.
    /// </summary>
    private string Uid => player.GetUniqueId().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Walks one march through three notifications in the order they must come: the stage starts,
    /// the load is put on the march, and the march is removed while its load is paid out.
    /// </summary>
    [Fact]
    public void AGatherMarchArrivesGathersAndComesHomeWithItsLoad()
    {
        March march = Owned(3, MarchIntent.Gather, MarchStage.Marching, riders: 5);
        long goldBefore = player.CurrencySet.Quantity("gold");

        // Both times differ from those Owned set (Now - 10 and Now + 50), so the assertion can
        // pass only if the notification's own times replace them.
        Handle("interacting", ("id", "3"), ("intent", "8"), ("stage_start_ts", (Now + 10).ToString(CultureInfo.InvariantCulture)), ("stage_complete_ts", (Now + 70).ToString(CultureInfo.InvariantCulture)));
        Assert.Equal((MarchStage.Interacting, Now + 10, Now + 70), (march.Stage, march.StageStartTime, march.StageCompleteTime));

        Handle("interact_gather", ("id", "3"), ("intent", "8"), ("currency_gold", "400"));
        Assert.Equal(MarchStage.Returning, march.Stage);
        Assert.Equal(400, Assert.Single(march.GetCurrencies()).Quantity);

        // This return names no currency, so the 400 gold credited has to come from what the march
        // was already carrying.
        Handle("return", ("id", "3"), ("intent", "8"));
        Assert.Null(player.GetMarch(3));
        Assert.Equal(goldBefore + 400, player.CurrencySet.Quantity("gold"));
        Assert.Contains(events, e => e.eventType == MarchEventType.MarchArrival);
    }

    /// <summary>
    /// The unchanged stage alone would not show that the recall was handled at all, so the logged
    /// warning is checked too.
    /// </summary>
    [Fact]
    public void ARecallOfAMarchAlreadyReturningIsOnlyLogged()
    {
        March march = Owned(3, MarchIntent.Gather, MarchStage.Returning, riders: 1);

        Handle("recall", ("id", "3"));

        Assert.Equal(MarchStage.Returning, march.Stage);
        Assert.Contains("Recall notification but already returning", world.Log.Warnings);
    }

    /// <summary>
    /// The outcome is read from the attacker's side: a victory hurts the player's march, a defeat
    /// lets it travel on. The fate text only selects which assertions run.
    /// </summary>
    [Theory]
    [InlineData(CombatOutcome.VictoryPower, "recalled")]
    [InlineData(CombatOutcome.VictoryAnnihilation, "destroyed")]
    [InlineData(CombatOutcome.DefeatPower, "goes on")]
    public void AnAttackedMarchFollowsTheOutcome(CombatOutcome outcome, string fate)
    {
        March march = Owned(6, MarchIntent.Gather, MarchStage.Marching, riders: 10);

        // Here id 2 belongs to the attacker, owner 555; the player's own march is found through
        // target_march_id. Its riders are counted under the defender keys, so 10 less 4 dead
        // leaves 6.
        Handle(
            "attacked",
            ("id", "2"), ("owner_uid", "555"), ("target_owner_uid", Uid), ("target_march_id", "6"),
            ("outcome", ((int)outcome).ToString(CultureInfo.InvariantCulture)),
            ("target_stage_start_ts", (Now + 1).ToString(CultureInfo.InvariantCulture)), ("target_stage_complete_ts", (Now + 99).ToString(CultureInfo.InvariantCulture)),
            ("defender_unit_rider_" + Uid, "10"), ("dead_defender_unit_rider_" + Uid, "4"));

        switch (fate)
        {
            case "recalled":
                Assert.Equal(MarchStage.Returning, march.Stage);
                Assert.Equal(6, march.GetUnits()[0].Quantity);
                break;
            case "destroyed":
                Assert.Null(player.GetMarch(6));
                break;
            // Handles "goes on": the march keeps its stage, but its end moves from Owned's Now +
            // 50 to the target time in the report, Now + 99.
            default:
                Assert.Equal((MarchStage.Marching, Now + 99), (march.Stage, march.StageCompleteTime));
                break;
        }
    }

    /// <summary>
    /// Of 10 riders 4 die, so the march keeps 6 and the player loses 4 times 2, or 8, power. The
    /// power is read after the march is added, so that adding it cannot affect the difference.
    /// </summary>
    [Fact]
    public void AnAttackersLossesLeaveItsMarchAndItsPower()
    {
        March march = Owned(3, MarchIntent.AttackPlayerRaid, MarchStage.Marching, riders: 10);
        long power = player.Power;

        Handle("interact_attack_city", ("id", "3"), ("owner_uid", Uid), ("outcome", "4"), ("attacker_unit_rider_" + Uid, "10"), ("dead_attacker_unit_rider_" + Uid, "4"));

        Assert.Equal(6, march.GetUnits()[0].Quantity);
        Assert.Equal(power - 8, player.Power);
        Assert.Equal(MarchStage.Returning, march.Stage);
    }

    /// <summary>
    /// The march id is the tail of each free_recall_ key and the value decides: march 3 has "1" and
    /// is freed, march 4 has "0" and is not. The tail x is no number, which logs an error yet does
    /// not stop the event from being raised.
    /// </summary>
    [Fact]
    public void AnIncomingMarchFreesTheRecallOfTheMarchesItNamesWhoseValueIsOne()
    {
        March named = Owned(3, MarchIntent.Gather, MarchStage.Marching, riders: 1);
        March other = Owned(4, MarchIntent.Gather, MarchStage.Marching, riders: 1);
        var incoming = new List<IncomingMarchEventArgs>();
        world.Events.IncomingMarchEvent += (_, e) => incoming.Add(e);

        Handle("incoming_march", ("intent", "3"), ("free_recall_3", "1"), ("free_recall_4", "0"), ("free_recall_x", "1"), ("hero_present", "0"));

        Assert.Equal((true, false), (named.FreeRecall, other.FreeRecall));
        Assert.Equal(MarchIntent.AttackPlayerDestroy, Assert.Single(incoming).marchIntent);
        Assert.Contains("Unable to parse march id", world.Log.Errors);
    }

    /// <summary>
    /// No march is set up, because the currencies in this notification go straight to the player.
    /// </summary>
    [Fact]
    public void AReceivedDeliveryAddsItsCurrenciesToThePlayer()
    {
        long before = player.CurrencySet.Quantity("food");

        Handle("received_delivery", ("currency_food", "70"));

        Assert.Equal(before + 70, player.CurrencySet.Quantity("food"));
    }

    /// <summary>
    /// The warning prints the parsed source, Scouted, rather than the raw text "scouted", so the
    /// parser must know a source even when the processor has no handling for it.
    /// </summary>
    [Fact]
    public void AnUnmappedSourceIsLoggedAndChangesNothing()
    {
        Handle("scouted", ("id", "3"));

        Assert.Contains("Unmapped source Scouted", world.Log.Warnings);
    }

    /// <summary>
    /// The rows fit a base plus a multiple of the level cubed: at level 3 the cube is 27, giving 15
    /// + 5 * 27 = 150 and 2,000 + 4,000 * 27 = 110,000. Level 0 leaves just the bases.
    /// </summary>
    [Theory]
    [InlineData(3, 150, 110_000)]
    [InlineData(1, 20, 6_000)]
    [InlineData(0, 15, 2_000)]
    public void AKilledCreatureIsWorthItsLevelCubed(int level, long huntLocation, long huntDamage) =>
        Assert.Equal((huntLocation, huntDamage), MarchNotificationProcessor.GetHuntKillPoints(level));

    /// <summary>
    /// Calls the parser directly, so neither a march nor a hero is needed. The pairs hold nothing
    /// for a random reward, which therefore stays null, and double_rewards "1" is read as true.
    /// </summary>
    [Fact]
    public void AHuntReportIsReadWhole()
    {
        var hunt = Assert.IsType<InteractHuntMarchNotification>(rig.Parser.Create(Raw(
            "march", ("source", "interact_hunt"), ("id", "3"), ("chain", "2"), ("chain_bonus", "0.5"), ("damage", "900"), ("health_remaining", "0"),
            ("xp_earned", "40"), ("double_rewards", "1"), ("energy_cost", "12"), ("energy_remaining", "30"), ("energy_max", "50"), ("race_modifier", "1.25"))));

        Assert.Equal((2, 0.5, 900, 0, 40, true), (hunt.chain, hunt.chainBonus, hunt.damage, hunt.healthRemaining, hunt.xpEarned, hunt.doubleRewards));
        Assert.Equal((12, 30, 50, 1.25), (hunt.energyCost, hunt.energyRemaining, hunt.energyMax, hunt.raceModifier));
        Assert.Null(hunt.randomReward);
    }

    /// <summary>
    /// Covers two separate errors: march 3 exists but Owned gives it no hero, and march 8 does not
    /// exist. March 3 stays on its way even though its report says no health remains.
    /// </summary>
    [Fact]
    public void AHuntByAMarchWithoutAHeroIsAnErrorAndTheMarchGoesOn()
    {
        March march = Owned(3, MarchIntent.Hunt, MarchStage.Marching, riders: 1);

        Handle("interact_hunt", ("id", "3"), ("chain", "1"), ("health_remaining", "0"));
        Handle("interact_hunt", ("id", "8"), ("chain", "1"));

        Assert.Equal(MarchStage.Marching, march.Stage);
        Assert.Contains("Unable to find hero in march for zuvorav hunt", world.Log.Errors);
        Assert.Contains("Unable to find march for zuvorav hunt", world.Log.Errors);
    }

    // The way home is counted from the server's time of the arrival, the report's sent time, not from when the client
    // read the report: a report read late would bring the march home late by as much. A report without one counts from now.
    [Theory]
    [InlineData(Now - 4, Now - 4)]
    [InlineData(0, Now)]
    public void AnInteractionsWayHomeStartsAtTheReportsSentTime(long sentAt, long wayHomeStart)
    {
        March march = Owned(3, MarchIntent.Collect, MarchStage.Marching, riders: 1);

        // Handle always passes 0 as the sent time, so HandleSent is called here to set it.
        rig.HandleSent(sentAt, "interact_collect", ("id", "3"));

        Assert.Equal((MarchStage.Returning, wayHomeStart, wayHomeStart + march.CalculateMarchDuration()), (march.Stage, march.StageStartTime, march.StageCompleteTime));
    }

    /// <summary>
    /// Starts from Interacting, where the test above starts from Marching, so a collect report
    /// turns the march home from either stage.
    /// </summary>
    [Fact]
    public void ACollectMarchInteractsAndReturns()
    {
        March march = Owned(3, MarchIntent.Collect, MarchStage.Interacting, riders: 1);

        Handle("interact_collect", ("id", "3"));

        // Handle casts only to the base MarchNotification, so the exact type the parser picks is
        // checked separately.
        Assert.IsType<InteractCollectMarchNotification>(rig.Parser.Create(Raw("march", ("source", "interact_collect"))));
        Assert.Equal(MarchStage.Returning, march.Stage);
    }

    /// <summary>
    /// Both rows send the march home; only the refund differs, the full 25 food for a gather and
    /// nothing for a rally.
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.Gather, 25)]
    [InlineData(MarchIntent.Rally, 0)]
    public void AFailedInteractionRefundsTheMarchCostUnlessItWasARally(MarchIntent intent, long refunded)
    {
        // The cost comes from the server config and not from the notification, so the config must
        // be in the session before Handle runs.
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"combat": {"march_cost_currency": "food", "march_cost_quantity": 25}}"""));
        world.Session.SetServerConfig(config);
        March march = Owned(3, intent, MarchStage.Marching, riders: 1);
        long before = player.CurrencySet.Quantity("food");

        Handle("interact_failed", ("id", "3"));

        Assert.Equal(before + refunded, player.CurrencySet.Quantity("food"));
        Assert.Equal(MarchStage.Returning, march.Stage);
    }

    /// <summary>
    /// Owned gives the march 5 riders and no currency, so the 4 riders and 10 gold in the
    /// notification both disagree. Each mismatch logs its own error, and neither keeps the march
    /// from being removed.
    /// </summary>
    [Fact]
    public void AReturnThatDiffersFromTheMarchIsLoggedAndTheMarchStillComesHome()
    {
        Owned(3, MarchIntent.Gather, MarchStage.Returning, riders: 5);

        Handle("return", ("id", "3"), ("unit_rider", "4"), ("currency_gold", "10"));

        Assert.Null(player.GetMarch(3));
        Assert.Contains("Unit quantity rider is not the same, march: 5 notification: 4", world.Log.Errors);
        Assert.Contains("Currency quantity gold is not the same, march: 0 notification: 10", world.Log.Errors);
    }

    /// <summary>
    /// Carrier 0 has no health left and carrier 1 has 5, so the counter rises by exactly 1. Both
    /// battle sources must count alike.
    /// </summary>
    [Theory]
    [InlineData("interact_attack_city", 1)]
    [InlineData("interact_attack_npc", 1)]
    public void AnEnemyCarrierLeftWithoutHealthIsCountedDefeated(string source, long defeated)
    {
        Owned(3, MarchIntent.AttackPlayerRaid, MarchStage.Marching, riders: 10);
        long before = player.GetCounter("carriers_defeated")!.Quantity;

        Handle(
            source, ("id", "3"), ("owner_uid", Uid), ("outcome", "4"), ("attacker_unit_rider_" + Uid, "10"),
            ("defender_carrier_0_subtype", "ember_sprite"), ("defender_carrier_0_level", "1"),
            ("defender_carrier_0_health", "0"), ("defender_carrier_0_max_health", "1200"),
            ("defender_carrier_1_subtype", "ember_sprite"), ("defender_carrier_1_level", "1"),
            ("defender_carrier_1_health", "5"), ("defender_carrier_1_max_health", "1200"));

        Assert.Equal(before + defeated, player.GetCounter("carriers_defeated")!.Quantity);
    }

    /// <summary>
    /// The owner id at the end of each key picks the group: the player's 10 riders lose 4 and keep
    /// 6, while owner 4242 loses all 8.
    /// </summary>
    [Fact]
    public void ARallysLossesLeaveEachMembersOwnGroup()
    {
        March march = Owned(3, MarchIntent.Rally, MarchStage.Marching, riders: 0);
        // Owned adds a rider entry even for a quantity of 0, so it is cleared to leave the troops
        // in the groups alone.
        march.GetUnits().Clear();
        var mine = new UnitGroup { Owner = player.GetUniqueId() };
        mine.AddUnit(Unit.Create("rider", player.GetUniqueId(), 10)!);
        var ally = new UnitGroup { Owner = 4242 };
        ally.AddUnit(Unit.Create("rider", 4242, 8)!);
        march.GetUnitGroups().AddRange([mine, ally]);

        Handle(
            "interact_rally", ("id", "3"), ("owner_uid", Uid), ("intent", "15"), ("outcome", "4"),
            ("attacker_unit_rider_" + Uid, "10"), ("dead_attacker_unit_rider_" + Uid, "4"),
            ("attacker_unit_rider_4242", "8"), ("dead_attacker_unit_rider_4242", "8"));

        Assert.Equal(6, Assert.Single(mine.GetUnits()).Quantity);
        // A unit with no survivors is taken out of its group, not left there with a quantity of 0.
        Assert.Empty(ally.GetUnits());
    }

    private void Handle(string source, params (string Key, string Value)[] pairs) => rig.Handle(source, pairs);

    /// <summary>
    /// The march returned is already in the player's list, so a test that needs only its presence
    /// can ignore the result.
    /// </summary>
    private March Owned(long id, MarchIntent intent, MarchStage stage, long riders) => rig.Owned(id, intent, stage, riders);
}
