/*
 * Covers city helpers and the challenge card texts and colours. The city cases log in a player
 * with a small home city, and the focusing cases also build a scene with a structure controller, a
 * camera and a HUD, through which a static call moves the camera or opens the build menu. The
 * engine, the current player, the activity manager and the language context are shared state, so
 * the order of login, scene building and disposal matters.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Cities;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation.Cities;

public sealed class CityUtilsTests : IDisposable
{
    /// <summary>
    /// Only headquarters level 2 grants allowances: two barracks and one training camp, which add
    /// up to the three queues expected below.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {
           "headquarters": {"name": "HQ", "levels": [{"subtype": "hq_0"}, {"subtype": "hq_1"},
             {"subtype": "hq_2", "structure_allowances": [{"subtype": "a", "target_subtype": "barracks", "quantity": 2}, {"subtype": "b", "target_subtype": "training_camp", "quantity": 1}]}]},
           "barracks": {"name": "Barracks", "levels": [{"subtype": "b_0"}, {"subtype": "b_1"}, {"subtype": "b_2"}]},
           "training_camp": {"name": "Camp", "levels": [{"subtype": "t_0"}, {"subtype": "t_1"}]}
         }}}
        """;

    /// <summary>
    /// The training camp is listed first and the better barracks last, so a result in source order,
    /// or one that takes the first barracks it meets, would fail.
    /// </summary>
    private const string Home = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 20, "height": 20, "structures": [
          {"subtype": "training_camp", "uid": 4, "level": 1, "x": 9, "y": 9},
          {"subtype": "headquarters", "uid": 1, "level": 1, "x": 0, "y": 0},
          {"subtype": "barracks", "uid": 2, "level": 1, "x": 3, "y": 0},
          {"subtype": "barracks", "uid": 3, "level": 2, "x": 6, "y": 0}]}]
        """;

    /// <summary>
    /// The engine starts before the world and is disposed after it, so the world never outlives the
    /// engine it runs beside.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public CityUtilsTests()
    {
        var client = new LanguageFile();
        client.Add("~script_entry_tier", "Entry");
        client.Add("~script_gold_tier", "Gold");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheFullyUpgradedHeadquartersAllowsItsTrainingAllowancesAndTheStructuresComeBarracksFirst()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Home))));

        // The home's headquarters is only level 1, yet the answer is 2 + 1 = 3, because the
        // allowances are read from its highest level and not from its current one.
        Assert.Equal(3, CityUtils.GetMaxUnitProductionQueues());
        // Barracks 2 and 3 come ahead of camp 4 although the snapshot lists the camp first.
        Assert.Equal([2L, 3L, 4L], CityUtils.GetUnitProductionStructures().Select(structure => structure.GetUidObject().UniqueId));

        // Without a headquarters there are no allowances to read, and the count falls to 0 instead
        // of failing.
        player.GetHome()!.RemoveStructure(player.GetHome()!.GetStructureByBuildingType(StructureType.Headquarters)!);
        Assert.Equal(0, CityUtils.GetMaxUnitProductionQueues());
    }

    [Fact]
    public void AStructureAtLevelZeroIsAbandonedUnlessItIsBeingBuilt()
    {
        var structure = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Home)))).GetHome()!.GetStructureByBuildingType(StructureType.Barracks)!;
        Assert.False(structure.IsAbandoned());

        structure.SetLevel(0);
        Assert.True(structure.IsAbandoned());

        // Level 0 alone means abandoned, but a running upgrade timer marks the structure as under
        // construction; this one ends 60 seconds after the server time.
        structure.SetUpgradeTimer(new UpgradeTimer(structure, PlayerWorld.ServerTime + 60, 60, false));
        Assert.False(structure.IsAbandoned());
    }

    [Fact]
    public void WithoutAServerConfigurationTheHostileShieldCooldownIsTenMinutes()
    {
        // Removing the configuration forces the built-in default of 600 seconds.
        world.Session.SetServerConfig(null);

        Assert.Equal(600, CityUtils.GetHostileShieldCooldown());
    }

    [Fact]
    public void GoingToAStructureFocusesTheBestOfItsKindAndClosesTheWindows()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Home))));
        var (controller, camera, hud) = CityView();
        foreach (var structure in player.GetHome()!.GetStructures())
        {
            // Structures must be spawned into the scene before they can be focused; the login only
            // creates their data.
            controller.Spawn(structure);
        }

        // An open window is needed first, otherwise the later check that none is left would pass
        // without anything having been closed.
        ActivityManager.GetActivityManager().SetActivity(new Activity(false, (IPanel?)null));
        var opened = 0;
        hud.BuildMenuOpened += _ => opened++;

        CityStructureFocus.GoToHighestLevelStructure(StructureType.Barracks);
        // The camera travels over several frames, so time has to pass before its position is
        // checked.
        engine.StepFor(0.7);

        // The target is barracks 3, level 2 at tile x 6, which lies at world x 60; ending at the
        // level 1 barracks on tile x 3 would miss by far more than the 0.01 tolerance. The last
        // argument prints the real position on failure.
        Assert.True(Vector3.Distance(new Vector3(60f, 0f, 0f), camera.groundPoint) < 0.01f, camera.groundPoint.ToString());
        Assert.Null(ActivityManager.GetActivityManager().CurrentActivity);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void GoingToAKindTheCityLacksOpensTheBuildMenuAndLeavesTheWindowsOpen()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Home))));
        var (_, camera, hud) = CityView();
        var window = new Activity(false, (IPanel?)null);
        ActivityManager.GetActivityManager().SetActivity(window);
        var preselected = new List<StructureMold?>();
        hud.BuildMenuOpened += preselected.Add;

        // An alliance hall is absent from the home, and the next call passes no structure at all.
        // Both take the same path and raise the menu event with null, so no structure is
        // preselected.
        CityStructureFocus.GoToHighestLevelStructure(StructureType.AllianceHall);
        CityStructureFocus.GoToStructure(null);

        Assert.Equal([null, null], preselected);
        Assert.Same(window, ActivityManager.GetActivityManager().CurrentActivity);
        Assert.Equal(Vector3.Zero, camera.groundPoint);
        // The manager is reached statically, so the window is cleared here to keep it from leaking
        // into another case.
        ActivityManager.GetActivityManager().ClearActivity();
    }

    [Theory]
    [InlineData(0, "Entry")]
    [InlineData(3, "Gold")]
    [InlineData(5, "Entry")]
    public void TierTextsFallBackToTheEntryTier(int tier, string expected)
    {
        // Tier 3 has its own text, while 0 and the out-of-range 5 both give "Entry".
        Assert.Equal(expected, ChallengeCardUtils.GetChallengeTierText(tier));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.1f)]
    [InlineData(3, 0.3f)]
    [InlineData(4, 0.6f)]
    [InlineData(9, 1f)]
    public void LaterCardBordersDarkenAndTheValueStaysInRange(int borderIndex, float darkening)
    {
        var card = new SceneObject("Card").AddComponent<ChallengeCarouselCardComponent>();
        Color standard = UIColorPalette.Default.cardStandardBorder.color;
        // The largest of the three channels is the colour's value in HSV terms, which is the
        // quantity the darkening is taken from.
        float value = Math.Max(standard.R, Math.Max(standard.G, standard.B));

        Color border = ChallengeCardUtils.GetCardBorderColor(card.challenge, borderIndex);

        // Borders 0 and 1 keep the standard value; the next lose 0.1, 0.3 and 0.6. Border 9 loses
        // a full 1, so the clamp brings it to 0 instead of below, and the comparison allows for
        // float error with four decimals.
        Assert.Equal(Math.Clamp(value - darkening, 0f, 1f), Math.Max(border.R, Math.Max(border.G, border.B)), 4);
        Assert.True(border.R >= 0f && border.G >= 0f && border.B >= 0f);
        Assert.Equal(1f, border.A);
    }

    /// <summary>
    /// Builds the minimum scene that focusing needs, with everything under one city node. The
    /// rendering camera and its transform are in place before the camera controller is added, and
    /// the selection controller is given that camera by hand because no prefab does so here.
    /// </summary>
    private static (StructureController Controller, ZorvikCameraController Camera, BaseHud Hud) CityView()
    {
        var city = new SceneObject("City");
        var controller = new SceneObject("Structures", city).AddComponent<StructureController>();
        var cameraNode = new SceneObject("Camera", city);
        cameraNode.AddComponent<Zorvikar.Engine.Rendering.Camera>();
        cameraNode.Transform.Position = new Vector3(0f, 40f, 0f);
        cameraNode.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var camera = cameraNode.AddComponent<ZorvikCameraController>();
        camera.minZoom = 40f;
        camera.maxZoom = 100f;
        new SceneObject("Selection", city).AddComponent<CityTileSelectionController>().controller = camera;
        var hud = new SceneObject("Hud", city).AddComponent<BaseHud>();
        return (controller, camera, hud);
    }
}
