using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle.Behaviours;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>
/// The battle on its map: one <see cref="BattlefieldSpot"/> per fighter under its side's anchor, abilities landing
/// when their spot says so, and waits run as routines of the stage, so they stop with the battle scene.
/// </summary>
public class SceneBattleStage : Component, IBattleStage
{
    /// <summary>
    /// Metres between two neighbouring spots of one side: wide enough that the far side's health bars, the narrower
    /// on screen, stand apart under the battle camera.
    /// </summary>
    public const float SpotSpacing = 4.5f;

    // The stage of the battle scene that is up, kept per client as the battle controller is.
    private static readonly ContextLocal<SceneBattleStage?> active = new();

    /// <summary>Seconds a map may take to load before the default one is asked for.</summary>
    public const float MapLoadTimeoutSeconds = 10f;

    public ExpeditionMap? expeditionMap;

    /// <summary>The camera the field is seen through; the map's template gives it its pose.</summary>
    public ZorvikCameraController? battleCamera;

    /// <summary>The model the fighters of this field wear; unset, each carrier's own is loaded.</summary>
    public Blueprint? carrierModel;

    /// <summary>The model the enemies wear, when it is not <see cref="carrierModel"/>.</summary>
    public Blueprint? enemyCarrierModel;

    /// <summary>
    /// Makes the stage's controller when the scene starts, for a scene whose battle is started from within it (the
    /// tutorial's) rather than from launch data.
    /// </summary>
    public bool prepareBattleOnStart;

    private ExpeditionEndBattlePanel? endBattlePanel;

    private readonly Stack<BattleSpotIndicator> sparedMarkers = new();

    // The actions the battles fought here choose by, one battle after another on the scene's one thread: an action
    // keeps nothing of a battle past its choice.
    private readonly BattleActionSets actionSets = new();

    // The battle's waits of game time, one of each length: the turns wait the same few lengths again and again.
    private readonly Dictionary<float, WaitForSeconds> waits = [];

    private Routine? mapLoading;

    private CameraManager? ownCameras;

    // The mission whose map stands, so a restart of the same mission keeps it.
    private string? mapMission;

    // The battle's view of the frame last asked for, kept while that frame is the active one.
    private BattleFrameHud? frameHud;

    /// <summary>The battle scene's stage, or null while no battle scene is up.</summary>
    public static SceneBattleStage? Active => active.Value;

    /// <summary>The battle fought on this stage; none until the launch data arrives.</summary>
    public BattleController? Battle { get; private set; }

    public float TimeScale
    {
        get => Engine.Time.TimeScale;
        set => Engine.Time.TimeScale = value;
    }

    /// <summary>The battle scene's HUD, or the tutorial's in the tutorial scene.</summary>
    public IBattleHud? Hud => MinigameBaseHud.GetActiveHud() is { } frame ? FrameHud(frame) : null;

    public bool ExitTransitionPlayed { get; private set; }

    private BattleFrameHud FrameHud(MinigameBaseHud frame) => frameHud is { } kept && kept.Frame == frame ? kept : frameHud = new BattleFrameHud(frame);

    /// <summary>Fights the battle the current session's launch cache holds; none without a session.</summary>
    public BattleController? StartBattle() =>
        ZorvikGameSession.GetCurrentSession()?.GetMinigameCache() is { } cache ? StartBattle(cache) : null;

    /// <summary>Fights the battle the launch cache holds on this stage, in place of any battle fought here before.</summary>
    public BattleController? StartBattle(MinigameCache cache, ulong? seed = null)
    {
        if (cache.GetChapter() is not { } chapter)
        {
            return null;
        }

        EndBattle();
        Battle = new BattleController(this, cache, actionSets: actionSets);
        Battle.InitBattle(cache.GetCarriers(), chapter, cache.GetNormalModeIndex(), cache.GetChapterVisualIndex(), cache.GetMissionIndex(), cache.GetStartingWave(), cache.IsHardMode(), seed);
        return Battle;
    }

    /// <summary>
    /// Stands the mission's map under the stage and points the battle camera at it, then lets the battle set its
    /// spots. A map that has not come after <see cref="MapLoadTimeoutSeconds"/> is replaced by the default one; when
    /// that does not come either, the battle is left, since it has no ground to stand on.
    /// </summary>
    public void SetupBattleField(BattleController battle, Action onReady)
    {
        UseBattleCamera();
        if (ExpeditionBlueprintResourceManager.Instance is not { } maps)
        {
            battle.RunQueue.Post(onReady);
            return;
        }

        StopRoutine(mapLoading);
        mapLoading = StartRoutine(LoadMap(battle, maps, onReady));
    }

