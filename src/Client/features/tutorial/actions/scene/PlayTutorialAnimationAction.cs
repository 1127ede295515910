/*
 * Plays one of three scripted camera timelines, chosen by the animation name the substep carries.
 * Set checks the step's type and waits for the scene resource manager if there is none yet; Begin
 * then checks the resources and the scene before it picks a Do method. The reveal and the flight
 * go through AwaitSet, which runs their Play method at once or when the loader reports its set
 * spawned, while the battle needs its set to be there already. Each timeline is made by Restart,
 * kept in currentSequence, and calls Complete at its length. Unset detaches the loader handlers
 * and kills the timeline.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Tutorial.Actions.Scene;

/// <summary>
/// The scripted camera animations of the tutorial scene: the gunship revealed in the sky, the brakka's opening battle
/// and the gunship's flight to the world map. Each is one timeline on the game's clock whose last event ends the step;
/// an animation ended from outside stops where it stands.
/// </summary>
public sealed class PlayTutorialAnimationAction : TutorialAction
{
    /// <summary>
    /// These values are matched exactly against the substep's animation name in Begin; a name with
    /// no case there skips the step with an error.
    /// </summary>
    public const string DropshipReveal = "dropship_reveal";
    public const string VaskorIntroBattle = "vaskor_intro_battle";
    public const string IntroDropship = "intro_dropship";
    public const string WallsAnimation = "walls_animation";

    /// <summary>
    /// Each length is the second at which Complete is called, so it must not fall before the last
    /// move ends: the reveal's last moves end at 12 + 6 = 18, the battle's at 8 + 8 = 16 and the
    /// flight's at 7 + 8 = 15.
    /// </summary>
    public const float RevealLength = 18f;
    public const float IntroBattleLength = 16f;
    public const float FlightLength = 15f;

    /// <summary>
    /// The reveal sets this ambience and the battle's fade takes it as its starting value, so a
    /// change here moves both.
    /// </summary>
    public const float RevealAmbience = 0.3f;
    public const float IntroBattleAmbience = 0.15f;

    public const string IdleVariantOne = "Idle Variant One";
    public const string IdleVariantThree = "Idle Variant Three";

    /// <summary>
    /// Begin sets this before it calls a Do method, which is why those methods use it without a
    /// null check.
    /// </summary>
    public TutorialScene? tutorialScene;
    public TutorialWorldMapObject? worldMapObject;
    /// <summary>
    /// ShowGround acts through this field, so it must be assigned before the ground is shown or
    /// hidden.
    /// </summary>
    public TutorialCutsceneObject? cutsceneObject;
    public Sequence? currentSequence;

    /// <summary>
    /// The loader, the play method and the failure handler are set together when a wait opens and
    /// cleared together when it ends; all three are null when no set is awaited.
    /// </summary>
    private TutorialSetLoader? awaitedLoader;
    private Action<TutorialSetLoader>? onSpawned;
    /// <summary>
    /// The handler is a local function of AwaitSet, so its delegate is kept here for
    /// StopWaitingForSet to unsubscribe.
    /// </summary>
    private Action? failedHandler;
    private Zorvikar.Engine.Routines.Routine? resourceWait;

    public PlayTutorialAnimationAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialPlayAnimationSubstep substep)
        {
            LogUtils.LogError("Step was null or the incorrect type!");
            Skip();
            return;
        }

        if (SceneResourceManager.Instance is null)
        {
            LogUtils.LogWarning("Scene resource manager was null, waiting for scene awake");
            resourceWait = TutorialCadence.Await(static () => SceneResourceManager.Instance is not null, () => Begin(substep));
            return;
        }

        Begin(substep);
    }

    /// <summary>Stops the running timeline without finishing its moves, and any wait for a set.</summary>
    public override void Unset()
    {
        // The handlers go first, so that a set spawning after the step has ended can't start a new
        // timeline.
        StopWaitingForSet();
        currentSequence?.Kill();
        currentSequence = null;
    }

    private void Begin(ClientTutorialPlayAnimationSubstep substep)
    {
        resourceWait = null;
        // Begin may run long after Set, once the resource manager appears, and the step may have
        // ended in the meantime.
        if (completed || skipped)
        {
            return;
        }

        if (SceneResourceManager.Instance?.blueprintResourceManager is not { } blueprints)
        {
            SkipWithError("Blueprint resource manager was null during tutorial step");
            return;
        }

        // Nothing below reads this manager; its presence is only a condition for starting.
        if (blueprints.tutorialResourceManager is null)
        {
            SkipWithError("Tutorial resource manager was null during tutorial step");
            return;
        }

        // Both the type and the state must fit: a TutorialScene in another state is refused as
        // well.
        if (CoreCanvasScene.Get() is not TutorialScene { } scene || scene.GetState() != SceneState.Tutorial)
        {
            SkipWithError("Scene was not tutorial scene!");
            return;
        }

        tutorialScene = scene;
        string? name = substep.GetAnimationName();
        LogUtils.LogDebug("PlayTutorialAnimationAction [" + name + "]");
        switch (name)
        {
            case DropshipReveal:
                DoDropshipReveal();
                break;
            case VaskorIntroBattle:
                DoVaskorIntroBattle();
                break;
            case IntroDropship:
                DoIntroDropship();
                break;
            case WallsAnimation:
                SkipWithError("Walls Animation not implemented!");
                break;
            default:
                SkipWithError("Unrecognised tutorial animation with name: [" + name + "]");
                break;
        }
    }

    private void DoDropshipReveal()
    {
        TutorialCutsceneLoader? loader = TutorialSceneSets.CutsceneLoader(tutorialScene!);
        // The pattern fails for a null loader as well as a disabled one, and the null test below
        // only picks the message. Either way the reveal counts as done, whereas the flight skips
        // its step in the same case.
        if (loader is not { IsActiveAndEnabled: true })
        {
            LogUtils.LogError(loader == null ? "cutscene loader was null" : "cutscene loader was disabled");
            Complete();
            return;
        }

        // The fader is made opaque before the wait, so the screen is covered while the set spawns;
        // PlayReveal's timeline then fades it out from this alpha of 1.
        if (TutorialHud.Instance?.backgroundFader is { } fader)
        {
            fader.Color = fader.Color with { A = 1f };
            TutorialHud.Instance.ShowBackgroundFader(true);
        }

        AwaitSet(loader, "cutscene loader spawned instance was null, waiting for instance to spawn", "cutscene loader spawned instance failed to load", failedCompletes: true, PlayReveal);
    }

    private void PlayReveal(TutorialSetLoader loader)
    {
        // AwaitSet calls this only with a live instance or from the spawn event, so the instance
        // is taken as present; only its component is checked.
        if (loader.spawnedInstance!.GetComponent<TutorialCutsceneObject>() is not { } set)
        {
            SkipWithError("cutscene loader spawned instance has no TutorialCutsceneObject");
            return;
        }

        cutsceneObject = set;
        set.SceneObject.SetActive(true);
        if (set.cutsceneCamera is { } camera)
        {
            camera.Enabled = true;
            CameraManager.Instance?.SetCustomActiveCamera(camera, 1000f, 2000f, true);
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -150f);
        }

        // From here on the starting poses are set, before the timeline exists: the moves name only
        // their end values and start from wherever the nodes stand.
        Pose(set.cameraDolly, new Vector3(0f, 180f, -1580f), new Vector3(-65f, 0f, 0f));
        set.fire?.SetActive(false);
        if (set.dropship is { } gunship)
        {
            gunship.Transform.LocalPosition = new Vector3(0f, 100f, -1800f);
            gunship.Init();
            // The engine starts silent at double pitch; between seconds 6 and 9 the timeline
            // brings both volume and pitch to 1.
            Engine(gunship.engineAudioMoving, 0f, 2f);
            gunship.ToggleSkyParticles(true, 0f);
            gunship.sunLight?.SceneObject.SetActive(true);
            gunship.keyLight?.SceneObject.SetActive(true);
            if (gunship.keyLightParent is { } key)
            {
                key.LocalRotation = Rotations.Euler(-45f, 0f, 0f);
            }
        }

        ShowGround(false);
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Tutorial_Cutscene, true);
        // Pose writes position and rotation together, so the light's own position is handed back
        // to leave it in place. The zero fallback has no effect, since Pose ignores a null node.
        Pose(set.fakeSunlight, set.fakeSunlight?.Transform.LocalPosition ?? Vector3.Zero, new Vector3(10f, 180f, 0f));
        // The world sound is silenced here and raised again by the callback at second 2.
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.FadeWorldVolume(0f, 0f);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetAmbienceGroundDayVolume(RevealAmbience);

        Sequence timeline = Restart(set.SceneObject);
        if (TutorialHud.Instance?.backgroundFader is { } fader)
        {
            timeline.Insert(0f, Fade(fader, 0f, 8f));
        }

        timeline.InsertCallback(2f, () => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.FadeWorldVolume(1f, 8f));
        if (set.cameraDolly is { } dolly)
        {
            // The dolly's two legs meet without a gap: the first runs from 2 to 12, and the second
            // starts at 12 from where the first ended.
            timeline.Insert(2f, dolly.MoveLocal(new Vector3(0f, 220f, -1800f), 10f, Ease.InOutCubic));
            timeline.Insert(2f, dolly.Rotate(new Vector3(5f, 0f, 0f), 10f, Ease.InOutCubic));
            timeline.Insert(12f, dolly.MoveLocal(new Vector3(30f, 197f, -1800f), 6f, Ease.InOutQuad));
            timeline.Insert(12f, dolly.Rotate(new Vector3(20f, 150f, 0f), 6f, Ease.InOutQuad));
        }

        if (set.dropship is { } ship)
        {
            if (ship.engineAudioMoving is { } engine)
            {
                timeline.Insert(6f, Tweens.To(() => engine.Volume, v => engine.Volume = v, 1f, 3f).SetEase(Ease.InOutQuad));
                timeline.Insert(6f, Tweens.To(() => engine.Pitch, v => engine.Pitch = v, 1f, 3f).SetEase(Ease.InOutQuad));
            }
            // Only X is driven: the setter reads the position afresh each time and replaces that
            // one axis, so Y and Z keep whatever they hold.
            timeline.Insert(12f, Tweens.To(() => ship.Transform.LocalPosition.X, x => ship.Transform.LocalPosition = ship.Transform.LocalPosition with { X = x }, 20f, 4f).SetEase(Ease.InOutQuad));
            if (ship.keyLightParent is { } key)
            {
                timeline.Insert(12f, key.Rotate(new Vector3(0f, 45f, 0f), 6f, Ease.InOutQuad));
            }
        }

        if (set.cutsceneCamera is { } view)
        {
            // The camera moves in from the depth of -150 set above to -70 at 9.5 + 6 = 15.5, then
            // draws back to -90 by 18.
            timeline.Insert(9.5f, Depth(view, -70f, 6f, Ease.InOutQuad));
            timeline.Insert(15.5f, Depth(view, -90f, 2.5f, Ease.InOutQuad));
        }

        timeline.InsertCallback(RevealLength, Complete);
    }

    /// <summary>
    /// Unlike the other two, this animation doesn't wait for a spawn and sets no starting pose for
    /// camera or gunship: it carries on from where they stand. A missing loader or set completes
    /// the step instead of holding it.
    /// </summary>
    private void DoVaskorIntroBattle()
    {
        TutorialCutsceneLoader? loader = TutorialSceneSets.CutsceneLoader(tutorialScene!);
        if (loader == null)
        {
            LogUtils.LogError("cutscene loader was null");
            Complete();
            return;
        }

        if (loader.spawnedInstance?.GetComponent<TutorialCutsceneObject>() is not { } set)
        {
            LogUtils.LogError("cutscene loader spawned instance was null");
            Complete();
            return;
        }

        cutsceneObject = set;
        if (set.threnakAnimator is { } threnak)
        {
            threnak.SetLayerWeight(threnak.GetLayerIndex(TutorialCutsceneRig.HeadUp), 0.6f);
        }

        Sequence timeline = Restart(set.SceneObject);
        if (set.cutsceneCamera is { } view)
        {
            timeline.Insert(0f, Depth(view, -140f, 8f, Ease.InOutQuad));
            timeline.Insert(8f, Depth(view, -300f, 8f, Ease.InOutQuad));
        }

        if (set.cameraDolly is { } dolly)
        {
            // The starting Z is kept in the first move's target because depth has its own tween
            // from second 4.
            Vector3 start = dolly.LocalPosition;
            timeline.Insert(0f, dolly.MoveLocal(start with { X = 0f, Y = 210f }, 8f, Ease.InOutQuad));
            timeline.Insert(0f, dolly.Rotate(new Vector3(5f, 360f, 0f), 8f, Ease.InOutQuad));
            timeline.Insert(4f, Depth(dolly, -600f, 12f, Ease.InOutQuad));
            // Height and depth run side by side here, the depth tween lasting from 4 to 16. Each
            // rewrites only its own axis of the current position, so neither undoes the other; a
            // full MoveLocal here would overwrite the depth.
            timeline.Insert(8f, Tweens.To(() => dolly.LocalPosition.Y, y => dolly.LocalPosition = dolly.LocalPosition with { Y = y }, 110f, 8f).SetEase(Ease.InOutQuad));
            timeline.Insert(8f, dolly.Rotate(new Vector3(0f, 360f, 0f), 8f, Ease.InOutQuad));
        }

        if (set.secondCameraDolly is { } second)
        {
            timeline.Insert(0f, second.Rotate(new Vector3(-50f, 0f, 0f), 4f, Ease.InOutQuad));
            timeline.Insert(4f, second.Rotate(Vector3.Zero, 4f, Ease.InOutQuad));
        }

        if (set.fakeSunlight is { } sun)
        {
            timeline.Insert(0f, sun.Rotate(new Vector3(20f, 170f, 0f), 4f, Ease.InOutQuad));
        }

        if (set.dropship is { } gunship)
        {
            if (gunship.keyLightParent is { } key)
            {
                timeline.Insert(0f, key.Rotate(new Vector3(-45f, 0f, 0f), 8f, Ease.InOutQuad));
            }

            // The sideways move ends at second 4, just as the full move below takes over all three
            // axes.
            timeline.Insert(0f, Tweens.To(() => gunship.Transform.LocalPosition.X, x => gunship.Transform.LocalPosition = gunship.Transform.LocalPosition with { X = x }, 0f, 4f).SetEase(Ease.InOutQuad));
            if (gunship.sunLight is { } light)
            {
                timeline.Insert(4f, Tweens.To(() => light.Intensity, v => light.Intensity = v, 0f, 4f).SetEase(Ease.Linear));
            }

            timeline.Insert(4f, gunship.MoveLocal(new Vector3(0f, -10f, -700f), 10f, Ease.InOutSine));
            timeline.InsertCallback(8f, () => gunship.ToggleSkyParticles(false, 8f));
            timeline.InsertCallback(11f, () => gunship.SetIdle(false));
        }

        // The ground, hidden by the reveal, comes back at second 4, as the first legs of several
        // moves end.
        timeline.InsertCallback(4f, () =>
        {
            ShowGround(true);
            set.vaskorAnimator?.Play(TutorialCutsceneRig.GetHitBackRight, 0, 0.6f);
            set.threnakAnimator?.SetTrigger(IdleVariantOne);
        });
        if (set.vaskorAnimator is { } vaskor)
        {
            int head = vaskor.GetLayerIndex(TutorialCutsceneRig.HeadDown);
            // The tween needs a current value to start from, so the layer's weight is tracked in
            // this local: it climbs from 0 at second 6 to 0.5 at second 11.
            float weight = 0f;
            timeline.Insert(6f, Tweens.To(() => weight, v => vaskor.SetLayerWeight(head, weight = v), 0.5f, 5f).SetEase(Ease.InOutSine));
            timeline.InsertCallback(9f, () => vaskor.SetTrigger(IdleVariantOne));
        }

        // The volume is only ever set, not read back, so the fade tracks it in a local that starts
        // at the reveal's level: 0.3 at second 8, down to 0.15 at 16.
        float ambience = RevealAmbience;
        timeline.Insert(8f, Tweens.To(() => ambience, v => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetAmbienceGroundDayVolume(ambience = v), IntroBattleAmbience, 8f).SetEase(Ease.InOutQuad));
        timeline.InsertCallback(8f, () => set.PlayThrenakClip(1, 0.7f));

        timeline.InsertCallback(IntroBattleLength, Complete);
    }

    private void DoIntroDropship()
    {
        // The flight doesn't use this tooltip itself, but without a valid reference the step is
        // skipped before anything moves.
        if (!Zorvikar.Client.Assets.Loading.AddressableUtils.IsValidReference(TutorialUIController.Resources?.tutorialTooltipBlueprint))
        {
            SkipWithError("Tutorial tooltip AssetReference is not valid");
            return;
        }

        TutorialWorldMapLoader? loader = TutorialSceneSets.WorldMapLoader(tutorialScene!);
        if (loader is not { IsActiveAndEnabled: true })
        {
            SkipWithError(loader == null ? "world map loader was null" : "world map loader was disabled");
            return;
        }

        AwaitSet(loader, "world map loader spawned instance was null, waiting for instance to spawn", "world map loader spawned instance failed to load", failedCompletes: false, PlayFlight);
    }

    private void PlayFlight(TutorialSetLoader loader)
    {
        // The cut-scene set is optional here: each later use allows for null, so without it the
        // flight plays its world map part alone.
        cutsceneObject ??= TutorialSceneSets.CutsceneLoader(tutorialScene!)?.spawnedInstance?.GetComponent<TutorialCutsceneObject>();
        if (loader.spawnedInstance!.GetComponent<TutorialWorldMapObject>() is not { } map)
        {
            SkipWithError("world map loader spawned instance has no TutorialWorldMapObject");
            return;
        }

        worldMapObject = map;
        EngineCamera? tutorialCamera = CameraManager.Instance?.tutorialCamera;
        // The camera is placed before it is switched to at second 6; from second 7 its depth runs
        // from -600 to 40.
        if (tutorialCamera != null)
        {
            tutorialCamera.Transform.LocalPosition = new Vector3(40f, 500f, -600f);
        }

        // The world map's gunship flies in on its path node, which ends where it hovers over the base.
        Transform? path = map.dropshipTransform;
        if (path != null)
        {
            path.LocalPosition = new Vector3(0f, 0f, -1200f);
        }

        if (map.dropship is { } worldGunship)
        {
            worldGunship.Init();
            Engine(worldGunship.engineAudioMoving, 1f, 1f);
        }

        TutorialCutsceneObject? set = cutsceneObject;
        set?.dropship?.SetTutorialFlyaway();
        // The timeline is linked to the world map's object, not to the cut-scene set, which may be
        // missing.
        Sequence timeline = Restart(map.SceneObject);
        TutorialHud? hud = TutorialHud.Instance;
        if (hud?.backgroundFader is { } fader)
        {
            hud.ShowBackgroundFader(true);
            // The screen goes dark from 0 to 6, stays dark for a second and clears from 7 to 15,
            // so that the change of cameras at second 6 happens behind the fader.
            timeline.Insert(0f, Fade(fader, 1f, 6f));
            timeline.Insert(7f, Fade(fader, 0f, 8f));
        }

        if (set?.cameraDolly is { } dolly)
        {
            timeline.Insert(0f, dolly.MoveLocal(new Vector3(0f, 95f, -550f), 6f, Ease.InOutQuad));
            timeline.Insert(0f, dolly.Rotate(new Vector3(-8f, 360f, 0f), 6f, Ease.InOutQuad));
        }

        timeline.InsertCallback(0f, () =>
        {
            set?.vaskorAnimator?.SetTrigger(IdleVariantThree);
            set?.threnakAnimator?.SetTrigger(IdleVariantOne);
            set?.PlayThrenakClip(0, 0.5f);
        });
        timeline.InsertCallback(2f, () => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.FadeWorldVolume(0f, 4f));
        timeline.InsertCallback(4f, () => set?.PlayThrenakClip(1, 0.6f));
        // The handover from cut-scene to world map: camera, lighting and sound change together
        // while the fader is at full alpha, so it must not come before the fade ends at second 6.
        timeline.InsertCallback(6f, () =>
        {
            if (set?.cutsceneCamera is { } cutsceneCamera)
            {
                cutsceneCamera.Enabled = false;
            }

            Engine(set?.dropship?.engineAudioMoving, 1f, 1f);
            CameraManager.Instance?.SetTutorialCamera();
            SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Tutorial, true);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.FadeWorldVolume(0f, 0f);
        });
        timeline.InsertCallback(7f, () => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.FadeWorldVolume(1f, 8f));
        if (path != null)
        {
            // The gunship covers Z -1200 to -450 at a steady pace until 7 + 4 = 11, then eases
            // into its end position by second 14, a second before the step completes.
            timeline.Insert(7f, path.MoveLocal(new Vector3(0f, 0f, -450f), 4f, Ease.Linear));
            timeline.Insert(11f, path.MoveLocal(TutorialWorldMapObject.DropshipEndPos, 3f, Ease.OutQuad));
        }

        timeline.InsertCallback(11.5f, () => map.dropship?.SetIdle(false));
        if (tutorialCamera != null)
        {
            timeline.Insert(7f, Depth(tutorialCamera, 40f, 8f, Ease.InOutSine));
        }

        timeline.InsertCallback(FlightLength, Complete);
    }

    // Waits for a loader's set; a failed spawn completes or skips the step as the animation asks.
    private void AwaitSet(TutorialSetLoader loader, string waiting, string failed, bool failedCompletes, Action<TutorialSetLoader> play)
    {
        // With the set already spawned there may be no further event to wait for, so the animation
        // starts within this call.
        if (EngineObject.IsAlive(loader.spawnedInstance))
        {
            play(loader);
            return;
        }

        LogUtils.LogDebug(waiting);
        void Failed()
        {
            // The wait is closed before the step ends, so neither handler can fire again for this
            // loader.
            StopWaitingForSet();
            LogUtils.LogError(failed);
            if (failedCompletes)
            {
                Complete();
            }
            else
            {
                Skip();
            }
        }

        // A loader that failed earlier may not raise its event again, so the failure is handled
        // now rather than waited for.
        if (loader.HasFailed)
        {
            Failed();
            return;
        }

        awaitedLoader = loader;
        onSpawned = play;
        loader.InstanceSpawned += OnInstanceSpawned;
        loader.InstanceFailed += Failed;
        failedHandler = Failed;
    }

    private void OnInstanceSpawned(SceneObject instance)
    {
        // Both values are copied out first, because StopWaitingForSet clears the fields. Detaching
        // before the animation plays also means a second spawn can't start it again.
        TutorialSetLoader? loader = awaitedLoader;
        Action<TutorialSetLoader>? play = onSpawned;
        StopWaitingForSet();
        if (loader != null && play != null && !completed && !skipped)
        {
            play(loader);
        }
    }

    private void StopWaitingForSet()
    {
        // Does nothing when no wait is open, so Unset can call it in any state.
        if (awaitedLoader != null)
        {
            awaitedLoader.InstanceSpawned -= OnInstanceSpawned;
            if (failedHandler != null)
            {
                awaitedLoader.InstanceFailed -= failedHandler;
            }
        }

        (awaitedLoader, onSpawned, failedHandler) = (null, null, null);
    }

    private Sequence Restart(SceneObject link)
    {
        // A former timeline is killed first, so that two never drive the same nodes. The caller
        // gets an empty one and adds its moves and the closing Complete.
        currentSequence?.Kill();
        Sequence timeline = currentSequence = Tweens.Sequence();
        timeline.SetLink(link);
        return timeline;
    }

    // The cut-scene's ground: the set's own ground node stands for the layers the cut-scene camera shows or hides.
    private void ShowGround(bool visible) => cutsceneObject?.groundScene?.SetActive(visible);

    private static Tween Fade(Zorvikar.Engine.Ui.Graphics.Image fader, float alpha, float seconds) =>
        Tweens.To(() => fader.Color.A, a => fader.Color = fader.Color with { A = a }, alpha, seconds).SetEase(Ease.InCubic);

    /// <summary>
    /// Tweens local Z alone, leaving X and Y to other tweens on the same node, and serves cameras
    /// and dollies alike.
    /// </summary>
    private static Tween Depth(Component node, float z, float seconds, Ease ease)
    {
        Transform transform = node.Transform;
        return Tweens.To(() => transform.LocalPosition.Z, v => transform.LocalPosition = transform.LocalPosition with { Z = v }, z, seconds).SetEase(ease);
    }

    private static void Engine(Zorvikar.Engine.Audio.AudioSource? source, float volume, float pitch)
    {
        // A gunship may have no engine sound, so a null source is passed over.
        if (source != null)
        {
            (source.Volume, source.Pitch) = (volume, pitch);
        }
    }

    /// <summary>
    /// Both values are local to the parent and replace the old ones whole; a missing node is
    /// ignored, so callers can pass optional parts of a set directly.
    /// </summary>
    private static void Pose(Component? node, Vector3 position, Vector3 rotation)
    {
        if (node != null)
        {
            node.Transform.LocalPosition = position;
            node.Transform.LocalRotation = Rotations.Euler(rotation);
        }
    }
}
