using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: the missions window's rows start a mission, finish a training
/// mission at once ("/mission/instant") and dismiss a video mission, each agreeing with the server's copy; a finish
/// the server refuses brings the mission back as the server holds it.
/// </summary>
public sealed class MissionsByMouseTests : IDisposable
{
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private readonly LoadingServer local = new("missions");
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    private JsonArray ServerMissions => local.Server.World.FindPlayer(1001)!.Copy()["missions"]!.AsArray();

    [Fact]
    public void TheRowsStartAMissionFinishATrainingMissionAtOnceAndDismissAVideoMissionAsTheServerDoes()
    {
        MissionPanel panel = Open();
        MissionComponentBase[] rows = [.. panel.repeatableState!.Rows];
        // Shortest first: the video mission has no duration.
        MissionVideoComponent video = Assert.IsType<MissionVideoComponent>(rows[0]);
        MissionComponent scout = Assert.IsType<MissionComponent>(rows[1]);
        MissionComponent drill = Assert.IsType<MissionComponent>(rows[2]);
        Assert.Equal((MissionComponent.State.Start, MissionComponent.State.InstantCollect), (scout.state, drill.state));
        Assert.Equal("START", scout.actionButton!.labelText!.Text);

        Click(scout.actionButton.Button!);
        Rig.StepUntil(() => scout.state == MissionComponent.State.InProgress, "the scout mission under way", Soon);
        Assert.True((long)ServerMissions[0]!["complete_ts"]! > 0);
        Assert.Equal("SPEED UP", scout.actionButton.labelText!.Text);
        Assert.True(scout.progressSlider!.SceneObject.ActiveSelf);

        long parts = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4");
        Click(drill.actionButton!.Button!);
        Rig.StepUntil(() => !EngineObject.IsAlive(drill) && local.Server.Calls.Any(call => call.Path == "/mission/instant"), "the drill finished at once", Soon);
        Rig.StepUntil(() => ServerMissions.Count == 2, "the server's list without the drill", Soon);
        Assert.Equal(parts + 400, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4"));
        Assert.Equal(parts + 400, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency4"));

        Click(video.dismissButton!);
        Rig.StepUntil(() => ServerMissions.Count == 1, "the server's list without the video mission", Soon);
        Assert.False(EngineObject.IsAlive(video));
        Assert.Equal(["scout_ridge"], Player.GetCurrentPlayer()!.GetMissions().Select(mission => mission.Subtype));
        Assert.Equal(["scout_ridge"], ServerMissions.Select(mission => (string?)mission!["subtype"]));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AFinishAtOnceTheServerRefusesBringsTheMissionBackAsTheServerHoldsIt()
    {
        MissionPanel panel = Open();
        var drill = (MissionComponent)panel.repeatableState!.Rows[2];
        long parts = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4");
        local.Server.Script("/mission/instant", ScriptedReply.Error(10051, "not now"));

        Click(drill.actionButton!.Button!);
        Rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/mission/instant"), "the refused finish", Soon);
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.GetMissions().Count == 3, "the drill back in the client's list", Soon);

        Assert.Equal(ServerMissions.Select(mission => (string?)mission!["subtype"]), Player.GetCurrentPlayer()!.GetMissions().Select(mission => mission.Subtype));
        Assert.Equal(parts, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4"));
        Assert.Equal(parts, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency4"));
    }

    private MissionPanel Open()
    {
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        ZorvikWindow window = WindowFactory.Instance!.GetMissionWindow()!;
        var panel = (MissionPanel)window.GetContentPanel()!;
        panel.Init();
        ActivityManager.Show(window, true);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == panel && panel.repeatableState!.Rows.Count == 3, "the missions window", Soon);
        Rig.StepFrames(30);
        return panel;
    }

    // What the last click opened or rebuilt settles first, as it would before a player's next tap.
    private void Click(Zorvikar.Engine.Ui.Widgets.Button target)
    {
        Rig.StepFrames(30);
        CityInput.Click(Rig, target);
    }
}
