using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.LocalServer;
using Zorvikar.Engine.Ui.Testing;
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

    // After the guide the player goes on by mouse: the stranded outpost's ring's Rescue opens the rescue page, a
    // carrier is added and the march leaves, taken by the server and alike on both copies.
    [Fact]
    public void AfterTheGuideARescueMarchSetUpByMouseLeavesOnBothCopies()
    {
        RescueTileSoftTutorial guide = StartGuide();
        var search = Assert.IsType<SearchPanel>(ActivityUtils.GetActivePanel());
        ClickPointer(rig, guide, typeof(SelectSearchForRescueSoftAction));
        Assert.True(guide.IsCompleted);

        // The search finds locations with a scanning structure, which this city has not: the player closes the
        // window and taps the outpost, which the camera is brought over as the search would bring it.
        CityClicks.Click(rig, ((ZorvikWindow)search.GetWindow()!).closeButton!, "the search window's close");
        rig.StepUntil(() => !ActivityManager.HasActivity(), "the search window closed", Soon);
        WorldTileActionButton rescue = WorldTaps.TapForAction(rig, 180, 70, WorldTileActionType.Rescue);
        Assert.Equal(new RealmVector(180, 70), WorldMapActionsPanel.ShowOnHud()!.selectedTile);
        CityClicks.Click(rig, rescue.button!, "the ring's Rescue");
        MarchTroopPanelState page = RescuePage();
        CityClicks.Click(rig, page.CarrierContainer!.noCarriersPanel!.addButton!, "the carrier slot's add");
        MarchCarrierSelectPanel? list = null;
        rig.StepUntil(() => (list = ActivityUtils.GetActivePanel<MarchCarrierSelectPanel>()) is { } shown && shown.GetWindow()?.GetAnimationState() == PanelAnimState.Idle
            && shown.GetCarrierContainer()?.GetCarrierListElements() is { Count: > 0 }, "the carrier list", Soon);
        CarrierListInfoElement carrier = list!.GetCarrierContainer()!.GetCarrierListElements()[0];
        CityClicks.Click(rig, carrier, "the carrier");
        CityClicks.Click(rig, carrier, "the carrier again");
        rig.StepUntil(() => page.CarrierSlots[0].Carrier != null && ActivityUtils.GetActivePanel<MarchPanel>() != null, "the lead slot filled", Soon);
        CityClicks.Settle(rig);
        long carrierId = page.CarrierSlots[0].Carrier!.Id;

        CityClicks.Click(rig, page.GetMarchConfirmSharedButtonContainer()!.confirmButton!, "the march's confirm");
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/march"), "the march's answer", Soon);

        CallAnswer answer = local.Server.Answers.Single(answer => answer.Call.Path == "/city/march");
        Assert.Equal(0, answer.ErrorCode);
        Assert.Equal(("180", "70", "19"), (answer.Call.Form.Get("x"), answer.Call.Form.Get("y"), answer.Call.Form.Get("intent")));
        rig.StepUntil(() => Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the march out", Soon);
        Zorvikar.Client.Data.Model.Marches.March march = Player.GetCurrentPlayer()!.GetMarches().Single();
        JsonObject serverMarch = local.Server.World.FindPlayer(1001)!.Copy()["marches"]!.AsArray().Single()!.AsObject();
        Assert.Equal((march.Id, 180L, 70L, 19L), (Number(serverMarch["id"]), Number(serverMarch["destination_x"]), Number(serverMarch["destination_y"]), Number(serverMarch["intent"])));
        Assert.Equal((MarchIntent.Collect, 180, 70), (march.Intent, march.DestinationX, march.DestinationY));
        Assert.Equal([carrierId], march.GetAllAssignedCarriers().Select(assigned => assigned.Id));
        Assert.Equal([carrierId], serverMarch["carriers"]!.AsArray().Select(assigned => Number(assigned!["id"])));
        Assert.Empty(rig.Desyncs);
    }

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private MarchTroopPanelState RescuePage()
    {
        MarchTroopPanelState? page = null;
        rig.StepUntil(() => (page = MarchPanel.Instance?.GetMarchPanelState() as MarchCollectState) is { CarrierContainer: not null }
            && MarchPanel.Instance!.GetWindow()?.GetAnimationState() == PanelAnimState.Idle, "the rescue page", Soon);
        CityClicks.Settle(rig);
        return page!;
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
