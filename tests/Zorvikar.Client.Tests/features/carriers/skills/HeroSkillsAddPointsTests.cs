/*
 * Checks which of the one, three and max buttons a hero skill offers, and what pressing them does,
 * in the add-points pop-up and in the selected skill's bar. Show builds the world, the hero and
 * the pop-up from a number of free points and a held level, and fills the fields that Level and
 * the tests read afterwards, so it has to run first. A button's state follows from three things:
 * the points left, the levels left on the skill's ladder and the skill's requirements. Other tests
 * use the same world for the tree's nodes, which turn from locked to available on a skill event,
 * and for the second category's start block.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>The add-points pop-up's buttons against a skill's ladder and the category's points, and the skill tree's nodes.</summary>
public sealed class HeroSkillsAddPointsTests : IDisposable
{
    // "ten" has ten levels; "walled" asks for a level 2 wall; the hero's level 1 gives points in both categories.
    private const string Documents = """
        {"structure": {"_subtypes": {"wall": {"levels": [{}, {}, {}]}}},
         "hero_skill_category": {"_subtypes": {"category1": {"name": "General"}, "category2": {"name": "Vanquish"}}},
         "hero_skill": {"_subtypes": {
           "ten": {"name": "Ten", "category": {"subtype": "category1"}, "levels": [{}, {}, {}, {}, {}, {}, {}, {}, {}, {}, {}]},
           "walled": {"name": "Walled", "category": {"subtype": "category1"},
             "levels": [{}, {"requirements": [{"subtype": "structure", "target_subtype": "wall", "quantity": 1, "level": 2}]}]},
           "stamina_recovery_1": {"name": "Stamina", "category": {"subtype": "category2"}, "levels": [{}, {}]},
           "pellan_experience_bonus_1": {"name": "Bonus", "category": {"subtype": "category2"}, "levels": [{}, {}]}}},
         "hero": {"_subtypes": {"general": {"levels": [{"xp_required": 0}, {"xp_required": 100, "skill_points": POINTS, "zuvorav_skill_points": 1}],
           "skills": [{"subtype": "ten"}, {"subtype": "walled"}]}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// Null until Show runs, because each test picks its own points and level. Dispose allows for a
    /// test that fails before that.
    /// </summary>
    private PlayerWorld? world;
    private Hero? hero;
    private QueuedCommands? commands;

    public void Dispose()
    {
        world?.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AtEightOfTenWithFivePointsThreeIsOffAndMaxAddsTwoThenAllAreOff()
    {
        // From 8 of 10 only two levels are left, so three is off although five points would pay
        // for it. One and max stay on.
        HeroSkillsAddPointsContainer popup = Show(points: 5, level: 8);
        Assert.Equal((ButtonType.Default, ButtonType.Disabled, ButtonType.Default), Buttons(popup));

        engine.Click(popup.addMaxPointsButton!.Button!);
        world!.Dispatch();

        // Max adds the smaller of the levels left and the points left: two of the five points go
        // in. Three points remain, yet every button is off because the ladder has ended.
        Assert.Equal(10, Level());
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled), Buttons(popup));
    }

    [Fact]
    public void AtZeroWithTwoPointsOneAddsOneAtATimeUntilNoneIsLeft()
    {
        HeroSkillsAddPointsContainer popup = Show(points: 2, level: 0);
        // Here the pool is the limit and not the ladder: ten levels are open, but two points can't
        // pay for three.
        Assert.Equal((ButtonType.Default, ButtonType.Disabled, ButtonType.Default), Buttons(popup));

        engine.Click(popup.addOnePointButton!.Button!);
        // The frame has to move on before the next click, because a second add within one frame is
        // refused.
        engine.Step();
        Assert.Equal((1, ButtonType.Disabled), (Level(), popup.addThreePointsButton!.buttonType));
        Assert.Equal(ButtonType.Default, popup.addOnePointButton.buttonType);

        engine.Click(popup.addOnePointButton.Button!);
        engine.Step();
        Assert.Equal((2, (ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled)), (Level(), Buttons(popup)));
    }

    [Fact]
    public void TheInfoButtonOpensTheLevelTableOnTheHerosSkillAtItsLevel()
    {
        HeroSkillsAddPointsContainer popup = Show(points: 2, level: 3);
        // The info button opens its table through the window registry, so the contents are
        // registered before the click.
        WindowContentRegistry.RegisterAll(new SceneObject("Window Factory").AddComponent<WindowFactory>());

        engine.Click(popup.infoButton!.Button!);
        engine.Step();

        // The skill's level picks out its one row; at level nought none would be.
        HeroSkillInformationTable table = Assert.IsType<HeroSkillInformationTable>(ActivityUtils.GetActivePanel());
        // RowStyle 2 marks the row of the level the hero holds. One such row shows that the table
        // was given the hero's own skill at level 3.
        Assert.Single(table.statsTable!.GetRows(), row => row.GetCells()[0].RowStyle == 2);
    }

    [Fact]
    public void ASecondPressInTheSameFrameAddsNothingAndSaysWhichFrames()
    {
        HeroSkillsAddPointsContainer popup = Show(points: 5, level: 0);

        // The handler is called directly with no Step between, so both calls fall in the same
        // frame. Only the first adds a level; the second leaves a warning that names the frames.
        popup.OnAddOnePoint();
        popup.OnAddOnePoint();

        Assert.Equal(1, Level());
        Assert.Contains(world!.Log.Warnings, line => line.StartsWith("Skill points attempted to add multiple times in a frame [currentFrame=", StringComparison.Ordinal));
    }

    [Fact]
    public void ALockedSkillHasEveryButtonOffAndItsNodeLocked()
    {
        // "walled" asks for a level 2 wall and the city's wall is level 1, so the five free points
        // don't help.
        HeroSkillsAddPointsContainer popup = Show(points: 5, level: 0, skill: "walled");
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled), Buttons(popup));

        HeroSkillTreeNodeComponent node = Node("walled");
        Assert.Equal((TreeNodeState.Locked, ColorDefines.researchSlotTextLocked, NodeIconState.Locked),
            (node.treeNodeState, node.nodeName!.Color, node.heroSkillTreeIconComponent!.CurrentState));
    }

    [Fact]
    public void ALockedNodeWhoseRequirementsHoldAgainIsAvailableOnTheNextSkillEvent()
    {
        Show(points: 5, level: 0, skill: "walled");
        HeroSkillTreeNodeComponent node = Node("walled");

        // Raising the wall meets the requirement in the model. The node then takes its new state
        // from the skill event, once Dispatch has delivered it.
        Player.GetCurrentPlayer()!.GetHome()!.GetStructures().Single(s => s.Subtype == "wall").SetLevel(2);
        world!.Events.InvokeHeroSkillEvent(new HeroSkillEventArgs(null, HeroSkillEventType.HeroSkillPointSpent));
        world.Dispatch();

        Assert.Equal((TreeNodeState.Available, ColorDefines.researchSlotTextDefault, NodeIconState.Upgradeable),
            (node.treeNodeState, node.nodeName!.Color, node.heroSkillTreeIconComponent!.CurrentState));
    }

    [Fact]
    public void TheSecondCategorysStartPassesOverAStrayNodeAndReportsSevenMatchesOfEight()
    {
        // Only the world and its molds are needed here; the pop-up itself isn't used.
        Show(points: 5, level: 0);
        HeroSkillTreeCustomComponent start = HeroSkillTreeCustomComponent.Vanquish.Instantiate();
        start.SceneObject.SetActive(true);
        string[] subtypes =
        [
            "stamina_recovery_1", "maximum_stamina_1", "pellan_experience_bonus_1", "march_contest_bonus", "pellan_expedition_health_1",
            "pellan_expedition_damage_1", "defense_dismissal_1", "pellan_expedition_armour_1",
        ];

        // Documents holds molds for just two of these eight subtypes, so the seven matches in the
        // warning can't be a count of molds found.
        start.Init([.. subtypes.Select(subtype => new HeroSkillTreeNodeClient { hero_skill_subtype = subtype })], null, "category2");

        Assert.Contains("Expected matches 7 does not match custom nodes list 8", world!.Log.Warnings);
        Assert.Equal("stamina_recovery_1", start.heroSkillTreeNodes[0].heroSkillMold?.subtype);
        Assert.Null(start.heroSkillTreeNodes[2].heroSkillMold);
    }

    // The selected skill's bar under the tree: the pool's count, and buttons by what the skill can take now.
    [Theory]
    [InlineData(5, 8, "ten", "5", ButtonType.Default, ButtonType.Disabled, ButtonType.Default)]
    [InlineData(5, 0, "ten", "5", ButtonType.Default, ButtonType.Default, ButtonType.Default)]
    [InlineData(0, 3, "ten", "0", ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled)]
    [InlineData(5, 0, "walled", "5", ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled)]
    public void TheSelectedSkillsBarCountsThePoolAndOffersWhatTheSkillCanTake(
        int points, int level, string skill, string count, ButtonType one, ButtonType three, ButtonType max)
    {
        // The pop-up is opened on "ten" in every row and only lends its parent to the bar; the
        // row's skill goes to Select. With 5 points at level 8 three is off for want of levels,
        // with 0 points at level 3 all are off for want of points, and "walled" is off for its
        // wall.
        HeroSkillsAddPointsContainer popup = Show(points, level);
        HeroSkillSelectedComponent selected = HeroSkillSelectedComponent.Blueprint.Instantiate<HeroSkillSelectedComponent>(popup.SceneObject.Parent!, BlueprintPlacement.Normalised2D);
        selected.SceneObject.SetActive(true);

        selected.Select(MoldManager.Get()!.GetMold<HeroSkillMold>(skill)!);

        HeroSkillSelectedButtonsContainer bar = selected.buttonsContainer!;
        // The order here is one, three, max, the reverse of the tuple that Buttons returns.
        Assert.Equal((count, one, three, max),
            (bar.skillPointCount!.Text, bar.addSkillPointButton!.buttonType, bar.add3SkillPointsButton!.buttonType, bar.addMaxSkillPointsButton!.buttonType));
    }

    [Fact]
    public void TheBarsMaxAtEightOfTenAddsTwoAndTurnsEveryButtonOff()
    {
        HeroSkillsAddPointsContainer popup = Show(points: 5, level: 8);
        HeroSkillSelectedComponent selected = HeroSkillSelectedComponent.Blueprint.Instantiate<HeroSkillSelectedComponent>(popup.SceneObject.Parent!, BlueprintPlacement.Normalised2D);
        selected.SceneObject.SetActive(true);
        selected.Select(MoldManager.Get()!.GetMold<HeroSkillMold>("ten")!);
        engine.Step();

        engine.Click(selected.buttonsContainer!.addMaxSkillPointsButton!.Button!);
        world!.Dispatch();

        HeroSkillSelectedButtonsContainer bar = selected.buttonsContainer;
        // Two of the five points took "ten" from 8 to 10, so the count shows 3. The buttons are
        // off because no level is left, not because the pool is empty.
        Assert.Equal((10, "3", ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled),
            (Level(), bar.skillPointCount!.Text, bar.addSkillPointButton!.buttonType, bar.add3SkillPointsButton!.buttonType, bar.addMaxSkillPointsButton!.buttonType));
    }

    /// <summary>
    /// Keep the order max, three, one in mind when writing an expected tuple: the three values
    /// share a type, so a swapped pair would still compile.
    /// </summary>
    private (ButtonType Max, ButtonType Three, ButtonType One) Buttons(HeroSkillsAddPointsContainer popup) =>
        (popup.addMaxPointsButton!.buttonType, popup.addThreePointsButton!.buttonType, popup.addOnePointButton!.buttonType);

    /// <summary>
    /// Reads "ten" whichever skill the pop-up shows, and gives 0 when the hero has no entry for it.
    /// </summary>
    private int Level() => hero!.GetSkills().Find(skill => skill.Subtype == "ten")?.Level ?? 0;

    /// <summary>
    /// Logs in a player with the asked number of free points and opens the pop-up on the skill. For
    /// 5 points at level 8, POINTS becomes 13: "ten" accounts for 8 and 5 are left. Call it once in
    /// a test, since it replaces the world field and Dispose only reaches the last one.
    /// </summary>
    private HeroSkillsAddPointsContainer Show(int points, int level, string skill = "ten")
    {
        // A level is paid with its points: the level the hero holds is added to what is left to spend.
        world = new PlayerWorld(Documents.Replace("POINTS", (points + level).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The held level goes to "ten" even when the pop-up is for "walled", which is then a skill
        // the hero has no entry for. At level 0 the entry is still written, with level 0.
        var skills = new JsonArray(new JsonObject { ["subtype"] = "ten", ["level"] = level });
        // The wall stands at level 1, one short of what "walled" asks for. The hero sits in the
        // throne, and its 150 experience is enough for level 1 but is no level yet.
        Player player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse($$"""
            [{"subtype": "home", "uid": 1, "x": 10, "y": 10, "structures": [
              {"subtype": "wall", "uid": 11, "level": 1, "x": 0, "y": 0},
              {"subtype": "throne", "uid": 12, "level": 1, "x": 4, "y": 4,
               "heroes": [{"subtype": "general", "uid": 4100, "owner": 7001, "xp": 150, "skills": {{skills.ToJsonString()}}}]}]}]
            """))));
        commands = new QueuedCommands(world.Game);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        hero = player.GetHero();
        Assert.NotNull(hero);

        // The game scene's start reckons the hero's level from its experience, as here.
        hero.UpdateLevel(true);
        // The scene comes after the level is reckoned, so the pop-up finds the hero's points
        // already there.
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        HeroSkillsAddPointsContainer popup = HeroSkillsAddPointsContainer.Blueprint.Instantiate<HeroSkillsAddPointsContainer>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        popup.SceneObject.SetActive(true);
        popup.Init(MoldManager.Get()!.GetMold<HeroSkillMold>(skill)!);
        engine.Step();
        return popup;
    }

    /// <summary>
    /// Makes a tree node on its own, outside any tree. Call it after Show, whose world brings the
    /// skill's mold and the hero the node is judged by.
    /// </summary>
    private HeroSkillTreeNodeComponent Node(string skill)
    {
        HeroSkillTreeNodeComponent node = HeroSkillTreeNodeComponent.Blueprint.Instantiate();
        node.SceneObject.SetActive(true);
        node.Init(skill, null);
        engine.Step();
        return node;
    }
}
