/*
 * Shows the state of the hospital's production queue and lets the player hurry it along. Init
 * reads the queue and picks one of three states: healed troops to collect, nothing to show, or a
 * running countdown. In the last state UpdateTimer runs every second and calls Init again when the
 * bar is full; boost and production events lead back to Init as well, so the choice of state is
 * made in one place. The repeating call runs only while the block is active and enabled: OnDisable
 * stops it and OnEnable takes it up again if time is left.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The running heal: its countdown and bar with one button (free finish, alliance help or speed-up) and the alliance's
/// helps; or, once healed, the troops to collect. Hidden when neither.
/// </summary>
public sealed class HealingQueueInfoComponent : ZorvikContentSubComponent
{
    public const string InstantCompleteCaps = "instant_complete_caps";
    public const string RequestHelpCaps = "request_help_caps";
    public const string SpeedUpCaps = "speed_up_caps";
    /// <summary>
    /// Compared exactly with the subtype of an alliance help request to pick out the ones made for
    /// a production queue.
    /// </summary>
    public const string HelpRequestSubtype = "production_queue";

    private CorePlayerEvents? followedEvents;

    public static readonly Blueprint<HealingQueueInfoComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Healing Queue", Build);

    public Slider? healingProgressBar { get; set; }

    public Label? timeRemainingText { get; set; }

    public Label? allianceBoostText { get; set; }

    public FlexibleUIButton? speedUpButton { get; set; }

    public UnitCollectContainer? unitCollectContainer { get; set; }

    /// <summary>The countdown's own row, hidden while the block shows troops to collect.</summary>
    public SceneObject? progressContainer { get; set; }

    public ProductionQueue? productionQueue { get; private set; }

    /// <summary>
    /// What a free finish or a speed-up is applied to. Init sets it together with timer in the
    /// running state only, so in the other states both keep their earlier values.
    /// </summary>
    public IBoost? boostable { get; private set; }

    public GameTimer? timer { get; private set; }

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        productionQueue = Player.GetCurrentHome()?.GetProductionQueue(ProductionQueue.HospitalSubtype);
        if (unitCollectContainer != null)
        {
            // Init runs many times for one block, so the handler is removed before it may be added
            // below; otherwise Hide would be hooked once more each time. Removing a handler that
            // is not there does nothing.
            unitCollectContainer.OnUnitsCollected -= Hide;
            unitCollectContainer.SceneObject.SetActive(false);
        }

        // The block must be active before StartTimer below, which refuses to start on an inactive
        // one. A block that Hide switched off comes back here.
        SceneObject.SetActive(true);
        // Asked before the remaining time, since a finished heal has none left and would otherwise
        // be hidden with its troops uncollected.
        if (productionQueue?.ContainsCollectionUnits() == true)
        {
            StopTimer();
            progressContainer?.SetActive(false);
            if (unitCollectContainer != null && Player.GetCurrentHome()?.GetStructureByBuildingType(StructureType.RecoveryCenter) is { } centre)
            {
                unitCollectContainer.Init(Context, centre);
                unitCollectContainer.OnUnitsCollected += Hide;
                unitCollectContainer.SceneObject.SetActive(true);
            }

            return;
        }

        // Less than one second left and nothing to collect counts as no heal at all.
        if (productionQueue == null || productionQueue.GetRemainingProductionTime() < 1)
        {
            Hide();
            return;
        }

        progressContainer?.SetActive(true);
        StartTimer();

        if (timeRemainingText != null)
        {
            timeRemainingText.Text = TimeUtils.GetTimeDurationText(productionQueue.GetRemainingProductionTime());
        }

        timer = productionQueue.GetTimer();
        // Without a timer there is nothing to boost; with one, the queue itself stands in when
        // GetBoostable finds nothing.
        boostable = timer == null ? null : GameTimerUtils.GetBoostable(timer) ?? productionQueue;
        // The label follows the same order of checks as OnSpeedupClick: free finish first, then
        // alliance help, then speed-up. Changing one without the other would make the button do
        // something else than it says.
        SetButtonText(GameTimerUtils.CanInstantFinish(timer) ? InstantCompleteCaps
            : GameTimerUtils.CanRequestAllianceHelp(timer) ? RequestHelpCaps : SpeedUpCaps);
        UpdateHelpCounter();
    }

    /// <summary>The countdown and the bar, once a second; at the bar's end the block decides again what it shows.</summary>
    public void UpdateTimer()
    {
        if (productionQueue == null)
        {
            return;
        }

        long remaining = productionQueue.GetRemainingProductionTime();
        if (timeRemainingText != null)
        {
            timeRemainingText.Text = TimeUtils.GetTimeRemainingMinutes(remaining);
        }

        // A heal can come within reach of a free finish while it counts down, so the label is
        // checked on each tick; the other two labels are not chosen anew here.
        if (GameTimerUtils.CanInstantFinish(timer))
        {
            SetButtonText(InstantCompleteCaps);
        }

        float progress = EngineUtils.UpdateProgressSlider(productionQueue.GetTotalProductionTime(), remaining);
        if (healingProgressBar != null)
        {
            healingProgressBar.MinValue = 0f;
            healingProgressBar.MaxValue = 1f;
            healingProgressBar.Value = progress;
        }

        UpdateHelpCounter();
        // Init then finds either troops to collect or no time left, and both of those paths stop
        // the repeating call. If time does remain, the countdown simply goes on, as StartTimer
        // does not start a second one.
        if (progress >= 1f)
        {
            Init(Context);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        speedUpButton?.Button?.OnClick.AddListener(OnSpeedupClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        followedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (followedEvents != null)
        {
            followedEvents.BoostEvent += OnBoost;
            followedEvents.UnitProductionEvent += OnUnitProduction;
            followedEvents.HospitalEvent += OnHospital;
        }

        // Picks up the countdown of a block that was set up or disabled earlier. Before the first
        // Init the queue is null and nothing starts.
        if (productionQueue != null && productionQueue.GetRemainingProductionTime() > 0 && !productionQueue.ContainsCollectionUnits())
        {
            StartTimer();
        }
    }

    protected override void OnDisable()
    {
        if (followedEvents != null)
        {
            followedEvents.BoostEvent -= OnBoost;
            followedEvents.UnitProductionEvent -= OnUnitProduction;
            followedEvents.HospitalEvent -= OnHospital;
            followedEvents = null;
        }

        StopTimer();
        base.OnDisable();
    }

    private void OnSpeedupClick()
    {
        // The rules are asked again at the click, so what happens depends on the timer's state now
        // and not on the label last written.
        if (GameTimerUtils.CanInstantFinish(timer))
        {
            new InstantFinishTask(boostable).Execute();
        }
        else if (GameTimerUtils.CanRequestAllianceHelp(timer))
        {
            // A request that went through is shown in the counter at once instead of at the next
            // tick.
            if (WindowFactory.Instance?.GetEntry<IAllianceHelpRequests>()?.Request(timer) == true)
            {
                UpdateHelpCounter();
            }

            SetButtonText(SpeedUpCaps);
        }
        else
        {
            UpgradeInProgressContainer.Boost(boostable);
        }
    }

    // The helps the player's own request for this queue has had, of its limit; only a player of an alliance has any.
    private void UpdateHelpCounter()
    {
        // Build leaves the text hidden and only the code below shows it, so a player who has had
        // no alliance does not see a counter.
        if (Player.GetCurrentPlayer() is not { NetworkAlliance: { } alliance } player || allianceBoostText == null)
        {
            return;
        }

        // Other members' requests are in the same list, so both the player's id and the subtype
        // have to match. Three helpers of a limit of ten read as 3/10; with no request the text is
        // hidden.
        AllianceHelpRequest? request = alliance.GetHelpRequests().Find(candidate =>
            candidate.Player == player.GetUniqueId() && string.Equals(candidate.Subtype, HelpRequestSubtype, StringComparison.Ordinal));
        allianceBoostText.SceneObject.SetActive(request != null);
        if (request != null)
        {
            allianceBoostText.Text = request.GetHelpers().Count + "/" + request.Limit;
        }
    }

    private void OnBoost(object? sender, BoostEventArgs args)
    {
        // The event is not checked for which queue was boosted. Init reads the hospital's queue
        // afresh, so a boost elsewhere only redraws the same state.
        if (args.eventType == BoostEventType.Boost && args.boostType == BoostType.ProductionQueue)
        {
            Init(Context);
        }
    }

    private void OnUnitProduction(object? sender, ProductionQueueEventArgs args)
    {
        if (args.eventType == ProductionEventType.Ended)
        {
            Init(Context);
        }
    }

    private void OnHospital(object? sender, HospitalEventArgs args)
    {
        // Troops leaving the hospital hide the block only when no heal is running, so a countdown
        // in progress stays on show.
        if (args.eventType == HospitalEventType.UnitsRemoved && (productionQueue == null || productionQueue.GetRemainingProductionTime() < 1))
        {
            Hide();
        }
    }

    /// <summary>
    /// Also the handler for collected troops, so the block goes away once they are taken and stays
    /// away until the next Init.
    /// </summary>
    private void Hide()
    {
        StopTimer();
        SceneObject.SetActive(false);
    }

    // A block set up before its window is shown starts counting when it is enabled.
    private void StartTimer()
    {
        // The IsInvoking check matters because Init and OnEnable can both get here for one heal; a
        // second repeating call would tick twice a second. UpdateTimer is looked up by name here
        // and in StopTimer, and has to be the method passed to InvokeRepeating.
        if (IsActiveAndEnabled && !IsInvoking(nameof(UpdateTimer)))
        {
            InvokeRepeating(UpdateTimer, 0f, 1f);
        }
    }

    private void StopTimer() => CancelInvoke(nameof(UpdateTimer));

    private void SetButtonText(string key) => speedUpButton?.SetText(LanguageContext.GetScriptLanguageEntry(key, key) ?? key);

    private static HealingQueueInfoComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TrainingParts.Column(root, 10f, true);
        HealingQueueInfoComponent block = root.AddComponent<HealingQueueInfoComponent>();
        // The countdown, the bar and the button all sit in this column, so hiding
        // progressContainer removes the three together.
        RectTransform progress = StructurePageParts.FittedColumn("Progress", rect, 10f);
        block.progressContainer = progress.SceneObject;
        RectTransform times = WindowParts.Row("Times", progress, 16f);
        block.timeRemainingText = StructurePageParts.Line("Time Remaining", times, theme.TextSizes.Body, theme.Palette.Ink, TextAnchor.MiddleCenter);
        block.allianceBoostText = StructurePageParts.Line("Alliance Helps", times, theme.TextSizes.Caption, theme.Palette.MutedInk);
        block.allianceBoostText.SceneObject.SetActive(false);
        Slider bar = StockWidgets.Slider(progress, "Healing Progress");
        // The slider serves only as a progress bar, so the player cannot drag it.
        bar.Interactable = false;
        bar.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 24f;
        block.healingProgressBar = bar;
        RectTransform buttons = WindowParts.Row("Buttons", progress);
        block.speedUpButton = StructurePageParts.FittedButton("Speed Up Button", buttons, ButtonSkinType.Positive);
        // Placed under the root and not in the progress column, so it can be shown while that
        // column is hidden.
        block.unitCollectContainer = UnitCollectContainer.Blueprint.Instantiate(root);
        return block;
    }
}
