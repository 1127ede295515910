#if DEBUG
// The shortcut is built into Debug builds only.
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// The developer's shortcut through the first-time tutorials: a new player in the opening's own scene has every one of
/// them completed with the server, once each, and is taken to the city with no tutorial left running.
/// </summary>
public sealed class CompleteTutorialHackTests : IDisposable
{
    private static readonly string[] FirstTime =
        ["zorvik_tutorial_outside_the_halvern_base", "zorvik_tutorial_structure_introduction", "zorvik_tutorial_chapter_introduction", "zorvik_tutorial_capture_comms_tower"];

    private readonly GameRig rig = GameRig.StartNewPlayer();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EveryFirstTimeTutorialIsCompletedOnceAndTheCityIsReached()
    {
        rig.Client.StepUntil(() => rig.Player.Controller!.TutorialController!.activeTutorial is not null, "the opening tutorial");
        Assert.Contains(SceneState.Tutorial, rig.Client.ScenesStarted);

        TutorialUIController.CompleteTutorialHack();
        rig.Client.StepUntil(() => rig.Client.GameSceneReached && FirstTime.All(subtype => ServerStep(subtype) is not null), "the city and the server's records");

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.All(FirstTime, subtype => Assert.Single(rig.Server.Calls, call => call.Line.EndsWith("/player/complete_tutorial?tutorial_subtype=" + subtype, StringComparison.Ordinal)));
        Assert.Empty(rig.Client.Desyncs);
    }

    private long? ServerStep(string subtype) =>
        rig.ServerPlayer.Read(state => (long?)(state["tutorials"] as JsonArray)?.SingleOrDefault(record => (string?)record!["subtype"] == subtype)?["step"]);
}
#endif
