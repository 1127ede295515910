using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>
/// The place of one fighter on the battle map: its model, its ground markers and its floating overlay. It turns the
/// battle's ability effects into the model's hits and defeat while it is active, and a hidden spot hears nothing.
/// </summary>
public class BattlefieldSpot : ZorvikContentSubComponent, IBattleSpot
{
    /// <summary>Seconds every turn of a model takes.</summary>
    public const float RotateTime = 0.5f;

    /// <summary>Seconds an ability of a model without an animator takes to land.</summary>
    public const float MissingAnimatorAbilitySeconds = 1f;

    /// <summary>Seconds a model without an animator takes to leave the field after its defeat.</summary>
    public const float MissingAnimatorDefeatSeconds = 2f;

    /// <summary>Metres above the spot where its overlay stands: over the head of a placeholder model.</summary>
    public const float UIHeadHeight = 4.2f;

    public Transform? battleComponentTransform;

    public BattleSpotIndicator? turnMarker;

    public Transform? carrierModelTransform;

    public string? loadedCarrierSubtype;

    public SceneObject? carrierSceneNode;

    public Character? character;

    public MinigameActorAnimator? actorAnimator;

    /// <summary>The model every fighter of this spot's field wears, in place of the carrier's own; unset, the carrier's is loaded.</summary>
    public Blueprint? carrierModel;

    /// <summary>The map the spot stands on: a boss model takes its pose from it.</summary>
    public ExpeditionMap? expeditionMap;

    private int minigameLayerId;
    private BattleController? listenedBattle;
    private bool defeatStarted;
    private Transform? turnedModel;
    private Func<Quaternion>? modelRotation;
    private Action<Quaternion>? turnModel;
    private Func<Quaternion>? modelLocalRotation;
    private Action<Quaternion>? turnModelLocally;
    private Tweener<Quaternion>? turnToward;

    // The warning of a fighter without an animator, worded once for each kind of fighter the spot stands for: it
    // comes every turn, and a kept spot stands for the next fighters of its model, battle after battle.
    private readonly Dictionary<string, string> missingAnimatorWarnings = new(StringComparer.Ordinal);
    private Tweener<Quaternion>? turnBack;
    private bool spared;

    // A carrier's own model was asked for: it may still come, for the fighter it was asked for.
    private bool modelAsked;
    private AbilityTargetObject? figureTarget;
    private AbilityTargetObject[]? figureTargets;

    public BattleSpotUI? battleSpotUI { get; private set; }

    public BattleActor? assignedActor { get; private set; }

    public bool modelLoaded { get; private set; }

    public bool uiLoaded { get; private set; }

    bool IBattleSpot.IsActive => IsActiveAndEnabled;

    protected override void Awake() => minigameLayerId = LayerMask.NameToLayer("Minigame");

    protected override void OnEnable() => BattleController.OnControllerInit(listen ??= Listen);

    // The spot's handlers, made once: a spot listens again each time it is shown.
    private BattleControllerInit? listen;
    private EventHandler<AbilityEffectEventArgs>? abilityEffect;

    protected override void OnDisable()
    {
        BattleController.WithdrawControllerInit(listen ??= Listen);
        if (listenedBattle is { } battle)
        {
            battle.battleEvents.OnAbilityEffectAction -= abilityEffect;
            listenedBattle = null;
        }
    }

    protected override void OnDestroy()
    {
        foreach (BattleSpotUI? overlay in (ReadOnlySpan<BattleSpotUI?>)[battleSpotUI, asideOverlay])
        {
            if (!overlay.IsDestroyed())
            {
                overlay!.SceneObject.SetActive(false);
                Destroy(overlay.SceneObject);
            }
        }
    }

    // The overlay of the other kind (a boss's or a standard one) a kept spot wore before, hidden: the spots of a
    // boss wave stand for standard fighters in the next battle, and the other way round.
    private BattleSpotUI? asideOverlay;

