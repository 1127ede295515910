/*
 * These tests change or script the local server, ask the sales manager or the player's controller
 * for a refresh, and step the client until the result can be seen. Progress is measured by
 * Refreshes, which counts the server's answers on the refresh path, so each test compares with a
 * count taken beforehand. Every test gets its own rig, and with it its own server and client.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>The sales manager's refresh answered by the local server: the client ends with the server's open sales.</summary>
public sealed class SalesRefreshTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private SalesManager Sales => ((Zorvikar.Client.Features.PlayerController)SharedPlayerUtils.GetPlayerController()!).SalesManager;

    [Fact]
    public void ARefreshBringsTheSaleTheServerOpenedSinceTheLoad()
    {
        // The late sale takes the crate's place; a sale of another purchase stays open on both sides.
        rig.Server.World.Update(rig.ServerPlayer, state =>
        {
            JsonArray sales = state["sales"]!.AsArray();
            // Single throws unless exactly one sale targets the crate, so a changed data set fails
            // here and not in a later assertion.
            sales.Remove(sales.OfType<JsonObject>().Single(sale => (string?)sale["target_purchase"] == "supply_crate"));
            sales.Add(new JsonObject
            {
                ["type"] = "sale", ["subtype"] = "late_crate_sale", ["target_purchase"] = "supply_crate", ["active"] = true,
                ["costs"] = new JsonArray(new JsonObject { ["type"] = "cost", ["subtype"] = "currency", ["target_subtype"] = "currency1", ["quantity"] = 75 }),
            });
        });

        Assert.NotNull(Sales.UpdatePlayerSales(true));
        rig.Client.StepUntil(() => rig.Player.GetSaleData().Any(sale => sale.Subtype == "late_crate_sale"), "the pushed sale");

        JsonArray server = (JsonArray)rig.ServerPlayer.Copy()["sales"]!;
        // Both lists are sorted, so their order does not matter, but a missing, extra or doubled
        // sale fails.
        Assert.Equal(server.Select(sale => (string?)sale!["subtype"]).Order(), rig.Player.GetSaleData().Select(sale => sale.Subtype).Order());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ARefusedRefreshChangesNoSaleAndTheNextOneIsSent()
    {
        rig.Server.Script("/player/update_sales", Zorvikar.LocalServer.ScriptedReply.Error(10005, "not now"));
        // Copied into an array now, so the later comparison is with the sales as they stood before
        // the refusal.
        string[] before = [.. rig.Player.GetSaleData().Select(sale => sale.Subtype!)];
        int sent = Refreshes();

        Sales.UpdatePlayerSales(false);
        rig.Client.StepUntil(() => Refreshes() == sent + 1, "the refused refresh");
        // The count rises on the server's side, so a few more frames let the client take in the
        // refusal before it asks again.
        rig.Client.StepFrames(10);
        Sales.UpdatePlayerSales(false);
        rig.Client.StepUntil(() => Refreshes() == sent + 2, "the next refresh");

        Assert.Equal(before, rig.Player.GetSaleData().Select(sale => sale.Subtype!));
        Assert.Empty(rig.Client.Desyncs);
    }

    // A shop that opens asks the player's controller, which refreshes even while an earlier refresh is still out.
    [Fact]
    public void AShopOpeningAsksThePlayersControllerForAFreshRefresh()
    {
        int sent = Refreshes();

        // No frame is stepped between the two requests, so the second is made while the first is
        // still out. Were it dropped, the count would stop at one more than before and the wait
        // would fail.
        Sales.UpdatePlayerSales(false);
        rig.Player.Controller!.RequestSales();
        rig.Client.StepUntil(() => Refreshes() == sent + 2, "both refreshes");

        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// Refused refreshes count as well as successful ones, which the refusal test relies on.
    /// </summary>
    private int Refreshes() => rig.Server.Answers.Count(answer => answer.Call.Path == "/player/update_sales");
}
