/*
 * Heals infantry at one recovery centre and compares the hospital queue, the wounded left and the
 * currency3 balance between client and server. Each row first asks the client's Validate; an
 * accepted heal then runs as a task, while a refused one is sent to the server as a bare command.
 * The checks after the branch serve both outcomes, with a refused heal expected to leave an empty
 * queue and the 400 wounded in place.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Agreement;

/// <summary>Wounded troops healed on the clock: the client's rules and the server's take the same heals and hold the same queue after.</summary>
public sealed class TimedHealingAgreementTests
{
    private const long RecoveryCenter = 6006;
    private const long SecondCenter = 6018;

    /// <summary>
    /// The centre's limit is 300: that row fills it exactly, and 301 is one too many.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(300, true)]
    [InlineData(301, false)]
    public void ATimedHealWithinTheHospitalsCapacityRunsOnBothSides(long quantity, bool accepted)
    {
        // One recovery centre, so that the queue holds what that centre's level holds.
        using GameRig rig = GameRig.Start(state =>
        {
            JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
            structures.Remove(structures.OfType<JsonObject>().Single(s => (long)s["uid"]! == SecondCenter));
            // The 400 wounded exceed each row's quantity, so the refusal of 301 comes from the
            // queue's capacity and not from a lack of troops.
            structures.OfType<JsonObject>().Single(s => (long)s["uid"]! == RecoveryCenter)["units"] =
                new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 400, ["owner"] = 1001 });
        });
        Structure hospital = rig.Home.GetStructureByUid(RecoveryCenter)!;
        var task = new HealUnitTask(hospital, [Unit.Create("infantry_t1", 1001, quantity)!], false, ActionLocation.Hospital, false);

        Assert.Equal(accepted, task.Validate());
        if (accepted)
        {
            Assert.True(rig.Run(task));
        }
        else
        {
            // The server's rule holds the same line: sent past the client's check, the heal is refused there too.
            var parameters = new HttpPostParamBuilder();
            parameters.AddParam("structure_uid", RecoveryCenter);
            parameters.AddParam("unit_subtypes[]", "infantry_t1");
            parameters.AddParam("unit_quantities[]", quantity);
            Assert.True(rig.Client.Manager.GetNetworkHandler()!.GetCommandHandler()!.QueueCommand(new NetCommand("/structure/" + HealUnitTask.Verb, parameters.ToString(), true)));
            // The call above only queues the command, so the answer has to be awaited before its
            // code is read.
            rig.Client.StepUntil(() => rig.Server.Answers.Any(a => a.Call.Path == "/structure/" + HealUnitTask.Verb), "the server's answer");
            Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/structure/" + HealUnitTask.Verb).ErrorCode);
        }

        JsonObject city = rig.ServerPlayer.Copy()["cities"]![0]!.AsObject();
        JsonObject served = city["production_queues"]!.AsArray().OfType<JsonObject>().Single(q => (string)q["subtype"]! == "hospital");
        ProductionQueue queue = rig.Home.GetProductionQueue("hospital")!;
        // A queue without a units array counts as 0.
        long servedQueued = served["units"]?.AsArray().Sum(Quantity) ?? 0;
        Assert.Equal(accepted ? quantity : 0, queue.CalculateUnitCount());
        Assert.Equal(queue.CalculateUnitCount(), servedQueued);
        // Healing troops leave the structure for the queue: 40 healing leave 360 here, a refused
        // heal leaves all 400.
        Assert.Equal(400 - queue.CalculateUnitCount(), hospital.Units.Sum(u => u.Quantity));
        Assert.Equal(hospital.Units.Sum(u => u.Quantity), city["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == RecoveryCenter)["units"]!.AsArray().Sum(Quantity));
        if (accepted)
        {
            // The server stores the heal as start and finish times; their difference must equal
            // the client's total production time.
            Assert.Equal((long)served["finish_ts"]! - (long)served["start_ts"]!, queue.GetTotalProductionTime());
        }

        Assert.Equal(rig.ServerPlayer.CurrencyQuantity("currency3"), rig.Player.CurrencySet.Quantity("currency3"));
    }

    // A stack written by the test holds a 32-bit number, one written by a rule a 64-bit one.
    private static long Quantity(JsonNode? unit) => long.Parse(unit!["quantity"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