    public void BattleInit(BattleActor actor, int enemyIndex)
    {
        assignedActor = actor;
        defeatStarted = false;
        turnMarker?.SetAllegiance(actor.Owner);
        battleComponentTransform?.SceneObject.SetActive(true);
        bool boss = SharedCarrierBattleUtils.IsBossEnemy(actor.AssignedCarrier);
        if (!modelLoaded)
        {
            spared = false;
            LoadModel(actor.Subtype, enemyIndex);
        }
        else if (spared)
        {
            // A spot kept from a fighter gone: its model is dressed for this one as a new model would be, and an
            // overlay of the other kind (a boss's or a standard one) makes way for this fighter's own.
            spared = false;
            ShowBattleSpot(false);
            DressModel(actor.Subtype, enemyIndex, fresh: false);
            if (!battleSpotUI.IsDestroyed() && (battleSpotUI is BossBattleSpotUI) != boss)
            {
                // Put aside for a later fighter of its kind; one put aside before, if of this fighter's kind, comes back.
                battleSpotUI!.SceneObject.SetActive(false);
                BattleSpotUI? other = asideOverlay.IsDestroyed() || (asideOverlay is BossBattleSpotUI) != boss ? null : asideOverlay;
                asideOverlay = battleSpotUI;
                battleSpotUI = other;
            }
        }

        if (ExpeditionBlueprintResourceManager.Instance is not { } blueprints)
        {
            return;
        }

        if (boss)
        {
            blueprints.GetExpeditionUIBlueprint(this, true, result => OnSpotUILoaded(result.Asset), null);
        }
        else
        {
            blueprints.GetStandardExpeditionUIBlueprint(OnSpotUILoaded);
        }
    }

    /// <summary>Shows a carrier's model without a fighter, as the squad's places do.</summary>
    public void Init(IPanelContext? panelContext, string? carrierSubtype)
    {
        SetContext(panelContext);
        battleComponentTransform?.SceneObject.SetActive(false);
        if (loadedCarrierSubtype != carrierSubtype)
        {
            ClearCurrentCarrier();
            LoadModel(carrierSubtype, 0);
        }
    }

    public void ClearCurrentCarrier()
    {
        battleComponentTransform?.SceneObject.SetActive(false);
        loadedCarrierSubtype = null;
        if (EngineObject.IsAlive(carrierSceneNode))
        {
            Destroy(carrierSceneNode);
        }

        carrierSceneNode = null;
        character = null;
        actorAnimator = null;
        modelLoaded = false;
    }

    public void LoadModel(string? subtype, int enemyIndex)
    {
        ShowBattleSpot(false);
        if (carrierModel is not null)
        {
            SpawnModel(carrierModel, subtype, enemyIndex);
            return;
        }

        if (CarrierBlueprintResourceManager.Instance is not { } blueprints)
        {
            return;
        }

        modelAsked = true;
        blueprints.GetCarrierBlueprint(this, subtype, result =>
        {
            if (result.Asset is { } blueprint && !this.IsDestroyed())
            {
                SpawnModel(blueprint, subtype, enemyIndex);
            }
        }, null, AddressableUtils.GetSceneAssetTrackers(true));
    }

    /// <summary>Puts the model of <paramref name="subtype"/> under the spot's anchor, faded out and without outline.</summary>
    public void SpawnModel(Blueprint? blueprint, string? subtype, int enemyIndex)
    {
        if (blueprint is null)
        {
            EngineConsole.LogError("blueprint is null [blueprintName=" + subtype + "]");
            return;
        }

        var anchor = carrierModelTransform ?? Transform;
        carrierSceneNode = blueprint.Instantiate(anchor.SceneObject);
        CarrierNamePlate.Show(carrierSceneNode, subtype);
        DressModel(subtype, enemyIndex, fresh: true);
    }

