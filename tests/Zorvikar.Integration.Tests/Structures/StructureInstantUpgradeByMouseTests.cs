/*
 * Buys an instant upgrade of the headquarters at exactly the price that calls for a confirmation,
 * and checks level and premium on the client and the server. The constructor prepares a data set
 * with a fitting upgrade time and a player with enough premium, and only then starts the client,
 * so both sides load the same values. The test opens the upgrade page, presses the instant button,
 * accepts the confirmation and waits for the server's answer.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// An instant upgrade priced at the confirmation threshold: the page's instant button asks first, and the
/// confirmed upgrade takes the same premium on both sides.
/// </summary>
public sealed class StructureInstantUpgradeByMouseTests : IDisposable
{
    private const long HeadquartersUid = 6001;

    // Fifty hours of upgrade less the player's free 300 seconds are fifty one-hour speed-ups of 100 each.
    private const long Seconds = (49 * 3600) + 1200;
    /// <summary>
    /// Seconds is 177600; less the free 300 that leaves 177300, or 49.25 hours, which counts as 50
    /// speed-ups and costs 50 x 100 = 5000. Changing the threshold means changing Seconds too, or
    /// the price check on the page fails.
    /// </summary>
    private const long Price = PremiumPurchaseWarning.PremiumCostThreshold;
    private const long Premium = 6000;

    /// <summary>
    /// Levels are indexed from zero, and the test ends with the headquarters at level 4. Only this
    /// copy of the data is altered.
    /// </summary>
    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
        documents["structure"]!["_subtypes"]!["headquarters"]!["levels"]![4]!["upgrade_cost"] = Seconds);

    private readonly LoadingServer local;
    private readonly LoadingRig rig;

    public StructureInstantUpgradeByMouseTests()
    {
        local = new LoadingServer("structure-instant", dataSet: data.Folder);
        // The player is made here if missing, and the premium set before the client starts, so the
        // client loads the same 6000 the server holds.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!,
            state => state["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == "currency1")["quantity"] = Premium);
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    /// <summary>
    /// Looked up anew on each read, so it gives the structure as it stands after the upgrade.
    /// </summary>
    private static Structure Headquarters => Home.GetStructureByUid(HeadquartersUid)!;

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Fact]
    public void AnInstantUpgradeAtTheThresholdIsConfirmedAndTakesThePriceOnBothSides()
    {
        StructureCostContainer costs = OpenUpgradePage(rig, TapForRadial(local, rig, HeadquartersUid), CityTileActionType.UpgradeStructure).StructureCostContainer!;
        Assert.Equal(Price, costs.GetPremiumCost());

        Click(rig, costs.instantButton!.Button!, "the instant upgrade");

        rig.StepUntil(() => CriticalBox() != null, "the confirmation");
        // The box alone must not spend anything: the call may go out only after Ok.
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/structure/instant_upgrade");
        NotificationWindow confirmation = CriticalBox()!;
        // Ok is the last of the box's buttons.
        Click(rig, confirmation.Buttons[^1], "the confirmation's Ok");

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/instant_upgrade"), "the instant upgrade's answer");
        CallAnswer answer = local.Server.Answers.Single(candidate => candidate.Call.Path == "/structure/instant_upgrade");
        // The client sends the price it showed, and the server accepts it with error code 0.
        Assert.Equal((0, Price.ToString(System.Globalization.CultureInfo.InvariantCulture)), (answer.ErrorCode, answer.Call.Form.Get("premium_cost")));
        Assert.Equal((4, false), (Headquarters.GetLevel(), Headquarters.IsUpgrading()));
        Assert.Equal("4", ServerStructure(local, HeadquartersUid)["level"]!.ToJsonString());
        long serverPremium = local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1");
        // Both balances must have dropped by the same price, taken once.
        Assert.Equal((Premium - Price, Premium - Price), (Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"), serverPremium));
        Assert.Empty(rig.Desyncs);
    }
}
