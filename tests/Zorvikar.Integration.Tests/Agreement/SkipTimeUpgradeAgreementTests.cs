using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Agreement;

/// <summary>
/// An instant upgrade that skips its time, with a third of the warehouse's 600 of currency5 held: the client
/// and the server take the held part and the same premium for the rest, and both keep the timer running.
/// </summary>
public sealed class SkipTimeUpgradeAgreementTests
{
    [Fact]
    public void TheCurrenciesAgreeAfterwards()
    {
        using GameRig rig = GameRig.Start(state =>
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency5")["quantity"] = 200);
        Structure warehouse = rig.Home.GetStructureByUid(6003)!;

        Assert.True(rig.Run(new UpgradeStructureTask(warehouse, true, ActionLocation.Default, true, -1)));

        string[] currencies = ["currency1", "currency5"];
        long[] client = [.. currencies.Select(c => rig.Player.CurrencySet.Quantity(c))];
        long[] server = [.. currencies.Select(c => rig.ServerPlayer.CurrencyQuantity(c))];
        Assert.Equal(client, server);
        Assert.Equal(0, server[1]);
        Assert.Equal((true, 1), (warehouse.IsUpgrading(), (int)rig.ServerStructure(6003)["level"]!));
        Assert.Empty(rig.Client.Desyncs);
    }
}
