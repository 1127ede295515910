using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// The part of the battle HUD the player fights with: the turn-order strip, the action points, the turn's ability
/// buttons, auto battle and the battle speed. It follows the battle's events while active and turns presses into
/// the controller's turn actions.
/// </summary>
public partial class MinigameBattleBaseHud : Component, IBattleHudLayer
{
    public const float animationDuration = 1.0f;
    public const string usedAbilityToastText = "used_ability_toast_text";

    public CanvasGroup? mainComponentsCanvasGroup;
    public Transform? battleUITransform;

    public Transform? BattleUITransform => battleUITransform;
    public Transform? actionPointPanel;
    public SceneObject? currentActorAbilityContainer;
    public Transform? mainAbilityTransform;
    public Transform? secondaryAbilityTransform;
    public RectTransform? rightSidebarTransform;
    public Transform? turnOrderContainer;
    public Transform? turnIconContainer;
    public FlexibleUIToggle? autoBattleToggle;
    public FlexibleUIToggle? doubleSpeedButton;
    public FlexibleUIToggle? tripleSpeedButton;

    private EngineComponentContext? context;
    private BattleController? listenedBattle;
    private float? pausedTimescale;

    public PlayerPrefsBoolSetting autoBattleEnabledSetting { get; set; } = SettingResourceUtils.GetBoolSetting(SettingCatalogue.MinigameAutoBattle) ?? new(SettingCatalogue.MinigameAutoBattle, false, false);

    public PlayerPrefsFloatSetting battleSpeedSetting { get; set; } = SettingResourceUtils.GetFloatSetting(SettingCatalogue.MinigameBattleSpeed) ?? new(SettingCatalogue.MinigameBattleSpeed, 1f, 1f);

    /// <summary>The context the bar and the buttons load with, owned by this layer.</summary>
    public EngineComponentContext Context => context ??= EngineComponentContext.Create(this);

    /// <summary>The stored battle speed, 1, 2 or 3; setting it stores and applies it.</summary>
    public float timescale
    {
        get => StoredSpeed();
        set => battleSpeedSetting.Apply(value);
    }

    /// <summary>Whether the battle is held by a window of the battle, its speed kept for the resume.</summary>
    public bool IsPaused => pausedTimescale.HasValue;

    /// <summary>Shows or hides the main controls, which take no input while hidden.</summary>
    public void SetVisibility(bool show)
    {
        if (mainComponentsCanvasGroup is null)
        {
            return;
        }

        // Faded out, the controls let a press through to what is drawn where they stood.
        mainComponentsCanvasGroup.Alpha = show ? 1f : 0f;
        mainComponentsCanvasGroup.Interactable = show;
        mainComponentsCanvasGroup.BlocksRaycasts = show;
    }

    /// <summary>
    /// Holds the battle for a window: the time scale is kept and set to 0. While held, a further window's pause keeps
    /// the speed of the first, so the battle does not stay at 0 once the windows close.
    /// </summary>
    public void PauseBattle()
    {
        PauseTurnOrderAnimations();
        SetVisibility(false);
        pausedTimescale ??= Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0f;
    }

    /// <summary>Lets the held battle go on at its kept speed; without a pause it does nothing.</summary>
    public void ResumeBattle()
    {
        if (pausedTimescale is not { } kept)
        {
            return;
        }

        pausedTimescale = null;
        SetVisibility(true);
        Engine.Time.TimeScale = kept;
        ResumeTurnOrderAnimations();
    }

    public void UpdateActionPointBar() => APBar?.UpdateActionPoints();

    public virtual void OnWaveStartActionsComplete()
    {
        SetSpeed(StoredSpeed());
        ShowTurnOrder();
    }

    public virtual void OnWaveEndActionsComplete() => SetSpeed(StoredSpeed());

    protected override void Awake()
    {
        float speed = StoredSpeed();
        battleSpeedSetting.Apply(speed);
        SetSpeed(speed);
    }