    // The model put in place and look for the spot's fighter: a new one is found its figure and animators, one kept
    // from the fighter before goes back to its animator's first state with nothing of that fighter under way.
    private void DressModel(string? subtype, int enemyIndex, bool fresh)
    {
        var model = carrierSceneNode!.Transform;
        bool isEnemy = assignedActor?.Owner == ActorOwner.Enemy;
        if (isEnemy && SharedCarrierBattleUtils.IsBossEnemy(assignedActor!.AssignedCarrier)
            && expeditionMap is { enemyBossTransform: { } boss })
        {
            model.Position = boss.Position;
            model.Rotation = boss.Rotation;
        }
        else
        {
            model.LocalPosition = Vector3.Zero;
            model.LocalRotation = Quaternion.Identity;
        }

        if (fresh && minigameLayerId >= 0)
        {
            carrierSceneNode.SetLayerRecursively(minigameLayerId);
        }

        loadedCarrierSubtype = subtype;
        modelLoaded = true;
        model.LocalScale = CarrierUtils.GetScale(subtype, isEnemy ? "enemy" : "player");
        if (!fresh && character is { } kept)
        {
            if (kept.GetAnimator() is { Controller: { } states } animator)
            {
                animator.Controller = states;
            }

            actorAnimator?.Restart();
            kept.SetTargetSelect(false);
        }
        else if (carrierSceneNode.GetComponentInChildren<Character>(includeInactive: true) is { } found)
        {
            character = found;
            // A figure with an animator plays its abilities and defeat; one without takes the timed steps instead.
            actorAnimator = found.GetAnimator() is null ? null
                : found.SceneObject.GetComponent<MinigameActorAnimator>() ?? found.SceneObject.AddComponent<MinigameActorAnimator>();
        }
        else
        {
            LogUtils.LogError("Blueprint [" + subtype + "] has no Character script in children!");
            return;
        }

        Character figure = character!;
        figure.FadeOut(0);
        // The figure makes its audio source when it starts, from this pitch; one it has already gets it at once.
        figure.soundsPitch = GetEnemyCharacterAudioPitch(enemyIndex);
        figure.SetAudioPitch(figure.soundsPitch);
        figure.ToggleOutline(false, OutlineColor.Friendly);
    }

    /// <summary>
    /// Readies the spot, as its fighter leaves the field, to stand for a later fighter who wears the same model (or,
    /// on a field without models, none): it is kept when nothing of this fighter would play on into the next (no
    /// ability under way; the icons of its effects are dropped); false when it cannot be, and must go. A defeat, a
    /// turn or an effect's following after its hit still playing ends with the spot hidden, as it would with the spot
    /// gone.
    /// </summary>
    internal bool Spare()
    {
        // A spot of a field without models that stood for a fighter, and never asked for a model of its own, wears
        // nothing that could be another fighter's.
        bool bare = carrierModel is null && assignedActor is not null && !modelAsked && !modelLoaded && carrierSceneNode is null;
        if (!bare && (carrierModel is null || !modelLoaded || character is not { } worn || !EngineObject.IsAlive(worn) || !EngineObject.IsAlive(carrierSceneNode)
            || actorAnimator is { resolvingAbilityAnimation: true }))
        {
            return false;
        }

        // The icons of the fighter's effects go as they would had its effects run out.
        if (!battleSpotUI.IsDestroyed())
        {
            battleSpotUI!.ClearStatusEffects();
        }

        // An effect still following its points after its hit stops now, as it would while the spot is hidden.
        if (character is { } figure)
        {
            figure.basicAbilityFX?.EndFollowing();
            figure.specialAbilityFX?.EndFollowing();
        }

        // A turn of the model stops where it is: the next fighter's model is put straight.
        turnToward?.Kill();
        turnBack?.Kill();
        ShowAssignedUI(false);
        turnMarker?.Clear();
        assignedActor = null;
        defeatStarted = false;
        spared = true;
        return true;
    }

    public void ShowBattleSpot(bool show)
    {
        if (assignedActor is null || assignedActor.CurrentHealth < 1)
        {
            SceneObject.SetActive(false);
            return;
        }

        ShowBattleSpot(show, show);
    }

    public void ShowBattleSpot(bool show, bool showUI)
    {
        if (this.IsDestroyed())
        {
            return;
        }

        SceneObject.SetActive(show);
        if (show && character is { } figure)
        {
            figure.PlayState(AnimationUtils.IdleCombatHash, true);
            figure.FadeIn();
        }

        ShowAssignedUI(showUI);
    }

    public void ShowAssignedUI(bool show)
    {
        if (!battleSpotUI.IsDestroyed())
        {
            battleSpotUI!.SceneObject.SetActive(show);
        }
    }

    public void SetAsTarget()
    {
        if (assignedActor is { CurrentHealth: > 0 })
        {
            turnMarker?.SetAsTarget();
        }
    }

    public void HideTarget() => turnMarker?.Hide();

    public void SetSelected(bool selected)
    {
        if (selected)
        {
            turnMarker?.SetActiveTurn();
        }
        else
        {
            turnMarker?.Hide();
        }
    }

    public void SetAssistTargetSelect(bool on)
    {
        if (character is { } figure)
        {
            figure.ToggleOutline(on, OutlineColor.Friendly);
            figure.SetTargetSelect(on);
        }
    }

