/*
 * Drives the missing-resource popup through a rig that holds a client and a local server, so each
 * purchase can be checked on both. A test first edits the player's starting state, then has Show
 * build one cell per cost, fill the popup through the overload it picks, and open it. Buy takes
 * that open popup, checks its price, clicks, and waits for the server's answer and the popup's
 * closing. Only then are balances compared, together with the started research or queue.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The missing-resource popup's research, training and healing forms, shown as the pages that lack a resource show
/// them and bought by a click: what is missing is priced through the packs (a tenth of a 10,000 pack is 10 premium)
/// and paid with the time still to run, the held part taken, alike on both sides.
/// </summary>
public sealed class MissingResourcePopupFormsTests
{
    // Masonry's first level takes 300 metal; 100 are held.
    [Fact]
    public void TheResearchFormBuysTheMissingMetalAndResearchesOnItsTimer()
    {
        using GameRig rig = GameRig.Start(state => Currency(state, "currency4")["quantity"] = 100);
        Research masonry = ResearchTopic.FindOrAdd("masonry")!;

        // The last argument is level 1, the same level whose upgrade costs fill the cells, so form
        // and cells describe one purchase.
        MissingResourcePanel popup = Show(rig, masonry.GetLevelAt(1)!.GetUpgradeCosts(), (panel, cells) => panel.Init(cells, masonry, 1));
        Buy(rig, popup, "/research/instant_upgrade");

        AssertAgree(rig, "currency4");
        Assert.True(masonry.IsUpgrading());
        // Reads the server's own record, not the client's; Single also fails if masonry is missing
        // or listed twice.
        JsonObject served = rig.ServerPlayer.Copy()["research"]!.AsArray().OfType<JsonObject>().Single(r => (string?)r["subtype"] == "masonry");
        // A finish time still ahead of the server's clock shows the research was started, not
        // completed on the spot.
        Assert.True((long)served["upgrade_ts"]! > rig.Server.UnixNow);
    }

    // Ten foot soldiers take 200 food; 100 are held.
    [Fact]
    public void TheTroopFormBuysTheMissingFoodAndTrainsOnTheQueuesTimer()
    {
        using GameRig rig = GameRig.Start(state => Currency(state, "currency3")["quantity"] = 100);
        Structure barracks = rig.Home.GetStructureByUid(6004)!;
        Unit soldiers = Unit.Create("infantry_t1", rig.Player.GetUniqueId(), 10)!;

        // The false given to the costs matches the false given to Init, and 10 is the count in
        // both; the healing test passes true in both places.
        MissingResourcePanel popup = Show(rig, soldiers.GetProductionCosts(false, 10), (panel, cells) => panel.Init(cells, barracks, 10, soldiers, false, null));
        Buy(rig, popup, "/structure/instant_produce_multi");

        AssertAgree(rig, "currency3");
        // The request carries skip_time as 1, yet the queue checked next still has production time
        // left.
        Assert.Equal("1", rig.Server.Calls.Last(call => call.Path == "/structure/instant_produce_multi").Form.Get("skip_time"));
        Assert.True(barracks.City!.GetProductionQueue(barracks.ProductionQueue)!.GetTotalProductionTime() > 0);
    }

    // Forty of the recovery centre's wounded, with no food held: the heal's whole cost is bought, its time still runs.
    [Fact]
    public void TheHealingFormBuysTheHealsCostsAndHealsOnTheQueuesTimer()
    {
        using GameRig rig = GameRig.Start(state =>
        {
            // With nothing held, the whole cost counts as missing.
            Currency(state, "currency3")["quantity"] = 0;
            // Puts 400 wounded of player 1001 into the hospital, more than the 40 the test heals,
            // so the queue's count of 40 below can't come from healing them all.
            state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6006)["units"] =
                new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 400, ["owner"] = 1001 });
        });
        Structure hospital = rig.Home.GetStructureByUid(6006)!;
        Unit wounded = Unit.Create("infantry_t1", rig.Player.GetUniqueId(), 40)!;

        MissingResourcePanel popup = Show(rig, wounded.GetProductionCosts(true, 40), (panel, cells) => panel.Init(cells, hospital, 40, wounded, true, [wounded]));
        long price = popup.premiumCost;
        // The price is read from the popup, so it is bounded first: above zero, and below the 500
        // premium held so that it can be paid.
        Assert.InRange(price, 1, 499);
        Buy(rig, popup, "/structure/" + HealUnitTask.InstantVerb, price);

        Assert.Equal((500 - price, 0L), (rig.Player.CurrencySet.Quantity("currency1"), rig.Player.CurrencySet.Quantity("currency3")));
        Assert.Equal((500 - price, 0L), (rig.ServerPlayer.CurrencyQuantity("currency1"), rig.ServerPlayer.CurrencyQuantity("currency3")));
        Assert.Equal(40, rig.Home.GetProductionQueue("hospital")!.CalculateUnitCount());
        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// Takes the form's Init as a delegate because each form has its own arguments. Null costs give
    /// an empty cell list, not a failure.
    /// </summary>
    internal static MissingResourcePanel Show(GameRig rig, IReadOnlyList<Cost>? costs, Action<MissingResourcePanel, IReadOnlyList<CostComponent>> init)
    {
        var holder = new SceneObject("Costs");
        var cells = new List<CostComponent>();
        foreach (Cost cost in costs ?? [])
        {
            CostComponent cell = CostComponent.Blueprint.Instantiate(holder);
            cell.Init(null, cost, true, 1);
            cells.Add(cell);
        }

        ZorvikWindow window = WindowFactory.Instance!.GetMissingResourcePopup()!;
        MissingResourcePanel popup = window.GetContentPanel<MissingResourcePanel>()!;
        // The form is filled before the window is shown, and the frames stepped afterwards let it
        // settle before a test clicks.
        init(popup, cells);
        ActivityManager.Show(window, PanelType.Popup, true);
        rig.Client.StepFrames(60);
        return popup;
    }

    /// <summary>
    /// Needs a popup already opened by Show. The default of 10 is the price for both the research
    /// and the troop form.
    /// </summary>
    private static void Buy(GameRig rig, MissingResourcePanel popup, string path, long price = 10)
    {
        Assert.Equal(price, popup.premiumCost);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.buyButtonText!.Text);
        // WhyNotClickable gives null once nothing stands in the way of a click.
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(popup.buyButton!) == null, "the popup's buy clickable");
        rig.Client.Engine.Click(popup.buyButton!);
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == path), "the answer to " + path);
        // Single fails if the path was answered twice, so a double purchase is caught here too.
        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == path).ErrorCode);
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is not MissingResourcePanel, "the popup closed");
    }

    /// <summary>
    /// Expects 500 premium less the price of 10, and none of the resource left: for metal, 100 held
    /// and 200 bought cover the 300 needed.
    /// </summary>
    private static void AssertAgree(GameRig rig, string resource)
    {
        Assert.Equal((490L, 0L), (rig.Player.CurrencySet.Quantity("currency1"), rig.Player.CurrencySet.Quantity(resource)));
        Assert.Equal((490L, 0L), (rig.ServerPlayer.CurrencyQuantity("currency1"), rig.ServerPlayer.CurrencyQuantity(resource)));
        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// Returns the live node inside the state, so setting its quantity changes the starting state.
    /// A missing or repeated currency throws.
    /// </summary>
    internal static JsonObject Currency(JsonObject state, string subtype) =>
        state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == subtype);
}
