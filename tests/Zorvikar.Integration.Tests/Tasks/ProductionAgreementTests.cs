using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>What a farm makes by the minute, on the client and on the server, up to a collection.</summary>
public sealed class ProductionAgreementTests : IDisposable
{
    // The server counts a level's base rate only, so the player starts without the buff and the research that
    // raise the production of currency3 on the client.
    private readonly GameRig rig = GameRig.StartOnGameClock(state =>
    {
        state["buffs"] = new JsonArray([.. state["buffs"]!.AsArray().Where(buff => !((string)buff!["subtype"]!).EndsWith("_generate_modifier", StringComparison.Ordinal)).Select(buff => buff!.DeepClone())]);
        state["research"] = new JsonArray();
    });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AfterMinutesOfProductionACollectionLeavesBothCopiesEqual()
    {
        // Level 2: 200 a minute, up to 2,500; it holds 1,200 at the start.
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        long before = rig.Player.CurrencySet.Quantity("currency3");
        for (int minute = 0; minute < 5; minute++)
        {
            rig.Pass(TimeSpan.FromMinutes(1));
            rig.Client.StepFrames(2);
        }

        Assert.Equal(1200 + (5 * 200), farm.CurrencySet.Quantity("currency3"));
        Assert.True(rig.Run(new CollectResourcesTask(farm)));

        Assert.Equal(before + 1200 + (5 * 200), rig.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(rig.ServerPlayer.CurrencyQuantity("currency3"), rig.Player.CurrencySet.Quantity("currency3"));
    }
}