    public void RotateToTarget(Transform? target)
    {
        if (target is not null)
        {
            RotateToPosition(target.Position);
        }
    }

    public void RotateToPosition(Vector3 worldPosition)
    {
        if (TurnableModel() is not { } model)
        {
            return;
        }

        var flat = new Vector3(worldPosition.X, model.Position.Y, worldPosition.Z);
        if (Vector3.DistanceSquared(flat, model.Position) < 1e-6f)
        {
            return;
        }

        var end = Rotations.LookRotation(flat - model.Position, Vector3.UnitY);
        Turning(model);
        turnToward = turnToward is null ? Tweens.To(modelRotation!, turnModel!, end, RotateTime).SetTarget(this) : turnToward.Replay(end, RotateTime);
    }

    public void ResetRotation()
    {
        if (TurnableModel() is { } model)
        {
            Turning(model);
            turnBack = turnBack is null ? Tweens.To(modelLocalRotation!, turnModelLocally!, Quaternion.Identity, RotateTime).SetTarget(this) : turnBack.Replay(Quaternion.Identity, RotateTime);
        }
    }

    // The ends of the model's turns and the turns themselves, made again only for another model: a fighter turns
    // every turn.
    private void Turning(Transform model)
    {
        if (ReferenceEquals(model, turnedModel))
        {
            return;
        }

        // A turn of the model before plays on to its end; the next turns are the new model's own.
        turnToward = turnBack = null;
        turnedModel = model;
        TurnsOf(model);
    }

    // Apart from Turning: a method whose lambdas hold its parameter makes their holder as it is entered, and Turning
    // is entered at every turn.
    private void TurnsOf(Transform model)
    {
        modelRotation = () => model.Rotation;
        turnModel = value => model.Rotation = value;
        modelLocalRotation = () => model.LocalRotation;
        turnModelLocally = value => model.LocalRotation = value;
    }

    /// <summary>
    /// Starts the acting fighter's ability; <paramref name="onImpact"/> runs when it lands: at the model's hit, or
    /// after <see cref="MissingAnimatorAbilitySeconds"/> when the model has no animator.
    /// </summary>
    public void StartAbilityAnimation(int turnIndex, CarrierAbility abilityUsed, int targetIndex, IReadOnlyList<AbilityTargetObject> abilityTargets, Action onImpact)
    {
        if (BattleController.Instance is null)
        {
            ResetRotation();
        }
        else if (turnIndex != targetIndex && AbilityUtils.IsTargetedAbility(abilityUsed.Target) && abilityTargets.Count == 1)
        {
            RotateToTarget(abilityTargets[0].rootTransform);
        }

        if (actorAnimator is { } animator)
        {
            animator.UseAbility(abilityUsed, turnIndex, targetIndex, abilityTargets as AbilityTargetObject[] ?? [.. abilityTargets], onImpact);
            return;
        }

        if (assignedActor is null)
        {
            LogUtils.LogError("Tried to play an animation when the assigned actor was null!");
            return;
        }

        string kind = assignedActor.Subtype ?? string.Empty;
        if (!missingAnimatorWarnings.TryGetValue(kind, out string? warning))
        {
            warning = "Model animator is null for carrier: [" + assignedActor.Subtype + "]. Resolving abilities without animation";
            missingAnimatorWarnings.Add(kind, warning);
        }

        EngineConsole.LogWarning(warning);
        RunRoutine(AfterSeconds(MissingAnimatorAbilitySeconds, onImpact));
    }

    public void DefeatAnimation()
    {
        if (defeatStarted)
        {
            return;
        }

        defeatStarted = true;
        if (actorAnimator is { } animator && assignedActor is { } actor)
        {
            animator.Defeat(actor.BattleSpotIndex, actor.Owner);
            return;
        }

        RunRoutine(AfterSeconds(MissingAnimatorDefeatSeconds, hide ??= Hide));
    }

    // Made once: a figure without an animator leaves the field this way at every defeat.
    private Action? hide;

    private void Hide() => ShowBattleSpot(false);

    public void AddStatusEffect(StatusEffect effect, bool isImmunity)
    {
        if (!battleSpotUI.IsDestroyed())
        {
            battleSpotUI!.AddStatusEffect(effect, isImmunity);
        }
    }

