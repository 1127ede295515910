/*
 * Collects from buildings and demolishes a decoration through the client's structure helpers, then
 * compares the client's city with the local server's. The rig starts from a state with trained
 * units waiting and a statue placed, which the tests use up. The client changes its own model when
 * a helper is called and the server follows on its call, so tests read amounts beforehand and
 * await the server's side. A scripted refusal shows the client undoing its change.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Placement;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>The structure helpers that send commands, against the local server's rules.</summary>
public sealed class StructureHelperTests : IDisposable
{
    // Both sides on one clock that stands still: a minute turning on the wall clock while a loaded machine steps to
    // the collect would give the server's farm another minute's food, and its count would never be the client's.
    private readonly GameRig rig = GameRig.StartOnGameClock(state =>
    {
        JsonObject city = state["cities"]![0]!.AsObject();
        // Ten units wait in the first queue, which is where the rise of 10 in the barracks test
        // comes from.
        city["production_queues"]![0]!["collectable_units"] = JsonNode.Parse("""[{"subtype": "infantry_t1", "quantity": 10}]""");
        // The cells are x:y pairs separated by commas, so this one statue covers x 4 and x 5, both
        // at y -3.
        city["vanity_structures"] = JsonNode.Parse("""[{"subtype": "statue", "coordinates": "4:-3,5:-3"}]""");
    });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AFarmCollectsItsCurrencyFromItsCityOnBothSides()
    {
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        long before = rig.Player.CurrencySet.Quantity("currency3");

        // The result tells that the collection was started, not that the server accepted it; the
        // refused collection below returns true as well.
        Assert.True(StructureCollection.CollectResources(null, farm, Vector2.Zero));

        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/city/collect"), "the collection call");
        Assert.Contains("currency_subtype=currency3", rig.LastCall("/city/collect"), StringComparison.Ordinal);
        // The farm holds 1200 to collect, and the clock that stands still keeps that number exact.
        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency3") == before + 1200, "the server's collection");
        Assert.Equal(before + 1200, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ARefusedFarmCollectionPutsTheCurrencyBack()
    {
        // Must be in place before the collection, so that the command meets the error instead of
        // the rule.
        rig.Server.Script("/city/collect", ScriptedReply.Error(10051, "out of step"));
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        long before = rig.Player.CurrencySet.Quantity("currency3");

        Assert.True(StructureCollection.CollectResources(null, farm, Vector2.Zero));

        // Both halves have to be undone: the player's balance is back where it was, and the farm
        // holds its 1200 again and can be collected later.
        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency3") == before && farm.CurrencySet.Quantity("currency3") == 1200, "the revert");
    }

    [Fact]
    public void TrainedUnitsWaitingInTheBarracksAreCollectedOnBothSides()
    {
        Structure barracks = rig.Home.GetStructureByUid(6004)!;
        // Read before the collection, because the client's count is compared with it plus the ten
        // waiting units.
        long before = rig.Home.GetUnitCountByUnit("infantry_t1");

        UnitCollection.Collect(barracks);

        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/city/collect_produced_units"), "the collection call");
        // An empty list on the server means it has handed the units over, so they cannot be
        // collected twice.
        rig.Client.StepUntil(() => rig.ServerPlayer.Copy()["cities"]![0]!["production_queues"]![0]!["collectable_units"]!.AsArray().Count == 0, "the server's collection");
        Assert.Equal(before + 10, rig.Home.GetUnitCountByUnit("infantry_t1"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ADemolishedDecorationGoesFromEveryCellItStoodOn()
    {
        Assert.True(CityStructurePreviewController.DemolishVanityOfSubtype("statue"));

        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/city/demolish_vanity"), "the demolish call");
        // Unescaped first, since brackets in a query may be written as percent codes and the
        // checks below look for plain ones.
        string line = Uri.UnescapeDataString(rig.LastCall("/city/demolish_vanity"));
        Assert.Contains("x[]=4", line, StringComparison.Ordinal);
        // Finding both x values shows that a single command names each cell of the statue.
        Assert.Contains("x[]=5", line, StringComparison.Ordinal);
        Assert.Contains("y[]=-3", line, StringComparison.Ordinal);
        // The statue's entry stays in the server's list and only loses its cells, which is why it
        // can still be read at index 0.
        rig.Client.StepUntil(() => (string?)rig.ServerPlayer.Copy()["cities"]![0]!["vanity_structures"]![0]!["coordinates"] == string.Empty, "the server's demolition");
        Assert.Empty(rig.Client.Desyncs);
    }
}
