using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Agreement;

/// <summary>
/// Troops trained count once on each copy as they come out of the queue, timed or at once: the profile's "Troops
/// Trained" reads the same before and after a restart, and the server's copy holds it.
/// </summary>
public sealed class TroopsTrainedAgreementTests
{
    private const long BarracksUid = 6004;
    private const string Trained = "units_produced";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwentyTrainedCountTwentyOnBothCopiesAndAfterARestart(bool instant)
    {
        using GameRig rig = GameRig.StartOnGameClock();
        Structure barracks = rig.Home.GetStructureByUid(BarracksUid)!;
        long before = ServerCount(rig);
        Assert.Equal(before, rig.Player.GetCounterQuantity(Trained));

        Assert.True(rig.Run(new ProduceUnitTask(barracks, "infantry_t1", 20, instant, ActionLocation.Default, false)));
        if (!instant)
        {
            rig.Pass(TimeSpan.FromHours(6));
            rig.Client.StepUntil(() => rig.Home.GetProductionQueue(barracks.ProductionQueue)!.IsEmpty(), "the troops out of the queue");
            // The barracks keeps its troops for the player to take: they count as they are taken.
            Assert.True(rig.Run(new CollectUnitTask(rig.Home, barracks)));
        }

        Assert.Equal(before + 20, rig.Player.GetCounterQuantity(Trained));
        Assert.Equal(before + 20, ServerCount(rig));

        rig.RestartClient();
        Assert.Equal(before + 20, rig.Player.GetCounterQuantity(Trained));
        Assert.Empty(rig.Client.Desyncs);
    }

    private static long ServerCount(GameRig rig) => rig.ServerPlayer.Read(state =>
        (state["counters"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => (string?)c["subtype"] == Trained) is { } found ? (long)found["quantity"]! : 0);
}
