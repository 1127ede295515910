using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Structure = Zorvikar.Client.Data.Model.Cities.Structure;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

/// <summary>
/// Two structures side by side, a farm that can grow and a barracks, their badges 4 over their roofs and their status
/// canvases 18 over the badges, seen from far off and low, where the camera lays one's labels over the other's: the
/// frame the city camera draws is linted as the play-throughs lint it, and the label that matters is the one read.
/// </summary>
public sealed class StructureLabelPrecedenceTests : AnchoredStructuresTest
{
    private const string Documents = """
        {"structure": {"_subtypes": {
           "farm": {"levels": [{"subtype": "farm_0"}, {"subtype": "farm_1", "generate": [{"subtype": "food", "quantity": 10}], "limit": [{"subtype": "food", "quantity": 1000}]},
             {"subtype": "farm_2", "generate": [{"subtype": "food", "quantity": 20}]}]},
           "barracks": {"target_production_queue": "training", "levels": [{"subtype": "barracks_0"}, {"subtype": "barracks_1"}, {"subtype": "barracks_2"}]}}},
         "unit": {"_subtypes": {"rifleman": {"name": "Rifleman", "tier": 1}}},
         "production_queue": {"_subtypes": {"training": {"entry_limit": 3}}}}
        """;

    public StructureLabelPrecedenceTests()
        : base(Documents)
    {
    }

