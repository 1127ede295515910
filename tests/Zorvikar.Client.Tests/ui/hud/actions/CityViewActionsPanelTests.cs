/*
 * Loads a city of ten structures in different states into a logged-in player world, spawns them as
 * scene instances and checks the actions CityViewActionsPanel returns for them. The constructor
 * sets this up for each test in a fixed order: client documents, login, SceneInit, then spawning;
 * tests then pick an instance by its uid. The tests of arc, delays and zoom use the panel's
 * geometry and need none of the structures, and the last two check the lookups from tutorial name
 * to action and from action to label key and tint.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Features.WorldMap.CityTileActionType;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

/// <summary>The radial menu's action lists by structure and state, its arc and its animation delays.</summary>
[Collection(ModelTestCollection.Name)]
public sealed class CityViewActionsPanelTests : IDisposable
{
    /// <summary>
    /// The levels arrays start at level 0. A farm has four entries, so at level 2 it can still go
    /// to 3; the headquarters has two, so level 1 is its last and its list lacks UpgradeStructure.
    /// Changing the length of an array can therefore change an expected list.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {"spear": {}}},
         "production_queue": {"_subtypes": {"infantry": {"collection": true}}},
         "structure": {"_subtypes": {
          "farm": {"name": "~structure_farm", "levels": [{}, {}, {}, {}]},
          "walls": {"name": "~structure_walls", "levels": [{}, {}, {}]},
          "headquarters": {"name": "~structure_headquarters", "levels": [{}, {}]},
          "barracks": {"name": "~structure_barracks", "target_production_queue": "infantry", "levels": [{}, {"production": [{"subtype": "spear"}]}, {}]},
          "debris_1": {"name": "~structure_debris_1", "levels": [{}, {}]},
          "salvage_drop": {"name": "~structure_salvage_drop", "levels": [{}, {}, {}]}}}}
        """;

    /// <summary>
    /// Only these documents put debris_1 in the debris category; the ones above give it just a name
    /// and levels.
    /// </summary>
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"debris": []}},
         "structure": {"_subtypes": {"debris_1": {"categories": [{"subtype": "debris"}]}}}}
        """;

    // Uids: 1 a level 2 farm, 2 the same farm upgrading, 3 a farm being built, 4 walls, 5 the headquarters at its
    // last level, 6 barracks whose queue holds trained spears, 7 debris being cleared, 8 an abandoned farm, 9 the
    // supply drop, 10 debris left standing.
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [
          {"subtype": "farm", "uid": 1, "level": 2, "x": 0, "y": 0},
          {"subtype": "farm", "uid": 2, "level": 2, "x": 4, "y": 0, "upgrade_ts": 1767300300},
          {"subtype": "farm", "uid": 3, "level": 0, "x": 8, "y": 0, "upgrade_ts": 1767300300},
          {"subtype": "walls", "uid": 4, "level": 1, "x": -10, "y": -10},
          {"subtype": "headquarters", "uid": 5, "level": 1, "x": -4, "y": 4},
          {"subtype": "barracks", "uid": 6, "level": 1, "x": 12, "y": 0},
          {"subtype": "debris_1", "uid": 7, "level": 1, "x": 16, "y": 0, "upgrade_ts": 1767300300},
          {"subtype": "farm", "uid": 8, "level": 0, "x": 20, "y": 0},
          {"subtype": "salvage_drop", "uid": 9, "level": 1, "x": 24, "y": 0},
          {"subtype": "debris_1", "uid": 10, "level": 1, "x": 28, "y": 0}],
         "production_queues": [{"subtype": "infantry", "collection": true, "collectable_units": [{"subtype": "spear", "quantity": 5}]}]}]
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly List<StructureInstance> instances;

    public CityViewActionsPanelTests()
    {
        // The client documents are in place before the login builds the structures, so the debris
        // category is known by the time the actions are asked for.
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        world.Game.SetClientMoldManager(client);
        var structures = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities)))).GetHome()!.GetStructures();
        foreach (var structure in structures)
        {
            // The scene's start picks up the upgrades that were running at login.
            structure.SceneInit();
        }

        // GetStructureActions takes the positional structure of a spawned instance, so each
        // structure goes through the controller first, and one engine step runs before a test
        // reads any of them.
        var controller = new SceneObject("Structures").AddComponent<StructureController>();
        instances = structures.Select(controller.Spawn).ToList();
        engine.Step();
    }

    /// <summary>
    /// The player controller is reached through the world's session, so it goes before the world;
    /// the engine, started first, is disposed last.
    /// </summary>
    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each row is a uid from Cities and its actions in display order, since the comparison is by
    /// sequence. Farms show how state decides: 1 stands at level 2 and may upgrade, 2 has an
    /// upgrade_ts and gets SpeedUp in that place, 3 is also at level 0 and loses CollectResources,
    /// and 8 is at level 0 with no upgrade_ts and can only be rebuilt. Debris 7 offers nothing
    /// while it is cleared, but 10 can be demolished.
    /// </summary>
    public static TheoryData<long, CityTileActionType[]> Lists => new()
    {
        { 1, [CollectResources, UpgradeStructure, StructureInfo] },
        { 2, [CollectResources, SpeedUp, StructureInfo] },
        { 3, [SpeedUp, StructureInfo] },
        { 4, [TrainDefences, UpgradeStructure, StructureInfo] },
        { 5, [StructureInfo] },
        { 6, [TrainUnits, CollectUnits, UpgradeStructure, StructureInfo] },
        { 7, [] },
        { 8, [UpgradeAbandonedStructure] },
        { 9, [CollectPeriodicReward, ViewTitaniumStore, UpgradeStructure, StructureInfo] },
        { 10, [DemolishDebris] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EachStructureOffersTheActionsOfItsKindAndState(long uid, CityTileActionType[] expected)
    {
        // Single also fails the test if a uid is missing or was spawned twice.
        StructureInstance instance = instances.Single(candidate => candidate.Structure!.GetUniqueId() == uid);

        Assert.Equal(expected, CityViewActionsPanel.GetStructureActions(instance.GetPositionalStructure()));
    }

    [Fact]
    public void AnAbandonedFarmBeingRebuiltOffersOnlyItsInformation()
    {
        StructureInstance abandoned = instances.Single(candidate => candidate.Structure!.GetUniqueId() == 8);

        // The upgrade is set to end 60 past the server time. That takes farm 8 from
        // UpgradeAbandonedStructure to StructureInfo alone, without the SpeedUp that farm 3 has.
        Assert.True(SharedUpgradeUtils.ResumeUpgrade(abandoned.Structure!, PlayerWorld.ServerTime + 60, false));

        Assert.Equal([StructureInfo], CityViewActionsPanel.GetStructureActions(abandoned.GetPositionalStructure()));
    }

    [Fact]
    public void APreviewIsCancelledOrConfirmedAndNothingOffersNothing()
    {
        // The build actions do not depend on which structure is previewed here, so the first
        // instance serves; null gives an empty list, not an exception.
        Assert.Equal([CancelBuildStructure, ConfirmBuildStructure], CityViewActionsPanel.GetBuildActions(instances[0]));
        Assert.Empty(CityViewActionsPanel.GetBuildActions(null));
    }

    [Fact]
    public void FourButtonsGrowLastFirstAndStandOnAnArcBelowTheAnchor()
    {
        var panel = new SceneObject("Panel").AddComponent<CityViewActionsPanel>();

        // The delay is 0.05 for each button that comes after: (4 - 1 - 0) * 0.05 = 0.15 for the
        // first and 0 for the last. Rounding to three places hides float error.
        Assert.Equal([0.15f, 0.1f, 0.05f, 0f], Enumerable.Range(0, 4).Select(i => MathF.Round(panel.AnimationDelay(i, 4), 3)));
        // Index 1 of 3 is the middle button, straight below the anchor at Y = -ArcRadius. Its
        // neighbours fall to the left and right, and an outer one keeps the same distance from the
        // anchor.
        Vector2 middle = CityViewActionsPanel.ArcPosition(1, 3);
        Assert.Equal(-CityViewActionsPanel.ArcRadius, middle.Y, 3);
        Assert.True(CityViewActionsPanel.ArcPosition(0, 3).X < 0f && CityViewActionsPanel.ArcPosition(2, 3).X > 0f);
        Assert.Equal(CityViewActionsPanel.ArcRadius, CityViewActionsPanel.ArcPosition(0, 3).Length(), 3);
    }

    /// <summary>
    /// Zoom 0 gives an offset of 15 and a scale of 0.8, zoom 1 gives 25 and 1; -2 is held at the
    /// values for 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, 0.8f)]
    [InlineData(1f, 25f, 1f)]
    [InlineData(-2f, 15f, 0.8f)]
    public void TheZoomScalesThePanelAndRaisesItsLabel(float zoom, float yOffset, float scale)
    {
        var panel = new SceneObject("Panel").AddComponent<CityViewActionsPanel>();

        (float y, float s) = panel.ZoomScaling(zoom);

        Assert.Equal((yOffset, scale), (MathF.Round(y, 3), MathF.Round(s, 3)));
    }

    /// <summary>
    /// TrainDefences is a real action but has no tutorial name, so it reads as Unknown, as does a
    /// known name in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("ViewPellans", ViewPellans)]
    [InlineData("TrainDefences", Unknown)]
    [InlineData("viewpellans", Unknown)]
    public void TutorialNamesReadAsTheirActionsExactly(string name, CityTileActionType action) =>
        Assert.Equal(action, CityTileActionTypeConverter.Get(name));

    /// <summary>
    /// The bare value 26 takes the fallback key and no tint.
    /// </summary>
    [Theory]
    [InlineData(CollectResources, "collect_tile_action", false)]
    [InlineData(ConfirmBuildStructure, "build_tile_action", true)]
    [InlineData(DemolishDebris, "clear_tile_action", true)]
    [InlineData((CityTileActionType)26, "unknown_text", false)]
    public void EachActionHasItsLabelKeyAndTint(CityTileActionType action, string key, bool tinted)
    {
        Assert.Equal(key, TileActionLocalization.GetTileActionButtonKey(action));
        Assert.Equal(tinted, CityTileActionButton.IsPaletteTinted(action));
    }
}
