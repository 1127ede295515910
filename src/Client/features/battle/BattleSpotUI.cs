using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The overlay over a fighter: its health bar with ticks every hundred, thousand or ten thousand points and a
/// trailing bar that drains behind it, and the bar that fills as its turn comes near. It follows the battle's
/// events only while it is shown, and catches up on the next turn.
/// </summary>
public partial class BattleSpotUI : ZorvikContentSubComponent
{
    /// <summary>The least share of its bar a living fighter keeps, so it never looks dead.</summary>
    public const double LeastLivingShare = 0.03;

    public const float HealTweenSeconds = 0.5f;
    public const float DrainTweenSeconds = 0.8f;
    public const float DeathFadeSeconds = 0.5f;

    private const string ArmourAttribute = "battle_armour";

    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;
    public Image? armourIcon;
    public RectTransform? healthBarTransform;
    public RectTransform? healthBarDamagedTransform;
    public Slider? turnBar;
    public HealthBarDivider? healthBarDividerBlueprint;
    public RectTransform? dividerTransform;
    public BattleSpotUICollider? uiCollider;
    public Transform? statusEffectPanel;
    public Transform? statusEffectPopupTransform;
    public BattleSpotPopupContainer? effectPopupContainer;
    public BattleStatusEffectComponent? statusEffectComponentBlueprint;

    public double maxHealth;
    public double currentHealth;
    public double previousHealth = -1;
    public BattleActor? assignedActor;
    public List<HealthBarDivider> healthBarDividers = [];
    public List<BattleStatusEffectComponent> statusEffectComponents = [];

    private BattleController? listenedBattle;
    private (CarrierBattleArmourType Armour, IPanelContext? Context)? armourAsked;
    private Routine? awaitSized;

    // The most health and bar width the ticks stand for; none while there are none.
    private (double MaxHealth, float Width)? dividersBuiltFor;
    private (Transform? Bar, Func<float>? Get, Action<float>? Set, Tweener<float>? Tween) fillEnds;
    private (Transform? Bar, Func<float>? Get, Action<float>? Set, Tweener<float>? Tween) trailEnds;

    public int turnIndex { get; private set; }

    /// <summary>The world point over the fighter's head that the overlay sits on.</summary>
    public Vector3 headOffset { get; private set; }

    /// <summary>The spot the overlay follows every frame; none until placed.</summary>
    public Transform? trackTransform { get; private set; }

    public void Init(IPanelContext? panelContext, BattleActor? actor)
    {
        SetContext(panelContext);
        assignedActor = actor;
        ClearStatusEffects();
        // A kept overlay faded out at its last fighter's death: the next wave's fighter it stands for now would have
        // had no bar to be seen.
        deathFade?.Fade.Pause();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
        }

        previousHealth = -1;
        uiCollider?.Init(panelContext, actor, 0f);
        if (actor is not null && armourIcon is not null)
        {
            // A kept overlay already shows the armour of the fighter before: asked again only for another armour or
            // context, or while no sprite has come.
            var armour = CarrierBattleUtils.GetArmourType((long)actor.GetAttributeValue(ArmourAttribute), actor.AssignedCarrier.IsPlayerCarrier());
            if (armourAsked != (armour, panelContext) || armourIcon.Sprite is null)
            {
                armourAsked = (armour, panelContext);
                SpriteResourceUtils.LoadCarrierArmourSprite(this, armour, armourIcon, AssetTrackers);
            }
        }

