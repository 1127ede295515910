/*
 * Drives the alliance window of the headless client by mouse and compares the result with the
 * local server's stored player 1001 and alliance 501. The constructor edits the server's world
 * first and then starts the client, since the client loads its copies at login. Each test opens a
 * panel through the Open helpers, clicks with Click, and uses Answered to wait for the server's
 * reply before it compares the two sides. The Server helpers read the server's side, and the
 * client's side is read from the current player and from the open panels. Waiting is done by
 * stepping the rig, so nothing in the client moves between steps.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Spoils;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Integration.Tests.Campaign;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, as a co-leader of the leader's alliance against the local server on a clock of its own: by
/// mouse from the HUD's alliance button the member contributes alliance credits, gifts an alliance item to the
/// leader, and collects and dismisses caches in the spoils; each time the server's copies and the client's agree,
/// and a contribution the server refuses resynchronises the client while the server keeps its copies.
/// </summary>
public sealed class AllianceContributionsByMouseTests : IDisposable
{
    private const long Leader = 1002;
    /// <summary>
    /// The subtype of the contributed credits, used for both the player's own currency and the
    /// alliance's storage.
    /// </summary>
    private const string Credits = "currency8";

    /// <summary>
    /// Handed to the server, so a test can carry the server past a cache's end without waiting for
    /// it.
    /// </summary>
    private readonly ManualClock serverClock = new();
    private readonly LoadingServer local;
    private readonly LoadingRig rig;

    public AllianceContributionsByMouseTests()
    {
        local = new LoadingServer("alliance-contributions", serverClock);
        // Taken from the server's clock, so that the cache times written below agree with the time
        // the server judges them by.
        long now = local.Server.UnixNow;
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            // The grant_alliance_item permission is what the gift test relies on.
            json["alliance_rank"] = JsonNode.Parse("""
                {"type": "alliance_rank", "subtype": "coleader", "position": 3, "permissions": [{"subtype": "leave"}, {"subtype": "grant_alliance_item"}]}
                """);

            // The unique cache runs out ten seconds in.
            json["caches"]![1]!["created_ts"] = now - 86400 + 10;
            // Created at now - 86390 and lasting 86400 seconds, the cache ends at now + 10.
            json["caches"]![1]!["duration"] = 86400;
        });
        rig = local.Start();
        // The alliance can arrive after the city scene, and the tests read it straight away, so
        // both are awaited.
        rig.StepUntil(() => rig.GameSceneReached && Player.GetCurrentPlayer()?.NetworkAlliance != null, "the city with the alliance");
    }

    public void Dispose()
    {
        // The client goes first, while the server it is connected to still exists.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AContributionGivesTheCreditsOnBothSidesAndOneTheServerRefusesResynchronises()
    {
        CurrencyContributeComponent row = OpenContribution();
        Type(row.selectedCurrencyInput!, "400");
        rig.Engine.Click(row.donateButton!.Button!);
        // Zero earlier donations are expected, so this waits for the first answer and requires it
        // to succeed.
        Answered("/alliance/donate", 0);

        Player player = Player.GetCurrentPlayer()!;
        Assert.Equal((2100L, 3400L), (ServerCredits(), ServerAllianceCredits()));
        // The client's pair must equal the server's pair above, both for the player's credits and
        // for the alliance's storage.
        Assert.Equal((2100L, 3400L), (player.CurrencySet.Quantity(Credits), player.NetworkAlliance!.GetCurrencySet().Quantity(Credits)));
        // A successful contribution closes its popup, which leaves the member window for the next
        // opening.
        Assert.False(ActivityUtils.GetActivePanel() is AllianceContributePanel);

        // Other members have filled the storage meanwhile; the client still sees room.
        local.Server.World.Update(local.Server.World.FindAlliance(501)!, json => json["currencies"]![1]!["quantity"] = 9990L);
        row = OpenContribution();
        // No amount is typed this time; the row sends the one it already holds.
        rig.Engine.Click(row.donateButton!.Button!);
        // One donation has been answered already, so this waits for the second and requires an
        // error.
        Answered("/alliance/donate", 1);

        // The refusal is a synchronisation error: the client gives up its copy for the server's (the reload after
        // the error box), and the server has kept the credits and the storage as they were.
        Wait(() => rig.Desyncs.Count > 0, "the resynchronisation");
        Assert.Equal([Zorvikar.Client.Framework.Errors.Error.Sync], rig.Desyncs);
        // 9990 is the quantity written just above, and 2100 is what the first contribution left:
        // the refused one changed neither.
        Assert.Equal((2100L, 9990L), (ServerCredits(), ServerAllianceCredits()));
    }

    [Fact]
    public void AGiftToTheLeaderLeavesTheAllianceAndReachesTheLeadersClientAsAReward()
    {
        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        // The leader may own such items already, so the gift is checked as a difference.
        int held = ServerItems(Leader, "shield_8h");
        AllianceItemsInventoryPanelContent inventory = OpenInventory();
        AllianceItemsInventoryItemComponent shields = inventory.itemComponents.Single(row => row.item!.TargetSubtype == "shield_8h");
        Click(shields.giftButton!.Button!);
        // More than one row is awaited because the members fill in after the panel opens.
        Wait(() => ActivityUtils.GetActivePanel() is AllianceItemsGiftPanel { tradeComponents.Count: > 1 }, "the members to gift");
        rig.StepFrames(60);
        var gift = (AllianceItemsGiftPanel)ActivityUtils.GetActivePanel()!;
        Click(gift.tradeComponents.Single(row => row.GetPlayer()!.GetUniqueId() == Leader).button!);
        Click(gift.giftConfirmComponent!.continueButton!.Button!);
        Wait(() => ActivityUtils.GetActivePanel() is SendGiftPanel, "the send-gift window");
        rig.StepFrames(60);
        SendGiftButtonContainer send = ((SendGiftPanel)ActivityUtils.GetActivePanel()!).buttonContainer!;
        // One click on increase makes the gift two, the amount checked as held + 2 below.
        Click(send.increaseButton!);
        Click(send.giftButton!.Button!);

        Answered("/alliance/grant_item", 0);
        Assert.Equal(held + 2, ServerItems(Leader, "shield_8h"));
        // The inventory row's item must show the same remainder as the server's stack, here 2 on
        // both sides.
        Assert.Equal(2, shields.item!.Quantity);
        Assert.Equal(2L, (long)ServerStack("shield_8h")!["quantity"]!);
        // The leader's separate connection must be told of the gift by a pushed event, without
        // asking for it.
        JsonNode item = leader.EventOf("player_reward")["data"]!["reward"]!["items"]![0]!;
        Assert.Equal(("shield_8h", 2L), ((string?)item["subtype"], (long)item["quantity"]!));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ACacheIsCollectedAndTheUniqueOneIsDismissedOnceItRunsOut()
    {
        AllianceSpoilsContentPanel spoils = OpenSpoils();
        // The stackable cache is the bundle; the unique one, from player 1002, is left for the
        // second half of the test.
        AllianceSpoilElement stack = spoils.elementsInUse.Single(row => row.cache!.Stackable);
        Click(stack.collectButton!.Button!);
        Answered("/cache/claim", 0);
        Assert.Equal(ServerCaches().Count, Player.GetCurrentPlayer()!.GetCaches().Count);
        Assert.DoesNotContain(ServerCaches(), cache => (string?)cache["subtype"] == "spoils_bundle");
        Wait(() => ActivityUtils.GetActivePanel() is RewardPanel { dismissButton: not null }, "the bundle's reward window");
        rig.StepFrames(30);
        // The reward window stands over the spoils, whose rows cannot be clicked until it is
        // dismissed.
        Click(((RewardPanel)ActivityUtils.GetActivePanel()!).dismissButton!);
        Wait(() => ActivityUtils.GetActivePanel() is AllianceSpoilsPanel { content: { SceneObject.ActiveInHierarchy: true, elementsInUse.Count: > 0 } }, "the spoils again");
        // The content is fetched again after the reward window, so the rows used below are the
        // ones now on show.
        spoils = ((AllianceSpoilsPanel)ActivityUtils.GetActivePanel()!).content!;

        // Both clocks pass the unique cache's end; its row, made again after the claim, swaps Collect for Dismiss.
        serverClock.Advance(TimeSpan.FromSeconds(11));
        // The cache had ten seconds left, so eleven carries it one second past its end. The
        // client's timer must move with the server's: it decides which button the row shows, while
        // the server decides whether the dismissal is accepted.
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 11);
        AllianceSpoilElement unique = spoils.elementsInUse.Single(row => row.cache!.SourcePlayer == 1002);
        Wait(() => unique.dismissButton!.SceneObject.ActiveInHierarchy, "the dismiss button");
        rig.StepFrames(3);
        Click(unique.dismissButton!.Button!);

        Answered("/cache/dismiss", 0);
        Assert.DoesNotContain(ServerCaches(), cache => (long?)cache["source_player"] == 1002);
        Assert.Equal(ServerCaches().Count, Player.GetCurrentPlayer()!.GetCaches().Count);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void TheWarChestsCollectPaysWhatTheServerDrewAndItsWindowListsIt()
    {
        // Copied before the claim, because the reward is worked out below as the difference
        // between the two copies.
        JsonObject before = local.Server.World.FindPlayer(1001)!.Copy();
        AllianceSpoilsContentPanel spoils = OpenSpoils();
        // The same unique cache as in the dismissal test, but collected here while it still has
        // time left: this test does not advance the server's clock.
        AllianceSpoilElement chest = spoils.elementsInUse.Single(row => row.cache!.SourcePlayer == 1002);
        Click(chest.collectButton!.Button!);
        Answered("/cache/claim", 0);

        Wait(() => ActivityUtils.GetActivePanel() is RewardPanel { rewardPanelAnimatedContainer.Tiles.Count: > 0 }, "the chest's reward window");
        rig.StepFrames(30);
        var window = (RewardPanel)ActivityUtils.GetActivePanel()!;
        // The gain is read from the server's stored player, then compared with the tiles of the
        // window, so the window must list what was really paid.
        string[] paid = ShownRewards.Gained(before, local.Server.World.FindPlayer(1001)!.Copy());
        Assert.Equal(["currency3 1000", "speedup_1h 1"], paid);
        Assert.Equal(paid, ShownRewards.Contents(window.rewardPanelAnimatedContainer!.Tiles.Select(tile => tile.SceneObject.GetComponentInChildren<ItemQuantityComponent>()?.GetRewardable())));
        // The client's balance must match as well, since a window could list the right reward
        // beside a wrong total.
        Assert.Equal(local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency3"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"));
        Assert.Empty(rig.Desyncs);
    }

    private HasAlliancePanel OpenMemberWindow()
    {
        AllianceMouse.ClickHudAllianceButton(rig);
        // The panel becomes active before its page is ready, so the wait also asks that the
        // contribute button exists and can be clicked.
        Wait(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.bottomRightButtonsPanel.contributeButton: { } button }
            && rig.Engine.WhyNotClickable(button.button!) == null, "the alliance window");
        rig.StepFrames(60);
        return (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
    }

    private CurrencyContributeComponent OpenContribution()
    {
        // A member window that is already open is used again; otherwise it is opened from the HUD.
        // The refusal case depends on this for its second contribution.
        AllianceInformationPanel page = (ActivityUtils.GetActivePanel() as HasAlliancePanel ?? OpenMemberWindow()).allianceInformationState!.PageInstance!;
        Click(page.bottomRightButtonsPanel!.contributeButton!.button!);
        // The popup must hold exactly one currency row, which is what makes taking the first one
        // below sound.
        Wait(() => ActivityUtils.GetActivePanel() is AllianceContributePanel { spawnedCurrencies.Count: 1 }, "the contribution popup");
        rig.StepFrames(60);
        return ((AllianceContributePanel)ActivityUtils.GetActivePanel()!).spawnedCurrencies[0];
    }

    private AllianceItemsInventoryPanelContent OpenInventory()
    {
        // The buttons sit on the information page, so the member window has to be opened first.
        Click(OpenMemberWindow().allianceInformationState!.PageInstance!.rightButtonsPanel!.inventoryButton!.Button!);
        Wait(() => ActivityUtils.GetActivePanel() is AllianceItemsInventoryPanel { content.itemComponents.Count: > 0 }, "the alliance inventory");
        rig.StepFrames(60);
        return ((AllianceItemsInventoryPanel)ActivityUtils.GetActivePanel()!).content!;
    }

    private AllianceSpoilsContentPanel OpenSpoils()
    {
        Click(OpenMemberWindow().allianceInformationState!.PageInstance!.leftButtonsPanel!.spoilsButton!.Button!);
        // An active content with at least one row is required, since the panel can be up before
        // its rows are made.
        Wait(() => ActivityUtils.GetActivePanel() is AllianceSpoilsPanel { content: { SceneObject.ActiveInHierarchy: true, elementsInUse.Count: > 0 } }, "the spoils");
        rig.StepFrames(60);
        return ((AllianceSpoilsPanel)ActivityUtils.GetActivePanel()!).content!;
    }

    /// <summary>
    /// Steps the client until the condition holds, with one limit of 90 seconds for the waits of
    /// this class; the text names what was awaited.
    /// </summary>
    private void Wait(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(90));

    private void Click(Selectable target)
    {
        // Waits out animations and covering windows, so that the click lands on the target as a
        // player's would.
        Wait(() => rig.Engine.WhyNotClickable(target) == null, target.SceneObject.Name + " clickable");
        rig.Engine.Click(target);
    }

    private void Type(InputField field, string text)
    {
        // Emptied first, so an amount already in the field does not mix with the typed one.
        field.Text = string.Empty;
        rig.Engine.TypeInto(field, text);
        // Raised by hand because the typing helper is not followed by a focus change that would
        // end the edit.
        field.OnEndEdit.Invoke(field.Text);
    }

    /// <summary>Steps until the server has answered the path that many times before; the last answer's error is the code.</summary>
    private void Answered(string path, int before)
    {
        // The count of earlier answers also selects the expected outcome: 0 waits for the first
        // answer and demands error 0, while 1 waits for the second and demands an error. A second
        // successful call on one path therefore cannot be checked with this method.
        Wait(() => local.Server.Answers.Count(a => a.Call.Path == path) > before, "the answer to " + path);
        // Gives the client a few frames to take in the answer before its copies are compared.
        rig.StepFrames(10);
        int error = local.Server.Answers.Last(a => a.Call.Path == path).ErrorCode;
        Assert.True(before == 0 ? error == 0 : error != 0, path + " answered " + error);
    }

    private long ServerCredits() => local.Server.World.FindPlayer(1001)!.CurrencyQuantity(Credits);

    /// <summary>
    /// Single makes the test fail if the alliance's storage has no entry, or two, for the credits.
    /// </summary>
    private long ServerAllianceCredits() =>
        (long)local.Server.World.FindAlliance(501)!.Copy()["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == Credits)["quantity"]!;

    /// <summary>
    /// Null when the alliance holds no stack of that target subtype.
    /// </summary>
    private JsonObject? ServerStack(string subtype) =>
        local.Server.World.FindAlliance(501)!.Copy()["alliance_items"]!.AsArray().OfType<JsonObject>().FirstOrDefault(i => (string?)i["target_subtype"] == subtype);

    /// <summary>
    /// Adds up the stacks of the subtype; a player without an items array counts as 0.
    /// </summary>
    private int ServerItems(long uid, string subtype) =>
        (local.Server.World.FindPlayer(uid)!.Copy()["items"] as JsonArray ?? []).OfType<JsonObject>().Where(i => (string?)i["subtype"] == subtype).Sum(i => (int)(long)i["quantity"]!);

    /// <summary>
    /// A missing array reads as an empty list, so the counts can still be compared.
    /// </summary>
    private List<JsonObject> ServerCaches() => [.. (local.Server.World.FindPlayer(1001)!.Copy()["caches"] as JsonArray ?? []).OfType<JsonObject>()];
}
