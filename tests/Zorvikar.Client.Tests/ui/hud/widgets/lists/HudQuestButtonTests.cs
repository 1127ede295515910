/*
 * Checks which mission events make the objectives button recount what is waiting. The theory logs
 * in a player with one unfinished mission, shows the button without a badge, moves the clock past
 * the mission's end and then fires and dispatches a single event. Nothing but that event separates
 * the cases, so the badge afterwards tells whether it caused a recount.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Lists;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using MissionEventType = Zorvikar.Client.Data.Events.MissionEventArgs.MissionEventType;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Lists;

/// <summary>The objectives button's badge, on a player whose one mission finishes while the button is shown.</summary>
public sealed class HudQuestButtonTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(MissionEventType.Start, false)]
    [InlineData(MissionEventType.Resume, false)]
    [InlineData(MissionEventType.Dismiss, true)]
    [InlineData(MissionEventType.Complete, true)]
    public void OnlyMissionEventsThatCanChangeWhatWaitsRecountTheBadge(MissionEventType eventType, bool recounted)
    {
        world.Login(PlayerWorld.SnapshotWith(
            ("missions", JsonNode.Parse($$"""[{"subtype": "scout_ruins", "name": "mission_scout_ruins", "complete_ts": {{Now + 10}}, "duration": 3600}]""")),
            ("daily_trials", new JsonArray())));
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        HudQuestButton button = HudQuestButton.Blueprint.Instantiate<HudQuestButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        Assert.Null(button.GetHudNotificationInstance());

        // The mission ends at Now + 10, so a tick of 20 carries the clock past its end. Without it
        // a recount would find nothing finished, and the two cases that expect a badge would fail.
        world.Tick(20);
        CorePlayerEvents.FireMissionEvent(new MissionEventArgs(eventType));
        world.Dispatch();

        // The pattern is false both for a missing badge and for an inactive one, so either counts
        // as not recounted.
        Assert.Equal(recounted, button.GetHudNotificationInstance() is { SceneObject.ActiveSelf: true });
        if (recounted)
        {
            Assert.Equal("1", button.GetHudNotificationInstance()!.text!.Text);
        }
    }
}
