using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The warehouse's next level takes 600 wood and the player holds 100: its Upgrade opens the missing-resource
/// popup, whose Buy pays the 500 lacking in premium (a tenth of a 10,000-wood pack, 10) and starts the upgrade
/// on its timer, the held wood taken, alike on both sides; a server that no longer sees the premium refuses,
/// and the program takes its copy back.
/// </summary>
public sealed class MissingResourceBuyByMouseTests : IDisposable
{
    private const long WarehouseUid = 6003;
    private const long Premium = 500;
    private const long Price = 10;

    private readonly LoadingServer local = new("missing-resource-buy");
    private readonly LoadingRig rig;

    public MissingResourceBuyByMouseTests()
    {
        local.Server.World.Update(ServerPlayer, state => Currency(state, "currency5")["quantity"] = 100);
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    private Zorvikar.LocalServer.World.PlayerState ServerPlayer => local.Server.World.FindOrMakePlayer(1001)!;

    private static Structure Warehouse => Home.GetStructureByUid(WarehouseUid)!;

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void BuyPaysTheMissingWoodAndStartsTheUpgradeAlikeOnBothSides()
    {
        MissingResourcePanel popup = OpenPopup();
        Assert.Equal(Price, popup.premiumCost);

        Click(rig, popup.buyButton!, "the popup's buy");

        CallAnswer answer = Answer();
        Assert.Equal((0, "1", "10"), (answer.ErrorCode, answer.Call.Form.Get("skip_time"), answer.Call.Form.Get("premium_cost")));
        Assert.Equal((Premium - Price, 0L), (Held("currency1"), Held("currency5")));
        Assert.Equal((Premium - Price, 0L), (ServerPlayer.CurrencyQuantity("currency1"), ServerPlayer.CurrencyQuantity("currency5")));
        Assert.Equal((1, true), (Warehouse.GetLevel(), Warehouse.IsUpgrading()));
        Assert.Equal("1", ServerStructure(local, WarehouseUid)["level"]!.ToJsonString());
        Assert.InRange((long)ServerStructure(local, WarehouseUid)["upgrade_ts"]! - Warehouse.GetTimer()!.GetCompletionTime(), -2, 2);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not MissingResourcePanel, "the popup closed");
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ABuyTheServerRefusesIsTakenBackFromItsCopy()
    {
        MissingResourcePanel popup = OpenPopup();
        local.Server.World.Update(ServerPlayer, state => Currency(state, "currency1")["quantity"] = Price - 1);

        Click(rig, popup.buyButton!, "the popup's buy");

        Assert.Equal(10051, Answer().ErrorCode);
        AcceptResynchronisation(rig);
        Assert.Equal((Price - 1, 100L), (Held("currency1"), Held("currency5")));
        Assert.False(Warehouse.IsUpgrading());
        Assert.Equal("0", ServerStructure(local, WarehouseUid)["upgrade_ts"]?.ToJsonString() ?? "0");
    }

    private MissingResourcePanel OpenPopup()
    {
        StructureCostContainer costs = OpenUpgradePage(rig, TapForRadial(local, rig, WarehouseUid), CityTileActionType.UpgradeStructure).StructureCostContainer!;
        Click(rig, costs.upgradeButton!.Button!, "the upgrade button");
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is MissingResourcePanel, "the missing-resource popup");
        Settle(rig);
        return (MissingResourcePanel)ActivityUtils.GetActivePanel()!;
    }

    private CallAnswer Answer()
    {
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/instant_upgrade"), "the instant upgrade's answer");
        return local.Server.Answers.Single(answer => answer.Call.Path == "/structure/instant_upgrade");
    }

    private static long Held(string currency) => Player.GetCurrentPlayer()!.CurrencySet.Quantity(currency);

    private static JsonObject Currency(JsonObject state, string subtype) =>
        state["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == subtype);
}
