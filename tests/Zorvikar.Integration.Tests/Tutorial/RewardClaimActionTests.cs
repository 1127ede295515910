/*
 * Buys a crate while a tutorial step is already waiting for the reward window, then presses the
 * indicator laid over that window's claim button. The structure's upgrade page is opened first, so
 * the reward window has another window beneath it when the press comes. The purchase relies on the
 * sale that the rig's field writes into the player's state before the test body runs.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step waits for the reward window and points at its claim button: the press closes every window, the
/// structure window under the reward window with it.
/// </summary>
public sealed class RewardClaimActionTests : IDisposable
{
    private const long HqUid = 6001;

    /// <summary>
    /// The sale has to be in the server's state before the client starts, since the test reads it
    /// back through the player's sale data. It sells supply_crate for 50 of currency1, and the test
    /// finds it by its subtype, crate_sale.
    /// </summary>
    private readonly GameRig rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["sales"] = new JsonArray(
        new JsonObject
        {
            ["type"] = "sale", ["subtype"] = "crate_sale", ["target_purchase"] = "supply_crate", ["active"] = true,
            ["costs"] = new JsonArray(new JsonObject { ["type"] = "cost", ["subtype"] = "currency", ["target_subtype"] = "currency1", ["quantity"] = 50 }),
        })));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheClaimPressClosesTheRewardWindowAndTheWindowBeneath()
    {
        OpenUpgradePage(rig.Client, SelectForRadial(rig.Client, HqUid), Zorvikar.Client.Assets.Sprites.CityTileActionType.UpgradeStructure);
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialPressRewardPanelClaimSubstep(new PressRewardPanelClaimSubstepClient()));
        // With no reward window yet, the step must log its warning and stay pending without an
        // overlay; this shows that the later indicator comes from waiting.
        rig.Client.StepFrames(2);
        Assert.Contains("Reward panel was null, awaiting panel load", rig.Client.Log.Warnings);
        Assert.Empty(TutorialProbe.Overlays());

        Sale sale = rig.Player.GetSaleData().Single(candidate => candidate.Subtype == "crate_sale");
        Purchase purchase = rig.Client.Manager.GetInstanceManager()!.Shop!.GetPurchase("supply_crate")!;
        Assert.Equal(BuyResultType.Success, PurchasingUtils.HandlePurchase(purchase, sale, null, null, null));
        // The list pattern accepts exactly one overlay, and only once it is active in the
        // hierarchy, so a second or hidden indicator keeps the wait going until it times out.
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel && TutorialProbe.Overlays() is [{ SceneObject.ActiveInHierarchy: true }],
            "the reward window and the indicator", TimeSpan.FromSeconds(10));
        // Guards the final check: with the reward window alone, an empty activity stack would not
        // show that the window beneath was closed too.
        Assert.True(ActivityManager.GetCurrentActivity()!.Count() > 1, "the structure window is not beneath the reward window");
        Settle(rig.Client);

        Click(rig.Client, TutorialProbe.Overlays()[0].indicatorButton!, "the claim button's indicator");
        rig.Client.StepFrames(2);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.False(ActivityManager.HasActivity());
    }
}
