using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.LocalServer;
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
    private LoadingRig? loaded;

    private LoadingRig rig => loaded ??= StartInCityBesideTheWorld();

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    private LoadingRig StartInCityBesideTheWorld()
    {
        LoadingRig started = ProgramWorldScene.StartInCity(local);
        ProgramWorldScene.Load();
        started.StepFrames(2);
        return started;
    }

    private RescueTileSoftTutorial StartGuide()
    {
        _ = rig;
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

    // A rescue march already on its way to the data set's stranded outpost, beside one to the mine: the guide points
    // at the march's row in the sidebar instead, and the row's own press views the march in the guide's place.
    [Fact]
    public void WithARescueMarchOutTheGuidePointsAtItsRowWhosePressViewsTheMarch()
    {
        SendMarches(local.Server);
        _ = rig;
        RescueTileSoftTutorial guide = SoftTutorialUtils.StartRescueTileSoftTutorial();
        var step = Assert.IsType<RescueTileSpeedUpSoftAction>(guide.currentAction);
        Assert.Equal((2L, "rescue_outpost"), (step.march!.Id, step.march.DestinationSubtype));
        ClickPointer(rig, guide, typeof(RescueTileSpeedUpSoftAction));

        Assert.True(guide.IsCancelled);
        rig.StepUntil(() => CorePlayerControllerProbe.InProgress is not ViewMarchLiteAction, "the march viewed");
        Assert.Equal(HudState.WorldMap, HudStateManager.Instance!.GetState());
        Assert.NotNull(Zorvikar.Client.Data.WorldMap.CoreWorldMapController.Instance!.GetCurrentSelection()?.GetSelection());
        Assert.Empty(rig.Log.Errors);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
    }

    private static void SendMarches(LocalGameServer server)
    {
        long now = server.UnixNow;
        JsonObject March(long id, string destination, int x, int y) => new()
        {
            ["subtype"] = "march", ["id"] = id, ["intent"] = id == 2 ? 19 : 6, ["stage"] = 1, ["city_uid"] = 5001, ["start_x"] = 100, ["start_y"] = 120,
            ["destination_x"] = x, ["destination_y"] = y, ["destination_subtype"] = destination, ["stage_start_ts"] = now - 60, ["stage_complete_ts"] = now + 3600,
        };
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["marches"] = new JsonArray(March(1, "iron_mine", 110, 126), March(2, "rescue_outpost", 180, 70));
            state["last_march_id"] = 2;
        });
    }
}