    /// <summary>A spot under its side's anchor, the side's spots centred on it in a row.</summary>
    public IBattleSpot CreateSpot(BattleController battle, ActorOwner owner, int index, int sideCount)
    {
        var anchor = (owner == ActorOwner.Player ? expeditionMap?.playerTransform : expeditionMap?.enemyTransform) ?? Transform;
        var position = new Vector3((index - ((sideCount - 1) / 2f)) * SpotSpacing, 0, 0);
        Blueprint? model = owner == ActorOwner.Enemy ? enemyCarrierModel ?? carrierModel : carrierModel;
        if (TakeSparedSpot(model) is { } spared)
        {
            spared.Transform.SetParent(anchor, false);
            spared.Transform.LocalPosition = position;
            spared.SceneObject.Name = SpotName(owner, index);
            spared.expeditionMap = expeditionMap;
            spared.SceneObject.SetActive(true);
            return spared;
        }

        var root = new SceneObject(SpotName(owner, index), anchor.SceneObject);
        root.Transform.LocalPosition = position;
        var markers = TakeSparedMarkers(root) ?? BattleSpotIndicator.Build(root);
        var spot = root.AddComponent<BattlefieldSpot>();
        spot.turnMarker = markers;
        spot.expeditionMap = expeditionMap;
        spot.carrierModel = model;
        return spot;
    }

    public void DestroySpot(IBattleSpot spot)
    {
        if (spot is not BattlefieldSpot field || !EngineObject.IsAlive(field))
        {
            return;
        }

        if (IsActiveAndEnabled && field.Spare())
        {
            field.SceneObject.SetActive(false);
            field.Transform.SetParent(Transform, false);
            sparedSpots.Add(field);
            return;
        }

        SpareMarkers(field);
        Destroy(field.SceneObject);
    }

    // A spot whose fighter left the field, hidden under the stage with its markers, model and overlay, for the next
    // spot made that wears the same model (or, on a field without models, none): each wave's and each battle's spots
    // would otherwise build their models, the models' effects and the overlays again.
    private readonly List<BattlefieldSpot> sparedSpots = [];

    private BattlefieldSpot? TakeSparedSpot(Blueprint? model)
    {
        for (int i = sparedSpots.Count - 1; i >= 0; i--)
        {
            BattlefieldSpot spared = sparedSpots[i];
            if (!EngineObject.IsAlive(spared))
            {
                sparedSpots.RemoveAt(i);
            }
            else if (ReferenceEquals(spared.carrierModel, model))
            {
                sparedSpots.RemoveAt(i);
                return spared;
            }
        }

        return null;
    }

    private readonly Dictionary<(ActorOwner, int), string> spotNames = [];

    private string SpotName(ActorOwner owner, int index)
    {
        if (!spotNames.TryGetValue((owner, index), out string? name))
        {
            name = owner + " spot " + index;
            spotNames[(owner, index)] = name;
        }

        return name;
    }

    // A spot's ground markers outlive it, hidden under the stage, for the next spot made: each wave's spots would
    // otherwise build their tiles and materials again.
    private void SpareMarkers(BattlefieldSpot field)
    {
        if (field.turnMarker is not { } markers || !EngineObject.IsAlive(markers) || markers.SceneObject == field.SceneObject)
        {
            return;
        }

        field.turnMarker = null;
        markers.Clear();
        markers.SceneObject.SetActive(false);
        markers.Transform.SetParent(Transform, false);
        sparedMarkers.Push(markers);
    }

    private WaitForSeconds WaitOf(float seconds)
    {
        if (!waits.TryGetValue(seconds, out WaitForSeconds? wait))
        {
            wait = new WaitForSeconds(seconds);
            waits[seconds] = wait;
        }

        return wait;
    }

    private BattleSpotIndicator? TakeSparedMarkers(SceneObject root)
    {
        while (sparedMarkers.TryPop(out var markers))
        {
            if (EngineObject.IsAlive(markers))
            {
                markers.Transform.SetParent(root.Transform, false);
                markers.Transform.LocalPosition = Vector3.Zero;
                markers.SceneObject.SetActive(true);
                return markers;
            }
        }

        return null;
    }

    public void PlayEntryTransition(BattleController battle, Action onComplete) => battle.RunQueue.Post(onComplete);