    public void RemoveStatusEffects(BattleActor deadActor)
    {
        if (!battleSpotUI.IsDestroyed())
        {
            battleSpotUI!.RemoveStatusEffects(deadActor);
        }
    }

    public AbilityTargetObject GetAbilityTarget()
    {
        // The target is made once for the figure, or for the spot's root while it has none: every ability aimed at
        // it, and every hit, asks for it.
        if (character is not { } figure || !EngineObject.IsAlive(figure))
        {
            Transform root = GetRootTransform();
            if (figureTarget is not { character: null } bare || bare.rootTransform != root)
            {
                figureTarget = new AbilityTargetObject(root);
                figureTargets = null;
            }

            return figureTarget;
        }

        if (figureTarget?.character != figure || figureTarget.rootTransform != figure.Transform)
        {
            figureTarget = new AbilityTargetObject(figure);
            figureTargets = null;
        }

        return figureTarget;
    }

    /// <summary>The spot as the one target of an ability, in an array kept while its target is the same: the figure and its effects hold it.</summary>
    internal AbilityTargetObject[] AsTargets()
    {
        AbilityTargetObject target = GetAbilityTarget();
        return figureTargets is [var kept] && kept == target ? figureTargets : figureTargets = [target];
    }

    public Character? GetCharacter() => character;

    public Transform GetRootTransform() => carrierSceneNode?.Transform ?? carrierModelTransform ?? Transform;

    public Transform GetHitTransform() => GetAbilityTarget().GetHitTransform();

    public static float GetEnemyCharacterAudioPitch(int enemyIndex) => enemyIndex switch
    {
        1 => 1.1f,
        2 => 0.9f,
        _ => 1.0f,
    };

    public Vector3 GetScale() => CarrierUtils.GetScale(assignedActor?.Subtype, assignedActor?.Owner == ActorOwner.Enemy ? "enemy" : "player");

    private void Listen(BattleController battle)
    {
        if (!IsActiveAndEnabled || listenedBattle == battle)
        {
            return;
        }

        listenedBattle = battle;
        battle.battleEvents.OnAbilityEffectAction += abilityEffect ??= OnAbilityEffect;
    }

    private void OnAbilityEffect(object? sender, AbilityEffectEventArgs args)
    {
        if (assignedActor is null || args.actorID != assignedActor.Id)
        {
            return;
        }

        if (assignedActor.CurrentHealth < 1)
        {
            DefeatAnimation();
            turnMarker?.Hide();
        }
        else if (AbilityUtils.PlayHitAnimation(args.effectSubtype, args.isStatusEffect))
        {
            actorAnimator?.Hit();
        }
    }

    private void OnSpotUILoaded(BattleSpotUI? blueprint)
    {
        if (this.IsDestroyed() || blueprint is null)
        {
            return;
        }

        if (battleSpotUI.IsDestroyed())
        {
            if (BlueprintTemplates.For(Engine).BlueprintOf(blueprint) is not { } template)
            {
                return;
            }

            battleSpotUI = template.Instantiate<BattleSpotUI>(MinigameBaseHud.GetActiveHud()?.BattleUIParent ?? SceneObject);
        }

        battleSpotUI!.Init(Context, assignedActor);
        battleSpotUI.InitUIPosition(Transform.Position + new Vector3(0f, UIHeadHeight, 0f), Transform);
        battleSpotUI.SceneObject.SetActive(false);
        uiLoaded = true;
    }

    private Transform? TurnableModel() =>
        character is { hasFixedRotation: false } && EngineObject.IsAlive(carrierSceneNode) ? carrierSceneNode!.Transform : null;

    private static readonly WaitForSeconds MissingAnimatorAbilityWait = new(MissingAnimatorAbilitySeconds);
    private static readonly WaitForSeconds MissingAnimatorDefeatWait = new(MissingAnimatorDefeatSeconds);

    // A model without an animator lands every ability after a wait: the wait and its routine are kept for the next.
    private IEnumerator AfterSeconds(float seconds, Action then) =>
        KeptWait.Start(
            spareWaits,
            seconds == MissingAnimatorAbilitySeconds ? MissingAnimatorAbilityWait : seconds == MissingAnimatorDefeatSeconds ? MissingAnimatorDefeatWait : new WaitForSeconds(seconds), then);

    private readonly Stack<KeptWait> spareWaits = new();
}
