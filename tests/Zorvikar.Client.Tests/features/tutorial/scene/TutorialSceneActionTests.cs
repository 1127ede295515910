/*
 * Drives the tutorial scene's animation, explosion and base popup actions on a stepped engine and
 * checks when each ends and whether it ends as a skip. The constructor installs the game manager,
 * the cameras and the filled tutorial blueprints; a test then calls ShowScene before Start,
 * because the loaders of the sets are attached to the scene it shows. Start records the skip flag
 * of every completion in one shared list: empty means still running, [false] a natural end, [true]
 * a skip. Tests move time forward by stepping the engine, then read that list, the sets, the
 * cameras and the log.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions.Scene;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Tests.Features.Tutorial.Scene;

/// <summary>
/// The tutorial scene's animation, explosion and base popup steps on the test engine's clock, against the scene's
/// code-built sets: each ends when its timeline does, waits for a set still to come, and skips what it cannot play.
/// </summary>
public sealed class TutorialSceneActionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, so the client process is up before the game manager is
    /// constructed; Dispose releases them in reverse.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly ClientTutorial tutorial = new("scene_steps", false);
    /// <summary>
    /// Holds one entry per CompleteEvent, so comparing the whole list checks the number of
    /// completions as well as their kind.
    /// </summary>
    private readonly List<bool> ends = [];
    /// <summary>
    /// Both loaders stay null until ShowScene runs with sets; a test that passes withSets: false
    /// must not touch them.
    /// </summary>
    private TutorialCutsceneLoader cutscene = null!;
    private TutorialWorldMapLoader worldMap = null!;

    public TutorialSceneActionTests()
    {
        GameClient.SetManager(manager);
        manager.SetLogger(LogCapture.Router);
        new SceneObject("Cameras").AddComponent<CameraManager>();
        var resources = SceneResourceManager.Build(new SceneObject("Scene Resources"));
        var tutorialResources = resources.blueprintResourceManager!.SceneObject.AddComponent<TutorialResourceManager>();
        resources.blueprintResourceManager.tutorialResourceManager = tutorialResources;
        TutorialBlueprints.Fill(tutorialResources);
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// The loaders go on before the scene is activated and one frame is run, because tests read
    /// spawnedInstance straight after this returns.
    /// </summary>
    private void ShowScene<T>(bool withSets = true)
        where T : CoreCanvasScene, new()
    {
        (T scene, _) = CanvasSceneBuilder.Create<T>("Canvas", 0);
        if (withSets)
        {
            cutscene = scene.SceneObject.AddComponent<TutorialCutsceneLoader>();
            worldMap = scene.SceneObject.AddComponent<TutorialWorldMapLoader>();
        }

        CanvasSceneBuilder.Activate(scene);
        process.Engine.Step();
        manager.GetSceneManager().SetScene(scene);
    }

    private TutorialAction Start(TutorialAction action)
    {
        // Subscribed before Set, since an action that cannot play completes inside Set; a later
        // handler would miss that skip and leave the list empty.
        action.CompleteEvent += (_, _, _, skip) => ends.Add(skip);
        action.Set();
        return action;
    }

    private TutorialAction Animation(string name) =>
        new PlayTutorialAnimationAction(tutorial, new ClientTutorialPlayAnimationSubstep(new PlayTutorialAnimationSubstepClient { animation_name = name }));

    [Theory]
    [InlineData(PlayTutorialAnimationAction.WallsAnimation, "Walls Animation not implemented!")]
    [InlineData("gate_smash", "Unrecognised tutorial animation with name: [gate_smash]")]
    public void AnAnimationWithoutATimelineSkipsAtOnceWithItsMessage(string name, string message)
    {
        ShowScene<TutorialScene>();

        // No frame is run between this and the assertion, so the skip has to happen within Start
        // itself.
        Start(Animation(name));

        Assert.Equal([true], ends);
        Assert.Contains(message, process.Log.Errors);
    }

    [Theory]
    [InlineData(PlayTutorialAnimationAction.DropshipReveal, PlayTutorialAnimationAction.RevealLength)]
    [InlineData(PlayTutorialAnimationAction.VaskorIntroBattle, PlayTutorialAnimationAction.IntroBattleLength)]
    [InlineData(PlayTutorialAnimationAction.IntroDropship, PlayTutorialAnimationAction.FlightLength)]
    public void EachAnimationCompletesOnceAtTheEndOfItsTimeline(string name, float length)
    {
        ShowScene<TutorialScene>();
        Start(Animation(name));

        // Brackets the end: nothing half a second before the full length, then one second more
        // reaches half a second past it.
        process.Engine.StepFor(length - 0.5);
        Assert.Empty(ends);
        process.Engine.StepFor(1.0);

        Assert.Equal([false], ends);
        // Completing on time does not prove that anything was played, so complaints about a
        // missing loader or animator parameter are ruled out separately.
        Assert.DoesNotContain(process.Log.Errors, line => line.Contains("loader", StringComparison.Ordinal));
        Assert.DoesNotContain(process.Engine.Logs, entry => entry.Message.Contains("there is no parameter", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRevealBeforeTheCutscenesSetIsThereWaitsForItThenPlaysInFull()
    {
        ShowScene<TutorialScene>();
        // The spawned set is destroyed, a frame runs and the reference is cleared, so the action
        // meets a null instance, the case its log message reports.
        EngineObject.Destroy(cutscene.spawnedInstance!);
        process.Engine.Step();
        cutscene.spawnedInstance = null;

        Start(Animation(PlayTutorialAnimationAction.DropshipReveal));
        // Waiting must not use up the timeline: after these thirty seconds the full RevealLength
        // still has to pass, counted from Spawn.
        process.Engine.StepFor(30.0);
        Assert.Empty(ends);
        Assert.Contains("cutscene loader spawned instance was null, waiting for instance to spawn", process.Log.Messages);

        cutscene.Spawn();
        TutorialCutsceneObject set = cutscene.spawnedInstance!.GetComponent<TutorialCutsceneObject>()!;
        // Checked before any further frame, so the set must already be visible when Spawn returns.
        Assert.True(set.SceneObject.ActiveSelf);
        process.Engine.StepFor(PlayTutorialAnimationAction.RevealLength - 0.5);
        Assert.Empty(ends);
        process.Engine.StepFor(1.0);

        Assert.Equal([false], ends);
        // The dolly's resting place shows that the late reveal really moved the camera to its end
        // and did not merely let the time pass.
        Assert.Equal(new Vector3(30f, 197f, -1800f), set.cameraDolly!.LocalPosition);
    }

    [Fact]
    public void AnAnimationEndedMidwayStopsItsLaterEventsAndNeverCompletes()
    {
        ShowScene<TutorialScene>();
        TutorialAction action = Start(Animation(PlayTutorialAnimationAction.IntroDropship));
        TutorialWorldMapObject map = worldMap.spawnedInstance!.GetComponent<TutorialWorldMapObject>()!;
        process.Engine.StepFor(3.0);

        action.ForceSkip();
        // Read after the skip, so a move made by the skip itself is allowed; only movement in the
        // following twenty seconds fails the test.
        Vector3 stopped = map.dropshipTransform!.LocalPosition;
        process.Engine.StepFor(20.0);

        // The skip raises the completion event once with true; a timeline left running would add a
        // second entry here.
        Assert.Equal([true], ends);
        Assert.Equal(stopped, map.dropshipTransform.LocalPosition);
        // Skipping must also give up the tutorial camera, or the view would stay on a cutscene
        // that has ended.
        Assert.NotSame(CameraManager.Instance!.tutorialCamera, CameraManager.Instance.GetActiveCamera());
    }

    [Fact]
    public void TheExplosionHitsTheGunshipCompletesAtSevenSecondsAndTheCameraSettlesOverTheBase()
    {
        ShowScene<TutorialScene>();
        TutorialWorldMapObject map = worldMap.spawnedInstance!.GetComponent<TutorialWorldMapObject>()!;
        Start(new PlayExplosionTutorialAction(tutorial, new ClientTutorialPlayExplosionSubstep(new PlayTutorialExplosionSubstepClient())));

        // The steps add up: the hit is checked at 2.5 seconds, no completion at 6.5, completion at
        // 7.5, and the camera at 13.5, so its settling may outlast the action.
        process.Engine.StepFor(2.5);
        Assert.Equal("Hit", map.dropship!.GetAnimator()!.GetCurrentAnimatorStateInfo(0).Name);
        process.Engine.StepFor(4.0);
        Assert.Empty(ends);
        process.Engine.StepFor(1.0);
        Assert.Equal([false], ends);

        process.Engine.StepFor(6.0);
        Assert.Equal(TutorialWorldMapObject.TutorialCameraPos, CameraManager.Instance!.tutorialCamera!.Transform.LocalPosition);
    }

    [Fact]
    public void OutsideTheTutorialSceneTheExplosionAndTheBasePopupSkip()
    {
        ShowScene<GameScene>(withSets: false);

        Start(new PlayExplosionTutorialAction(tutorial, new ClientTutorialPlayExplosionSubstep(new PlayTutorialExplosionSubstepClient())));
        Start(new ShowBasePopupAction(tutorial, new ClientTutorialShowBasePopupSubstep(new ShowBasePopupSubstepClient())));

        Assert.Equal([true, true], ends);
        Assert.Equal(2, process.Log.Errors.Count(line => line == "Scene was not tutorial scene!"));
    }

    [Fact]
    public void TheBasePopupWhoseBlueprintIsUnknownSkipsRatherThanWaitingForEver()
    {
        ShowScene<TutorialScene>();
        // Cleared after the scene is shown but before the action starts, so the action itself
        // finds the reference missing.
        TutorialUIController.Resources!.tutorial3DPopupBlueprintReference = null;

        Start(new ShowBasePopupAction(tutorial, new ClientTutorialShowBasePopupSubstep(new ShowBasePopupSubstepClient())));

        Assert.Equal([true], ends);
        Assert.Contains("Tutorial 3D popup blueprint reference is not valid", process.Log.Errors);
    }

    // The creature's calls: the flight calls at its start and four seconds in, the opening battle eight seconds in;
    // an animation ended before a call never makes it.
    [Theory]
    [InlineData(PlayTutorialAnimationAction.IntroDropship, null, new[] { "call 0 at 0", "call 1 at 4" })]
    [InlineData(PlayTutorialAnimationAction.IntroDropship, 3.0, new[] { "call 0 at 0" })]
    [InlineData(PlayTutorialAnimationAction.VaskorIntroBattle, null, new[] { "call 1 at 8" })]
    [InlineData(PlayTutorialAnimationAction.VaskorIntroBattle, 7.5, new string[0])]
    public void TheCreatureCallsAtItsMomentsOfTheAnimationAndNotOnceItWasEnded(string name, double? endedAt, string[] calls)
    {
        SettingCatalogue.Install();
        SoundManager.ClipsForNextManager = SoundClipSet.FromClips([]);
        SoundManager.Create();
        SoundFixture.ServeSounds(manager);
        ShowScene<TutorialScene>();
        // Shown as the reveal leaves it.
        TutorialCutsceneObject set = cutscene.spawnedInstance!.GetComponent<TutorialCutsceneObject>()!;
        set.SceneObject.SetActive(true);
        process.Engine.Step();
        // Each clip is 800 samples at 8000 Hz, a tenth of a second, and is named after its index
        // so the history tells which one was played.
        set.audioclips = [AudioClip.Create("call 0", new float[800], 1, 8000), AudioClip.Create("call 1", new float[800], 1, 8000)];
        var device = (SilentAudioDevice)AudioSystem.For(process.Engine.Engine).Device;
        // Playback times are on the engine's clock, which the setup frames have already moved, so
        // the start is subtracted later.
        double start = process.Engine.Engine.Time.UnscaledTime;

        TutorialAction action = Start(Animation(name));
        if (endedAt is { } seconds)
        {
            // In the last case 7.5 seconds stops the battle half a second before its call at 8;
            // the twenty seconds below then run past that moment.
            process.Engine.StepFor(seconds);
            action.ForceSkip();
        }

        process.Engine.StepFor(20.0);

        // Rounding to whole seconds absorbs the frame step, so a call at 4.02 reads as 4. The
        // whole history is compared, so any extra sound fails too.
        Assert.Equal(calls, device.History.Select(voice => voice.Clip.Name + " at " + Math.Round(voice.StartedAt - start)));
    }
}
