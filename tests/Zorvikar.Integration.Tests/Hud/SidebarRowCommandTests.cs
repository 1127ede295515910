/*
 * Runs the loaded game against a local server and presses the button on a timer row, then compares
 * what the client and the server each hold. A test starts an upgrade through a client task, binds
 * a new row to the resulting timer, and clicks it while waiting for the server to answer the
 * expected path. The rig holds both sides, and xUnit builds a new instance of the class for each
 * test, so no upgrade or answer carries over.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Hud;

/// <summary>A sidebar timer row's button clicked in the loaded game, its command checked by the local server.</summary>
public sealed class SidebarRowCommandTests : IDisposable
{
    private const long AllianceUid = 77;

    // Ten free minutes of the player's own, and an alliance on both sides.
    private readonly GameRig rig = GameRig.Start(live: false, prepare: server =>
    {
        server.World.AddAlliance(new JsonObject { ["uid"] = AllianceUid, ["name"] = "Allies" });
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            // In seconds, the unit the tests compare with GetTimeRemaining: a timer at or under
            // 600 gives a row offering InstantFinish, while the longer headquarters upgrade gives
            // AllianceHelp.
            state["vip_complete_base"] = 600;
            state["alliance"] = AllianceUid;
        });
    });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AStructureWithinTheAllowanceIsFinishedForFreeFromItsRowOnBothSides()
    {
        Structure farm = StartUpgrade(6002);
        HudExpandedTimerComponent row = ShowRow(farm.GetUpgradeTimer()!);
        Assert.Equal(TimerButtonState.InstantFinish, row.GetState());

        ClickAndAwait(row, "/structure/vip_complete");

        Assert.Equal(3, farm.GetLevel());
        // Compares JSON text, so the level must be stored as the number 3; a string would come
        // back with quotes and fail.
        Assert.Equal("3", rig.ServerStructure(6002)["level"]!.ToJsonString());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AnUpgradingStructuresRowIsNamedByTheStructureAndItsLevel()
    {
        Structure farm = StartUpgrade(6002);
        HudExpandedTimerComponent row = ShowRow(farm.GetUpgradeTimer()!);

        // The title carries the level being upgraded from, 2, not the 3 it will reach.
        Assert.Equal("Farm LV. 2", row.timerText!.Text);
    }

    [Fact]
    public void AFreeFinishTheServerRefusesPutsTheLevelBackWithoutResynchronising()
    {
        Structure farm = StartUpgrade(6002);
        HudExpandedTimerComponent row = ShowRow(farm.GetUpgradeTimer()!);
        // Scripted before the click, so that the request the click sends meets the refusal.
        rig.Server.Script("/structure/vip_complete", ScriptedReply.Error(10051, "out of step"));

        ClickAndAwait(row, "/structure/vip_complete");

        // The click levels the farm up at once; the refusal, read off the socket by the network's thread in its own
        // time, puts the level back in the frame that handles it.
        rig.Client.StepUntil(() => farm.GetLevel() == 2, "the refused finish's level put back", TimeSpan.FromSeconds(10));
        Assert.Equal(2, farm.GetLevel());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AResearchWithinTheAllowanceIsFinishedForFreeFromItsRow()
    {
        var research = rig.Player.GetResearch().Single(r => r.Subtype == "agriculture");
        Assert.True(rig.Run(new UpgradeResearchTask("agriculture", false, ActionLocation.Default, false, -1)));
        GameTimer timer = research.GetTimer()!;
        // Checks the precondition first, so a longer research time in the data fails with this
        // message instead of a puzzling button state.
        Assert.True(timer.GetTimeRemaining() <= 600, "the research must fit the allowance for this test");
        HudExpandedTimerComponent row = ShowRow(timer);
        Assert.Equal(TimerButtonState.InstantFinish, row.GetState());

        ClickAndAwait(row, "/research/vip_complete");

        Assert.Equal(2, research.GetLevel());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AskingTheAllianceForHelpFromARowReachesTheServerAndTheRowStaysOnSpeedUp()
    {
        Structure headquarters = StartUpgrade(6001);
        UpgradeTimer timer = headquarters.GetUpgradeTimer()!;
        Assert.True(timer.GetTimeRemaining() > 600, "the upgrade must be longer than the allowance for this test");
        HudExpandedTimerComponent row = ShowRow(timer);
        Assert.Equal(TimerButtonState.AllianceHelp, row.GetState());

        ClickAndAwait(row, "/structure/request_help");
        // The extra frames show that the row settles on Speedup rather than passing through it.
        rig.Client.StepFrames(90);

        Assert.Equal(TimerButtonState.Speedup, row.GetState());
        Assert.False(timer.IsAllianceHelpAllowed());
        Assert.True(headquarters.HelpRequestId >= 0);
        Assert.Single(rig.Server.World.FindAlliance(AllianceUid)!.Copy()["help_requests"]!.AsArray());
    }

    /// <summary>
    /// Returns the client's live structure, so a test can read its level again after the click. The
    /// task must succeed, or there is no timer to show.
    /// </summary>
    private Structure StartUpgrade(long uid)
    {
        Structure structure = rig.Home.GetStructureByUid(uid)!;
        Assert.True(rig.Run(new UpgradeStructureTask(structure, false, ActionLocation.Default, false, -1)));
        return structure;
    }

    private HudExpandedTimerComponent ShowRow(GameTimer timer)
    {
        var scene = (BasicScene)rig.Client.Manager.GetSceneManager().GetScene()!;
        HudExpandedTimerComponent row = HudExpandedTimerComponent.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject);
        RectTransform rect = row.SceneObject.EnsureRectTransform();
        rect.WithAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = Vector2.Zero;
        // Drawn last among its siblings, the row is not covered by them when the click lands.
        row.Transform.SetAsLastSibling();
        row.SceneObject.SetActive(true);
        rig.Client.StepFrames(1);
        row.Init(timer);
        return row;
    }

    private void ClickAndAwait(HudExpandedTimerComponent row, string path)
    {
        // The game scene's transition screen fades out after the scene is reached.
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(row.buttonUI!.Button!) == null, "the row to be clickable");
        // Only answers after this count are searched: with 5 already recorded, the search starts
        // at the sixth, so an earlier call to the same path cannot end the wait.
        int before = rig.Server.Answers.Count;
        rig.Client.Engine.Click(row.buttonUI!.Button!);
        rig.Client.StepUntil(() => rig.Server.Answers.Skip(before).Any(answer => answer.Call.Path == path), "the answer to " + path);
        // The server can record its answer before the client has handled it. These frames give the
        // client time but no guarantee, so the refusal test also waits for the level itself.
        rig.Client.StepFrames(3);
    }
}