    protected override void OnEnable()
    {
        LogUtils.Log("Battle hud enabled");
        BattleController.OnControllerInit(listen ??= Listen);
        if (autoBattleToggle is not null)
        {
            autoBattleToggle.ToggleChanged += OnAutoBattleClick;
        }

        if (doubleSpeedButton is not null)
        {
            doubleSpeedButton.ToggleChanged += OnDoubleSpeedClick;
        }

        if (tripleSpeedButton is not null)
        {
            tripleSpeedButton.ToggleChanged += OnTripleSpeedClick;
        }

        SetStartingState();
    }

    protected override void Start() => SetListeners();

    protected override void OnDisable()
    {
        BattleController.WithdrawControllerInit(listen ??= Listen);
        BattleController.WithdrawControllerInit(applyAutoBattle ??= ApplyAutoBattle);
        Unlisten();
        if (autoBattleToggle is not null)
        {
            autoBattleToggle.ToggleChanged -= OnAutoBattleClick;
        }

        if (doubleSpeedButton is not null)
        {
            doubleSpeedButton.ToggleChanged -= OnDoubleSpeedClick;
        }

        if (tripleSpeedButton is not null)
        {
            tripleSpeedButton.ToggleChanged -= OnTripleSpeedClick;
        }

        // A sped-up battle does not carry its speed past its HUD; a paused one stays paused.
        if (Engine.Time.TimeScale > 1f)
        {
            Engine.Time.TimeScale = 1f;
        }
    }

    protected override void OnDestroy() => UnsetListeners();

    /// <summary>Each time the layer comes up: the stored auto-battle choice and speed.</summary>
    protected virtual void SetStartingState()
    {
        bool auto = autoBattleEnabledSetting.GetValue();
        SetToggle(autoBattleToggle, auto);
        ToggleAutoBattle(auto);
        SetSpeed(StoredSpeed());
    }

    private void Listen(BattleController battle)
    {
        Unlisten();
        listenedBattle = battle;
        battle.battleEvents.OnTurnUpdateAction += turnUpdate ??= OnTurnUpdateEvent;
        battle.battleEvents.OnTurnEndAction += turnEnd ??= OnTurnEndEvent;
        battle.battleEvents.OnDeadActorAction += deadActor ??= OnDeadActorEvent;
    }

    // The layer's handlers of a battle's notices, made once: it listens to every battle it is shown for.
    private BattleControllerInit? listen;
    private EventHandler<TurnUpdateEventArgs>? turnUpdate;
    private EventHandler<TurnEndEventArgs>? turnEnd;
    private EventHandler<DeadActorEventArgs>? deadActor;

    private void Unlisten()
    {
        if (listenedBattle is { } battle)
        {
            battle.battleEvents.OnTurnUpdateAction -= turnUpdate;
            battle.battleEvents.OnTurnEndAction -= turnEnd;
            battle.battleEvents.OnDeadActorAction -= deadActor;
            listenedBattle = null;
        }
    }

    private void SetListeners()
    {
        UnsetListeners();
        autoBattleEnabledSetting.SettingChanged += OnAutoBattleToggleChanged;
        battleSpeedSetting.SettingChanged += OnMinigameSpeedChanged;
    }

    private void UnsetListeners()
    {
        autoBattleEnabledSetting.SettingChanged -= OnAutoBattleToggleChanged;
        battleSpeedSetting.SettingChanged -= OnMinigameSpeedChanged;
    }

    private void OnTurnEndEvent(object? sender, TurnEndEventArgs args) => currentActorAbilityContainer?.SetActive(false);

    protected static void SetToggle(FlexibleUIToggle? toggle, bool on)
    {
        if (toggle is null)
        {
            return;
        }

        toggle.Toggle?.SetIsOnWithoutNotify(on);
        toggle.SetToggleState(on, false);
    }
}