    // Where the camera stands, looking at the farm's roof, and the barracks on the tile given, where it lays the
    // barracks's labels over the farm's: which label stays, which gives way. Both badges carry their upgrade mark;
    // the barracks at its top level carries none.
    public static TheoryData<string, int, int, bool, Vector3, string, string> Cameras => new()
    {
        { "low and far, the barracks behind", 2, 1, false, new Vector3(10f, 60f, -400f), "farm Level", "barracks Level" },
        { "low and nearer, the barracks behind", 2, 1, false, new Vector3(10f, 60f, -200f), "farm Level", "barracks Level" },
        { "low and far, the barracks a tile further", 3, 1, false, new Vector3(10f, 60f, -400f), "farm Level", "barracks Level" },
        { "from the far side, the barracks in front at its top level", 2, 2, false, new Vector3(10f, 60f, 400f), "farm Level", "barracks Level" },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void TheLesserOfTwoOverlappingLabelsGivesWayToTheOther(string seen, int y, int barracksLevel, bool upgrading, Vector3 at, string stays, string givesWay)
    {
        var structures = Home(y, barracksLevel);
        var farm = Show(structures[0]);
        if (upgrading)
        {
            structures[1].SetUpgradeTimer(new UpgradeTimer(structures[1], PlayerWorld.ServerTime + 3600, 3600, false));
        }

        var barracks = Show(structures[1]);
        camera.Transform.Position = at;
        camera.Transform.LookAt(new Vector3(10f, Roof, 10f));
        engine.Step();
        using var frame = engine.RecordDrawing();
        engine.Step();

        var overlaps = FrameLint.Check(frame.Drawn, "city", new FrameScope([], [], [], SceneUnderInterface: false))
            .Where(finding => finding.Kind is FrameLint.TextOverText or FrameLint.CutByIcon or FrameLint.FaceOverText or FrameLint.TextOverFace).ToList();
        Assert.True(overlaps.Count == 0, seen + ": " + string.Join("\n", overlaps));
        Assert.True(Shown(frame, stays, farm, barracks), $"{seen}: the {stays} is drawn");
        Assert.False(Shown(frame, givesWay, farm, barracks), $"{seen}: the {givesWay} is drawn");
    }

    // The barracks' timer plate once stood where the farm's badge was, and the badge gave way under it; a training
    // barracks' plate stood over its own badge. A plate now stands clear of every badge drawn, and the farm's stays.
    [Theory]
    [InlineData(2, false, 10f, 90f, 300f)]
    [InlineData(2, true, 10f, 90f, 300f)]
    [InlineData(2, true, 10f, 60f, -200f)]
    public void ATimersPlateStandsClearOfTheLevelBadges(int y, bool training, float x, float height, float z)
    {
        var structures = Home(y, 1, training: training);
        var farm = Show(structures[0]);
        if (!training)
        {
            structures[1].SetUpgradeTimer(new UpgradeTimer(structures[1], PlayerWorld.ServerTime + 3600, 3600, false));
        }

        var barracks = Show(structures[1]);
        camera.Transform.Position = new Vector3(x, height, z);
        camera.Transform.LookAt(new Vector3(10f, Roof, 10f));
        engine.Step();
        using var frame = engine.RecordDrawing();
        engine.Step();

        DrawnGraphic plate = Assert.Single(frame.Drawn, d => d.SceneObject.Name == "Progress" && d.SceneObject.GetComponentInParent<StructureInstance>() == barracks);
        var badges = frame.Drawn.Where(d => d.SceneObject.Name == "Level" && d.SceneObject.GetComponentInParent<StructureLevelCanvas>() != null).ToList();
        Assert.Contains(badges, badge => badge.SceneObject.GetComponentInParent<StructureInstance>() == farm && badge.Alpha >= 0.3f);
        Assert.All(badges.Where(badge => badge.Alpha >= 0.3f), badge => Assert.False(plate.Rect.Overlaps(badge.Box), $"the plate {plate.Rect} covers the badge {badge.Box}"));
        var overlaps = FrameLint.Check(frame.Drawn, "city", new FrameScope([], [], [], SceneUnderInterface: false))
            .Where(finding => finding.Kind is FrameLint.TextOverText or FrameLint.CutByIcon or FrameLint.FaceOverText or FrameLint.TextOverFace).ToList();
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    // A headquarters upgrading beside a barracks training, their timer plates laid over each other by a camera low
    // and far off: the lesser took the training time off the screen. Both timers now stand apart, each read whole.
    [Theory]
    [InlineData(-300f)]
    [InlineData(-450f)]
    public void TwoRunningTimersLaidOverEachOtherStandApartAndBothRead(float far)
    {
        var (upgrade, training) = UpgradeBesideTraining(far);
        using var frame = engine.RecordDrawing();
        engine.Step();

        var overlaps = FrameLint.Check(frame.Drawn, "city", new FrameScope([], [], [], SceneUnderInterface: false))
            .Where(finding => finding.Kind is FrameLint.TextOverText or FrameLint.CutByIcon or FrameLint.FaceOverText or FrameLint.TextOverFace).ToList();
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
        Rect upgradePlate = RectTransformUtility.ScreenRect((RectTransform)upgrade.Transform, camera);
        Rect trainingPlate = RectTransformUtility.ScreenRect((RectTransform)training.Transform, camera);
        Assert.False(upgradePlate.Overlaps(trainingPlate), $"the plates {upgradePlate} and {trainingPlate} lie over each other");
        Assert.Equal([1f, 1f], new[] { Fade(upgrade), Fade(training) });
        Assert.Contains(frame.Drawn, d => d.SceneObject.Name == "Status Progress Text" && d.SceneObject.Transform.IsChildOf(training.Transform) && d.Alpha >= 0.3f);
        Assert.Contains(frame.Drawn, d => d.SceneObject.Name == "Status Progress Text" && d.SceneObject.Transform.IsChildOf(upgrade.Transform) && d.Alpha >= 0.3f);
    }

    // The bars under the timers were drawn a pixel high or less, read as specks, and a timer's name touched the time
    // left under it: each line stands apart over a bar of some height.
    [Theory]
    [InlineData(-300f)]
    [InlineData(-450f)]
    public void EachTimersLinesStandApartOverABarThickEnoughToRead(float far)
    {
        var plates = UpgradeBesideTraining(far);
        // No language is loaded here: the names stand in for the words it gives.
        plates.Upgrade.GetComponentInParent<StructureStatusCanvas>()!.statusText!.Text = "Headquarters";
        plates.Training.GetComponentInParent<StructureStatusCanvas>()!.statusText!.Text = "Rifleman";
        engine.Step();
        using var frame = engine.RecordDrawing();
        engine.Step();

        foreach (SceneObject plate in new[] { plates.Upgrade, plates.Training })
        {
            var drawn = frame.Drawn.Where(d => d.SceneObject.Transform.IsChildOf(plate.Transform)).ToList();
            var bar = drawn.Where(d => d.SceneObject.Name is "Track" or "Fill").ToList();
            Assert.Equal(2, bar.Count);
            Assert.All(bar, part => Assert.True(part.Box.Height >= 4f, $"{part.SceneObject.Name} of {plate.Parent!.Name} drawn {part.Box.Height} px high"));
            Rect name = drawn.Single(d => d.SceneObject.Name == "Status Text").Rect;
            Rect time = drawn.Single(d => d.SceneObject.Name == "Status Progress Text").Rect;
            // Window pixels run down the screen: the name over the time, the time over the bar. A line's box holds the
            // font's leading over and under its letters, so boxes a tenth of a line into each other leave the letters
            // apart; the name's box lay half into the time's.
            Assert.True(name.YMax - time.Y <= 0.1f * name.Height, $"the name {name} touches the time {time}");
            Assert.True(time.YMax - bar[0].Box.Y <= 0.1f * time.Height, $"the time {time} touches the bar {bar[0].Box}");
        }
    }

    [Fact]
    public void ALabelThatGaveWayComesBackWhenTheCameraPartsThem()
    {
        var structures = Home(2, 1);
        Show(structures[0]);
        var barracks = Show(structures[1]);
        SceneObject badge = barracks.GetLevelCanvas()!.SceneObject;

        LookAt(new Vector3(10f, 60f, -400f));
        Assert.Equal(0f, Fade(badge));

        LookAt(new Vector3(10f, 95f, -8f));
        Assert.Equal(1f, Fade(badge));
    }

    // The research lab's status text stood cut by the action panel's Upgrade button over its neighbour: what the
    // panel's buttons stand over gives way to them, and comes back once the panel is down.
    [Fact]
    public void WhatTheActionPanelsButtonsStandOverGivesWayToThemUntilThePanelIsDown()
    {
        var structures = Home(2, 1);
        var farm = Show(structures[0]);
        structures[1].SetUpgradeTimer(new UpgradeTimer(structures[1], PlayerWorld.ServerTime + 3600, 3600, false));
        var barracks = Show(structures[1]);
        LookAt(new Vector3(10f, 90f, -160f));
        SceneObject progress = barracks.GetStatusCanvas()!.progressContainer!;
        Assert.Equal(1f, Fade(progress));

        var panel = ActionPanelOver(farm);
        CityTileActionButton upgrade = Assert.Single(panel.Buttons, button => button.action == CityTileActionType.UpgradeStructure);
        Rect under = RectTransformUtility.ScreenRect((RectTransform)progress.Transform, camera);
        upgrade.Rect.Position = new Vector3(under.Center, 0f);
        AssertGivesWay(progress, "Structure Status Canvas");

        panel.Hide();
        engine.Step();
        Assert.Equal(1f, Fade(progress));
    }

    // A crystal's amount stood inside the action panel's Upgrade button, under the plate naming a farm being placed,
    // and under the plate of a button's label, which hangs below the button: what of the panel stands over a
    // crystal's amount hides it until the panel is down.
    [Theory]
    [InlineData("Upgrade")]
    [InlineData("Plate")]
    [InlineData("Label")]
    public void ACrystalsAmountUnderTheActionPanelGivesWayToItUntilThePanelIsDown(string over)
    {
        var farm = Show(Home(4, 1)[0]);
        var crystals = new SceneObject("City Crystals").AddComponent<CityCrystals>();
        var made = CityCharacterBlueprints.All().Single(entry => entry.Key == CityCharacterBlueprints.Crystal).Blueprint.Instantiate(crystals.SceneObject);
        made.Transform.Position = new Vector3(-50f, 0f, 10f);
        var crystal = made.GetComponent<CityCrystal>()!;
        crystal.SetResourceReward(crystals, new ResourceReward("resource_reward", "gems"));
        crystals.spawnedCityCrystals.Add(crystal);
        LookAt(new Vector3(10f, 90f, -160f));
        SceneObject amount = crystal.quantityText!.SceneObject.GetComponentInParent<Canvas>()!.SceneObject;
        Assert.Equal(1f, Fade(amount));

        var panel = ActionPanelOver(farm);
        CityTileActionButton upgradeButton = Assert.Single(panel.Buttons, button => button.action == CityTileActionType.UpgradeStructure);
        RectTransform upgrade = upgradeButton.Rect;
        if (over == "Label")
        {
            upgradeButton.SetLabel("Upgrade");
            engine.Step();
        }

        (RectTransform moved, RectTransform cover) = over switch
        {
            "Upgrade" => (upgrade, upgrade),
            "Label" => (upgrade, (RectTransform)upgradeButton.LabelPlate!.Transform),
            _ => (panel.textContainer!, (RectTransform)panel.background!.Transform),
        };
        // Its lower edge across the top of the amount, which stands mostly out of it, as it was seen.
        Rect under = RectTransformUtility.ScreenRect((RectTransform)amount.Transform, camera);
        Rect covering = RectTransformUtility.ScreenRect(cover, null);
        moved.Position += new Vector3(under.Center.X - covering.Center.X, under.Y + (0.55f * under.Height) - covering.Y, 0f);
        AssertGivesWay(amount, "City Crystals");

        panel.Hide();
        engine.Step();
        Assert.Equal(1f, Fade(amount));
    }

    // A crystal fell where the camera lays it under one of the HUD's buttons along the screen's edge: its amount stood
    // against the button's face. It gives way to a HUD button over it, and comes back once the button is gone.
    [Fact]
    public void ACrystalsAmountUnderAHudButtonGivesWayToItUntilTheButtonIsGone()
    {
        Show(Home(4, 1)[0]);
        var crystals = new SceneObject("City Crystals").AddComponent<CityCrystals>();
        var made = CityCharacterBlueprints.All().Single(entry => entry.Key == CityCharacterBlueprints.Crystal).Blueprint.Instantiate(crystals.SceneObject);
        made.Transform.Position = new Vector3(-50f, 0f, 10f);
        var crystal = made.GetComponent<CityCrystal>()!;
        crystal.SetResourceReward(crystals, new ResourceReward("resource_reward", "gems"));
        crystals.spawnedCityCrystals.Add(crystal);
        LookAt(new Vector3(10f, 90f, -160f));
        SceneObject amount = crystal.quantityText!.SceneObject.GetComponentInParent<Canvas>()!.SceneObject;
        Assert.Equal(1f, Fade(amount));

        RectTransform world = HudButton("World Button");
        // The button's upper edge across the amount's lower half, as it was seen.
        Rect under = RectTransformUtility.ScreenRect((RectTransform)amount.Transform, camera);
        Rect button = RectTransformUtility.ScreenRect(world, null);
        world.Position += new Vector3(under.Center.X - button.Center.X, under.Y + (0.45f * under.Height) - button.YMax, 0f);
        AssertGivesWay(amount, "City Crystals");

        world.SceneObject.SetActive(false);
        engine.Step();
        Assert.Equal(1f, Fade(amount));
    }

    // A barracks's timer and a farm's collect mark stood half under the HUD's resource bar and its buttons, which draw
    // over the city: a structure's label under a HUD control gives way to it, and comes back once the control is gone.
    [Theory]
    [InlineData("Progress")]
    [InlineData("Button")]
    public void AStructuresLabelUnderAHudControlGivesWayToItUntilTheControlIsGone(string label)
    {
        var structures = Home(4, 1);
        if (label == "Progress")
        {
            structures[0].SetUpgradeTimer(new UpgradeTimer(structures[0], PlayerWorld.ServerTime + 3600, 3600, false));
        }

        // The farm's food waiting to be collected shows its collect mark while it does not upgrade.
        var farm = Show(structures[0]);
        Show(structures[1]);
        LookAt(new Vector3(10f, 90f, -160f));
        var status = farm.GetStatusCanvas()!;
        SceneObject under = label == "Button" ? status.GetStatusButton()!.SceneObject : status.progressContainer!;
        Assert.Equal(1f, Fade(under));

        RectTransform control = HudButton("Resource Button");
        // The control's lower edge across the label's upper half.
        Rect box = RectTransformUtility.ScreenRect((RectTransform)under.Transform, camera);
        Rect button = RectTransformUtility.ScreenRect(control, null);
        control.Position += new Vector3(box.Center.X - button.Center.X, box.Y + (0.55f * box.Height) - button.Y, 0f);
        AssertGivesWay(under, "Structure Status Canvas");

        control.SceneObject.SetActive(false);
        engine.Step();
        Assert.Equal(1f, Fade(under));
    }

    // A headquarters (the farm stands in for it) upgrading, 38s left, beside a barracks training riflemen, seen from
    // as far off as given: their status plates.
    private (SceneObject Upgrade, SceneObject Training) UpgradeBesideTraining(float far)
    {
        var structures = Home(0, 1, x: 4, training: true);
        structures[0].SetUpgradeTimer(new UpgradeTimer(structures[0], PlayerWorld.ServerTime + 38, 3600, false));
        var headquarters = Show(structures[0]);
        var barracks = Show(structures[1]);
        SceneObject upgrade = headquarters.GetStatusCanvas()!.progressContainer!;
        SceneObject training = barracks.GetStatusCanvas()!.progressContainer!;
        Assert.True(training.ActiveInHierarchy, "the barracks shows its training");

        camera.Transform.Position = new Vector3(20f, 90f, far);
        camera.Transform.LookAt(new Vector3(20f, Roof, 10f));
        engine.Step();
        return (upgrade, training);
    }

    // The action panel up over the selected structure, on a HUD canvas of its own.
    private CityViewActionsPanel ActionPanelOver(StructureInstance selected)
    {
        var hud = new SceneObject("HUD");
        hud.EnsureRectTransform();
        hud.AddComponent<Canvas>();
        var panel = CityViewActionsPanel.Blueprint.Instantiate(hud);
        var selection = new CityTileSelection();
        selection.SelectTile(new GridCell(0, 0), selected);
        panel.SetSelection(selection, false);
        engine.Step();
        return panel;
    }

    private void LookAt(Vector3 at)
    {
        camera.Transform.Position = at;
        camera.Transform.LookAt(new Vector3(10f, Roof, 10f));
        engine.Step();
    }

    // A button in the middle of the HUD's own canvas, as the HUD's controls draw over the city.
    private RectTransform HudButton(string name)
    {
        var hud = new SceneObject("HUD");
        hud.EnsureRectTransform();
        hud.AddComponent<Canvas>();
        hud.AddComponent<BaseHud>();
        RectTransform button = UiObjects.Create(name, hud.GetComponent<RectTransform>()!, rect => rect.Centre(new Vector2(0.5f, 0.5f), new Vector2(120f, 64f), Vector2.Zero));
        button.SceneObject.AddComponent<Image>();
        button.SceneObject.AddComponent<Button>();
        engine.Step();
        return button;
    }

    // The next drawn frame shows no fault on anything of the owner's, and the label has faded out of the way.
    private void AssertGivesWay(SceneObject label, string owner)
    {
        using (var frame = engine.RecordDrawing())
        {
            engine.Step();
            var findings = FrameLint.Check(frame.Drawn, "city", FrameScope.Screen);
            Assert.DoesNotContain(findings, finding => finding.Path.Contains(owner, StringComparison.Ordinal));
        }

        Assert.Equal(0f, Fade(label));
    }

    // How far a label has faded to give way: 1 while it stands.
    private static float Fade(SceneObject label) => label.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    // Whether the graphic named, "farm Level" or "barracks Progress", is drawn to be read.
    private static bool Shown(DrawnFrame frame, string named, StructureInstance farm, StructureInstance barracks)
    {
        string[] parts = named.Split(' ', 2);
        StructureInstance owner = parts[0] == "farm" ? farm : barracks;
        return frame.Drawn.Any(d => d.SceneObject.Name == parts[1] && d.SceneObject.GetComponentInParent<StructureInstance>() == owner && d.Alpha >= 0.3f);
    }

    // The farm is 2 by 2 tiles at the city's origin, level 1 of 2; the barracks as large, on the tile given.
    private IReadOnlyList<Structure> Home(int y, int barracksLevel, int x = 0, bool training = false)
    {
        string farm = """{"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2, "currencies": [{"subtype": "food", "quantity": 60}]}""";
        string barracks = $$""", {"subtype": "barracks", "uid": 2, "level": {{barracksLevel}}, "x": {{x}}, "y": {{y}}, "width": 2, "height": 2}""";
        // Five riflemen in training, 3m 54s of 4m left.
        string queues = training
            ? $$""", "production_queues": [{"subtype": "training", "start_ts": {{PlayerWorld.ServerTime - 6}}, "finish_ts": {{PlayerWorld.ServerTime + 234}}, "units": [{"subtype": "rifleman", "quantity": 5}]}]"""
            : string.Empty;
        var cities = """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""" + farm + barracks + "]" + queues + "}]";
        var home = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!;
        // The queue's timer starts as the city scene picks up what the server left.
        home.GetProductionQueue("training")?.Resume();
        return [.. home.GetStructures().OrderBy(structure => structure.GetUniqueId())];
    }
}
