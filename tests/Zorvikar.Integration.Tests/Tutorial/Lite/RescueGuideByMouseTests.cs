using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.WorldMap;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, from its city by the engine's input: the rescue guide takes the view to the
/// world map, points at the HUD's search button and then at the search window's rescue category, whose press ends it
/// completed; closing the search window while it points ends it cancelled.
/// </summary>
public sealed class RescueGuideByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("lite-rescue-guide");
    private readonly LoadingRig rig;

    public RescueGuideByMouseTests()
    {
        rig = ProgramWorldScene.StartInCity(local);
        ProgramWorldScene.Load();
        rig.StepFrames(2);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    private RescueTileSoftTutorial StartGuide()
    {
        // What an objective's go does for an objective that asks for rescued tiles; without a march the first step
        // switches the view.
        Assert.Equal(HudState.PlayerBase, HudStateManager.Instance!.GetState());
        RescueTileSoftTutorial guide = SoftTutorialUtils.StartRescueTileSoftTutorial();
        rig.StepUntil(() => guide.state == RescueTileSoftTutorial.State.OpenSearchPanel || !guide.IsInProgress, "the world map");
        Assert.Equal(HudState.WorldMap, HudStateManager.Instance!.GetState());
        ClickPointer(rig, guide, typeof(OpenSearchPanelSoftAction));
        return guide;
    }

    [Fact]
    public void ThePointersLeadFromTheCityToTheSearchWindowsRescueCategory()
    {
        RescueTileSoftTutorial guide = StartGuide();
        var search = Assert.IsType<SearchPanel>(ActivityUtils.GetActivePanel());

        ClickPointer(rig, guide, typeof(SelectSearchForRescueSoftAction));

        Assert.True(guide.IsCompleted);
        Assert.Equal("rescue", search.SelectedElement?.GetCategory()?.GetDocumentSubtype());
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
    }

    [Fact]
    public void ClosingTheSearchWindowWhileTheRescueCategoryIsPointedAtEndsTheGuide()
    {
        RescueTileSoftTutorial guide = StartGuide();
        rig.StepUntil(() => Pointer(guide, typeof(SelectSearchForRescueSoftAction)) is { IsMimicking: true }, "the rescue category's pointer");
        var step = (SelectSearchForRescueSoftAction)guide.currentAction!;
        var window = (ZorvikWindow)step.searchPanel!.GetWindow()!;

        // The pointer blocks the rest of the screen, the window's close button among it: the close is the window's own.
        window.OnCloseClick();
        rig.StepFrames(30);

        Assert.True(guide.IsCancelled);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }
}
