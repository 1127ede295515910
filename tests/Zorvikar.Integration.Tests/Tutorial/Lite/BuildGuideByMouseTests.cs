/*
 * Follows the build guide through a loaded city with mouse clicks, once started directly by the
 * test and once by an objective's go button. Both runs take the same path: the build button's
 * pointer, the structure row's pointer, then the confirm button itself, after which the server's
 * answer and the client's structures are compared. The city loads on the first read of rig, so a
 * test that needs another starting state must edit the server's world before that read.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server: the build guide's pointers are clicked, from the HUD's build button through
/// the farm's row to the placement's confirm, and the farm is built on both sides; the guide itself sends nothing.
/// </summary>
public sealed class BuildGuideByMouseTests : IDisposable
{
    // A farm's 30 s cost premium to skip, so the confirm sends the build that takes its time.
    private readonly DataSetCopy data = DataSetCopy.WithoutLevelLadder();
    private readonly LoadingServer local;
    private LoadingRig? loaded;

    /// <summary>
    /// Field initialisers run before the constructor body, so the data copy already exists when the
    /// server is given its folder.
    /// </summary>
    public BuildGuideByMouseTests() => local = new LoadingServer("lite-build-guide", dataSet: data.Folder);

    /// <summary>
    /// The city starts on the first read and the same rig is returned from then on.
    /// </summary>
    private LoadingRig rig => loaded ??= CityClicks.StartCity(local);

    public void Dispose()
    {
        // This uses the field and not the property, so a test that failed before loading doesn't
        // start a city just to dispose it. The client goes first, then the server it talks to,
        // then the data folder the server was given.
        loaded?.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Fact]
    public void ThePointersLeadFromTheBuildButtonToTheConfirmAndTheFarmIsBuilt()
    {
        // The discarded read loads the city, which the farm count and the guide below depend on.
        _ = rig;
        // The count is taken before building, so the final check asks for one more farm than
        // before, however many the city starts with.
        int farms = Home.GetStructureListByBuildingSubtype("farm").Count;
        var guide = new BuildStructureSoftTutorial(StructureType.Farm);
        Assert.True(guide.Start());

        ClickPointer(rig, guide, typeof(OpenBuildStructurePanelSoftAction));
        ClickPointer(rig, guide, typeof(SelectStructureSoftAction));
        rig.StepUntil(() => Pointer(guide, typeof(PressStructureBuildSoftAction)) != null, "the confirm's pointer");

        SoftTutorialIndicatorOverlay confirmPointer = Pointer(guide, typeof(PressStructureBuildSoftAction))!;
        // This pointer takes no touches, unlike the two before it, so the test clicks the confirm
        // button beneath it instead of calling ClickPointer.
        Assert.False(confirmPointer.IsTouchable);
        CityTileActionButton confirm = CityTileSelectionController.Instance!.GetActionPanel()!.GetButton(CityTileActionType.ConfirmBuildStructure)!;
        // WhyNotClickable gives null when nothing hinders the click; clicking as soon as the
        // pointer appears could come too early.
        rig.StepUntil(() => rig.Engine.WhyNotClickable(confirm.button!) == null, "the confirm under its pointer clickable");
        rig.Engine.Click(confirm.button!);
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/build"), "the build's answer");

        Assert.True(guide.IsCompleted);
        // Single throws unless exactly one build was answered, so a build sent twice fails here
        // too.
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/build").ErrorCode);
        rig.StepUntil(() => Home.GetStructureListByBuildingSubtype("farm").Count == farms + 1, "the new farm");
        // With the build done, the player's controller must no longer hold a guide in progress.
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.False(CityTileSelectionController.Instance.Selection.HasSelection());
        Assert.Empty(rig.Desyncs);
    }

    // The chapter's first objective is done and collected and the warehouse gone: the HUD shows the warehouse's
    // objective, whose go starts the guide to build one.
    [Fact]
    public void TheObjectivesGoStartsTheGuideThatBuildsTheMissingWarehouse()
    {
        // The edit comes before the first read of rig, so the client loads a city that already
        // lacks the warehouse.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
            // Single stops the test if the city doesn't hold exactly one warehouse, and its
            // removal makes the final count of 1 mean a newly built one.
            structures.Remove(structures.Single(structure => (string?)structure!["subtype"] == "warehouse"));
            structures.OfType<JsonObject>().Single(structure => (long)structure["uid"]! == 6002)["level"] = 3;
            // The new array replaces the player's whole objectives list, leaving build_farm at
            // level 1 as its one entry, and the HUD then moves on to build_warehouse.
            state["objectives"] = new JsonArray(new JsonObject { ["subtype"] = "build_farm", ["level"] = 1 });
        });
        _ = rig;
        HudQuestContainer objectives = BaseHud.Instance!.QuestContainer!;
        rig.StepUntil(() => objectives.CurrentObjective?.Subtype == "build_warehouse", "the warehouse's objective on the HUD");
        // The go button is pressed in the expanded list. The arrow is a toggle, so pressing it on
        // an open list would close it; the frames afterwards give the list time to open.
        if (!objectives.IsExpanded())
        {
            CityClicks.Click(rig, objectives.expandedUIToggle!, "the objectives' arrow");
            rig.StepFrames(60);
        }

        CityClicks.Click(rig, objectives.goToButton!, "the objective's go");
        rig.StepFrames(2);

        // The test didn't create this guide, so it takes the one the controller holds and checks
        // that it carries both the structure to build and the objective it came from.
        var guide = Assert.IsType<BuildStructureSoftTutorial>(CorePlayerControllerProbe.InProgress);
        Assert.Equal((StructureType.Warehouse, "build_warehouse"), (guide.structureType, guide.objective?.objectiveSubtype));
        ClickPointer(rig, guide, typeof(OpenBuildStructurePanelSoftAction));
        ClickPointer(rig, guide, typeof(SelectStructureSoftAction));
        rig.StepUntil(() => Pointer(guide, typeof(PressStructureBuildSoftAction)) != null, "the confirm's pointer");
        CityTileActionButton confirm = CityTileSelectionController.Instance!.GetActionPanel()!.GetButton(CityTileActionType.ConfirmBuildStructure)!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(confirm.button!) == null, "the confirm under its pointer clickable");
        rig.Engine.Click(confirm.button!);

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/build"), "the build's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/build").ErrorCode);
        Assert.True(guide.IsCompleted);
        rig.StepUntil(() => Home.GetStructureListByBuildingSubtype("warehouse").Count == 1, "the warehouse on the client");
        // The server's own state must also hold exactly one warehouse, so the client's count isn't
        // just a local preview.
        Assert.Single(local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["structures"]!.AsArray(), structure => (string?)structure!["subtype"] == "warehouse");
        Assert.Empty(rig.Desyncs);
    }
}
