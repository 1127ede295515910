/*
 * Checks the row of a timed mission: its state, progress bar, action button and the command a
 * press sends. Panel logs in a player without an alliance, installs the one text the tests read,
 * opens the missions window and returns its list state; Rows narrows that to the timed rows.
 * States depend on the mission's completion time against the server clock, which the world moves,
 * while the row's own refresh runs on engine time, so a test of a running timer must advance both.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Missions;

/// <summary>A timed mission row's states by the server clock, its bar, its hidden alliance button and what its button sends.</summary>
public sealed class MissionComponentTests : IDisposable
{
    /// <summary>
    /// A constant, so that the theory's attributes can work out completion times from it.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    // Training missions may be finished at once; solo and alliance ones may not.
    private const string Documents = """
        {"stat": {"value": 0.0, "modifier": 1.0, "_subtypes": {"mission_category1_instant_finish": {}, "mission_category2_instant_finish": {},
           "mission_category3_instant_finish": {"value": 1.0}}},
         "mission_category": {"_subtypes": {"category1": {"name": "Solo"}, "category2": {"name": "Alliance", "require_alliance": true}, "category3": {"name": "Training"}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    /// <summary>
    /// Filled by Panel, so it may be read only after Rows or Panel has run.
    /// </summary>
    private QueuedCommands? commands;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData("category1", 0L, MissionComponent.State.Start)]
    [InlineData("category1", Now + 600, MissionComponent.State.InProgress)]
    [InlineData("category1", Now - 1, MissionComponent.State.Collect)]
    [InlineData("category3", 0L, MissionComponent.State.InstantCollect)]
    [InlineData("category3", Now + 600, MissionComponent.State.InstantCollect)]
    [InlineData("category3", Now - 1, MissionComponent.State.Collect)]
    public void TheStateFollowsTheServerClockAndTheInstantFinishStat(string category, long completeTime, MissionComponent.State expected)
    {
        // A completion time of 0 means not started and gives Start; 600 seconds ahead gives
        // InProgress; one second past gives Collect. The instant-finish stat of category3 replaces
        // the first two with InstantCollect, but a mission already over stays Collect.
        MissionComponent row = Rows($$$"""[{"subtype": "m", "duration": 900, "complete_ts": {{{completeTime}}}, "category": {"subtype": "{{{category}}}"}}]""")[0];

        Assert.Equal(expected, row.state);
    }

    [Fact]
    public void AMissionJustStartedShowsTheSmallestBarAndOneWhoseTimerRunsOutTurnsCollectableWithinASecond()
    {
        // Ends in exactly its full duration of 900 seconds, so nothing has elapsed. The share done
        // is 0, yet the bar is held at its minimum of 0.01.
        MissionPanelRepeatableState state = Panel($$$"""
            [{"subtype": "m", "duration": 900, "complete_ts": {{{Now + 900}}}, "category": {"subtype": "category1"}},
             {"subtype": "next", "duration": 900, "category": {"subtype": "category1"}}]
            """);
        var running = (MissionComponent)state.Rows[0];
        var waiting = (MissionComponent)state.Rows[1];
        Assert.Equal(0.01f, running.progressSlider!.Value);
        // Switched off by hand, so that finding it on again later proves that the other row's
        // finish refreshed this one.
        waiting.actionButton!.Button!.Interactable = false;

        // Moves the server clock onto the completion time, 900 seconds on.
        world.Tick(900);
        // Engine time then has to pass one second for the row's repeating refresh to run and
        // notice the new clock; 1.1 leaves a margin.
        engine.StepFor(1.1);

        Assert.Equal(MissionComponent.State.Collect, running.state);
        Assert.Equal("COLLECT", running.actionButton!.labelText!.Text);
        Assert.True(waiting.actionButton.Button.Interactable);
        // The repeating refresh must stop once the mission is collectable, or it would go on
        // running for a finished timer.
        Assert.False(running.IsInvoking(MissionComponent.RefreshMissionTimerCall));
    }

    [Fact]
    public void AnAllianceMissionForAPlayerWithoutAnAllianceShowsNoActionButton()
    {
        // The window lists no alliance missions without an alliance; the row itself still hides its button.
        MissionPanelRepeatableState state = Panel("""[{"subtype": "m", "duration": 900, "category": {"subtype": "category2"}}]""");
        // Built by hand from the row template because the list itself leaves this mission out, so
        // there is no row to take from the panel.
        MissionComponent row = MissionParts.TimedRow.Instantiate(state.listTransform!.SceneObject);
        row.Init(null, Player.GetCurrentPlayer()!.GetMissions()[0], state);

        // The state is worked out as for any unstarted mission; the alliance rule hides the button
        // without altering it.
        Assert.Equal(MissionComponent.State.Start, row.state);
        Assert.False(row.actionButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AStartedMissionFinishedAtOnceSendsTheInstantCommandWithItsCarriers()
    {
        MissionComponent row = Rows($$$"""
            [{"subtype": "m", "duration": 900, "complete_ts": {{{Now + 600}}}, "carriers_required": 1, "category": {"subtype": "category3"},
              "carriers": [{"subtype": "assigned_carrier", "id": 3300012}]}]
            """)[0];
        Assert.Equal(MissionComponent.State.InstantCollect, row.state);

        row.actionButton!.Button!.OnClick.Invoke();

        NetCommand command = Assert.Single(commands!.Take());
        // The carrier id comes from the mission's own list, as it was already started with one;
        // nothing is chosen in this test.
        Assert.Equal(("/mission/instant", "mission_id=0&carrier_ids%5B%5D=3300012"), (command.Command, command.Params));
        engine.Step();
        // Checked after a frame has run, by which time the pressed row has been destroyed.
        Assert.False(Zorvikar.Engine.EngineObject.IsAlive(row));
    }

    /// <summary>
    /// Cast throws on a row of another type, so this suits lists made up of timed missions.
    /// </summary>
    private List<MissionComponent> Rows(string missions) => [.. Panel(missions).Rows.Cast<MissionComponent>()];

    private MissionPanelRepeatableState Panel(string missions)
    {
        // A player of no alliance.
        world.Login(PlayerWorld.SnapshotWith(("missions", JsonNode.Parse(missions)), ("counters", new JsonArray()), ("alliance", null)));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
        // The text has to be in place before the panel is built, since the rows take their button
        // labels from it.
        var texts = new Zorvikar.Client.Core.Language.LanguageFile();
        texts.Add("~script_button_collect_reward", "COLLECT");
        Zorvikar.Client.Core.Language.LanguageContext.Instance.SetLanguageFile(texts, Zorvikar.Client.Core.Language.LanguageFileType.Client);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        MissionPanel panel = MissionPanel.Blueprint.Instantiate<MissionPanel>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        panel.SceneObject.SetActive(true);
        panel.Init();
        engine.Step();
        return panel.repeatableState!;
    }
}