    /// <summary>Back to the city at normal speed: a battle left while held or sped up must not carry its speed there.</summary>
    public void PlayExitTransition(BattleController battle)
    {
        ExitTransitionPlayed = true;
        Engine.Time.TimeScale = 1f;
        // The stage's own camera manager would keep the city's from starting.
        if (EngineObject.IsAlive(ownCameras))
        {
            Destroy(ownCameras!.SceneObject);
        }

        ownCameras = null;

        // The battle's scene took the city's place, and the city's view states left with it: the way back loads the
        // city's scene again. A battle shown without the root scene only switches the view.
        if (RootGameScene.Instance is not null)
        {
            RootGameScene.LoadMainGameScene();
        }
        else
        {
            HudStateManager.Instance?.SetState(HudState.PlayerBase, true);
        }
    }

    public void SetMusic(bool bossWave)
    {
    }

    public void PlayAbility(BattleController battle, int turnIndex, CarrierAbility ability, int targetIndex, Action onImpact)
    {
        if (battle.GetSpot(battle.GetActor(turnIndex)) is not BattlefieldSpot user || !user.IsActiveAndEnabled)
        {
            battle.RunQueue.Post(onImpact);
            return;
        }

        AbilityTargetObject[] targets = battle.GetSpot(battle.GetActor(targetIndex)) is BattlefieldSpot target ? target.AsTargets() : [];
        user.StartAbilityAnimation(turnIndex, ability, targetIndex, targets, (spareLandings.TryPop(out Landing? spare) ? spare : new Landing(spareLandings)).Aim(battle, onImpact));
    }

    private readonly Stack<Landing> spareLandings = new();

    // Posts an ability's impact to its battle's run queue when the user's spot says it lands, then is ready for the
    // next ability: a spot calls it once, and every turn plays an ability or more.
    private sealed class Landing
    {
        private readonly Stack<Landing> spares;
        private readonly Action post;
        private BattleController? battle;
        private Action? impact;

        public Landing(Stack<Landing> spares)
        {
            this.spares = spares;
            post = Post;
        }

        public Action Aim(BattleController landingBattle, Action onImpact)
        {
            battle = landingBattle;
            impact = onImpact;
            return post;
        }

        private void Post()
        {
            if (battle is not { } landingBattle || impact is not { } onImpact)
            {
                return;
            }

            battle = null;
            impact = null;
            spares.Push(this);
            landingBattle.RunQueue.Post(onImpact);
        }
    }

    // Every turn pauses: the pause and the routine it runs on are reused once they have ended.
    public void Wait(BattleController battle, float seconds, Action continuation) => RunRoutine(TakePause().Set(WaitOf(seconds), battle, continuation));

    public void WaitUnscaled(BattleController battle, float seconds, Action continuation) => RunRoutine(TakePause().Set(RealtimeWaitOf(seconds), battle, continuation));

    // The battle's waits of real time, one of each length: every won battle waits the same length for its report's answer.
    private readonly Dictionary<float, WaitForSecondsRealtime> realtimeWaits = [];

    private WaitForSecondsRealtime RealtimeWaitOf(float seconds)
    {
        if (!realtimeWaits.TryGetValue(seconds, out WaitForSecondsRealtime? wait))
        {
            wait = new WaitForSecondsRealtime(seconds);
            realtimeWaits[seconds] = wait;
        }

        return wait;
    }

    public void ResetBattleSpotRotations(BattleController battle)
    {
        foreach (var spot in battle.PlayerBattlefieldSpots)
        {
            (spot as BattlefieldSpot)?.ResetRotation();
        }

        foreach (var spot in battle.EnemyBattlefieldSpots)
        {
            (spot as BattlefieldSpot)?.ResetRotation();
        }
    }

    /// <summary>The end panel, made once over the battle's HUD (or on the stage while no HUD is up).</summary>
    public IEndBattlePanel GetEndBattlePanel()
    {
        if (endBattlePanel is not { IsDestroyed: false })
        {
            endBattlePanel = ExpeditionEndBattlePanel.Blueprint.Instantiate(MinigameBaseHud.GetActiveHud() is { } hud ? hud.SceneObject : SceneObject);
        }

        return endBattlePanel;
    }

    public void CloseAllWindows()
    {
        if (ActivityManager.HasActivityManager())
        {
            ActivityManager.Close(false);
        }
    }

    protected override void OnEnable() => active.Value = this;

    protected override void Start()
    {
        if (prepareBattleOnStart && Battle == null)
        {
            Battle = new BattleController(this, actionSets: actionSets);
        }
    }

