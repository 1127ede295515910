using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Requirements;

/// <summary>A requirement row's Go clicked in a game scene opens the factory's windows of what it needs.</summary>
public sealed class RequirementGoWindowTests : IDisposable
{
    private const string Documents = """
        {"battle_chapter": {"_subtypes": {
           "jungle": {"name": "~jungle", "missions": [{"subtype": "j1", "name": "~j1"}, {"subtype": "j2", "name": "~j2"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;
    private readonly Player player;

    public RequirementGoWindowTests()
    {
        // Login comes before the rig, which is then built on world.Game, so the row and the
        // windows work with this player and the jungle chapter.
        player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "jungle", "missions": [{"subtype": "j1"}, {"subtype": "j2"}]}]
            """))));
        // The rig's game runs the scene and the factory; it is given the documents and the session of the player's.
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        // Every feature's content and entries as the game scene gives them, the windows under test standing in.
        WindowContentRegistry.RegisterAll(rig.Factory);
        foreach (string content in new[] { "ExpeditionChapterSelectPanel", "ExpeditionMissionSelectPanel", "StructurePanel" })
        {
            rig.Factory.SetContentBlueprint(content, StandIn(content));
        }
    }

    public void Dispose()
    {
        // The rig runs on the world's game, so it is torn down first and the world last.
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Both targets lead to the jungle chapter and differ only in the mission selected. Index 0 is
    /// handed on as the initial mission, while index 1 opens the map with none (null), in a
    /// snapshot where neither mission carries a result.
    /// </summary>
    [Theory]
    [InlineData("battle_chapter_jungle_0_stars", 0)]
    [InlineData("battle_chapter_jungle_1_stars", null)]
    public void AMissionGoOpensTheChapterListUnderTheChaptersMissionMap(string target, int? initialMission)
    {
        MissingRequirementSimpleComponent row = ShowRow(new RequirementMold { subtype = "player", target_subtype = target, quantity = 1 });

        rig.Engine.Click(row.requirementButton!);
        // The step after the click lets the opening take effect before the windows are read.
        rig.Engine.Step();

        ZorvikWindow chapters = rig.Factory.GetExpeditionChapterSelectWindow()!;
        ZorvikWindow missions = rig.Factory.GetExpeditionChapterMissionSelectWindow()!;
        var map = (ExpeditionMissionSelectPanel)missions.GetContentPanel()!;
        IActivity activity = ActivityManager.GetCurrentActivity()!;
        // Both windows have to belong to a single activity, with the mission map visible.
        Assert.Equal(2, activity.Count());
        Assert.True(activity.Contains(chapters) && activity.Contains(missions));
        Assert.True(missions.SceneObject.ActiveInHierarchy);
        // Jungle is the sole chapter, so its visual index is 0, and a star target must show the
        // map in normal mode.
        Assert.Equal(("jungle", 0, initialMission, false), (map.normalModeChapter?.Subtype, map.chapterVisualIndex, map.initialMissionIndex, map.hardModeEnabled));
        Assert.Equal(0, ((ExpeditionChapterSelectPanel)chapters.GetContentPanel()!).shownTab);
    }

    /// <summary>
    /// The count of 2 is met but level 5 is not, so Go leads to an upgrade and not to a build. The
    /// level 4 farm is added last, so taking the first match would open the wrong one.
    /// </summary>
    [Fact]
    public void AStructureGoOpensTheUpgradeWindowOfTheHighestSuchStructure()
    {
        var home = new City("city", City.HomeSubtype);
        var low = new Structure("structure", "farm");
        var high = new Structure("structure", "farm");
        high.SetLevel(4);
        home.AddStructure(low);
        home.AddStructure(high);
        player.AddCity(home);
        MissingRequirementSimpleComponent row = ShowRow(new RequirementMold { subtype = "structure", target_subtype = "farm", quantity = 2, level = 5 });

        rig.Engine.Click(row.requirementButton!);
        rig.Engine.Step();

        ZorvikWindow window = rig.Factory.GetStructureUpgradeWindow()!;
        Assert.True(window.SceneObject.ActiveInHierarchy);
        Assert.Same(high, ((StructurePanel)window.GetContentPanel()!).Structure);
    }

    /// <summary>
    /// The handler is called directly: first with a scene that reports Loading, which must open
    /// nothing, then with the rig's own scene, which must open the window.
    /// </summary>
    [Fact]
    public void TheSceneStartHandlerWaitsOutLoadingThenOpensTheUpgradeWindowInTheGameScene()
    {
        var home = new City("city", City.HomeSubtype);
        var farm = new Structure("structure", "farm");
        home.AddStructure(farm);
        player.AddCity(home);
        MissingRequirementSimpleComponent row = ShowRow(new RequirementMold { subtype = "structure", target_subtype = "farm", quantity = 1, level = 2 });
        // Fetching the window does not show it, so it can be held here and checked as inactive
        // after the first call.
        ZorvikWindow window = rig.Factory.GetStructureUpgradeWindow()!;

        row.UpgradeStructureOnSceneLoad(new StateOnly(SceneState.Loading));
        rig.Engine.Step();
        Assert.False(window.SceneObject.ActiveInHierarchy);
        row.UpgradeStructureOnSceneLoad(rig.Scene);
        rig.Engine.Step();

        Assert.True(window.SceneObject.ActiveInHierarchy);
        Assert.Same(farm, ((StructurePanel)window.GetContentPanel()!).Structure);
    }

    /// <summary>
    /// A scene with nothing but a state. Its events accept handlers and drop them, so it never
    /// calls back and the test alone decides when the handler runs.
    /// </summary>
    private sealed class StateOnly(SceneState state) : IScene
    {
        public event SceneEvent? SceneAwakeEvent
        {
            add { }
            remove { }
        }

        public event SceneEvent? SceneStartEvent
        {
            add { }
            remove { }
        }

        public SceneState GetState() => state;

        public int GetSceneIndex() => 0;
    }

    /// <summary>
    /// The blueprint makes a MissingRequirementComponent, returned as the simple type because the
    /// tests need just its button and scene handler. The row is activated before the requirement is
    /// set, and the closing step lets it start before a click.
    /// </summary>
    private MissingRequirementSimpleComponent ShowRow(RequirementMold requirement)
    {
        MissingRequirementComponent row = MissingRequirementComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        row.SceneObject.EnsureRectTransform().AnchoredPosition = new Vector2(0, -250);
        row.SceneObject.SetActive(true);
        row.SetRequirement(requirement);
        rig.Engine.Step();
        return row;
    }

    /// <summary>
    /// Gives a stretched root holding just the panel component that the tests cast to. The default
    /// branch serves StructurePanel, the remaining name in the constructor's list, so another panel
    /// type added there needs a case of its own.
    /// </summary>
    private static Blueprint StandIn(string content) => Blueprint.Create(content, root =>
    {
        root.EnsureRectTransform().Stretch();
        switch (content)
        {
            case "ExpeditionChapterSelectPanel":
                root.AddComponent<ExpeditionChapterSelectPanel>();
                break;
            case "ExpeditionMissionSelectPanel":
                root.AddComponent<ExpeditionMissionSelectPanel>();
                break;
            default:
                root.AddComponent<StructurePanel>();
                break;
        }
    });
}
