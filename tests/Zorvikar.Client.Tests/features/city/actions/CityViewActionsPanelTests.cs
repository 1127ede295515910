/*
 * Checks which actions the radial menu offers for a city structure and how its panel places,
 * scales, labels and enables the buttons. The constructor logs a player in with a city of
 * structures in different states, picks up their running upgrades and spawns them; tests then find
 * an instance by uid and ask the static GetStructureActions for its list. That answer also depends
 * on the current tile selection, which is not passed in. Layout, name and label tests call the
 * panel or its helpers directly.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Assets.Sprites.CityTileActionType;

namespace Zorvikar.Client.Tests.Features.CityView.Actions;

/// <summary>The radial menu's action lists by structure and state, its arc and its animation delays.</summary>
public sealed class CityViewActionsPanelTests : IDisposable
{
    /// <summary>
    /// The levels array includes level 0, so its length minus one is the last level. headquarters
    /// has two entries and stands at level 1, so it offers no upgrade, while a level 2 farm with
    /// four entries can still reach 3. target_production_queue ties the barracks to the unit1
    /// queue, whose spears wait in Cities.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {"spear": {}}},
         "production_queue": {"_subtypes": {"unit1": {"collection": true}}},
         "structure": {"_subtypes": {
          "farm": {"name": "~structure_farm", "levels": [{}, {}, {}, {}]},
          "walls": {"name": "~structure_walls", "levels": [{}, {}, {}]},
          "headquarters": {"name": "~structure_headquarters", "levels": [{}, {}]},
          "barracks": {"name": "~structure_barracks", "target_production_queue": "unit1", "levels": [{}, {"production": [{"subtype": "spear"}]}, {}]},
          "debris_1": {"name": "~structure_debris_1", "levels": [{}, {}]},
          "salvage_drop": {"name": "~structure_salvage_drop", "levels": [{}, {}, {}]}}}}
        """;

    /// <summary>
    /// Debris is recognised by its category and a path by its path flag; flowerbed lacks the flag,
    /// so two side by side form no path.
    /// </summary>
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"debris": []}},
         "structure": {"_subtypes": {"debris_1": {"categories": [{"subtype": "debris"}]}}},
         "vanity_structure": {"_subtypes": {"path": {"path": true}, "flowerbed": {}}}}
        """;

    // Uids: 1 a level 2 farm, 2 the same farm upgrading, 3 a farm being built, 4 walls, 5 the headquarters at its
    // last level, 6 barracks whose queue holds trained spears, 7 debris being cleared, 8 an abandoned farm, 9 the
    // supply drop, 10 debris left standing. A path of two pieces with a lone piece apart, and two flowerbeds side by side.
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63,
          "vanity_structures": [
            {"subtype": "path", "quantity": 20, "width": 1, "height": 1, "coordinates": "-20:-20,-20:-19,-25:-25"},
            {"subtype": "flowerbed", "quantity": 5, "width": 1, "height": 1, "coordinates": "-20:20,-19:20"}],
          "structures": [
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
         "production_queues": [{"subtype": "unit1", "collection": true, "collectable_units": [{"subtype": "spear", "quantity": 5}]}]}]
        """;

    /// <summary>
    /// Initialisers run from top to bottom, so the engine starts before the world is created;
    /// Dispose takes them down in reverse.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly List<StructureInstance> instances;
    private readonly StructureController structures;

    public CityViewActionsPanelTests()
    {
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        world.Game.SetClientMoldManager(client);
        var placed = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities)))).GetHome()!.GetStructures();
        foreach (var structure in placed)
        {
            // The scene's start picks up the upgrades that were running at login.
            structure.SceneInit();
        }

        structures = new SceneObject("Structures").AddComponent<StructureController>();
        instances = placed.Select(structures.Spawn).ToList();
        engine.Step();
    }

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Keys are the uids in Cities, and the order of the actions counts. Farms 3 and 8 are both at
    /// level 0, but 3 has an upgrade running and can be sped up, while 8 has none and offers the
    /// abandoned upgrade. Debris 7 is already being cleared and offers nothing; 10 is idle and can
    /// be demolished. Barracks 6 gets CollectUnits from the 5 spears in its queue.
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
        StructureInstance instance = instances.Single(candidate => candidate.Structure!.GetUniqueId() == uid);

        Assert.Equal(expected, CityViewActionsPanel.GetStructureActions(instance.GetPositionalStructure()));
    }

    [Fact]
    public void AnAbandonedFarmBeingRebuiltOffersOnlyItsInformation()
    {
        StructureInstance abandoned = instances.Single(candidate => candidate.Structure!.GetUniqueId() == 8);

        // The end lies 60 past the server's time, so the upgrade is running when the actions are
        // read. Farm 3 is also at level 0 and upgrading, yet it offers SpeedUp and this one does
        // not.
        Assert.True(SharedUpgradeUtils.ResumeUpgrade(abandoned.Structure!, PlayerWorld.ServerTime + 60, false));

        Assert.Equal([StructureInfo], CityViewActionsPanel.GetStructureActions(abandoned.GetPositionalStructure()));
    }

    // Pieces by their first tile: (-20, -20) has a path neighbour, (-25, -25) stands alone, and the flowerbed at
    // (-20, 20) has a flowerbed beside it but flowerbeds are no path.
    [Theory]
    [InlineData("path", -20, -20, false, new[] { DemolishStructure, SelectPath })]
    [InlineData("path", -25, -25, false, new[] { DemolishStructure })]
    [InlineData("flowerbed", -20, 20, false, new[] { DemolishStructure })]
    [InlineData("path", -20, -20, true, new[] { DemolishStructure })]
    public void APieceIsDemolishedAndASinglePathPieceWithANeighbourAlsoSelectsItsPath(string subtype, int x, int y, bool withSecond, CityTileActionType[] expected)
    {
        // GetStructureActions receives the piece alone, so the number of selected tiles can reach
        // it only through this selection controller, which must exist and hold the tiles before
        // the list is asked for.
        var selections = new SceneObject("Selection").AddComponent<CityTileSelectionController>();
        var vanity = Player.GetCurrentHome()!.GetVanityStructure(subtype)!;
        StructureInstance piece = structures.SpawnStructure(new VanityStructureInstance(vanity, x, y))!;
        List<CityStructureSelection> picked = [new(piece, new GridCell(x, y))];
        if (withSecond)
        {
            // The second tile, (-20, -19), is the piece's path neighbour. With two tiles picked
            // SelectPath disappears, although the neighbour is still there.
            picked.Add(new(structures.SpawnStructure(new VanityStructureInstance(vanity, x, y + 1)), new GridCell(x, y + 1)));
        }

        selections.Selection.SelectTiles(picked);

        Assert.Equal(expected, CityViewActionsPanel.GetStructureActions(piece.GetPositionalStructure()));
    }

    // The supply drop's reward comes due at its period's end; until then its collect button stands greyed out.
    [Theory]
    [InlineData(60, false)]
    [InlineData(0, true)]
    [InlineData(-60, true)]
    public void TheSupplyDropsCollectCanBePressedOnlyOnceItsRewardIsDue(long dueIn, bool interactable)
    {
        // A reward is due when the period's end is at or before the server's time: 60 ahead leaves
        // the button disabled, 0 and -60 enable it. The time is set before the panel receives the
        // selection.
        Player.GetCurrentPlayer()!.NextPeriodTime = PlayerWorld.ServerTime + dueIn;
        // Built from the blueprint, unlike the bare panels in the layout tests, because a real
        // button is read below.
        var panel = CityViewActionsPanel.Blueprint.Instantiate();
        var selection = new CityTileSelection();
        StructureInstance drop = instances.Single(candidate => candidate.Structure!.GetUniqueId() == 9);
        selection.SelectTile(new GridCell(24, 0), drop);

        panel.SetSelection(selection, false);
        engine.Step();

        CityTileActionButton collect = panel.GetButton(CollectPeriodicReward)!;
        Assert.Equal(interactable, collect.button!.Interactable);
        Assert.Equal("collect_tile_action", TileActionLocalization.GetTileActionButtonKey(collect.action));
    }

    [Fact]
    public void APreviewIsCancelledOrConfirmedAndNothingOffersNothing()
    {
        Assert.Equal([CancelBuildStructure, ConfirmBuildStructure], CityViewActionsPanel.GetBuildActions(instances[0]));
        Assert.Empty(CityViewActionsPanel.GetBuildActions(null));
    }

    [Fact]
    public void FourButtonsGrowLastFirstAndStandOnAnArcBelowTheAnchor()
    {
        var panel = new SceneObject("Panel").AddComponent<CityViewActionsPanel>();

        // A button waits 0.05 for each one after it: index 0 of 4 waits 3 x 0.05 = 0.15 and the
        // last starts at once. Rounding removes float noise.
        Assert.Equal([0.15f, 0.1f, 0.05f, 0f], Enumerable.Range(0, 4).Select(i => MathF.Round(panel.AnimationDelay(i, 4), 3)));
        // Of three buttons the middle one hangs straight below the anchor at the full radius.
        // Index 0 lies to the left at that same distance and index 2 to the right.
        Vector2 middle = CityViewActionsPanel.ArcPosition(1, 3);
        Assert.Equal(-CityViewActionsPanel.ArcRadius, middle.Y, 3);
        Assert.True(CityViewActionsPanel.ArcPosition(0, 3).X < 0f && CityViewActionsPanel.ArcPosition(2, 3).X > 0f);
        Assert.Equal(CityViewActionsPanel.ArcRadius, CityViewActionsPanel.ArcPosition(0, 3).Length(), 3);
    }

    /// <summary>
    /// A zoom below 0 is held at the lower end: -2 gives the same offset of 15 and scale of 0.8 as
    /// 0 does.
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
    /// TrainDefences is a member of the enum and still reads as Unknown, so the converter accepts
    /// its own set of names and does not simply parse the enum. Case matters, as the lower-case row
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("ViewPellans", ViewPellans)]
    [InlineData("TrainDefences", Unknown)]
    [InlineData("viewpellans", Unknown)]
    public void TutorialNamesReadAsTheirActionsExactly(string name, CityTileActionType action) =>
        Assert.Equal(action, CityTileActionTypeConverter.Get(name));

    /// <summary>
    /// CollectResources has the same label key as CollectPeriodicReward. The bare value 26 takes
    /// the fallback: unknown_text and no tint.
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
