/*
 * Runs the mission popup against a four-mission chapter held in memory. The constructor logs a
 * player in, sets the server config, opens a window rig on that game and instantiates the popup
 * under the rig's canvas, in that order because each stage uses the one before. A test then calls
 * Init with a mission index and reads the popup's widgets, stepping the engine one frame first
 * when it checks texts or layout. Layout checks go through WindowRect, which puts differently
 * nested components into one common coordinate space.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>The mission popup's side buttons and start costs by the mission shown.</summary>
public sealed class ExpeditionMissionSelectPopupTests : IDisposable
{
    // The first mission costs nothing and drops three currencies, the second no stamina, the third 5 stamina and some gold, the last needs a counter.
    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"r0": {"rewards": [{"subtype": "food"}, {"subtype": "metal"}, {"subtype": "crystals"}]},
           "r1": {"costs": [{"subtype": "currency", "target_subtype": "currency11", "quantity": 0}]},
           "r2": {"costs": [{"subtype": "currency", "target_subtype": "currency2", "quantity": 50}, {"subtype": "currency", "target_subtype": "currency11", "quantity": 5}]},
           "r3": {"requirements": [{"subtype": "counter", "target_subtype": "keys", "quantity": 1}]}}},
         "currency": {"_subtypes": {"currency1": {"name": "~currency_currency1"}, "currency3": {"name": "~currency_currency3"}, "currency4": {"name": "~currency_currency4"}}},
         "random_reward": {"_subtypes": {"food": {"reward": {"currencies": [{"subtype": "currency3", "quantity": 80}]}, "chance": 0.5},
           "metal": {"reward": {"currencies": [{"subtype": "currency4", "quantity": 500}]}, "chance": 0.3},
           "crystals": {"reward": {"currencies": [{"subtype": "currency1", "quantity": 20}]}, "chance": 0.2}}},
         "battle_chapter": {"_subtypes": {"run": {"missions": [{"subtype": "r0"}, {"subtype": "r1"}, {"subtype": "r2"}, {"subtype": "r3"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;
    private readonly BattleChapter chapter;
    private readonly ExpeditionMissionSelectPopup popup;

    public ExpeditionMissionSelectPopupTests()
    {
        // The player's record lists the missions in the order the documents do, so index 2 means
        // r2 on both sides.
        Player player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "run", "missions": [{"subtype": "r0"}, {"subtype": "r1"}, {"subtype": "r2"}, {"subtype": "r3"}]}]
            """))));
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"battle": {"daily_limit_per_mission": 3}}"""));
        world.Session.SetServerConfig(config);
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        chapter = player.GetBattleChapter("run")!;
        popup = ExpeditionMissionSelectPopup.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        popup.SceneObject.SetActive(true);
    }

    public void Dispose()
    {
        // Teardown runs against construction: the rig was built on world.Game, so it goes before
        // the world does. The player controller may be absent, hence the null check.
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Back is missing at index 0 and forward at index 3, the two ends. Mission 1 has a stamina
    /// cost of quantity 0, which must hide the label just as having no cost does; mission 3's unmet
    /// counter changes the action's wording.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false, "Continue")]
    [InlineData(1, true, true, false, "Continue")]
    [InlineData(2, true, true, true, "Continue")]
    [InlineData(3, true, false, false, "View requirements")]
    public void TheSideButtonsShowWhereThereIsAMissionAndOnlyAStaminaCostOfOneOrMoreShows(int mission, bool back, bool forward, bool cost, string action)
    {
        // The fourth argument is the chapter's zero-based index and the fifth the mission's: 2 and
        // 2 give a title starting "3-3".
        popup.Init(null, chapter, 0, 2, mission, false);
        rig.Engine.Step();

        Assert.Equal((back, forward), (popup.backButton!.SceneObject.ActiveSelf, popup.forwardButton!.SceneObject.ActiveSelf));
        Assert.Equal((cost, action), (popup.costsLabel!.ActiveSelf, popup.missionButton!.labelText!.Text));
        Assert.StartsWith("3-" + (mission + 1), popup.missionTitle!.Text, StringComparison.Ordinal);
        // r2 lists 50 of currency2 before 5 of currency11, so reading "5" proves the label picks
        // the stamina entry and not the first cost.
        if (cost)
        {
            Assert.Equal("5", popup.buttonCosts!.Text);
        }
    }

    [Fact]
    public void StepsStayInsideTheChapter()
    {
        // Starting on the last of four missions makes the forward click hit the end at once; the
        // back click then shows that stepping still works.
        popup.Init(null, chapter, 0, 0, 3, false);

        popup.OnForwardButtonClick();
        Assert.Equal(3, popup.missionIndex);
        popup.OnBackButtonClick();
        Assert.Equal(2, popup.missionIndex);
    }

    [Fact]
    public void TheWayToEveryChanceStandsBesideTheThirdRewardAndCoversNoTilesWords()
    {
        popup.Init(null, chapter, 0, 0, 0, false);
        rig.Engine.Step();

        Assert.True(popup.viewAllRewardsButton!.SceneObject.ActiveInHierarchy);
        Rect button = WindowRect(popup.viewAllRewardsButton);
        var words = new List<Label>();
        popup.rewardTransform!.SceneObject.GetComponentsInChildren(words);
        // "20" is the quantity of the crystals reward, the third in r0's list, so finding it under
        // viewAllRewardsGraphic ties that graphic to the third tile.
        Assert.Contains(words, w => w.Text == "20" && UiTestPaths.IsAtOrBelow(w.SceneObject, popup.viewAllRewardsGraphic!.SceneObject));
        // Hidden and blank labels cover nothing visible, and the button's own words would overlap
        // it by nature, so they are left out.
        Assert.All(words.Where(w => w.SceneObject.ActiveInHierarchy && w.Text.Trim().Length > 0 && !UiTestPaths.IsAtOrBelow(w.SceneObject, popup.viewAllRewardsButton.SceneObject)),
            w => Assert.False(button.Overlaps(WindowRect(w)), $"the view-all button covers \"{w.Text}\""));
    }

    // The first-time guide frames the action button a little outside its edge: with the rewards' tiles 16 units above
    // the button, its frame stood on them.
    [Fact]
    public void TheRewardsTilesStandWellClearOfTheActionButton()
    {
        popup.Init(null, chapter, 0, 0, 0, false);
        rig.Engine.Step();

        Component action = popup.missionButton!;
        Rect button = WindowRect(action);
        // Window lengths per interface unit: a button 60 units high drawn 45 high gives 0.75.
        // Dividing by it keeps the limit below independent of the window's scale.
        float unit = button.Height / action.SceneObject.EnsureRectTransform().Rect.Height;
        var tiles = new List<Zorvikar.Client.Ui.Framework.ItemQuantityComponent>();
        popup.rewardTransform!.SceneObject.GetComponentsInChildren(tiles);
        // Assert.All passes on an empty list, so the tiles must be shown to exist first.
        Assert.NotEmpty(tiles);
        Assert.All(tiles, tile =>
        {
            Rect shown = WindowRect(tile);
            // Whichever side the tile is on, one difference is the gap and the other is negative.
            // A button from 100 to 150 and a tile from 20 to 70 give 30 and -130, so 30; an
            // overlap makes both negative and fails.
            float gap = Math.Max(button.Y - shown.YMax, shown.Y - button.YMax) / unit;
            Assert.True(gap >= 28f, $"a reward's tile stands {gap:0} units from the action button");
        });
    }

    /// <summary>
    /// Maps two opposite corners of the local rectangle into the window and rebuilds a rectangle
    /// from them. Taking the minimum and maximum keeps its size positive even if an axis runs the
    /// other way in the window.
    /// </summary>
    private Rect WindowRect(Component of)
    {
        Rect local = of.SceneObject.EnsureRectTransform().Rect;
        Vector2 a = rig.Engine.WindowPointOf(of, new Vector2(local.X, local.Y)), b = rig.Engine.WindowPointOf(of, new Vector2(local.XMax, local.YMax));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
