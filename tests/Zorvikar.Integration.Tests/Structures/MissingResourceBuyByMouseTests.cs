using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Tests.Rules;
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

    private const long HeadquartersUid = 6001;

    // A second builder for sale: the offer whose reward's first buff is "builders".
    private readonly DataSetCopy data = DataSetCopy.Make(documents => documents["purchase"]!["_subtypes"]!["builders_queue"] = new JsonObject
    {
        ["name"] = "~purchase_gem_pack_small", ["sku"] = "builders_queue", ["tier"] = 1, ["style"] = 1,
        ["reward"] = new JsonObject { ["buffs"] = new JsonArray(new JsonObject { ["subtype"] = "builders", ["value"] = 1, ["duration"] = 86400 }) },
    });

    private readonly LoadingServer local;

    public MissingResourceBuyByMouseTests() => local = new LoadingServer("missing-resource-buy", dataSet: data.Folder);
    private LoadingRig? loaded;

    private LoadingRig rig => loaded!;

    private Zorvikar.LocalServer.World.PlayerState ServerPlayer => local.Server.World.FindOrMakePlayer(1001)!;

    private static Structure Warehouse => Home.GetStructureByUid(WarehouseUid)!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Fact]
    public void BuyPaysTheMissingWoodAndStartsTheUpgradeAlikeOnBothSides()
    {
        Load();
        MissingResourcePanel popup = OpenPopup();
        Assert.Equal(Price, popup.premiumCost);

        var sent = (Client: TimerManager.GetServerTimeSeconds(), Server: local.Server.UnixNow);
        Click(rig, popup.buyButton!, "the popup's buy");

        CallAnswer answer = Answer();
        var answered = (Client: TimerManager.GetServerTimeSeconds(), Server: local.Server.UnixNow);
        Assert.Equal((0, "1", "10"), (answer.ErrorCode, answer.Call.Form.Get("skip_time"), answer.Call.Form.Get("premium_cost")));
        Assert.Equal((Premium - Price, 0L), (Held("currency1"), Held("currency5")));
        Assert.Equal((Premium - Price, 0L), (ServerPlayer.CurrencyQuantity("currency1"), ServerPlayer.CurrencyQuantity("currency5")));
        Assert.Equal((1, true), (Warehouse.GetLevel(), Warehouse.IsUpgrading()));
        Assert.Equal("1", ServerStructure(local, WarehouseUid)["level"]!.ToJsonString());
        // Each side starts the upgrade on its own clock between the click and the answer, however long a loaded
        // machine takes for it: both give it the same length, within the second each clock rounds to.
        long serverEnd = (long)ServerStructure(local, WarehouseUid)["upgrade_ts"]!;
        long clientEnd = Warehouse.GetTimer()!.GetCompletionTime();
        Assert.True(clientEnd - answered.Client - 1 <= serverEnd - sent.Server && serverEnd - answered.Server - 1 <= clientEnd - sent.Client,
            $"the client ends the upgrade at {clientEnd} (clock {sent.Client}–{answered.Client}), the server at {serverEnd} (clock {sent.Server}–{answered.Server})");
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not MissingResourcePanel, "the popup closed");
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ABuyTheServerRefusesIsTakenBackFromItsCopy()
    {
        Load();
        MissingResourcePanel popup = OpenPopup();
        local.Server.World.Update(ServerPlayer, state => Currency(state, "currency1")["quantity"] = Price - 1);

        Click(rig, popup.buyButton!, "the popup's buy");

        Assert.Equal(10051, Answer().ErrorCode);
        AcceptResynchronisation(rig);
        Assert.Equal((Price - 1, 100L), (Held("currency1"), Held("currency5")));
        Assert.False(Warehouse.IsUpgrading());
        Assert.Equal("0", ServerStructure(local, WarehouseUid)["upgrade_ts"]?.ToJsonString() ?? "0");
    }

    // The one builder is on the headquarters for an hour; a bought one stays the whole upgrade, so Buy takes it.
    [Fact]
    public void ABoughtBuilderThatStaysTakesTheBoughtUpgradeOnBothSides()
    {
        Load(BoughtBuilderFor(3600));
        MissingResourcePanel popup = OpenPopup();

        Click(rig, popup.buyButton!, "the popup's buy");

        Assert.Equal(0, Answer().ErrorCode);
        Assert.Equal((true, true), (Warehouse.IsUpgrading(), Home.GetStructureByUid(HeadquartersUid)!.IsUpgrading()));
        Assert.True((long)ServerStructure(local, WarehouseUid)["upgrade_ts"]! > local.Server.UnixNow);
        Assert.Equal((Held("currency1"), Held("currency5")), (ServerPlayer.CurrencyQuantity("currency1"), ServerPlayer.CurrencyQuantity("currency5")));
        Assert.Empty(rig.Desyncs);
    }

    // The bought builder stays 300 s, which covered the warehouse's 240 s when the popup opened; two minutes on
    // it leaves before the upgrade would end, so Buy offers the builders' sale instead and sends nothing.
    [Fact]
    public void ABoughtBuilderLeavingBeforeTheUpgradeWouldEndMakesBuyOfferTheBuildersSale()
    {
        Load(BoughtBuilderFor(300));
        MissingResourcePanel popup = OpenPopup();
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 120);

        Click(rig, popup.buyButton!, "the popup's buy");

        rig.StepUntil(() => ActivityUtils.GetActivePanel() is PremiumPurchasePopup, "the builders' sale");
        var sale = (PremiumPurchasePopup)ActivityUtils.GetActivePanel()!;
        Assert.Equal(("builders_queue", "builders_sale"), (sale.shownPurchase?.Subtype, sale.shownSale?.Subtype));
        Assert.DoesNotContain(local.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
        Assert.Equal(Premium, Held("currency1"));
    }

    // The server's copy is changed before the program loads it, so both sides start alike: 100 wood, and more.
    private void Load(Action<JsonObject>? more = null)
    {
        local.Server.World.Update(ServerPlayer, state =>
        {
            Currency(state, "currency5")["quantity"] = 100;
            more?.Invoke(state);
        });
        loaded = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    private Action<JsonObject> BoughtBuilderFor(long stays) => state =>
    {
        long now = local.Server.UnixNow;
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == HeadquartersUid)["upgrade_ts"] = now + 3600;
        state["sales"] = new JsonArray(new JsonObject { ["type"] = "sale", ["subtype"] = "builders_sale", ["target_purchase"] = "builders_queue", ["active"] = true });
        state["buffs"]!.AsArray().Add(new JsonObject
        {
            ["subtype"] = "builders", ["value"] = 1, ["modifier"] = 0, ["source"] = 1,
            ["duration"] = stays + 60, ["permanent"] = false, ["expire_ts"] = now + stays,
        });
    };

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