        UpdateDetails(actor);
    }

    /// <summary>
    /// Puts the overlay over the fighter's head on screen and stretches the click area from its feet to its head;
    /// from then on it follows the spot as the camera moves.
    /// </summary>
    public virtual void InitUIPosition(Vector3 headPosition, Transform spotTransform)
    {
        SetTrack(headPosition, spotTransform);
        if (Project(HeadPoint(headPosition, spotTransform)) is not { } head)
        {
            return;
        }

        PlaceAt(head);
        float scale = FitToRow(head, headPosition, spotTransform);
        if (Project(spotTransform.Position) is { } feet)
        {
            // The click area hangs from the overlay, so it is sized in the overlay's own units.
            uiCollider?.Init(Context, assignedActor, Vector2.Distance(head, feet) / scale);
        }

        PlacePopupsOnFighter();
    }

    /// <summary>
    /// Stands the popups' area in the middle of the click area, which spans the fighter from its head to its feet:
    /// a hit's number rises over the fighter it hit. Over the bar it stood on the sky, by the back row's target marker.
    /// </summary>
    protected void PlacePopupsOnFighter()
    {
        if (statusEffectPopupTransform is RectTransform popups && uiCollider?.colldierTransform is { } area)
        {
            popups.LocalPosition = area.LocalPosition - new Vector3(0f, (area.SizeDelta.Y + popups.SizeDelta.Y) / 2f, 0f);
        }
    }

    /// <summary>The scale the overlay was last fitted to its row at.</summary>
    public float fitScale { get; private set; } = 1f;

    private void SetFitScale(float scale)
    {
        if (fitScale == scale)
        {
            return;
        }

        fitScale = scale;
        foreach (BattleStatusEffectComponent icon in statusEffectComponents)
        {
            icon.HoldCounterReadable(scale);
        }
    }

    public virtual void SetPositionToHead(Vector3 headPosition, Transform spotTransform)
    {
        if (Project(HeadPoint(headPosition, spotTransform)) is { } head)
        {
            PlaceAt(head);
            FitToRow(head, headPosition, spotTransform);
        }
    }

    /// <summary>
    /// Sizes the overlay for a neighbour whose head stands <paramref name="neighbourDistance"/> canvas units away along
    /// its row: at its own size when the two clear each other by <see cref="NeighbourGap"/>, smaller otherwise, so that
    /// neither's badge stands on the other's bar. The scale it took.
    /// </summary>
    public float FitBetween(float neighbourDistance)
    {
        float scale = neighbourDistance > 0f ? Math.Clamp((neighbourDistance - NeighbourGap) / Footprint, 0.1f, 1f) : 1f;
        Transform placed = rectTransform ?? Transform;
        placed.LocalScale = new Vector3(scale, scale, 1f);
        SetFitScale(scale);
        return scale;
    }

    // The spots of a row stand a fixed spacing apart on the ground, and a farther row draws them nearer together on
    // the screen: the overlay fits the room to where a neighbour's head would stand along its row.
    private float FitToRow(Vector2 head, Vector3 headPosition, Transform spotTransform)
    {
        Vector3 along = spotTransform.Parent is { } row ? row.Right : Vector3.UnitX;
        return Project(HeadPoint(headPosition, spotTransform) + (along * Field.SceneBattleStage.SpotSpacing)) is { } neighbour
            ? FitBetween(Vector2.Distance(head, neighbour))
            : 1f;
    }

    protected override void Update()
    {
        if (trackTransform is { IsDestroyed: false } track)
        {
            SetPositionToHead(headOffset, track);
        }
    }

    protected void SetTrack(Vector3 headPosition, Transform spotTransform)
    {
        trackTransform = spotTransform;
        headOffset = headPosition;
    }

    protected static Vector3 HeadPoint(Vector3 headPosition, Transform spotTransform) =>
        new(spotTransform.Position.X, headPosition.Y, spotTransform.Position.Z);

    // Without the battle's camera (a scene still coming up) the overlay stays where it is, and nothing is logged each frame.
    protected static Vector2? Project(Vector3 world) =>
        CameraManager.Instance is { minigameBattleCamera: not null } && CameraManager.MinigameWorldToUIPosition(world, null, out _, out Vector2 ui) ? ui : null;

    private void PlaceAt(Vector2 canvasPoint) => (rectTransform ?? Transform).LocalPosition = new Vector3(canvasPoint.X, canvasPoint.Y, 0f);

    public void UpdateDetails(BattleActor? actor)
    {
        if (actor is null)
        {
            currentHealth = 0;
            UpdateHealthBar();
            SetHealthBarDividers();
            return;
        }

        maxHealth = actor.MaxHealth;
        currentHealth = actor.CurrentHealth;
        turnIndex = actor.TurnIndex;
        UpdateHealthBar();
        SetHealthBarDividers();
        UpdateTurnBar();
    }

    public void UpdateHealthBar()
    {
        if (currentHealth <= 0)
        {
            currentHealth = 0;
        }

        double fraction = maxHealth > 0 ? currentHealth / maxHealth : 0;
        float shown = (float)(fraction is > 0 and < LeastLivingShare ? LeastLivingShare : fraction);
        if (previousHealth >= 0 && currentHealth > previousHealth)
        {
            if (healthBarTransform is { } fill)
            {
                ScaleX(fill, shown, HealTweenSeconds);
            }
        }
        else
        {
            if (healthBarTransform is { } fill)
            {
                fill.LocalScale = fill.LocalScale with { X = shown };
            }

            if (healthBarDamagedTransform is { } trail)
            {
                if (currentHealth > 0)
                {
                    // Every turn asks again; a trail already where it drains to needs no tween.
                    if (trail.LocalScale.X != shown)
                    {
                        ScaleX(trail, shown, DrainTweenSeconds);
                    }
                }
                else if (previousHealth != 0)
                {
                    DeathFade(trail);
                }
            }
        }

        previousHealth = currentHealth;
    }

    public void SetHealthBarDividers()
    {
        float width = dividerTransform?.Rect.Width ?? 0;

        // The ticks hang on the bar's width and the most health alone, and every turn and hit asks for them again on
        // each overlay: making them anew each time was much of what a turn allocated.
        if (width > 0 && dividersBuiltFor == (maxHealth, width))
        {
            return;
        }

        PutTicksAside();
        if (IsActiveAndEnabled && width <= 0)
        {
            if (awaitSized is null)
            {
                awaitSized = StartRoutine(AwaitHealthBarSized());
            }

            return;
        }

        if (TakeTicksAside((maxHealth, width)) is { } kept)
        {
            foreach (HealthBarDivider tick in kept)
            {
                tick.SceneObject.SetActive(true);
            }

            healthBarDividers = kept;
            dividersBuiltFor = (maxHealth, width);
            return;
        }

        if (dividerTransform is null || BlueprintTemplates.For(Engine).BlueprintOf(healthBarDividerBlueprint) is not { } template)
        {
            return;
        }

        foreach (var (index, count, marks, primary) in Ticks(maxHealth))
        {
            var tick = template.Instantiate<HealthBarDivider>(dividerTransform.SceneObject);
            var blueprintPosition = healthBarDividerBlueprint!.Transform.LocalPosition;
            tick.Transform.LocalPosition = blueprintPosition with { X = blueprintPosition.X + (width / count * index) };
            Action look = marks switch
            {
                100 => tick.SetHundredDivider,
                1000 => tick.SetThousandDivider,
                _ => tick.SetTenThousandDivider,
            };
            look();
            if (primary)
            {
                tick.SetPrimaryDivider();
            }
            else
            {
                tick.SetSecondaryDivider();
            }

            tick.SceneObject.SetActive(true);
            healthBarDividers.Add(tick);
        }

        dividersBuiltFor = (maxHealth, width);
    }

    // The ticks made before for another most health or bar width, hidden, for a fighter of that health on that bar
    // again: a kept overlay stands for fighters of a few kinds, battle after battle. A few sets; the oldest goes.
    private readonly List<((double MaxHealth, float Width) For, List<HealthBarDivider> Ticks)> asideTicks = [];

    private const int MaximumAsideTickSets = 4;

    private void PutTicksAside()
    {
        if (dividersBuiltFor is not { } builtFor || healthBarDividers.Count == 0)
        {
            ClearHealthBarDividers();
            return;
        }

        foreach (HealthBarDivider tick in healthBarDividers)
        {
            if (EngineObject.IsAlive(tick))
            {
                tick.SceneObject.SetActive(false);
            }
        }

        if (asideTicks.Count == MaximumAsideTickSets)
        {
            ClearTicks(asideTicks[0].Ticks);
            asideTicks.RemoveAt(0);
        }

        asideTicks.Add((builtFor, healthBarDividers));
        healthBarDividers = [];
        dividersBuiltFor = null;
    }

    private List<HealthBarDivider>? TakeTicksAside((double MaxHealth, float Width) wanted)
    {
        for (int i = 0; i < asideTicks.Count; i++)
        {
            if (asideTicks[i].For == wanted)
            {
                List<HealthBarDivider> ticks = asideTicks[i].Ticks;
                asideTicks.RemoveAt(i);
                foreach (HealthBarDivider tick in ticks)
                {
                    if (!EngineObject.IsAlive(tick))
                    {
                        // A set that lost a tick is made anew.
                        ClearTicks(ticks);
                        return null;
                    }
                }

                return ticks;
            }
        }

        return null;
    }

    private void ClearTicks(List<HealthBarDivider> ticks)
    {
        foreach (HealthBarDivider tick in ticks)
        {
            if (EngineObject.IsAlive(tick))
            {
                Destroy(tick.SceneObject);
            }
        }
    }

    public void ClearHealthBarDividers()
    {
        for (int i = healthBarDividers.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(healthBarDividers[i]))
            {
                Destroy(healthBarDividers[i].SceneObject);
            }
        }

        healthBarDividers = [];
        dividersBuiltFor = null;
    }

    public void UpdateTurnBar()
    {
        if (turnBar is null || BattleController.Instance is not { } battle)
        {
            return;
        }

        turnBar.Value = TurnBarValue(battle.CurrentTurnIndex, turnIndex, battle.GetTotalCurrentActors());
    }

    /// <summary>How near a fighter's turn is: full on its own turn, a step fuller with each turn that comes closer to it.</summary>
    public static float TurnBarValue(int currentTurn, int ownTurn, int actors) =>
        currentTurn == ownTurn ? 1f
        : actors <= 0 ? 0f
        : currentTurn > ownTurn ? (float)(currentTurn - ownTurn) / actors
        : (float)(actors - ownTurn + currentTurn) / actors;

    /// <summary>
    /// The ticks of a bar of <paramref name="health"/> points: their place along the bar (index of count), what
    /// each marks, and whether it is drawn in full.
    /// </summary>
    public static IEnumerable<(int Index, float Count, int Marks, bool Primary)> Ticks(double health)
    {
        if (health <= 2750)
        {
            float n = (float)(health / 100);
            for (int i = 1; n > 1 && i < n; i++)
            {
                yield return i % 10 == 0 ? (i, n, 1000, true) : (i, n, 100, n < 10);
            }
        }
        else if (health <= 27500)
        {
            float n = (float)(health / 1000);
            for (int i = 1; i < n; i++)
            {
                yield return i % 10 == 0 ? (i, n, 10000, true) : (i, n, 1000, n < 10);
            }
        }
        else
        {
            float n = (float)(health / 10000);
            for (int i = 1; i < n; i++)
            {
                yield return (i, n, 10000, true);
            }
        }
    }

    protected override void OnEnable() => BattleController.OnControllerInit(handlers.Listen ??= Listen);

    protected override void OnDisable()
    {
        BattleController.WithdrawControllerInit(handlers.Listen ??= Listen);
        awaitSized = null;
        if (listenedBattle is { } battle)
        {
            battle.battleEvents.OnTurnUpdateAction -= handlers.TurnUpdate;
            battle.battleEvents.OnTurnEndAction -= handlers.TurnEnd;
            battle.battleEvents.OnAbilityEffectAction -= handlers.AbilityEffect;
            battle.battleEvents.OnStatusEffectAction -= handlers.StatusEffect;
            listenedBattle = null;
        }
    }

    // The overlay's handlers, made once: an overlay listens again each time it is shown.
    private (BattleControllerInit? Listen, EventHandler<TurnUpdateEventArgs>? TurnUpdate, EventHandler<TurnEndEventArgs>? TurnEnd,
        EventHandler<AbilityEffectEventArgs>? AbilityEffect, EventHandler<StatusEffectEventArgs>? StatusEffect) handlers;

    protected virtual void OnTurnUpdateEvent(object? sender, TurnUpdateEventArgs args) => CatchUp();

    private void Listen(BattleController battle)
    {
        if (!IsActiveAndEnabled || listenedBattle == battle)
        {
            return;
        }

        listenedBattle = battle;
        battle.battleEvents.OnTurnUpdateAction += handlers.TurnUpdate ??= OnTurnUpdateEvent;
        battle.battleEvents.OnTurnEndAction += handlers.TurnEnd ??= OnTurnEndEvent;
        battle.battleEvents.OnAbilityEffectAction += handlers.AbilityEffect ??= OnAbilityEffectEvent;
        battle.battleEvents.OnStatusEffectAction += handlers.StatusEffect ??= OnStatusEffectEvent;
    }

    private void OnTurnEndEvent(object? sender, TurnEndEventArgs args)
    {
        UpdateStatusEffects();
        CatchUp();
    }

    private void OnAbilityEffectEvent(object? sender, AbilityEffectEventArgs args)
    {
        if (assignedActor is not null && args.actorID == assignedActor.Id)
        {
            effectPopupContainer?.AddPopup(args.effectSubtype, args.effectValue);
            CatchUp();
        }

        if (currentHealth < 1 && !this.IsDestroyed())
        {
            UpdateHealthBar();
            statusEffectPanel?.SceneObject.SetActive(false);
            statusEffectPopupTransform?.SceneObject.SetActive(false);
            uiCollider?.SceneObject.SetActive(false);
        }
    }

    private void OnStatusEffectEvent(object? sender, StatusEffectEventArgs args)
    {
        if (currentHealth < 1)
        {
            statusEffectPanel?.SceneObject.SetActive(false);
        }
        else if (assignedActor is not null && args.actorID == assignedActor.Id && AbilityUtils.DoesStatusEffectNeedPopup(args.effectSubtype))
        {
            effectPopupContainer?.AddPopup(args.effectSubtype);
        }
    }

    private void CatchUp()
    {
        if (assignedActor is not null)
        {
            UpdateDetails(BattleController.Instance?.GetActorFromAllRecordedActors(assignedActor.Id) ?? assignedActor);
        }
    }

    private IEnumerator AwaitHealthBarSized()
    {
        while ((dividerTransform?.Rect.Width ?? 0) <= 0)
        {
            yield return new WaitForEndOfFrame();
        }

        awaitSized = null;
        SetHealthBarDividers();
    }

    // At a death the trail drains to nothing and the overlay fades out; the two are made once for the trail and played
    // again at the next death, since a kept overlay stands for fighter after fighter.
    private void DeathFade(Transform trail)
    {
        if (deathFade is { } kept && ReferenceEquals(kept.Trail, trail))
        {
            kept.Fade.Replay();
            return;
        }

        var fade = new Sequence().Append(ScaleX(trail, 0f, DrainTweenSeconds, alone: false));
        if (canvasGroup is not null)
        {
            fade.Append(canvasGroup.Fade(0, DeathFadeSeconds));
        }

        fade.SetTarget(this);
        deathFade = (trail, fade);
    }

    private (Transform Trail, Sequence Fade)? deathFade;

    // A tween played alone is kept and played again at the bar's next change; one for a sequence is made for it.
    private Tweener<float> ScaleX(Transform bar, float x, float seconds, bool alone = true)
    {
        // The ends of each bar's tween, and the tween, made once per bar: the bars change at every hit.
        ref (Transform? Bar, Func<float>? Get, Action<float>? Set, Tweener<float>? Tween) ends = ref ReferenceEquals(bar, healthBarTransform) ? ref fillEnds : ref trailEnds;
        if (!ReferenceEquals(ends.Bar, bar))
        {
            ends = EndsOf(bar);
        }

        if (!alone)
        {
            return Tweens.To(ends.Get!, ends.Set!, x, seconds).SetTarget(this);
        }

        return ends.Tween = ends.Tween is null ? Tweens.To(ends.Get!, ends.Set!, x, seconds).SetTarget(this) : ends.Tween.Replay(x, seconds);
    }

    // Apart from ScaleX: a method whose lambdas hold its parameter makes their holder as it is entered, and ScaleX is
    // entered at every change of a bar.
    private static (Transform? Bar, Func<float>? Get, Action<float>? Set, Tweener<float>? Tween) EndsOf(Transform bar) =>
        (bar, () => bar.LocalScale.X, value => bar.LocalScale = bar.LocalScale with { X = value }, null);
}
