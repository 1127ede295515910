/*
 * Logs in a player whose home city holds no hero, while a hero with uid 7001 stands in the
 * captured list of player 1002, and runs the skill tree and the reset pop-up against that captive.
 * The constructor sets everything up in order: login, command queue, the captive's level, the
 * scene, then the tree on "category1". The tests read the tree's point label, and the reset test
 * also clicks, dispatches and checks the command. xUnit makes a new instance for each test, so the
 * item and point one test uses up don't reach the other.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers.Skills;

/// <summary>
/// A player whose own hero is held by another player has no hero at home: the skill tree counts the captive's
/// points, and the reset sends the captive's uid and gives its points back.
/// </summary>
public sealed class CapturedHeroSkillsTests : IDisposable
{
    /// <summary>
    /// Must equal the "skill_points" of level 1 in Documents, since both expected labels are worked
    /// out from it.
    /// </summary>
    private const int Points = 4;

    // Level 1 of "general" gives four core points; the captive spent one on "ten".
    private const string Documents = """
        {"hero_skill_category": {"_subtypes": {"category1": {"name": "General"}, "category2": {"name": "Vanquish"}}},
         "hero_skill": {"_subtypes": {"ten": {"name": "Ten", "category": {"subtype": "category1"}, "levels": [{}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}]}}},
         "hero": {"_subtypes": {"general": {"levels": [{"xp_required": 0}, {"xp_required": 100, "skill_points": 4, "zuvorav_skill_points": 1}],
           "skills": [{"subtype": "ten"}]}}},
         "item": {"_subtypes": {"hero_skill_reset": {}, "hero_zuvorav_skill_reset": {}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Hero captive;
    private readonly HeroSkillsTreePanel tree;

    public CapturedHeroSkillsTests()
    {
        Player player = world.Login(PlayerWorld.SnapshotWith(
            ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 1, "x": 10, "y": 10, "structures": []}]""")),
            ("marches", new JsonArray()),
            ("items", JsonNode.Parse("""[{"subtype": "hero_skill_reset", "quantity": 1}]""")),
            ("_heroes", JsonNode.Parse("""
                [{"subtype": "captured_heroes", "x": 40, "y": 60, "player": 1002,
                  "heroes": [{"subtype": "general", "uid": 7001, "owner": 7001, "xp": 150, "skills": [{"subtype": "ten", "level": 1}]}]}]
                """))));
        commands = new QueuedCommands(world.Game);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        // Proves the premise first: with a current hero at home, the tree could count that hero's
        // points and the tests would say nothing about the captive.
        Assert.Null(Player.GetCurrentHero());
        captive = player.GetHeroCapturedByEnemy()!;
        // The snapshot gives experience but no level. Its 150 passes the 100 that level 1 asks
        // for, and only that level brings the four points.
        captive.UpdateLevel(true);

        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        tree = HeroSkillsTreePanel.Blueprint.Instantiate<HeroSkillsTreePanel>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        tree.SceneObject.SetActive(true);
        tree.Init("category1");
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheTreeCountsTheCaptivesPoints()
    {
        // Four points from level 1 less the one spent on "ten" leaves 3.
        Assert.Equal((Points - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), tree.skillPoints!.Text);
    }

    [Fact]
    public void TheResetUsesTheItemOnTheCaptiveAndTheTreeShowsItsPointsBack()
    {
        HeroSkillsResetPointsContainer reset = HeroSkillsResetPointsContainer.Blueprint.Instantiate<HeroSkillsResetPointsContainer>(tree.SceneObject, BlueprintPlacement.Normalised2D);
        reset.SceneObject.SetActive(true);
        reset.Init(null, "category1");
        engine.Step();

        engine.Click(reset.actionButton!.Button!);
        world.Dispatch();
        engine.Step();

        // Single also proves that one click sent one command. The uid is the captive's, taken from
        // the captured list.
        Assert.Equal("hero_uid=7001&item_subtype=hero_skill_reset", Assert.Single(commands.Take()).Params);
        Assert.Empty(captive.GetSkillsInCategory(HeroSkillCategoryType.General));
        // With "ten" cleared, its one point is back in the pool, so the label goes from 3 to 4.
        Assert.Equal(Points.ToString(System.Globalization.CultureInfo.InvariantCulture), tree.skillPoints!.Text);
        // The snapshot held one reset item, and the reset used it.
        Assert.Equal(0, Player.GetCurrentPlayer()!.Inventory.Quantity("hero_skill_reset"));
    }
}
