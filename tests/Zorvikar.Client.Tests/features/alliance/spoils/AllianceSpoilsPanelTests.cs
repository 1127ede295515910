/*
 * Opens the spoils window from the information page and checks its rows, its collect and dismiss
 * requests and its level bar. Each test hands Open the player's caches as JSON; Open builds the
 * rig, installs the cache levels, clicks the spoils button and answers the experience load that
 * the content waits for. The collect limit comes from the server config made in Rig, and the
 * experience from that answer. Claims and dismissals are checked without answering them, so the
 * changed counts seen afterwards are the client's own.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features.Alliance.Spoils;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Spoils;

/// <summary>
/// The spoils window opened by the information page's spoils button, for a member holding stackable, unique and
/// expired caches, with the alliance's cache experience reloaded from the server first.
/// </summary>
public sealed class AllianceSpoilsPanelTests : IDisposable
{
    /// <summary>
    /// The thresholds carry the numbers of the level test: level 1 starts at 100 and level 2, the
    /// last, at 300.
    /// </summary>
    private const string Documents = """
        {"cache": {"quantity": 1, "stack": false, "duration": 0, "_subtypes": {
            "alliance_gift": {"name": "~cache_alliance_gift", "stack": true},
            "war_chest": {"name": "~cache_war_chest"}}},
         "alliance": {"cache_levels": [{"subtype": "box_0", "xp_required": 0}, {"subtype": "box_1", "xp_required": 100}, {"subtype": "box_2", "xp_required": 300}], "_subtypes": {}}}
        """;

    /// <summary>
    /// Null until a test builds it, because the caches are part of the player's record and differ
    /// from test to test.
    /// </summary>
    private AllianceWindowRig? rig;

    /// <summary>
    /// The tooltip controller is a shared instance that outlives the rig, so it is reset here to
    /// keep a tooltip from reaching the next test.
    /// </summary>
    public void Dispose()
    {
        TooltipController.Instance.Reset();
        rig?.Dispose();
    }

    [Fact]
    public void WithoutCachesTheNoticeShowsCollectAllIsOffAndNoGroupShows()
    {
        AllianceSpoilsContentPanel content = Open("[]");

        Assert.True(content.noSpoilsText!.SceneObject.ActiveSelf);
        Assert.False(content.collectAllButton!.Button!.Interactable);
        Assert.Empty(content.elementsInUse);
        // All three group containers must be hidden, not merely empty.
        Assert.False(content.stackableCachesContentTransform!.SceneObject.ActiveSelf || content.unstackableCachesContentTransform!.SceneObject.ActiveSelf
            || content.expiredCachesContentTransform!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CollectAllTakesTheLimitOfTwentyFiveCachesAtOnce()
    {
        // One stack of 25 against a limit of 10: the label and the request both say 10, and 15
        // stay in the stack without waiting for an answer.
        AllianceSpoilsContentPanel content = Open("""[{"subtype": "alliance_gift", "stack": true, "quantity": 25, "created_ts": 100}]""", limit: 10);

        Assert.Equal("Collect 10", content.collectAllButton!.labelText!.Text);
        rig!.Engine.Click(content.collectAllButton.Button!);

        Assert.Equal("quantity=10", rig.Sent("/player/claim_caches")!.Params);
        Assert.Equal(15, rig.Player.GetCaches()[0].Quantity);
    }

    [Fact]
    public void AStackOfThreeIsNamedWithItsCountAndCollectsWithinTheLimit()
    {
        AllianceSpoilsContentPanel content = Open("""[{"subtype": "alliance_gift", "name": "~cache_alliance_gift", "stack": true, "quantity": 3, "created_ts": 100}]""", limit: 2);

        AllianceSpoilElement row = Assert.Single(content.elementsInUse);
        // The count in the name is the full stack of 3, while the button offers only the 2 that
        // the limit permits.
        Assert.EndsWith("<color=" + Zorvikar.Client.Ui.Widgets.Colours.ColorUtils.GetPalette()!.warning._80.hex + "> x3</color>", row.nameText!.Text);
        Assert.Equal(("Collect 2", true), (row.collectButton!.labelText!.Text, content.stackableCachesContentTransform!.SceneObject.ActiveSelf));

        rig!.Engine.Click(row.collectButton.Button!);
        // The id is the cache's position in the player's list, counted from 0; the second cache in
        // the dismissal test is sent as 1.
        Assert.Equal("cache_id=0&quantity=2", rig.Sent("/cache/claim")!.Params);
    }

    [Fact]
    public void TheInfoButtonShowsTheCachesNameInATooltipAndAnotherRowsButtonShowsItsOwn()
    {
        AllianceSpoilsContentPanel content = Open("""
            [{"subtype": "alliance_gift", "name": "~cache_alliance_gift", "stack": true, "quantity": 3, "created_ts": 100},
             {"subtype": "war_chest", "name": "~cache_war_chest", "quantity": 1, "created_ts": 100}]
            """);
        // Rows are picked by subtype, so the test does not depend on the order in which the groups
        // are listed.
        AllianceSpoilElement gift = content.elementsInUse.Single(row => row.cache!.Subtype == "alliance_gift");
        AllianceSpoilElement chest = content.elementsInUse.Single(row => row.cache!.Subtype == "war_chest");

        rig!.Engine.Click(gift.infoButton!);
        rig.Engine.Step();
        TooltipPanel first = TooltipController.Instance.GetTooltipInstance()!;
        // The rig holds no server texts, so the name shows as its key.
        Assert.Equal(("~cache_alliance_gift", true), (first.headerText!.Text, first.SceneObject.ActiveInHierarchy));

        rig.Engine.Click(chest.infoButton!);
        rig.Engine.Step();
        // Fetched again after the second click, since the controller may hand out another panel
        // than the first one.
        TooltipPanel second = TooltipController.Instance.GetTooltipInstance()!;
        Assert.Equal("~cache_war_chest", second.headerText!.Text);
        // Any entry above plain log level, warnings included, fails the test.
        Assert.DoesNotContain(rig.Engine.Logs, log => log.Type != Zorvikar.Engine.LogType.Log);
    }

    [Fact]
    public void AUniqueCacheThatExpiresWhileShownSwapsCollectForDismissWithinHalfASecondAndDismissingRemovesIt()
    {
        // Created 40 seconds ago with a duration of 60, the chest has 20 seconds left when the
        // window opens.
        const long now = Zorvikar.Client.Tests.Data.Model.Players.Fixtures.PlayerWorld.ServerTime;
        AllianceSpoilsContentPanel content = Open($$"""
            [{"subtype": "alliance_gift", "stack": true, "quantity": 2, "created_ts": 100},
             {"subtype": "war_chest", "quantity": 1, "duration": 60, "created_ts": {{now - 40}}, "source_player": 40, "_source_player_name": "Ava"}]
            """);
        // Index 1 is the chest: the gift stack's row comes before it.
        AllianceSpoilElement unique = content.elementsInUse[1];
        Assert.Equal(("Ava", true, false), (unique.playerNameText!.Text, unique.collectButton!.SceneObject.ActiveSelf, unique.dismissButton!.SceneObject.ActiveSelf));

        // The server clock passes the expiry between two half-second ticks: the next tick swaps the buttons.
        rig!.World.Tick(unique.cache!.TimeRemaining());
        // Only the clock has moved so far and no frame has run. The row learns of the expiry from
        // its half-second timer, which the next step lets fire.
        Assert.True(unique.cache.IsExpired());
        rig.Engine.StepFor(0.5);
        Assert.Equal((false, true), (unique.collectButton.SceneObject.ActiveSelf, unique.dismissButton.SceneObject.ActiveSelf));
        rig.Engine.Click(unique.dismissButton.Button!);
        // The dispatch and one more frame let the removal reach the list before the rows are
        // counted.
        rig.World.Dispatch();
        rig.Engine.Step();

        Assert.Equal("cache_id=1", rig.Sent("/cache/dismiss")!.Params);
        Assert.Single(content.elementsInUse);
        Assert.Single(rig.Player.GetCaches());
    }

    [Theory]
    [InlineData(150, true, 0.25f, "50 / 200 to level 2")]
    [InlineData(300, false, 1f, null)]
    [InlineData(5000, false, 1f, null)]
    public void TheLevelShowsTheExperienceTowardsTheNextAndTheTopLevelAFullBar(long xp, bool shown, float share, string? text)
    {
        AllianceSpoilsContentPanel content = Open("[]", cacheXp: xp);

        // With 150 points the member is 50 past level 1's 100, and level 2 lies 200 above that, so
        // the bar stands at 50 / 200 = 0.25. At 300 and beyond there is no next level: the text is
        // hidden and the bar stays at 1, even for 5000.
        Assert.Equal((shown, share), (content.allianceCacheXp!.SceneObject.ActiveSelf, content.cacheXpProgressBar!.NormalizedValue));
        if (text != null)
        {
            Assert.Equal(text, content.allianceCacheXp.Text);
        }
    }

    [Fact]
    public void TheWindowOpensWhenTheExperienceLoadRefusesToStart()
    {
        // Builds the rig directly, because Open expects the load to be sent and answers it.
        rig = Rig("[]", 100);
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        // Disabled only after the information page is open, so just the load started by the spoils
        // button is refused. The content must then appear without an answer to wait for.
        rig.World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(false);

        rig.Engine.Click(page.leftButtonsPanel!.spoilsButton!.Button!);
        rig.Engine.StepFrames(10);

        Assert.True(ActivityUtils.GetActivePanel() is AllianceSpoilsPanel { content.SceneObject.ActiveInHierarchy: true });
    }

    /// <summary>
    /// The experience is not part of the alliance built here but arrives with the load's answer, as
    /// in the real flow. The limit defaults to 100, above the quantities used by the tests that do
    /// not set it.
    /// </summary>
    private AllianceSpoilsContentPanel Open(string caches, int limit = 100, long cacheXp = 0)
    {
        rig = Rig(caches, limit);
        UseCacheLevels();
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        rig.Engine.Click(page.leftButtonsPanel!.spoilsButton!.Button!);
        rig.Engine.StepFrames(3);
        // Until the answer arrives the window is open but its content is hidden, which shows that
        // it does wait for the load.
        Assert.False(((AllianceSpoilsPanel)ActivityUtils.GetActivePanel()!).content!.SceneObject.ActiveInHierarchy);
        rig.Answer("/alliance/load", "{\"type\": \"success\", \"data\": {\"result\": {\"cache_xp\": " + cacheXp + "}}}");
        rig.Engine.StepFrames(10);
        return ((AllianceSpoilsPanel)ActivityUtils.GetActivePanel()!).content!;
    }

    /// <summary>The alliance again, now built with the gift-box levels of the base alliance document.</summary>
    private void UseCacheLevels()
    {
        // The instance manager has to be initialised and installed before the alliance is read,
        // because the alliance takes its levels from it when it is built.
        var instances = new Zorvikar.Client.Data.Model.Caches.InstanceManager(rig!.World.Molds, null);
        instances.Init();
        rig.World.Game.SetInstanceManager(instances);
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(rig.World.Read<Zorvikar.Client.Data.Documents.Alliances.AllianceMold>(
            "{\"subtype\": \"alliance\", \"uid\": " + AllianceWindowRig.AllianceUid + ", \"name\": \"Alpha Bravo\", \"tag\": \"ABC\"}"));
        // Player and container must hold the same new alliance, or the window and the load's
        // answer could work on different ones.
        rig.Player.NetworkAlliance = alliance;
        rig.Container.SetAlliance(alliance);
    }

    /// <summary>
    /// Builds the rig with the caches appended to the player's fields, hence the leading comma. The
    /// collect buttons follow random_reward_item_limit and not cache_limit: with 2 against the
    /// fixed 10, a stack of 3 offers 2.
    /// </summary>
    private static AllianceWindowRig Rig(string caches, int limit)
    {
        var made = new AllianceWindowRig(documents: Documents, playerFields: ", \"caches\": " + caches);
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse($$$"""{"game": {"cache_limit": 10}, "performance": {"random_reward_item_limit": {{{limit}}}}}"""));
        made.World.Session.SetServerConfig(config);

        // The game scene's ticker, which the window's half-second timer joins.
        Zorvikar.Client.Core.FrameActions.Ticker.Get(true);
        return made;
    }
}
