using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Integration.Tests.Tutorial;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The program as it ships, quit while the first-time tutorial's march is on its way to the comms tower and started
/// again on the same folder: the tutorial picks up its wait on the march where the server holds it, with the march
/// shown on its way on the world map, and gives the HUD back once the march reaches the tower.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class TutorialMarchRestartPlayThroughTests : IDisposable
{
    private const string Capture = "zorvik_tutorial_capture_comms_tower";

    private readonly string folder = PlayThrough.NewDataFolder("march-restart");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    private static AbstractTutorialController? Controller(PlayThrough play) => play.Context.Read(() => Player.GetCurrentPlayer()?.Controller?.TutorialController);

    private static ClientTutorialSubstep? ActiveSubstep(PlayThrough play) =>
        play.Context.Read(() => Controller(play)?.activeTutorial?.GetActiveTutorialStep() is { } step ? step.GetSubstepByIndex(step.activeSubstep) : null);

    [Fact]
    public void AQuitWhileTheTutorialsMarchIsOnItsWayResumesTheWaitWithTheMarchShownAndTheHudComesBackOnItsArrival()
    {
        long march;
        using (var play = new PlayThrough(folder, clock))
        {
            play.AcceptTheTerms();
            play.StepUntil(() => Controller(play)?.activeTutorial != null, "the first tutorial", TimeSpan.FromMinutes(2));
            var hand = new TutorialHand(play, Controller(play)!);
            play.Context.Run(() => hand.PlayUntil(() => ActiveSubstep(play) is ClientTutorialAwaitMarchInteractSubstep, "the wait on the march to the tower", TimeSpan.FromMinutes(30)));
            play.StepFrames(30);
            march = play.Context.Read(() => play.Player!.GetMarches().Single(sent => sent.Stage == MarchStage.Marching).Id);
        }

        using var again = new PlayThrough(folder, clock);
        again.StepUntil(() => ActiveSubstep(again) is ClientTutorialAwaitMarchInteractSubstep, "the tutorial back at its wait on the march", TimeSpan.FromMinutes(2));
        Assert.Equal(2L, ServerStep(again));

        // The game opens on the city, where the march is not to be seen: the wait takes the player to the world map
        // and shows the march selected on its way, its time left beside it, as it stood before the quit.
        again.StepUntil(
            () => HudStateManager.Instance?.GetState() == HudState.WorldMap && CoreWorldMapController.Instance?.GetCurrentSelection()?.GetSelectedMarch()?.Id == march,
            "the march shown selected on the world map",
            TimeSpan.FromSeconds(30));
        again.StepFrames(30);
        HudAgreement.Check(again, "the world map after the restart");

        // The march reaches the tower on the server's clock: the tutorial's last step ends and the blocker is lifted.
        again.PassUntil(() => Controller(again)?.activeTutorial?.tutorialSubtype != Capture, "the march's arrival at the tower", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
        again.StepFrames(30);
        Assert.Equal(3L, ServerStep(again));

        // The march comes home on the server's times: the way back the client counts down ends when the server's does.
        JsonObject held = (JsonObject)((JsonArray)again.ServerPlayer.Copy()["marches"]!).Single(sent => Number(sent!["id"]) == march)!;
        Assert.Equal(
            (Number(held["stage"]), Number(held["stage_complete_ts"])),
            again.Context.Read(() => again.Player!.GetMarch(march) is { } shown ? ((long)shown.Stage, shown.StageCompleteTime) : (-1L, -1L)));
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    [Fact]
    public void AKillAfterTheServerTookTheMarchButBeforeItRecordedTheStepResumesOnTheWaitWithoutAskingForTheMarchAgain()
    {
        using (var play = new PlayThrough(folder, clock))
        {
            play.AcceptTheTerms();
            play.StepUntil(() => Controller(play)?.activeTutorial != null, "the first tutorial", TimeSpan.FromMinutes(2));
            var hand = new TutorialHand(play, Controller(play)!);
            play.Context.Run(() => hand.PlayUntil(() => ActiveSubstep(play) is ClientTutorialSelectDeployMarchSubstep, "the march's confirm button", TimeSpan.FromMinutes(30)));

            // The step's record never reaches the server: the program is killed in the frames after the march was
            // taken and before the step-up was.
            play.Server.Script("/player/stepup_tutorial", ScriptedReply.NoReply);
            play.Context.Run(() => hand.PlayUntil(() => MarchesHeld(play) == 1, "the march out on the server", TimeSpan.FromMinutes(2)));
            Assert.Equal(1L, ServerStep(play));
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        again.StepUntil(() => ActiveSubstep(again) is ClientTutorialAwaitMarchInteractSubstep, "the tutorial on its wait on the march already out", TimeSpan.FromMinutes(2));
        again.StepUntil(() => ServerStep(again) == 2L, "the step the march ended recorded on the server", TimeSpan.FromSeconds(30));
        again.StepFrames(30);
        Assert.Equal(1, MarchesHeld(again));
        HudAgreement.Check(again, "the wait on the march after the restart");

        again.PassUntil(() => Controller(again)?.activeTutorial?.tutorialSubtype != Capture, "the march's arrival at the tower", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
        again.StepFrames(30);
        Assert.Equal(3L, ServerStep(again));
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    private static int MarchesHeld(PlayThrough play) => play.ServerPlayer.Read(state => (state["marches"] as JsonArray)?.Count ?? 0);

    private static long? ServerStep(PlayThrough play) =>
        play.ServerPlayer.Read(state => (long?)(state["tutorials"] as JsonArray)?.Single(record => (string?)record!["subtype"] == Capture)!["step"]);

    // The server's copy holds its numbers as they were written, some as 32-bit ones.
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
