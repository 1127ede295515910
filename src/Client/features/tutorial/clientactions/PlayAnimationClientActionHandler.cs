using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// Plays a cut-scene of the tutorial expedition battle and completes at its end. Each missing piece of the
/// battle scene is logged and the action completes, so the battle never waits on an animation it cannot play.
/// Its timelines and its listener on the brakka's footsteps end with it, at the end or on a cancel, so a cut-scene
/// left behind never shakes a later view or calls back again.
/// </summary>
public sealed partial class PlayAnimationClientActionHandler : ClientActionHandler
{
    public const string Mission2Intro = "tutorial_mission_2_intro";
    public const string Mission2VaskorBattle = "tutorial_mission_2_vaskor_battle";

    public readonly string? animationName;

    public TutorialScene? tutorialScene;
    public ExpeditionMap? expeditionMap;
    public TutorialExpeditionObject? expeditionObject;
    public TutorialCutsceneObject? cutsceneObject;
    public Sequence? currentSequence;
    public Sequence? footstepSequence;

    private TutorialCutsceneLoader? loader;
    private bool listening;

    public PlayAnimationClientActionHandler(PlayAnimationClientAction? data)
        : base(data)
    {
        animationName = data?.animation_name;
    }

    public override void Start(Action? onComplete)
    {
        this.onComplete = onComplete;
        if (string.IsNullOrEmpty(animationName))
        {
            LogUtils.LogError("Specified animation name was null!");
            Complete();
            return;
        }

        if (BattleController.Instance is not { } battle)
        {
            LogUtils.LogError("BattleController Instance was null!");
            Complete();
            return;
        }

        if ((battle.Stage as SceneBattleStage)?.expeditionMap is not { } map || !EngineObject.IsAlive(map))
        {
            LogUtils.LogError("ExpeditionMap was null!");
            Complete();
            return;
        }

        if (map.SceneObject.GetComponent<TutorialExpeditionObject>() is not { } rig)
        {
            LogUtils.LogError("TutorialExpeditionObject was null!");
            Complete();
            return;
        }

        if (CoreCanvasScene.Get() is not TutorialScene scene || scene.GetState() != SceneState.Tutorial)
        {
            LogUtils.LogError("Scene was not tutorial scene!");
            Complete();
            return;
        }

        (expeditionMap, expeditionObject, tutorialScene) = (map, rig, scene);
        loader = scene.SceneObject.GetComponent<TutorialCutsceneLoader>();
        if (loader?.spawnedInstance is { } instance)
        {
            cutsceneObject = instance.GetComponent<TutorialCutsceneObject>();
            Dispatch();
            return;
        }

        // The cut-scene plays on the scene's own set too, so it starts once the set is there.
        LogUtils.LogDebug("cutscene loader spawned instance was null, waiting for instance to spawn");
        if (loader == null || loader.HasFailed)
        {
            OnInstanceFailed();
            return;
        }

        loader.InstanceSpawned += OnInstanceSpawned;
        loader.InstanceFailed += OnInstanceFailed;
    }

    /// <summary>Ends the cut-scene where it stands and completes.</summary>
    public override void Cancel() => Complete();

    /// <summary>Drops the timelines and the footstep listener, then hands the end on once.</summary>
    public override void Complete()
    {
        StopCutscene();
        base.Complete();
    }

    private void OnInstanceSpawned(SceneObject instance)
    {
        StopWaitingForInstance();
        cutsceneObject = instance.GetComponent<TutorialCutsceneObject>();
        Dispatch();
    }

    private void OnInstanceFailed()
    {
        StopWaitingForInstance();
        LogUtils.LogError("cutscene loader spawned instance failed to load");
        Complete();
    }

    private void StopWaitingForInstance()
    {
        if (loader != null)
        {
            loader.InstanceSpawned -= OnInstanceSpawned;
            loader.InstanceFailed -= OnInstanceFailed;
        }
    }

    private void Dispatch()
    {
        LogUtils.LogWarning("PlayAnimationClientActionHandler -> animationName [" + animationName + "]");
        switch (animationName)
        {
            case Mission2Intro:
                Complete();
                break;
            case Mission2VaskorBattle:
                DoMission2VaskorBattle();
                break;
            default:
                LogUtils.LogError("Unhandled animation for Play Animation Client Action! Animation Name = [" + animationName + "]");
                Cancel();
                break;
        }
    }

    // Every timeline is killed where it stands; the wind and the shaken nodes go back to rest, as a blast or a shake
    // cut short would otherwise leave them.
    private void StopCutscene()
    {
        StopWaitingForInstance();
        if (listening && expeditionObject?.vaskorAnimator is { } vaskor)
        {
            vaskor.AddEventHandler(TutorialCutsceneRig.FootstepEvent, TutorialCutsceneRig.Unfelt);
        }

        listening = false;
        bool played = currentSequence != null;
        currentSequence?.Kill();
        currentSequence = null;
        foreach (Sequence blast in windBlasts)
        {
            blast.Kill();
        }

        windBlasts.Clear();
        footstepSequence = null;
        foreach (Tween effect in effects)
        {
            effect.Kill();
        }

        effects.Clear();
        if (played)
        {
            Shader.SetGlobalFloat(WindStrengthProperty, previousWindStrength);
            Rest(expeditionObject?.cameraShake);
            Rest(expeditionObject?.leftGateShake);
            Rest(expeditionObject?.rightGateShake);
        }
    }
}
