/*
 * Runs the client's march, recall and boost tasks against the local server, then compares the
 * client's March and inventory with the server's JSON state. Staged builds the march to send, and
 * SentAndTimed also sends it and gives the client's copy the server's stage end.
 * EndStageAndAdvance drives the stages by moving the shared DrivenClock, while other tests edit
 * the server's state directly to set up a case. xUnit makes a new instance for each test and each
 * theory row, so each starts with its own rig and clock and its first march has id 1.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>Marches of the client against the local server's march rules and clock.</summary>
public sealed class MarchTaskServerTests : IDisposable
{
    // The server's clock moves only when a test moves it, so a stage a test ends waits for the clock or the next call.
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;

    public MarchTaskServerTests() => rig = GameRig.Start(serverClock: clock);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Follows one march through its three stages. The home starts with 200 infantry, so sending 50
    /// leaves 150 on both copies; after the third stage end the server has no march left, 200
    /// infantry again and 500 more of currency4.
    /// </summary>
    [Fact]
    public void AGatherMarchLeavesWithItsUnitsOnBothSidesAndComesHomeWithItsLoadOnTheServer()
    {
        var task = new MarchTask(Staged(50), ActionLocation.March);
        March? sent = null;
        task.OnMarchCreated += march => sent = march;

        Assert.True(rig.Run(task));

        Assert.Equal(1, sent!.Id);
        Assert.Equal(MarchStage.Marching, sent.Stage);
        Assert.Equal(150, rig.Home.GetUnit("infantry_t1")!.Quantity);
        Assert.Equal(150, ServerUnits());
        JsonObject served = ServerMarch();
        Assert.Equal((1L, 1L), (Number(served["id"]), Number(rig.ServerPlayer.Copy()["last_march_id"])));
        // Read after departure and before any stage ends, so the 500 checked at the end covers the
        // whole trip and nothing earlier.
        long metal = rig.ServerPlayer.CurrencyQuantity("currency4");

        // The server's clock reaches each stage's end; the server pushes the step to the client's connection.
        EndStageAndAdvance();
        Assert.Equal(2, Number(ServerMarch()["stage"]));
        EndStageAndAdvance();
        Assert.Equal(3, Number(ServerMarch()["stage"]));
        EndStageAndAdvance();

        Assert.Empty(rig.ServerPlayer.Copy()["marches"]!.AsArray());
        Assert.Equal(200, ServerUnits());
        Assert.Equal(metal + 500, rig.ServerPlayer.CurrencyQuantity("currency4"));
    }

    // The home realm is the primary one, whose marches go faster: the time the march window shows is the time the server gives.
    [Fact]
    public void TheClientTimesAMarchOfThePrimaryRealmAsTheServerDoes()
    {
        var task = new MarchTask(Staged(50), ActionLocation.March);
        March? sent = null;
        task.OnMarchCreated += march => sent = march;

        // The client's march is not given the server's stage end here, unlike in SentAndTimed. The
        // comparison is between lengths, end minus start on the server, so it does not depend on
        // when the march left.
        Assert.True(rig.Run(task));

        JsonObject served = ServerMarch();
        Assert.Equal(Number(served["stage_complete_ts"]) - Number(served["stage_start_ts"]), sent!.CalculateMarchDuration());
    }

    /// <summary>
    /// Makes the first march's arrival due without moving the clock, so that the next call, a
    /// second march, makes the server take the step and carry the event in its reply.
    /// </summary>
    [Fact]
    public void AnArrivalCarriedByTheReplyToTheNextMarchIsAppliedAndAcknowledgedLikeAPush()
    {
        var first = new MarchTask(Staged(50), ActionLocation.March);
        March? sent = null;
        first.OnMarchCreated += march => sent = march;
        Assert.True(rig.Run(first));
        // The stage end becomes the server's present time: the arrival is due, yet no clock
        // movement sets it off.
        rig.Server.World.Update(rig.ServerPlayer, state => state["marches"]![0]!["stage_complete_ts"] = rig.Server.UnixNow);
        var carriers = new List<string?>();
        var filter = rig.Client.Manager.GetNetworkHandler().GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Json)!;
        // Listens from after the first march's reply and notes the type of each JSON packet that
        // has an events array under data. A single "success" entry then shows that the events came
        // once, inside a reply.
        filter.PacketReceived += (_, e) =>
        {
            if (e is JsonEventArgs { Json: { } json } && json["data"]?["events"] is JsonArray)
            {
                carriers.Add((string?)json["type"]);
            }
        };

        Assert.True(rig.Run(new MarchTask(Staged(50), ActionLocation.March)));

        rig.Client.StepUntil(() => sent!.Stage == MarchStage.Interacting, "the arrival the reply carried");
        Assert.Equal(["success"], carriers);
        // The server's list of pending events for the player empties only after the client has
        // applied the arrival and acknowledged it, which takes further frames.
        rig.Client.StepUntil(() => rig.Server.PendingEventKeys(1001).Count == 0, "the acknowledgement");
        Assert.Equal(2, Number(ServerMarch()["stage"]));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AMarchWhoseUnitsAHookTookIsRefusedAsADesynchronisation()
    {
        // Changes only the server's copy: the client still counts 200 infantry and sends 50, while
        // the server has 10 and answers 10051.
        rig.Server.World.Update(rig.ServerPlayer, state => state["cities"]![0]!["units"]![0]!["quantity"] = 10);

        Assert.False(rig.Run(new MarchTask(Staged(50), ActionLocation.March)));

        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/city/march").ErrorCode);
        rig.Client.StepUntil(() => rig.Client.Desyncs.Count > 0, "the resynchronisation");
        Assert.Empty(rig.ServerPlayer.Copy()["marches"]!.AsArray());
    }

    [Fact]
    public void AFreeRecallTurnsTheMarchBackOnBothSides()
    {
        var task = new MarchTask(Staged(50), ActionLocation.March);
        March? sent = null;
        task.OnMarchCreated += march => sent = march;
        Assert.True(rig.Run(task));
        // A march the server's copy holds free to recall, as the client learns it with the march's document.
        rig.Server.World.Update(rig.ServerPlayer, state => state["marches"]![0]!["free_recall"] = true);
        // The client's copy gets the same flag and stage end as the server's, so both sides judge
        // the recall from equal data.
        sent!.FreeRecall = true;
        sent.SetStageCompleteTime(Number(ServerMarch()["stage_complete_ts"]));
        long premium = rig.ServerPlayer.CurrencyQuantity("currency1");

        Assert.True(rig.Run(new RecallMarchTask(sent, ActionLocation.March)));

        // Without an item the recall goes to its own path, /march/recall, and the premium currency
        // stays as it was.
        Assert.EndsWith("/march/recall?march_id=1", rig.LastCall("/march/recall"));
        Assert.Equal(MarchStage.Returning, sent!.Stage);
        Assert.Equal(3, Number(ServerMarch()["stage"]));
        Assert.Equal(premium, rig.ServerPlayer.CurrencyQuantity("currency1"));
    }

    /// <summary>
    /// Buys the recall item first, for 50 of currency1, and then spends it through /march/item.
    /// Both copies must end 50 poorer and without the item.
    /// </summary>
    [Fact]
    public void ARecallItemBoughtWithPremiumCurrencyTurnsTheMarchBackOnBothSides()
    {
        March sent = SentAndTimed();
        long premium = Zorvikar.Client.Data.Rules.SharedCostUtils.GetAmountAvailable(rig.Player, "currency", "currency1");

        Assert.True(rig.Run(new BuyItemTask(RecallMarchTask.MarchRecallItem, 0, ActionLocation.RecallPanel, ActionType.Buy)));
        Assert.True(rig.Run(new RecallMarchTask(sent, ActionLocation.RecallPanel, RecallMarchTask.MarchRecallItem)));

        Assert.EndsWith("item_subtype=march_recall&march_id=1", rig.LastCall("/march/item"));
        Assert.Equal(MarchStage.Returning, sent.Stage);
        Assert.Equal(3, Number(ServerMarch()["stage"]));
        JsonObject server = rig.ServerPlayer.Copy();
        Assert.Equal(premium - 50, Zorvikar.Client.Data.Rules.SharedCostUtils.GetAmountAvailable(rig.Player, "currency", "currency1"));
        Assert.Equal(premium - 50, Number(server["currencies"]!.AsArray().Single(c => (string?)c!["subtype"] == "currency1")!["quantity"]!));
        Assert.Equal(0, rig.Player.Inventory.Quantity(RecallMarchTask.MarchRecallItem));
        // An entry left in the server's list with quantity 0 also counts as not holding the item.
        Assert.DoesNotContain(server["items"]!.AsArray(), item => (string?)item!["subtype"] == RecallMarchTask.MarchRecallItem && Number(item["quantity"]!) > 0);
    }

    [Fact]
    public void ARecallWithAnItemTheServerDoesNotHoldIsRefusedAndTheMarchGoesOn()
    {
        March sent = SentAndTimed();
        // Only the client's inventory gets the item, so the client sends the recall and the server
        // refuses it. The quantity of 1 at the end shows that the client has its item back.
        rig.Player.Inventory.AddItem(RecallMarchTask.MarchRecallItem, 1, false);

        Assert.False(rig.Run(new RecallMarchTask(sent, ActionLocation.RecallPanel, RecallMarchTask.MarchRecallItem)));

        Assert.True(rig.Server.Answers.Last(a => a.Call.Path == "/march/item").ErrorCode > 0);
        Assert.Equal(MarchStage.Marching, sent.Stage);
        Assert.Equal(1, Number(ServerMarch()["stage"]));
        Assert.Equal(1, rig.Player.Inventory.Quantity(RecallMarchTask.MarchRecallItem));
    }

    // With 100 s left on both copies and the data set's minimum of 60 s, a 25% boost (75 s kept) passes the window's
    // rule and the server's, a 50% one (50 s) neither, on the way out and home, for a gathering march and a rally.
    // Sent past the window, the refused boost leaves the client's stage as it was and gives the item back.
    [Theory]
    [InlineData("march_25_percent_boost", MarchStage.Marching, MarchIntent.Gather, true)]
    [InlineData("march_50_percent_boost", MarchStage.Marching, MarchIntent.Gather, false)]
    [InlineData("march_25_percent_boost", MarchStage.Returning, MarchIntent.Gather, true)]
    [InlineData("march_50_percent_boost", MarchStage.Returning, MarchIntent.Gather, false)]
    [InlineData("rally_25_percent_boost", MarchStage.Marching, MarchIntent.Rally, true)]
    [InlineData("rally_50_percent_boost", MarchStage.Returning, MarchIntent.Rally, false)]
    public void ASpeedBoostPassesTheClientsMinimumTimeRuleExactlyWhenTheServerTakesIt(string item, MarchStage stage, MarchIntent intent, bool accepted)
    {
        March sent = SentAndTimed();
        long complete = rig.Server.UnixNow + 100;
        // Rewrites the sent march in place on the server, and the lines after do the same on the
        // client. Stage, intent, times and item must match on both, or the two rules would judge
        // different marches. The stage is 200 s long with 100 s left.
        rig.Server.World.Update(rig.ServerPlayer, state =>
        {
            JsonNode served = state["marches"]![0]!;
            served["stage"] = (int)stage;
            served["intent"] = (int)intent;
            served["stage_start_ts"] = complete - 200;
            served["stage_complete_ts"] = complete;
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = item, ["quantity"] = 1 });
        });
        (sent.Stage, sent.Intent) = (stage, intent);
        (sent.StageStartTime, sent.StageCompleteTime) = (complete - 200, complete);
        rig.Player.Inventory.AddItem(item, 1, false);

        Assert.Equal(accepted, UseMarchItemTaskZorvik.ValidateMarchBoost(sent, item));
        // Run even when the check above says no, so a refused row still gets the server's own
        // answer.
        Assert.Equal(accepted, rig.Run(new UseMarchItemTask(item, sent.Id, ActionLocation.BoostPanel)));

        JsonObject served = ServerMarch();
        // For an accepted boost this compares the new times of the two copies with each other; for
        // a refused one, the block below also pins them to the original values.
        Assert.Equal((Number(served["stage_start_ts"]), Number(served["stage_complete_ts"])), (sent.StageStartTime, sent.StageCompleteTime));
        Assert.Equal((int)stage, Number(served["stage"]));
        Assert.Equal(stage, sent.Stage);
        Assert.Equal(accepted ? 0 : 1, rig.Player.Inventory.Quantity(item));
        if (!accepted)
        {
            Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/march/item").ErrorCode);
            Assert.Equal((complete - 200, complete), (sent.StageStartTime, sent.StageCompleteTime));
        }
    }

    /// <summary>
    /// Sends 50 infantry and copies the server's stage end into the client's march. The copy has to
    /// follow the run, since the server holds no march before it.
    /// </summary>
    private March SentAndTimed()
    {
        var task = new MarchTask(Staged(50), ActionLocation.March);
        March? sent = null;
        task.OnMarchCreated += march => sent = march;
        Assert.True(rig.Run(task));
        sent!.SetStageCompleteTime(Number(ServerMarch()["stage_complete_ts"]));
        return sent;
    }

    /// <summary>
    /// Prepares the client's realm map and locations before building the march. The destination and
    /// intent are given to both March and StagingMarch and must agree.
    /// </summary>
    private StagingMarch Staged(long infantry)
    {
        MarchGround.Prepare(rig);
        March march = March.Create(rig.Home, rig.Player, 110, 126, MarchIntent.Gather);
        march.AddUnits([MarchGround.Troops("infantry_t1", infantry)]);
        return new StagingMarch(march, rig.Home, new RealmVectorStruct(110, 126), MarchIntent.Gather);
    }

    // Moves the server's clock to the end of the march's stage and waits until the server has made and pushed its step.
    private void EndStageAndAdvance()
    {
        clock.Advance(TimeSpan.FromSeconds(rig.SecondsToStageEnd()));
        var push = rig.Server.SettleAsync();
        // The settling task is not blocked on: client frames keep running until it completes, so
        // the client can receive what the server pushes.
        rig.Client.StepUntil(() => push.IsCompleted, "the push");
    }

    /// <summary>
    /// Parses the JSON text, so it does not matter which integer type the node was built with. A
    /// null node, a quoted number or a fraction throws.
    /// </summary>
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the server's state anew on each call, so call it again after a step. It takes the
    /// first march and throws when there is none, which is why tests of an ended or refused march
    /// check the array itself.
    /// </summary>
    private JsonObject ServerMarch() => rig.ServerPlayer.Copy()["marches"]![0]!.AsObject();

    /// <summary>
    /// Counts the first unit entry of the first city, which these tests take to be the home's
    /// infantry_t1.
    /// </summary>
    private long ServerUnits() => Number(rig.ServerPlayer.Copy()["cities"]![0]!["units"]![0]!["quantity"]);
}