    protected override void OnDisable()
    {
        if (active.Value == this)
        {
            active.Value = null;
        }
    }

    protected override void OnDestroy() => EndBattle();

    // The old battle's spots go with it, so a restarted battle stands on an empty field.
    private void EndBattle()
    {
        if (Battle is not { } battle)
        {
            return;
        }

        foreach (var spot in battle.PlayerBattlefieldSpots.Concat(battle.EnemyBattlefieldSpots))
        {
            DestroySpot(spot);
        }

        battle.Destroy();
        Battle = null;
    }

    // The city's camera manager goes with the city's scene, so a battle fought without one brings its own.
    private void UseBattleCamera()
    {
        if (battleCamera is not null)
        {
            CameraManager cameras = CameraManager.Instance ?? (ownCameras = StandInCameras());
            cameras.SetController(CamType.Minigame_Battle, battleCamera);
        }

        CameraManager.Instance?.SetMinigameBattleCamera();
    }

    // The stage's own manager, for a scene with none; the city's, made while this one lives, takes its place.
    private CameraManager StandInCameras()
    {
        var node = new SceneObject("Battle Cameras");
        node.SetActive(false);
        node.Transform.SetParent(SceneObject.Transform, false);
        var cameras = node.AddComponent<CameraManager>();
        cameras.standIn = true;
        node.SetActive(true);
        return cameras;
    }

    private IEnumerator LoadMap(BattleController battle, ExpeditionBlueprintResourceManager maps, Action onReady)
    {
        string? mission = battle.Mission?.Subtype;
        if (!EngineObject.IsAlive(expeditionMap) || mapMission != mission)
        {
            ClearMap();
            yield return AwaitMap(maps, mission);
            if (expeditionMap is null)
            {
                EngineConsole.LogWarning("Expedition map of mission [" + mission + "] not loaded after " + MapLoadTimeoutSeconds + " s; the default map stands in");
                yield return AwaitMap(maps, null);
            }

            if (expeditionMap is null)
            {
                LogUtils.LogError("No expedition map loaded for mission [" + mission + "]; leaving the battle");
                mapLoading = null;
                battle.QuitBattle();
                yield break;
            }

            mapMission = mission;
            expeditionMap.EnableMap(battle.IsZuvoravCampaign);
        }

        mapLoading = null;
        battle.RunQueue.Post(onReady);
    }

    // Asks for the map and waits for it on the game clock; a late answer after the wait is given up is not stood.
    private IEnumerator AwaitMap(ExpeditionBlueprintResourceManager maps, string? mission)
    {
        bool waiting = true;
        bool done = false;
        maps.GetExpeditionMapBlueprint(this, mission, result =>
        {
            if (waiting && !this.IsDestroyed() && result.Asset is { } loaded && BlueprintTemplates.For(Engine).BlueprintOf(loaded) is { } template)
            {
                expeditionMap = template.Instantiate<ExpeditionMap>(SceneObject);
            }

            done = true;
        }, _ => done = true);
        float waited = 0f;
        while (!done && waited < MapLoadTimeoutSeconds)
        {
            yield return null;
            waited += Engine.Time.DeltaTime;
        }

        waiting = false;
    }

    private void ClearMap()
    {
        if (EngineObject.IsAlive(expeditionMap))
        {
            Destroy(expeditionMap!.SceneObject);
        }

        expeditionMap = null;
        mapMission = null;
    }

    private readonly Stack<Pause> sparePauses = new();

    private Pause TakePause() => sparePauses.TryPop(out Pause? pause) ? pause : new Pause(sparePauses);

    // A wait, then the continuation posted to its battle: as an iterator that yields the wait once would, but kept
    // for the next pause once it has posted. One stopped on its way (the stage switched off) is not kept.
    private sealed class Pause(Stack<Pause> spares) : IEnumerator
    {
        private object? wait;
        private BattleController? battle;
        private Action? continuation;
        private bool waited;

        public object? Current => waited ? wait : null;

        public Pause Set(object pauseWait, BattleController pausedBattle, Action then)
        {
            wait = pauseWait;
            battle = pausedBattle;
            continuation = then;
            waited = false;
            return this;
        }

        public bool MoveNext()
        {
            if (!waited)
            {
                waited = true;
                return true;
            }

            if (battle is not { } posted || continuation is not { } then)
            {
                return false;
            }

            wait = null;
            battle = null;
            continuation = null;
            posted.RunQueue.Post(then);
            spares.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
