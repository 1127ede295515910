/*
 * Builds a two-tier research tree from small documents and checks its columns, links, unlocking
 * and scrolling, and the stars of the matching category row. The constructor loads the tree
 * documents and logs in a player with a level 1 lab and no research; the star test logs in again
 * with some research done. Tree tests go through Build and then look nodes up by topic and tier.
 * Those lookups number tiers from 1, while ColumnResearchTier counts from 0. The expected columns,
 * links and totals follow from the two document constants, so they must change together.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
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
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>A category's research tree: its columns by row, its link columns, and a locked topic unlocking on the level it asks for.</summary>
public sealed class ResearchTreeTests : IDisposable
{
    /// <summary>
    /// Eight topics stand here, four to each battle category, which gives the category row its
    /// total. The one named locked needs a level 2 lab for its level 1. The lab has entries for
    /// levels 0 to 3, so a test can take it past that level.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {"lab": {"levels": [{}, {}, {}, {}]}}},
         "research_category": {"_subtypes": {"category_battle_1": {"name": "Battle"}, "category_battle_2": {"name": "Battle II"}}},
         "research": {"_subtypes": {
           "a": {"name": "A", "category": {"subtype": "category_battle_1"}, "levels": [{}, {}]},
           "b": {"name": "B", "category": {"subtype": "category_battle_1"}, "levels": [{}, {}]},
           "c": {"name": "C", "category": {"subtype": "category_battle_1"}, "levels": [{}, {}]},
           "d": {"name": "D", "category": {"subtype": "category_battle_1"}, "levels": [{}, {}]},
           "e": {"name": "E", "category": {"subtype": "category_battle_2"}, "levels": [{}, {}]},
           "f": {"name": "F", "category": {"subtype": "category_battle_2"}, "levels": [{}, {}]},
           "g": {"name": "G", "category": {"subtype": "category_battle_2"}, "levels": [{}, {}]},
           "locked": {"name": "Locked", "category": {"subtype": "category_battle_2"},
             "levels": [{}, {"requirements": [{"subtype": "structure", "target_subtype": "lab", "quantity": 1, "level": 2}]}]}}}}
        """;

    // Tier 1: two columns of two nodes joined by two links. Tier 2: a column of rows 0 and 2 whose node of row 3 is
    // never placed, then a column of one locked node, then one link more than there are columns to follow.
    private const string ClientDocuments = """
        {"research_tree": {"_subtypes": {
           "research_tree_battle_1": {
             "nodes": [{"research_subtype": "a", "x": 0, "y": 0}, {"research_subtype": "b", "x": 0, "y": 2},
                       {"research_subtype": "c", "x": 1, "y": 0}, {"research_subtype": "d", "x": 1, "y": 2}],
             "links": [{"link_type": "single", "row": 0, "column": 0}, {"link_type": "merge", "row": 2, "column": 0}]},
           "research_tree_battle_2": {
             "nodes": [{"research_subtype": "e", "x": 0, "y": 0}, {"research_subtype": "f", "x": 0, "y": 2}, {"research_subtype": "g", "x": 0, "y": 3},
                       {"research_subtype": "locked", "x": 1, "y": 1}],
             "links": [{"link_type": "split", "row": 1, "column": 0}, {"link_type": "twisted", "row": 1, "column": 1}, {"link_type": "single", "row": 1, "column": 2}]}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public ResearchTreeTests()
    {
        // The tree's nodes and links come from the client documents, so these are set before a
        // tree is built. Asserting the load makes a bad constant fail here rather than in a later
        // layout check.
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        world.Game.SetClientMoldManager(client);
        // The lab starts one level short of what the locked topic asks for.
        player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 1, "x": 10, "y": 10, "structures": [{"subtype": "lab", "uid": 11, "level": 1, "x": 0, "y": 0}]}]
            """)), ("research", new JsonArray())));
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void EachTierIsASeparatorAndItsColumnsWithTheirNodesInTheRowsTheyName()
    {
        ResearchTreeExpandedContainer tree = Build();

        Assert.Equal(2, tree.TierComponents.Count);
        // A separator carries as many stars as its tier's number.
        Assert.Equal([1, 2], tree.TierSeparatorColumns.Select(separator => separator.Stars.Count));
        Assert.Equal(["a b", "c d", "e f", "locked"], tree.ColumnComponents.Select(Subtypes));
        Assert.Equal([0, 0, 1, 1], tree.ColumnComponents.Select(column => column.ColumnResearchTier));

        // Rows 0 and 2 get a node each, row 1 none; the node of row 3 is dropped.
        ResearchTreeColumnComponent rows = tree.ColumnComponents[2];
        // A column has rows 0 to 2, so g with its y of 3 has no place, and looking it up in its
        // own tier gives null.
        Assert.Equal([1, 0, 1], rows.rows.Select(row => row.ChildCount));
        Assert.Null(tree.GetResearchSlotComponent("g", 2));
    }

    /// <summary>
    /// Five links make three link columns: tier 1's two share one, and tier 2's link at column 2
    /// gets none, as that tier has only columns 0 and 1.
    /// </summary>
    [Fact]
    public void TwoColumnsOfTwoNodesShareOneLinkColumnAndAColumnOfOneTakesALinkAtItsOwnRow()
    {
        ResearchTreeExpandedContainer tree = Build();

        // Tier 1: one link column, the single at the top row, the merge (template 2) at the bottom.
        // Tier 2: the split at row 1 after the first column, the unknown type as a single at row 1 after the last.
        Assert.Equal(3, tree.LinkColumns.Count);
        // TemplateAt gives -1 for a row without a link; single is template 0, split 1 and merge 2.
        Assert.Equal([0, -1, 2], Enumerable.Range(0, 3).Select(tree.LinkColumns[0].TemplateAt));
        Assert.Equal([-1, 1, -1], Enumerable.Range(0, 3).Select(tree.LinkColumns[1].TemplateAt));
        Assert.Equal([-1, 0, -1], Enumerable.Range(0, 3).Select(tree.LinkColumns[2].TemplateAt));
        Assert.Contains(ResearchLinkColumnComponent.NoLinkTypeWarning + "twisted", world.Log.Warnings);
    }

    /// <summary>
    /// The level must be equal, not merely high enough: a lab set to 2 makes the topic available,
    /// while one set to 3 leaves it locked.
    /// </summary>
    [Theory]
    [InlineData(2, TreeNodeState.Available)]
    [InlineData(3, TreeNodeState.Locked)]
    public void ALockedTopicUnlocksOnTheExactStructureLevelItAsksFor(int reached, TreeNodeState state)
    {
        ResearchTreeExpandedContainer tree = Build();
        ResearchTreeNodeComponent node = tree.GetResearchSlotComponent("locked", 2)!;
        Assert.Equal((TreeNodeState.Locked, NodeIconState.Locked), (node.treeNodeState, node.researchNodeIconComponent!.CurrentState));
        Structure lab = player.GetHome()!.GetStructures().Single();

        // The node was built while the lab was at level 1, so the level change is followed by a
        // completion event, dispatched before the node is read again.
        lab.SetLevel(reached);
        world.Events.InvokeStructureEvent(new StructureEventArgs(lab, StructureEventType.StructureConstructionCompleted));
        world.Dispatch();

        Assert.Equal(state, node.treeNodeState);
        Assert.Equal(state == TreeNodeState.Available ? ColorDefines.researchSlotTextDefault : ColorDefines.researchSlotTextLocked, node.nodeName!.Color);
        Assert.Equal(state == TreeNodeState.Available ? NodeIconState.Upgradeable : NodeIconState.Locked, node.researchNodeIconComponent.CurrentState);
    }

    // The icon's picture paints the topic's name in the middle of its frame: the lock mark stands on the node's
    // level line under the icon, clear of that picture, and on the node's plate.
    [Fact]
    public void ALockedTopicsMarkStandsUnderItsIconClearOfItsPicture()
    {
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        ResearchTreeExpandedContainer tree = Build(scene.GetCanvas()!.SceneObject);
        ResearchTreeNodeComponent node = tree.GetResearchSlotComponent("locked", 2)!;

        using var frame = engine.RecordDrawing();
        engine.Step();

        // Single makes this throw if the name is drawn twice or not at all in this node. The owner
        // check keeps out the graphics of the tree's other nodes.
        Rect Drawn(string name) => frame.Drawn.Single(d => d.SceneObject.Name == name && d.SceneObject.GetComponentInParent<ResearchTreeNodeComponent>() == node).Rect;
        Rect mark = Drawn("Lock Mark");
        Assert.False(mark.Overlaps(Drawn("Icon Frame")), $"the lock mark {mark} stands on the icon {Drawn("Icon Frame")}");
        Rect plate = Drawn("Research Tree Node(Clone)");
        // Y grows downwards: the mark's top must be at or below the icon's foot, and its own foot
        // no lower than the plate's.
        Assert.True(mark.Y >= Drawn("Icon Frame").YMax && mark.YMax <= plate.YMax, $"the lock mark {mark} stands under the icon, on the plate {plate}");
    }

    // Tier 1's last column is researched, tier 2's is not: the category's row lights the first of its two stars.
    [Fact]
    public void TheCategoryRowLightsAStarPerTierReachedAndRebuildsItsStarsOnARefresh()
    {
        // Topics a and b stay unresearched, yet tier 1 counts as reached because c and d, its last
        // column, are done.
        world.Login(PlayerWorld.SnapshotWith(("research", JsonNode.Parse("""
            [{"subtype": "c", "level": 1, "upgrade_ts": 0}, {"subtype": "d", "level": 1, "upgrade_ts": 0}]
            """))));
        ResearchCategoriesOverview overview = ResearchCategoriesOverview.Blueprint.Instantiate();
        overview.SceneObject.SetActive(true);
        overview.Init(null);
        // Whatever the field's name suggests, this row counts the battle topics: the documents
        // hold no others.
        ResearchTreeCategoryElement row = overview.armyTrainingTreeObj!;

        // Contents are set again after Init; the child count below shows that no old stars remain
        // beside the two new ones.
        row.SetContentsUI();
        engine.Step();

        Assert.Equal([ColorDefines.researchStarAchieved, ResearchTreeCategoryElement.UnreachedStar], row.Stars.Select(star => star.Color));
        Assert.Equal(2, row.researchStarsTransform!.ChildCount);
        Assert.Equal(("2", "/8"), (row.researchesCompleted!.Text, row.totalResearchesQuantity!.Text));
    }

    [Fact]
    public void ATierButtonSelectsItselfAloneAndBringsItsSeparatorOutOfViewToTheLeftEdge()
    {
        ResearchTreeExpandedContainer tree = Build();
        RectTransform viewport = tree.scrollrect!.Viewport!;
        // A window narrower than the strip, so that the second separator stands out of view and the strip scrolls to it.
        ((RectTransform)tree.Transform).SizeDelta = new System.Numerics.Vector2(400f, 400f);
        engine.Step();

        tree.TierComponents[1].flexibleUIButton!.Button!.Press();
        // The strip gets a second of engine time to finish scrolling before its position is read.
        engine.StepFor(1.0);

        Assert.Equal([false, true], tree.TierComponents.Select(button => button.wasSelected));
        // Both edges are world coordinates and may differ by up to 1 unit.
        Assert.Equal(LeftOf(viewport), LeftOf((RectTransform)tree.TierSeparatorColumns[1].Transform), 1f);
    }

    /// <summary>
    /// Topic e is in tier 2, so a search in tier 1 fails. The position is compared after a step, so
    /// that a scroll begun by the call would show.
    /// </summary>
    [Fact]
    public void FocusingATopicInATierThatDoesNotHoldItIsLoggedAndScrollsNothing()
    {
        ResearchTreeExpandedContainer tree = Build();
        float before = tree.scrollrect!.HorizontalNormalizedPosition;

        tree.FocusToResearch("e", 1);
        engine.Step();

        Assert.Contains(ResearchTreeExpandedContainer.UnableToFocusWarning + "e", world.Log.Warnings);
        Assert.Equal(before, tree.scrollrect.HorizontalNormalizedPosition);
    }

    /// <summary>
    /// World corners let rectangles under different parents be compared; the first corner's X
    /// serves as the left edge.
    /// </summary>
    private static float LeftOf(RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[0].X;
    }

    /// <summary>
    /// Lets a whole column be compared as one string, such as "a b". Each node must already hold
    /// its research.
    /// </summary>
    private static string Subtypes(ResearchTreeColumnComponent column) =>
        string.Join(" ", column.ResearchComponents.Select(node => node.CurrentResearch!.Subtype));

    /// <summary>
    /// The Army category draws the research_tree_battle documents. Without a parent the tree stands
    /// alone, which is enough for state and scrolling; pass a canvas object when drawing is
    /// recorded. The step after Init lets a frame run before callers measure anything.
    /// </summary>
    private ResearchTreeExpandedContainer Build(SceneObject? parent = null)
    {
        ResearchTreeExpandedContainer tree = parent == null ? ResearchTreeExpandedContainer.Blueprint.Instantiate() : ResearchTreeExpandedContainer.Blueprint.Instantiate(parent);
        tree.SceneObject.SetActive(true);
        tree.Init(null, null, ResearchCategoryType.Army);
        engine.Step();
        return tree;
    }
}
