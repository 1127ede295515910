using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The build guide in the program against the local server, off its main road: started on the world map it goes
/// back to the city first; another tab, a closed list or a locked row ends it; a drag of the preview takes the
/// confirm's pointer away until the drag ends.
/// </summary>
public sealed class BuildGuidePathTests : IDisposable
{
    private DataSetCopy? data;
    private LoadingServer? local;
    private LoadingRig? rig;

    public void Dispose()
    {
        rig?.Dispose();
        local?.Dispose();
        data?.Dispose();
    }

    private LoadingRig StartCity(bool lockedFarm = false)
    {
        // A first level of the farm that asks for a headquarters no player has: its row in the build list is locked.
        data = lockedFarm
            ? DataSetCopy.Make(documents => documents["structure"]!["_subtypes"]!["farm"]!["levels"]![1]!["requirements"] = new JsonArray(
                new JsonObject { ["subtype"] = "structure", ["target_subtype"] = "headquarters", ["quantity"] = 1, ["level"] = 30 }))
            : null;
        local = new LoadingServer("lite-build-path", dataSet: data?.Folder);
        rig = Zorvikar.Integration.Tests.Structures.CityClicks.StartCity(local);
        return rig;
    }

    private BuildStructureSoftTutorial PointAtTheFarmsRow()
    {
        var guide = new BuildStructureSoftTutorial(StructureType.Farm);
        Assert.True(guide.Start());
        ClickPointer(rig!, guide, typeof(OpenBuildStructurePanelSoftAction));
        return guide;
    }

    [Fact]
    public void StartedOnTheWorldMapTheGuideGoesBackToTheCityAndPointsAtTheBuildButton()
    {
        local = new LoadingServer("lite-build-world");
        rig = ProgramWorldScene.StartInCity(local);
        ProgramWorldScene.Show(rig);
        var guide = new BuildStructureSoftTutorial(StructureType.Farm);

        Assert.True(guide.Start());
        rig.StepUntil(() => Pointer(guide, typeof(OpenBuildStructurePanelSoftAction)) is { IsMimicking: true }, "the build button's pointer", Soon);

        Assert.Equal(HudState.PlayerBase, HudStateManager.Instance!.GetState());
        Assert.True(guide.IsInProgress);
        ClickPointer(rig, guide, typeof(OpenBuildStructurePanelSoftAction));
        Assert.IsType<BuildStructurePanel>(ActivityUtils.GetActivePanel());
    }

    public static TheoryData<string> WaysOffTheList => ["the shown tab pressed again", "the list closed"];

    // The blocker takes the player's clicks off the list, so the tab's and the window's own presses stand for them.
    [Theory]
    [MemberData(nameof(WaysOffTheList))]
    public void LeavingTheBuildListEndsTheGuideAndItsPointer(string how)
    {
        StartCity();
        BuildStructureSoftTutorial guide = PointAtTheFarmsRow();
        rig!.StepUntil(() => Pointer(guide, typeof(SelectStructureSoftAction)) != null, "the farm row's pointer", Soon);
        var list = Assert.IsType<BuildStructurePanel>(ActivityUtils.GetActivePanel());

        if (how == "the shown tab pressed again")
        {
            Assert.Equal(BuildFilter.Economic, list.GetCurrentBuildFilter());
            list.EconomicsButton!.Button!.Press();
        }
        else
        {
            ActivityManager.Close(false);
        }

        rig.StepFrames(5);
        Assert.True(guide.IsCancelled);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }

    // The build button's press opens the list while its rows still load: no pointer until they stand, then one on the row.
    [Fact]
    public void TheRowsPointerComesOnlyOnceTheListHasLoaded()
    {
        StartCity();
        var guide = new BuildStructureSoftTutorial(StructureType.Farm);
        Assert.True(guide.Start());
        rig!.StepUntil(() => Pointer(guide, typeof(OpenBuildStructurePanelSoftAction)) is { IsMimicking: true }, "the build button's pointer", Soon);
        SoftTutorialIndicatorOverlay onButton = Pointer(guide, typeof(OpenBuildStructurePanelSoftAction))!;
        rig.StepFrames(30);
        rig.Engine.Click(onButton.button!);
        bool sawLoading = false, pointedWhileLoading = false;
        rig.StepUntil(() =>
        {
            bool loading = ActivityUtils.GetActivePanel() is not BuildStructurePanel { IsLoadingAssets: false };
            bool pointed = Pointer(guide, typeof(SelectStructureSoftAction)) != null;
            sawLoading |= loading;
            pointedWhileLoading |= loading && pointed;
            return pointed || !guide.IsInProgress;
        }, "the farm row's pointer", Soon);

        Assert.True(sawLoading, "the list was never seen loading");
        Assert.False(pointedWhileLoading);
        var list = (BuildStructurePanel)ActivityUtils.GetActivePanel()!;
        BuildStructureComponent row = list.GetStructureComponents().Single(candidate => candidate.GetStructureType()?.subtype == "farm");
        SoftTutorialIndicatorOverlay pointer = Pointer(guide, typeof(SelectStructureSoftAction))!;
        rig.StepFrames(30);
        Zorvikar.Engine.Rect rect = ((Zorvikar.Engine.Ui.RectTransform)row.Transform).Rect;
        Vector2 pivot = rig.Engine.WindowPointOf(row, rect.Min + (rect.Size * Zorvikar.Client.Features.Tutorial.Actions.SelectBuildStructureAction.TutorialIndicatorPivot));
        Assert.True(Vector2.Distance(rig.Engine.WindowPointOf(pointer.button!), pivot) <= 4f, "the pointer stands off the row");
    }

    [Fact]
    public void ALockedRowEndsTheGuideWithoutAPointer()
    {
        StartCity(lockedFarm: true);
        BuildStructureSoftTutorial guide = PointAtTheFarmsRow();

        rig!.StepUntil(() => !guide.IsInProgress, "the guide's end", Soon);

        Assert.True(guide.IsCancelled);
        Assert.Equal(BuildStructureSoftTutorial.State.SelectBuilding, guide.state);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
    }

    // The confirm's pointer blocks nothing, so the drag's own presses reach the city.
    [Fact]
    public void ADragOfThePreviewTakesTheConfirmsPointerAwayUntilTheDragEnds()
    {
        StartCity();
        BuildStructureSoftTutorial guide = PointAtTheFarmsRow();
        ClickPointer(rig!, guide, typeof(SelectStructureSoftAction));
        rig!.StepUntil(() => Pointer(guide, typeof(PressStructureBuildSoftAction)) != null, "the confirm's pointer", Soon);
        rig.StepFrames(30);
        CityTileSelectionController selection = CityTileSelectionController.Instance!;
        StructureInstance preview = selection.GetPreviewStructure()!;
        Vector2 middle = Screen(preview.Transform.Position + ZoomToStructureSoftAction.FootprintOffset(preview));

        // The drag takes what lies under the pointer once it is 35 px from the press: the press lands above the
        // preview and the pointer reaches the footprint's middle as it crosses.
        Vector2 from = middle - new Vector2(0f, 37f), to = middle;
        rig.Engine.MoveMouse(from.X, from.Y);
        rig.StepFrames(1);
        rig.Engine.PressMouse();
        rig.StepFrames(1);
        rig.Engine.MoveMouse(to.X, to.Y);
        rig.StepFrames(2);

        Assert.True(selection.isDraggingStructure, "the preview's drag did not start");
        Assert.Null(Pointer(guide, typeof(PressStructureBuildSoftAction)));
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        rig.Engine.ReleaseMouse();
        rig.StepFrames(1);
        Assert.Null(Pointer(guide, typeof(PressStructureBuildSoftAction)));
        rig.StepUntil(() => Pointer(guide, typeof(PressStructureBuildSoftAction)) != null, "the confirm's pointer back", Soon);

        Assert.True(guide.IsInProgress);
        Assert.Equal(StructureTypeConverter.Get(StructureType.Farm), selection.GetPreviewStructure()?.GetSubtype());
        Assert.DoesNotContain(local!.Server.Calls, call => call.Path == "/city/build");
    }
}
