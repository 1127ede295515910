using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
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
    /// <summary>Metres between two neighbouring spots of one side.</summary>
    public const float SpotSpacing = 3f;

    // The stage of the battle scene that is up, kept per client as the battle controller is.
    private static readonly ContextLocal<SceneBattleStage?> active = new();

    public ExpeditionMap? expeditionMap;

    /// <summary>The model the fighters of this field wear; unset, each carrier's own is loaded.</summary>
    public Blueprint? carrierModel;

    private ExpeditionEndBattlePanel? endBattlePanel;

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
    public IBattleHud? Hud => MinigameBaseHud.GetActiveHud();

    public bool ExitTransitionPlayed { get; private set; }

    /// <summary>Fights the battle the launch cache holds on this stage, in place of any battle fought here before.</summary>
    public BattleController? StartBattle(MinigameCache cache, ulong? seed = null)
    {
        if (cache.GetChapter() is not { } chapter)
        {
            return null;
        }

        EndBattle();
        Battle = new BattleController(this, cache);
        Battle.InitBattle(cache.GetCarriers(), chapter, cache.GetNormalModeIndex(), cache.GetChapterVisualIndex(), cache.GetMissionIndex(), cache.GetStartingWave(), cache.IsHardMode(), seed);
        return Battle;
    }

    public void SetupBattleField(BattleController battle, Action onReady) => battle.RunQueue.Post(onReady);

    /// <summary>A spot under its side's anchor, the side's spots centred on it in a row.</summary>
    public IBattleSpot CreateSpot(BattleController battle, ActorOwner owner, int index, int sideCount)
    {
        var anchor = (owner == ActorOwner.Player ? expeditionMap?.playerTransform : expeditionMap?.enemyTransform) ?? Transform;
        var root = new SceneObject(owner + " spot " + index, anchor.SceneObject);
        root.Transform.LocalPosition = new Vector3((index - ((sideCount - 1) / 2f)) * SpotSpacing, 0, 0);
        var markers = root.AddComponent<BattleSpotIndicator>();
        var spot = root.AddComponent<BattlefieldSpot>();
        spot.turnMarker = markers;
        spot.expeditionMap = expeditionMap;
        spot.carrierModel = carrierModel;
        return spot;
    }

    public void DestroySpot(IBattleSpot spot)
    {
        if (spot is BattlefieldSpot field && EngineObject.IsAlive(field))
        {
            Destroy(field.SceneObject);
        }
    }

    public void PlayEntryTransition(BattleController battle, Action onComplete) => battle.RunQueue.Post(onComplete);

    /// <summary>Back to the city at normal speed: a battle left while held or sped up must not carry its speed there.</summary>
    public void PlayExitTransition(BattleController battle)
    {
        ExitTransitionPlayed = true;
        Engine.Time.TimeScale = 1f;
        HudStateManager.Instance?.SetState(HudState.PlayerBase, true);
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

        List<AbilityTargetObject> targets = battle.GetSpot(battle.GetActor(targetIndex)) is BattlefieldSpot target ? [target.GetAbilityTarget()] : [];
        user.StartAbilityAnimation(turnIndex, ability, targetIndex, targets, () => battle.RunQueue.Post(onImpact));
    }

    public void Wait(BattleController battle, float seconds, Action continuation) => StartRoutine(After(new WaitForSeconds(seconds), battle, continuation));

    public void WaitUnscaled(BattleController battle, float seconds, Action continuation) => StartRoutine(After(new WaitForSecondsRealtime(seconds), battle, continuation));

    public void ResetBattleSpotRotations(BattleController battle)
    {
        foreach (var spot in battle.PlayerBattlefieldSpots.Concat(battle.EnemyBattlefieldSpots))
        {
            (spot as BattlefieldSpot)?.ResetRotation();
        }
    }

    public ExpeditionEndBattlePanel GetEndBattlePanel() => endBattlePanel ??= new ExpeditionEndBattlePanel();

    public void CloseAllWindows()
    {
        if (ActivityManager.HasActivityManager())
        {
            ActivityManager.Close(false);
        }
    }

    protected override void OnEnable() => active.Value = this;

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

    private static IEnumerator After(object wait, BattleController battle, Action continuation)
    {
        yield return wait;
        battle.RunQueue.Post(continuation);
    }
}
