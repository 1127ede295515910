using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server: the build guide's pointers are clicked, from the HUD's build button through
/// the farm's row to the placement's confirm, and the farm is built on both sides; the guide itself sends nothing.
/// </summary>
public sealed class BuildGuideByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("lite-build-guide");
    private readonly LoadingRig rig;

    public BuildGuideByMouseTests() => rig = CityClicks.StartCity(local);

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ThePointersLeadFromTheBuildButtonToTheConfirmAndTheFarmIsBuilt()
    {
        int farms = Home.GetStructureListByBuildingSubtype("farm").Count;
        var guide = new BuildStructureSoftTutorial(StructureType.Farm);
        Assert.True(guide.Start());

        ClickPointer(guide, typeof(OpenBuildStructurePanelSoftAction));
        rig.StepUntil(() => Pointer(guide, typeof(SelectStructureSoftAction)) != null || !guide.IsInProgress, "the farm row's pointer");
        ClickPointer(guide, typeof(SelectStructureSoftAction));
        rig.StepUntil(() => Pointer(guide, typeof(PressStructureBuildSoftAction)) != null, "the confirm's pointer");

        SoftTutorialIndicatorOverlay confirmPointer = Pointer(guide, typeof(PressStructureBuildSoftAction))!;
        Assert.False(confirmPointer.IsTouchable);
        CityTileActionButton confirm = CityTileSelectionController.Instance!.GetActionPanel()!.GetButton(CityTileActionType.ConfirmBuildStructure)!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(confirm.button!) == null, "the confirm under its pointer clickable");
        rig.Engine.Click(confirm.button!);
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/build"), "the build's answer");

        Assert.True(guide.IsCompleted);
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/build").ErrorCode);
        rig.StepUntil(() => Home.GetStructureListByBuildingSubtype("farm").Count == farms + 1, "the new farm");
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.False(CityTileSelectionController.Instance.Selection.HasSelection());
        Assert.Empty(rig.Desyncs);
    }

    private static SoftTutorialIndicatorOverlay? Pointer(SoftTutorialAction guide, Type step) =>
        guide.currentAction is OverlaySoftAction shown && shown.GetType() == step && EngineObject.IsAlive(shown.GetOverlay()) ? shown.GetOverlay() : null;

    // A pointer that presses: it is clicked where it stands, and the press reaches the control beneath it.
    private void ClickPointer(SoftTutorialAction guide, Type step)
    {
        rig.StepUntil(() => Pointer(guide, step) is { IsMimicking: true } || !guide.IsInProgress, "the pointer of " + step.Name);
        Assert.True(guide.IsInProgress, step.Name + " ended the guide");
        SoftTutorialIndicatorOverlay pointer = Pointer(guide, step)!;
        rig.StepFrames(30);
        rig.StepUntil(() => rig.Engine.WhyNotClickable(pointer.button!) == null, "the pointer of " + step.Name + " clickable");
        rig.Engine.Click(pointer.button!);
        rig.StepFrames(2);
    }
}
