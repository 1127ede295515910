using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>
/// The research window of a player with research done, as an existing player's: the dial's pips and the list's stars,
/// the level a researched topic reads, and the share of its levels its bar shows.
/// </summary>
public sealed class ResearchFiguresTests : IDisposable
{
    // Economy has two tiers, development one, the other three one each; the player has the first column of economy's
    // first tier and the whole of development's tier, whose last topic's next level asks for a lab the city lacks.
    private const string Documents = """
        {"structure": {"_subtypes": {"headquarters": {"levels": [{}, {}, {}, {}]}, "research_lab": {"levels": [{}, {}, {}]}}},
         "research_category": {"_subtypes": {"category_battle_1": {"name": "Battle"}, "category_economy_1": {"name": "Economy"},
           "category_economy_2": {"name": "Economy"}, "category_development_1": {"name": "Development"},
           "category_army_training_1": {"name": "Army Training"}, "category_pellan_1": {"name": "Hunters"}}},
         "research": {"_subtypes": {
           "agriculture": {"name": "Agriculture", "category": {"subtype": "category_economy_1"}, "levels": [{}, {}, {}, {}]},
           "masonry": {"name": "Masonry", "category": {"subtype": "category_economy_1"}, "levels": [{}, {}, {}]},
           "banking": {"name": "Banking", "category": {"subtype": "category_economy_1"}, "levels": [{}, {}, {}]},
           "granary": {"name": "Granary", "category": {"subtype": "category_economy_2"},
             "levels": [{}, {"requirements": [{"subtype": "research", "target_subtype": "agriculture", "quantity": 1, "level": 2}]}]},
           "surveying": {"name": "Surveying", "category": {"subtype": "category_development_1"}, "levels": [{}, {}, {}]},
           "engineering": {"name": "Engineering", "category": {"subtype": "category_development_1"},
             "levels": [{}, {"requirements": [{"subtype": "research", "target_subtype": "surveying", "quantity": 1, "level": 1}]},
               {"requirements": [{"subtype": "structure", "target_subtype": "research_lab", "quantity": 1, "level": 2}]}]},
           "drill": {"name": "Drill", "category": {"subtype": "category_battle_1"}, "levels": [{}, {}, {}]}}}}
        """;

