/*
 * Runs the heal, shelter, unshelter, discard, collect, recall and dismiss tasks against one
 * prepared player and checks the command text, the local state before the answer and the state
 * after it. The constructor logs the player in from a JSON snapshot, and QueuedCommands then hands
 * over each command for the test to answer or refuse. Outcomes reach the model through
 * world.Dispatch, so a test must dispatch before it looks at the result. The tasks differ in when
 * they change the model: some at Execute with an undo on refusal, others on the reply alone.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The unit tasks on a logged-in player whose hospital holds wounded troops, with the server's answers played by hand.</summary>
public sealed class UnitTaskTests : IDisposable
{
    /// <summary>
    /// Rules for the snapshot's troops and buildings. The tower has speed 0, which makes it the
    /// unit that cannot march; each unit costs 100 gold; and recovery_center points at the hospital
    /// queue, which links that building to the city's production queue.
    /// </summary>
    private const string Documents = """
        {"attribute": {"_subtypes": {"speed": {}}},
         "unit": {"_subtypes": {
           "spearman": {"tier": 1, "power": 2, "build_cost": 30, "unit_type": {"subtype": "infantry"}, "attributes": [{"subtype": "speed", "value": 5}], "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]},
           "archer": {"tier": 1, "power": 3, "build_cost": 30, "unit_type": {"subtype": "infantry"}, "attributes": [{"subtype": "speed", "value": 5}], "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]},
           "rider": {"tier": 1, "power": 4, "build_cost": 30, "unit_type": {"subtype": "infantry"}, "attributes": [{"subtype": "speed", "value": 5}], "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]},
           "tower": {"tier": 1, "power": 5, "build_cost": 30, "unit_type": {"subtype": "infantry"}, "attributes": [{"subtype": "speed", "value": 0}], "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]}}},
         "stat": {"_subtypes": {"discard_refund_non_static_units_modifier": {}}},
         "production_queue": {"_subtypes": {"hospital": {}}},
         "structure": {"_subtypes": {
           "recovery_center": {"target_production_queue": "hospital", "levels": [{}, {"production_capacity": 1000}]},
           "bunker": {"levels": [{}, {}]},
           "embassy": {"levels": [{}, {"unit_capacity": 100}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Player player;

    public UnitTaskTests()
    {
        // Uids here are tied to the properties and expected texts below: city 20011, hospital 31,
        // bunker 33, embassy 35. Owner 7001 is the logged-in player, while 8001 and 8002 are the
        // allies whose stacks stand in the embassy. Changing a quantity shifts the sums in the
        // tests, such as 40 spearmen at home and 15 wounded in the hospital.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("currencies", JsonNode.Parse("""[{"subtype": "gold", "quantity": 150}]""")),
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "production_queues": [{"subtype": "hospital"}],
                  "units": [{"subtype": "spearman", "quantity": 40, "owner": 7001}, {"subtype": "tower", "quantity": 10, "owner": 7001}],
                  "structures": [
                  {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "units": [
                    {"subtype": "spearman", "quantity": 5, "owner": 7001}, {"subtype": "archer", "quantity": 5, "owner": 7001}, {"subtype": "rider", "quantity": 5, "owner": 7001}]},
                  {"subtype": "bunker", "uid": 33, "level": 1, "x": 4, "y": 0},
                  {"subtype": "embassy", "uid": 35, "level": 1, "x": 8, "y": 0, "units": [
                    {"subtype": "spearman", "quantity": 20, "owner": 8001}, {"subtype": "archer", "quantity": 6, "owner": 8002}]}]}]
                """)),
            ("_stationed_units", JsonNode.Parse("""[{"x": 7, "y": 9, "player": 8001, "units": [{"subtype": "spearman", "quantity": 12, "owner": 7001}]}]"""))));
        commands = new QueuedCommands(world.Game);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so an assertion reads the player's
    /// present state; the same goes for the two structures.
    /// </summary>
    private City Home => player.GetHome()!;

    private Structure Hospital => Home.GetStructureByUid(31)!;

    private Structure Bunker => Home.GetStructureByUid(33)!;

    /// <summary>
    /// Five of each subtype matches what the hospital holds, so a heal takes whole stacks.
    /// </summary>
    private List<Unit> Wounded(params string[] subtypes) => subtypes.Select(subtype => Unit.Create(subtype, player.UniqueId, 5)!).ToList();

    [Fact]
    public void AHealWithTheTimeSkippedSendsSkipTimeOnceAfterEachUnitsPair()
    {
        // Raises the gold from 150 to 1150, since three heals at 100 each would otherwise fail the
        // budget check.
        player.CurrencySet.Add("gold", 1000);

        Assert.True(new HealUnitTask(Hospital, Wounded("spearman", "archer", "rider"), false, ActionLocation.Hospital, true).Execute());

        var command = Assert.Single(commands.Take());
        Assert.Equal("/structure/produce_multi", command.Command);
        // The flag follows each subtype and quantity pair, so three stacks give three skip_time
        // entries. The brackets of the list names appear encoded as %5B%5D.
        Assert.Equal(
            "structure_uid=31"
            + "&unit_subtypes%5B%5D=spearman&unit_quantities%5B%5D=5&skip_time=1"
            + "&unit_subtypes%5B%5D=archer&unit_quantities%5B%5D=5&skip_time=1"
            + "&unit_subtypes%5B%5D=rider&unit_quantities%5B%5D=5&skip_time=1",
            command.Params);
        // No answer has been given yet: the wounded leave the hospital as part of Execute.
        Assert.Empty(Hospital.Units);
    }

    [Fact]
    public void AHealIsValidatedAgainstOneBudgetSoTroopsAffordableOneByOneAreRefusedTogether()
    {
        // Each heal costs 100 of the 150 gold held.
        Assert.True(new HealUnitTask(Hospital, Wounded("spearman"), false, ActionLocation.Hospital, false).Validate());
        // The second check passes too because validating spends nothing; had the first one taken
        // its 100, just 50 would be left here.
        Assert.True(new HealUnitTask(Hospital, Wounded("archer"), false, ActionLocation.Hospital, false).Validate());

        // Together the two stacks need 200 of 150 gold. Execute returns false before it changes
        // anything, so no command is queued and gold and wounded stay as they were.
        Assert.False(new HealUnitTask(Hospital, Wounded("spearman", "archer"), false, ActionLocation.Hospital, false).Execute());

        Assert.Empty(commands.Take());
        Assert.Equal(150, player.CurrencySet.Quantity("gold"));
        Assert.Equal(15, Hospital.Units.Sum(unit => unit.Quantity));
    }

    [Fact]
    public void ShelteredTroopsMoveOnlyWithTheReply()
    {
        var task = new ShelterUnitTask(Bunker, [Unit.Create("spearman", player.UniqueId, 15)!]);
        var heard = new List<ShelterEventArgs>();
        // The cast makes the handler throw if a unit event of another kind is raised during the
        // move.
        world.Events.UnitEvent += (_, e) => heard.Add((ShelterEventArgs)e);

        Assert.True(task.Execute());
        var command = Assert.Single(commands.Take());
        // The command is out but unanswered, so all 40 spearmen must still be counted at home and
        // the bunker must be empty.
        Assert.Equal(40, Home.GetUnitCountByUnit("spearman"));
        Assert.Empty(Bunker.Units);
        Assert.Equal("/structure/shelter_multi?structure_uid=33&unit_subtypes%5B%5D=spearman&unit_quantities%5B%5D=15", command.Command + "?" + command.Params);

        commands.Answer(command);
        // The hub passes the event on through a dispatch of its own.
        world.Dispatch();
        world.Dispatch();

        // The reply moves 15 of the 40, which leaves 25, and raises a single event.
        Assert.Equal(25, Home.GetUnitCountByUnit("spearman"));
        Assert.Equal(15, Assert.Single(Bunker.Units).Quantity);
        Assert.Equal(ShelterEventType.Sheltered, Assert.Single(heard).shelterEventType);
    }

    /// <summary>
    /// Covers both directions with error 10051, which brings up a message, and error 10005, which
    /// is passed over in silence. In each case the troops stay where they were.
    /// </summary>
    [Theory]
    [InlineData(true, 10051, true)]
    [InlineData(true, 10005, false)]
    [InlineData(false, 10051, true)]
    public void AShelterMoveOutOfStepWithTheServerIsExplainedAndChangesNothing(bool shelter, int error, bool explained)
    {
        // Six in the bunker let the unshelter of 5 have a stack to draw on, while the shelter of 5
        // draws on the 40 at home. Any move would therefore show in one of the two counts at the
        // end.
        Bunker.AddUnit(Unit.Create("spearman", player.UniqueId, 6)!);
        var boxes = new RecordingBoxes();
        // The recorder has to be registered before the task runs, so that the message raised by
        // the failure lands in its list.
        world.RemoveService<INotificationBoxService>();
        world.Services.AddService<INotificationBoxService>(boxes);
        BaseTask task = shelter
            ? new ShelterUnitTask(Bunker, [Unit.Create("spearman", player.UniqueId, 5)!])
            : new UnshelterUnitTask(Bunker, [Unit.Create("spearman", player.UniqueId, 5)!]);

        Assert.True(task.Execute());
        var command = Assert.Single(commands.Take());
        Assert.True(command.RecoverableSyncError);
        // The failure is handed straight to the command, with the error set on the request,
        // because the test needs a particular error code.
        command.OnFailure(new NetCommandRequest(1, -1, command) { Error = (Error)error });
        world.Dispatch();

        // The message depends on the direction: shelter or recall. An unexplained error must leave
        // the list empty.
        Assert.Equal(explained ? [shelter ? "shelter_units_failed_message" : "recall_units_failed_message"] : [], boxes.Errors);
        Assert.Equal(40, Home.GetUnitCountByUnit("spearman"));
        Assert.Equal(6, Assert.Single(Bunker.Units).Quantity);
    }

    /// <summary>
    /// The city has no archer stack of its own, so 11 archers pass unchecked. It has 40 spearmen,
    /// so 41 are refused and exactly 40 are allowed.
    /// </summary>
    [Theory]
    [InlineData("archer", 11, true)]
    [InlineData("spearman", 41, false)]
    [InlineData("spearman", 40, true)]
    public void AShelterRequestIsCheckedAgainstTheSourceStackOnlyWhenThereIsOne(string subtype, long quantity, bool valid)
    {
        Assert.Equal(valid, new ShelterUnitTask(Bunker, [Unit.Create(subtype, player.UniqueId, quantity)!]).Validate());
    }

    /// <summary>
    /// Ten spearmen at 100 gold are worth 1000, of which a modifier of 0.25 gives back 250. The ten
    /// towers cost as much but have speed 0 and add nothing; if they counted, the refund would be
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.25, 250)]
    public void DiscardedMarchingTroopsRefundTheirShareAndTroopsThatCannotMarchNone(double modifier, long refunded)
    {
        // Without a buff the modifier stays at zero, so the first case shows that discarding alone
        // gives nothing back.
        if (modifier > 0)
        {
            player.BuffManager.AddBuff(Zorvikar.Client.Data.Model.Buffs.Buff.CreateBuff("discard_refund_non_static_units_modifier", Zorvikar.Client.Data.Model.Buffs.BuffSourceType.Item, 0, modifier, 3600, false), 1);
        }

        long gold = player.CurrencySet.Quantity("gold");

        Assert.True(new DiscardMultipleUnitsTask([new UnitSelection("spearman", 10), new UnitSelection("tower", 10)]).Execute());

        Assert.Equal(refunded, player.CurrencySet.Quantity("gold") - gold);
        // The task was given no city, so the uid in the text shows that it picks the home city
        // itself. Towers are still sent although they earn no refund.
        Assert.Equal("city_uid=20011&unit_subtypes%5B%5D=spearman&quantities%5B%5D=10&unit_subtypes%5B%5D=tower&quantities%5B%5D=10", Assert.Single(commands.Take()).Params);
    }

    [Fact]
    public void ARefusedCollectionPutsTheTroopsBackInTheQueue()
    {
        var queue = Home.GetProductionQueue(Hospital)!;
        queue.Collection = true;
        // Puts seven finished spearmen into the queue by hand, so there is something to collect
        // without running a production.
        queue.RestoreCollectionUnits([Unit.Create("spearman", player.UniqueId, 7)!]);
        // Power and the counter are fixed before Execute, because the refusal must bring back
        // these values as well as the troops.
        player.SetPower(1000, PowerChangeSource.UnitProduction);
        long produced = player.GetCounterQuantity("units_produced");

        Assert.True(new CollectUnitTask(Home, Hospital).Execute());
        var command = Assert.Single(commands.Take());
        Assert.Equal("/city/collect_produced_units?city_uid=20011&productionqueue_subtype=hospital", command.Command + "?" + command.Params);
        Assert.True(command.RecoverableSyncError);
        // The collection is applied ahead of the answer: 40 and 7 make 47 at home and the queue is
        // empty, so a refusal has something to undo.
        Assert.Equal(47, Home.GetUnitCountByUnit("spearman"));
        Assert.Empty(queue.CollectionUnits);

        commands.Refuse(command);
        world.Dispatch();

        Assert.Equal(40, Home.GetUnitCountByUnit("spearman"));
        Assert.Equal(7, Assert.Single(queue.CollectionUnits).Quantity);
        Assert.Equal(1000, player.GetPower());
        Assert.Equal(produced, player.GetCounterQuantity("units_produced"));
    }

    [Fact]
    public void RecallingStationedTroopsSendsOnlyTheCell()
    {
        // The given player uid is larger than a 32-bit integer and belongs to no station in the
        // snapshot. The task still runs, and the command names the city and the cell without the
        // uid.
        Assert.True(new RecallStationedUnitsTask(Home, 7, 9, 5_000_000_001).Execute());

        Assert.Equal("/city/recall?city_uid=20011&x=7&y=9", Assert.Single(commands.Take()) is var command ? command.Command + "?" + command.Params : null);
    }

    [Fact]
    public void ARefusedRecallPutsTheStationedTroopsBack()
    {
        Assert.True(new RecallStationedUnitsTask(Home, 7, 9, 8001).Execute());
        // The station disappears at Execute, before the answer, which is why a refusal must
        // restore its cell, owner and all 12 troops.
        Assert.Empty(player.GetStationedUnits());

        commands.Refuse(Assert.Single(commands.Take()));
        world.Dispatch();

        StationedUnits back = Assert.Single(player.GetStationedUnits());
        Assert.Equal((7, 9, 8001L, 12L), (back.X, back.Y, back.PlayerUid, back.GetUnitCount()));
    }

    // The server pushes nothing to the host: its station loses the ally's stacks once the server agrees, not before.
    [Theory]
    [InlineData(true, new[] { 8002L })]
    [InlineData(false, new[] { 8001L, 8002L })]
    public void ADismissTakesTheAllysStacksOutOfTheStationOnceTheServerAgrees(bool accepted, long[] owners)
    {
        Assert.True(new DismissStationedUnitsTask(Home, 8001).Execute());
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal("/city/dismiss?city_uid=20011&target_uid=8001", command.Command + "?" + command.Params);
        // Both allies are still present after Execute, so this task, unlike the recall, has
        // nothing to undo when it is refused.
        Assert.Equal([8001L, 8002L], Home.GetStructureByUid(35)!.Units.Select(unit => unit.Owner));

        if (accepted)
        {
            commands.Answer(command);
        }
        else
        {
            commands.Refuse(command);
        }

        // One dispatch serves both outcomes; without it the accepted case would be checked before
        // the reply took effect.
        world.Dispatch();
        Assert.Equal(owners, Home.GetStructureByUid(35)!.Units.Select(unit => unit.Owner));
    }

    /// <summary>
    /// Collects error messages in the order shown. Plain boxes are dropped, so they do not count in
    /// a test's expectations.
    /// </summary>
    private sealed class RecordingBoxes : INotificationBoxService
    {
        public List<string> Errors { get; } = [];

        public void Show(string title, string message)
        {
        }

        public void ShowError(string message, params NotificationBoxResult[] buttons)
        {
            // Checked before the message is stored, so a box with other buttons throws and does
            // not reach Errors.
            Assert.Equal([NotificationBoxResult.Ok], buttons);
            Errors.Add(message);
        }
    }
}
