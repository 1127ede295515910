using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server with a march out, from its city: the sidebar's march row takes the world
/// camera to where the march stands and selects it there; a go-to of the march's destination selects it only while
/// it acts there.
/// </summary>
public sealed class MarchGoToByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("lite-march-go-to");
    private LoadingRig? loaded;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    // Half-way from (100, 120) to (111, 127): the march stands at (105.5, 123.5) and a little further each second.
    private LoadingRig StartWithAMarch(MarchStage stage)
    {
        LocalGameServer server = local.Server;
        long now = server.UnixNow;
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["marches"] = new JsonArray(new JsonObject
            {
                ["subtype"] = "march", ["id"] = 1, ["intent"] = 6, ["stage"] = (int)stage, ["city_uid"] = 5001, ["start_x"] = 100, ["start_y"] = 120,
                ["destination_x"] = 111, ["destination_y"] = 127, ["destination_subtype"] = "iron_mine", ["stage_start_ts"] = now - 1800, ["stage_complete_ts"] = now + 1800,
            });
            state["last_march_id"] = 1;
        });
        loaded = ProgramWorldScene.StartInCity(local);
        ProgramWorldScene.Load();
        loaded.StepFrames(2);
        return loaded;
    }

    private static March TheMarch => Assert.Single(Player.GetCurrentPlayer()!.GetMarches());

    private static Vector3 WorldCamera => CameraManager.Instance!.worldCamera!.Transform.Position;

    private static RealmVector? Selected => CoreWorldMapController.Instance!.GetCurrentSelection()?.GetSelection();

    [Fact]
    public void TheSidebarsMarchRowTakesTheCameraToTheMarchAndSelectsItWhereItStands()
    {
        LoadingRig rig = StartWithAMarch(MarchStage.Marching);
        BaseHud hud = BaseHud.Instance!;
        HudLeftSidebarButton world = hud.sideBarContainer!.hudLeftSidebarInstance!.GetButtonOfType(HudSidebarButtonType.World)!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(world.button!) == null, "the sidebar's world button clickable");
        rig.Engine.Click(world.button!);
        HudExpandedBaseComponent? row = null;
        rig.StepUntil(() => (row = hud.GetExpandedSidebarContainer()?.GetTimer("iron_mine", TimerGroup.Marches)) is { buttonUI.Button: { } button }
            && rig.Engine.WhyNotClickable(button) == null, "the march's row clickable");

        rig.Engine.Click(row!.buttonUI!.Button!);
        rig.StepUntil(() => CorePlayerControllerProbe.InProgress is not ViewMarchLiteAction, "the march viewed", TimeSpan.FromSeconds(30));
        // The camera glides there and then follows the selected march, whose few seconds on its way are far below a cell.
        rig.StepFrames(240);

        Assert.Equal(HudState.WorldMap, HudStateManager.Instance!.GetState());
        Assert.True(hud.IsSidebarCollapsed());
        Assert.Equal(new RealmVector(105, 123), Selected);
        // The map's own snap to the cell the march stands on puts the camera within a cell of where the row took it.
        Vector3 arrived = WorldCamera;
        CoreWorldMapController.Instance!.SnapToTile(105, 123);
        rig.StepFrames(2);
        Assert.True(Vector2.Distance(new Vector2(arrived.X, arrived.Z), new Vector2(WorldCamera.X, WorldCamera.Z)) < 1f, $"the camera at {arrived}, the march's cell under {WorldCamera}");
        Assert.Empty(rig.Log.Errors);
    }

    // Selecting at the destination is for a march that acts there; on its way it selects nothing.
    [Theory]
    [InlineData(MarchStage.Marching, false)]
    [InlineData(MarchStage.Interacting, true)]
    public void AGoToOfTheDestinationSelectsTheMarchOnlyWhileItActsThere(MarchStage stage, bool selected)
    {
        LoadingRig rig = StartWithAMarch(stage);
        var goTo = new ViewMarchLiteAction(TheMarch, true, false, true);

        Assert.True(goTo.Start());
        rig.StepUntil(() => !goTo.IsInProgress, "the go-to's end", TimeSpan.FromSeconds(30));

        Assert.True(goTo.IsCompleted);
        Assert.Equal(selected, Equals(Selected, new RealmVector(111, 127)));
        Assert.Equal(selected, CoreWorldMapController.Instance!.GetCurrentSelection()?.GetSelectedMarch() != null);
    }
}