    private const string ClientDocuments = """
        {"research_tree": {"_subtypes": {
           "research_tree_economy_1": {"nodes": [{"research_subtype": "agriculture", "x": 0, "y": 1}, {"research_subtype": "masonry", "x": 1, "y": 0},
             {"research_subtype": "banking", "x": 1, "y": 2}], "links": [{"link_type": "split", "row": 1, "column": 0}]},
           "research_tree_economy_2": {"nodes": [{"research_subtype": "granary", "x": 0, "y": 1}], "links": []},
           "research_tree_development_1": {"nodes": [{"research_subtype": "surveying", "x": 0, "y": 1}, {"research_subtype": "engineering", "x": 1, "y": 1}],
             "links": [{"link_type": "single", "row": 1, "column": 0}]},
           "research_tree_battle_1": {"nodes": [{"research_subtype": "drill", "x": 0, "y": 1}], "links": []}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public ResearchFiguresTests()
    {
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        world.Game.SetClientMoldManager(client);
        world.Login(PlayerWorld.SnapshotWith(
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 1, "x": 10, "y": 10, "structures": [{"subtype": "headquarters", "uid": 11, "level": 3, "x": 0, "y": 0},
                  {"subtype": "research_lab", "uid": 12, "level": 1, "x": 2, "y": 0}]}]
                """)),
            ("research", JsonNode.Parse("""
                [{"subtype": "agriculture", "level": 1, "upgrade_ts": 0}, {"subtype": "surveying", "level": 1, "upgrade_ts": 0},
                 {"subtype": "engineering", "level": 1, "upgrade_ts": 0}]
                """))));
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    // The dial had a slot for each of the design's five tiers whatever the category's documents gave, so its pips
    // read against the list's stars as another figure: a category's slots are its tiers, as its stars are.
    [Theory]
    [InlineData(ResearchCategoryType.Economy, 2, 0)]
    [InlineData(ResearchCategoryType.Development, 1, 1)]
    [InlineData(ResearchCategoryType.Army, 1, 0)]
    public void TheDialsPipsAreTheListsStarsForTheSamePlayer(ResearchCategoryType category, int tiers, int reached)
    {
        ResearchCategoriesOverview overview = ResearchCategoriesOverview.Blueprint.Instantiate();
        overview.SceneObject.SetActive(true);
        overview.Init(null);
        engine.Step();
        ResearchDialCategoryComponent dial = overview.GetResearchDialCategoryComponent(category)!;
        ResearchTreeCategoryElement row = new[] { overview.armyTrainingTreeObj, overview.economyTreeObj, overview.developmentTreeObj, overview.warfareTreeObj, overview.pellanTreeObj }
            .Single(element => element!.researchCategoryType == category)!;

        int slots = dial.researchTierSegments.Count(segment => segment.Transform.Parent!.SceneObject.ActiveInHierarchy);
        int lit = dial.researchTierSegments.Count(segment => segment.SceneObject.ActiveInHierarchy);

        Assert.Equal((tiers, reached), (row.Stars.Count, row.Stars.Count(star => star.Color == ColorDefines.researchStarAchieved)));
        Assert.Equal((row.Stars.Count, reached), (slots, lit));
    }
    // Each state's band along the icon's foot was painted whole whatever the level: the part painted in the state's
    // colour is the node's level over its maximum, for a locked topic as for the others.
    [Theory]
    [InlineData(ResearchCategoryType.Economy, "agriculture", 1f / 3f)]
    [InlineData(ResearchCategoryType.Economy, "masonry", 0f)]
    [InlineData(ResearchCategoryType.Development, "surveying", 0.5f)]
    [InlineData(ResearchCategoryType.Development, "engineering", 0.5f)]
    public void ANodesBandIsPaintedForItsLevelOverItsMaximum(ResearchCategoryType category, string topic, float share)
    {
        ResearchTreeNodeComponent node = ShowTree(category).GetResearchSlotComponent(topic, 1)!;

        using var frame = engine.RecordDrawing();
        engine.Step();

        var drawn = frame.Drawn.Where(d => d.SceneObject.GetComponentInParent<ResearchTreeNodeComponent>() == node).ToList();
        float width = drawn.Single(d => d.SceneObject.Name == "Icon Frame").Rect.Width;
        string[] bands = ["Available", "Upgradeable", "In Progress", "Max", "Locked Band", "Level"];
        float painted = drawn.Where(d => bands.Contains(d.SceneObject.Name) && d.Tint.A > 0.9f)
            .Sum(d => d.Rect.Width * (d.Graphic is Image { Type: ImageType.Filled } bar ? bar.FillAmount : 1f));

        Assert.Equal(share, painted / width, 2);
    }

    // Engineering's next level asks for a lab the city lacks, so the topic stays locked, darkened and named in the
    // locked colour; but it was researched, and read "Locked" where its level belongs: it reads its level, and only a
    // topic never researched reads the lock's word.
    [Theory]
    [InlineData(ResearchCategoryType.Development, "engineering", 1, "1/2")]
    [InlineData(ResearchCategoryType.Economy, "granary", 2, "Locked")]
    public void ALockedTopicReadsItsLevelOnceResearched(ResearchCategoryType category, string topic, int tier, string reads)
    {
        ResearchTreeNodeComponent node = ShowTree(category).GetResearchSlotComponent(topic, tier)!;

        using var frame = engine.RecordDrawing();
        engine.Step();

        var texts = frame.Drawn.Where(d => d.IsText && d.SceneObject.GetComponentInParent<ResearchTreeNodeComponent>() == node).Select(d => d.Text).ToList();
        Assert.Equal([reads], texts);
        Assert.Equal(NodeIconState.Locked, node.researchNodeIconComponent!.CurrentState);
        Assert.Equal(ColorDefines.researchSlotTextLocked, node.nodeName!.Color);
    }

    private ResearchTreeExpandedContainer ShowTree(ResearchCategoryType category)
    {
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        ResearchTreeExpandedContainer tree = ResearchTreeExpandedContainer.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject);
        tree.SceneObject.SetActive(true);
        tree.Init(null, null, category);
        engine.Step();
        return tree;
    }
}
