using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Rendering;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial.Battle;

/// <summary>
/// The brakka's cut-scene of the tutorial's second mission, played in the tutorial scene's battle on the game's clock:
/// it completes once at its end, and a cut-scene cancelled midway neither calls back nor shakes the camera again.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class VaskorCutsceneTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start(player =>
    {
        JsonObject chapter = player["battle_chapters"]!.AsArray().OfType<JsonObject>().Single(chapter => (string?)chapter["subtype"] == BattleController.tutorialBattleChapterSubtype);
        (chapter["missions"]![0]!["stars"], chapter["missions"]![0]!["total_completed"]) = (3, 1);
    });

    private readonly PlayAnimationClientActionHandler cutscene = new(new PlayAnimationClientAction { animation_name = PlayAnimationClientActionHandler.Mission2VaskorBattle });
    private int completions;

    public VaskorCutsceneTests()
    {
        rig.Client.StepUntil(() => rig.Client.GameSceneReached && Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance?.CurrentTransition == null, "the city, its transition over");
        TutorialProbe.Start(rig.Player.Controller!.TutorialController!, new ClientTutorialLoadMinigameBattleSubstep(new LoadTutorialMinigameBattleSubstepClient
        {
            chapterSubtype = BattleController.tutorialBattleChapterSubtype, missionIndex = 1,
            assignedCarriers = [MoldManager.GetClient()!.GetMold<CarrierClient>("pellan_halvern")],
        }));
        // The mission's first wave opens on its lines, which stay up: the field and its set stand by then.
        rig.Client.StepUntil(() => BattleController.Instance is { CurrentGameState: GameBattleState.WaveStartActions }, "the second mission's first wave", TimeSpan.FromSeconds(60));
    }

    public void Dispose() => rig.Dispose();

    private TutorialExpeditionObject Set => ((SceneBattleStage)BattleController.Instance!.Stage).expeditionMap!.SceneObject.GetComponent<TutorialExpeditionObject>()!;

    private static float Wind => Shader.GetGlobalFloat(PlayAnimationClientActionHandler.WindStrengthProperty);

    [Fact]
    public void PlayedToItsEndTheCutsceneCompletesOnceAndItsBrakkasStepsNoLongerShakeTheCamera()
    {
        float calm = Wind;
        cutscene.Start(() => completions++);

        Assert.True(Set.cutsceneObject!.ActiveSelf);
        Assert.Same(Set.cutsceneCamera, CameraManager.Instance!.customCamera);
        Assert.NotNull(cutscene.cutsceneObject);
        Assert.Empty(rig.Client.Log.Errors);

        // Midway the brakka's footsteps shake the camera and blow the wind.
        rig.Client.StepFrames(Frames(20f));
        Footsteps();
        rig.Client.StepFrames(3);
        Assert.NotEqual(Vector3.Zero, Set.cameraShake!.LocalPosition);
        Assert.True(Wind > calm);

        rig.Client.StepFrames(Frames(PlayAnimationClientActionHandler.CutsceneLength - 20.5f));
        Assert.Equal(0, completions);
        rig.Client.StepUntil(() => completions > 0, "the cut-scene's end", TimeSpan.FromSeconds(1));

        AssertStill(calm);
    }

    // In the first part, within the camera's first shake; in the second, the first part's dolly still on its path.
    [Theory]
    [InlineData(5.6f)]
    [InlineData(13f)]
    public void CancelledMidwayTheCutsceneCompletesOnceThenNeitherCallsBackNorShakesAgain(float cancelAt)
    {
        float calm = Wind;
        cutscene.Start(() => completions++);

        rig.Client.StepFrames(Frames(cancelAt));
        Vector3 dolly = Set.cameraDolly!.LocalPosition;
        rig.Client.StepFrames(1);
        Assert.NotEqual(dolly, Set.cameraDolly.LocalPosition);
        Assert.NotEqual(Vector3.Zero, Set.cameraShake!.LocalPosition);
        cutscene.Cancel();

        Assert.Equal(1, completions);
        AssertStill(calm);
    }

    // The scene's own set may come after the cut-scene is asked for: it starts as the set arrives, or completes once
    // when the set cannot be made.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACutsceneAskedForBeforeTheScenesSetWaitsForItAndAFailedSetCompletesIt(bool spawns)
    {
        TutorialCutsceneLoader loader = rig.Client.Find<TutorialCutsceneLoader>()!;
        Assert.False(loader.spawnedInstance!.ActiveSelf);
        loader.spawnedInstance = null;
        cutscene.Start(() => completions++);

        Assert.Contains("cutscene loader spawned instance was null, waiting for instance to spawn", rig.Client.Log.Messages);
        Assert.False(Set.cutsceneObject!.ActiveSelf);
        Assert.Equal(0, completions);

        if (!spawns)
        {
            loader.cutscene = null;
        }

        loader.Spawn();

        Assert.Equal(spawns, Set.cutsceneObject.ActiveSelf);
        Assert.Equal(spawns ? 0 : 1, completions);
        Assert.Equal(spawns ? [] : ["cutscene loader spawned instance failed to load"], rig.Client.Log.Errors);
        if (spawns)
        {
            Assert.Same(loader.spawnedInstance!.GetComponent<TutorialCutsceneObject>(), cutscene.cutsceneObject);
            Assert.True(loader.spawnedInstance.ActiveSelf);
            cutscene.Cancel();
        }

        loader.Spawn();
        Assert.Equal(1, completions);
    }

    // Nothing of the cut-scene goes on: the rest of its time passes with the brakka stepping, and the camera, its
    // dolly and the wind stay at rest, with no second completion; its steps, unheard, are no fault in the log.
    private void AssertStill(float calm)
    {
        Assert.Equal(1, completions);
        Vector3 dolly = Set.cameraDolly!.LocalPosition;
        for (float waited = 0f; waited < PlayAnimationClientActionHandler.CutsceneLength; waited += 0.5f)
        {
            Footsteps();
            rig.Client.StepFrames(Frames(0.5f));
            Assert.Equal(Vector3.Zero, Set.cameraShake!.LocalPosition);
            Assert.Equal(calm, Wind);
            Assert.Equal(dolly, Set.cameraDolly.LocalPosition);
        }

        Assert.Equal(1, completions);
        cutscene.Cancel();
        Assert.Equal(1, completions);
        Assert.DoesNotContain(rig.Client.Engine.Logs, entry => entry.Message.Contains(TutorialCutsceneRig.FootstepEvent, StringComparison.Ordinal));
    }

    // A whole loop of the brakka's idle, whose two footsteps fire as it passes.
    private void Footsteps()
    {
        var vaskor = Set.vaskorAnimator!;
        vaskor.Play(TutorialCutsceneRig.Idle, 0, 0f);
        vaskor.Advance(TutorialCutsceneRig.VaskorIdleLength);
    }

    private int Frames(float seconds) => (int)Math.Ceiling(seconds / rig.Client.FrameSeconds);
}
