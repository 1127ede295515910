/*
 * Moves one builder slot between its idle, locked and active looks and runs the countdown of the
 * upgrade it shows. Init stores what the slot was given and picks the state; after that either the
 * repeating OnTimerUpdate or the structure event can return it to idle through BecomeIdle. The
 * stored upgradeTimer is what the ticks, the tap and the event match all read, so SetTimer has to
 * run before SetActive, which loads its icon from it. The event subscription is taken in the
 * active state and given up on leaving it or on destruction.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.City.Build;

/// <summary>The shown state of a builder slot.</summary>
public enum BuildQueueState
{
    /// <summary>
    /// The zero value, so a slot reports idle before Init has run, though no look has been applied
    /// yet.
    /// </summary>
    Idle,
    Locked,
    Active,
}

/// <summary>
/// One builder of the build window: locked while the player has fewer builders than its number, idle, or busy with
/// the structure whose upgrade timer it was given, counting down once a second.
/// </summary>
public sealed partial class BuildQueueComponent : Component
{
    public const string engineerNumberText = "build_queue_engineer_text";
    public const string idleText = "build_queue_idle";
    public const string unlockText = "build_queue_unlock";
    public const string BuildersBuff = "builders";
    /// <summary>
    /// Seconds, used both as the delay before the first tick and as the gap between ticks.
    /// </summary>
    public const float updateRate = 1.0f;

    /// <summary>
    /// The very object the handler was added to, kept so that removal goes to the same one whatever
    /// PlayerEvents.Get() returns later. Being non-null also marks the slot as subscribed.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public Label? headerText { get; set; }

    public Image? headerBackground { get; set; }

    public Label? statusText { get; set; }

    public Image? statusBackground { get; set; }

    public Button? queueButton { get; set; }

    public BasicTimerComponent? timerComponent { get; set; }

    public SceneObject? activeStateContainer { get; set; }

    public SceneObject? idleStateContainer { get; set; }

    public SceneObject? lockedStateContainer { get; set; }

    public Image? structureIcon { get; set; }

    /// <summary>
    /// Counts from one against the available builders: with one builder, slot 1 is open (1 &lt; 1
    /// is false) and slot 2 is locked (1 &lt; 2).
    /// </summary>
    public int queueIndex { get; private set; }

    public UpgradeTimer? upgradeTimer { get; private set; }

    public AssetTrackerSet? assetTrackers { get; private set; }

    public BuildQueueState State { get; private set; }

    public void Init(AssetTrackerSet? trackers, int index, UpgradeTimer? timer)
    {
        assetTrackers = trackers;
        queueIndex = index;
        SetEngineerText(index);
        SetTimer(timer);
        // A timer outranks the builder count: slot 2 with a running upgrade shows active even when
        // only one builder is available.
        if (timer != null)
        {
            SetActive();
        }
        else if (SharedStructureUtils.GetAvailableBuilders() < queueIndex)
        {
            SetLocked();
        }
        else
        {
            SetIdle();
        }
    }

    public void SetEngineerText(int number)
    {
        // Without a format the caption already on the plate is left alone.
        if (headerText != null && LanguageContext.GetScriptLanguageEntry(engineerNumberText, null) is { Length: > 0 } format)
        {
            headerText.Text = StringUtils.SafeFormat(format, number);
        }
    }

    public void SetTimer(UpgradeTimer? timer)
    {
        upgradeTimer = timer;
        if (timer == null)
        {
            timerComponent?.SceneObject.SetActive(false);
            return;
        }

        // Filled before it is shown, so the widget never appears with an earlier timer's values;
        // the first tick comes only a second later.
        ShowProgress(timer);
        timerComponent?.SceneObject.SetActive(true);
        // Does nothing while the slot is hidden; OnEnable then starts the ticks.
        StartTimerUpdates();
    }

    public void SetIdle()
    {
        Show(BuildQueueState.Idle);
        Colour(headerText, ColorDefines.tertiary95Colour);
        Colour(headerBackground, ColorDefines.secondary30Color);
        Colour(statusText, ColorDefines.tertiary60Colour);
        SetStatus(idleText);
        Listen(false);
    }

    public void SetLocked()
    {
        Show(BuildQueueState.Locked);
        Colour(headerText, ColorDefines.tertiary50Colour);
        // The header blends into the status plate by taking its present colour; with no plate it
        // keeps the colour it had.
        if (statusBackground != null)
        {
            Colour(headerBackground, statusBackground.Color);
        }

        Colour(statusText, Color.White);
        SetStatus(unlockText);
        Listen(false);
    }

    public void SetActive()
    {
        LoadStructureIconFromTimer();
        Show(BuildQueueState.Active);
        Colour(headerText, ColorDefines.primary70Color);
        Colour(headerBackground, ColorDefines.secondary30Color);
        if (statusText != null)
        {
            statusText.Text = string.Empty;
        }

        Listen(true);
    }

    public void OnTimerUpdate()
    {
        // A tick can still arrive after SetTimer(null), which clears the timer but does not cancel
        // the repeat.
        if (upgradeTimer is not { } timer)
        {
            return;
        }

        ShowProgress(timer);
        // The countdown can end the slot by itself, without a completion event: with 1 left it
        // keeps counting, with 0 it goes idle.
        if (timer.GetTimeRemaining() < 1)
        {
            BecomeIdle();
        }
    }

    public void OnQueueComponentClick()
    {
        // The tap has three outcomes. A boostable timer is finished, helped or sped up; otherwise
        // a slot numbered above the builder count offers the purchase; any other slot ignores the
        // tap, such as idle slot 1 with one builder.
        if (upgradeTimer is { } timer && timer.IsBoostingAllowed())
        {
            // Checked first and returns, so a timer that can be finished at once neither asks for
            // help nor opens the speed-up panel.
            if (GameTimerUtils.CanInstantFinish(timer))
            {
                new InstantFinishTask(GameTimerUtils.GetBoostable(timer)).Execute();
                return;
            }

            // There is no return after the request: the same tap goes on to open the speed-up
            // panel.
            if (GameTimerUtils.CanRequestAllianceHelp(timer))
            {
                WindowFactory.Instance?.GetEntry<IAllianceHelpRequests>()?.Request(timer);
            }

            if (WindowFactory.Instance?.GetSpeedUpPanel() is { } window && window.GetContentPanel() is ISpeedUpContent panel)
            {
                panel.Init(GameTimerUtils.GetBoostable(timer));
                ActivityManager.Show(window, PanelType.Popup, true);
            }
        }
        else if (SharedStructureUtils.GetAvailableBuilders() < queueIndex)
        {
            OpenSecondQueuePurchasePanel();
        }
    }

    public static void OpenSecondQueuePurchasePanel()
    {
        // Both the window and a content panel of the expected kind are needed, or nothing opens.
        // The offer is filled in before the window is shown.
        if (WindowFactory.Instance?.GetPremiumPurchasePopupWindow() is not { } result || result.contentPanel is not IPurchaseOfferContent popup)
        {
            return;
        }

        popup.Init(PurchaseUtils.GetQueuePurchase(BuildersBuff), PurchaseUtils.GetQueueSale(BuildersBuff));
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    /// <summary>
    /// Empties the slot when the structure it works on completed. Matched by the structure's uid: two farms on two
    /// builders finish apart, and the second farm's builder is still busy when the first one's completes.
    /// </summary>
    public void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (args.eventType == StructureEventType.StructureConstructionCompleted && args.structure is { } completed
            && upgradeTimer?.GetUpgradeable() is Structure working && completed.GetUniqueId() == working.GetUniqueId())
        {
            BecomeIdle();
        }
    }

    // The build window fills its slots before the window shows them; a slot given its timer while still hidden
    // starts counting once it is shown, since the engine schedules nothing on an inactive component.
    protected override void OnEnable()
    {
        if (upgradeTimer != null)
        {
            StartTimerUpdates();
        }
    }

    private void StartTimerUpdates()
    {
        // The IsInvoking check keeps a second SetTimer or a re-enable from stacking another
        // repeat, which would tick the slot twice a second. A running repeat serves the new timer
        // too, since each tick reads the stored one.
        if (IsActiveAndEnabled && !IsInvoking(nameof(OnTimerUpdate)))
        {
            InvokeRepeating(nameof(OnTimerUpdate), OnTimerUpdate, updateRate, updateRate);
        }
    }

    protected override void OnDestroy()
    {
        // The events object holds a reference to this slot through the handler, and would go on
        // calling it after destruction if it were not removed.
        CancelInvoke(nameof(OnTimerUpdate));
        Listen(false);
    }

    private void BecomeIdle()
    {
        // SetIdle drops the subscription, SetTimer(null) hides the countdown and the cancel stops
        // the ticks. The timer must be cleared as well as the look, because the tap handler goes
        // by upgradeTimer and not by State.
        SetIdle();
        SetTimer(null);
        CancelInvoke(nameof(OnTimerUpdate));
    }

    private void ShowProgress(GameTimer timer)
    {
        if (timerComponent?.slider is { } slider)
        {
            // The range is set on each call, so the bar does not rely on how the slider was built:
            // a progress of 0.25 fills a quarter.
            slider.MinValue = 0f;
            slider.MaxValue = 1f;
            slider.Value = timer.GetProgress();
        }

        if (timerComponent?.text is { } text)
        {
            text.Text = TimeUtils.GetTimeRemaining(timer.GetTimeRemaining());
        }
    }

    private void LoadStructureIconFromTimer()
    {
        if (structureIcon == null)
        {
            return;
        }

        // Turned off first so a reused slot does not show its previous structure while the new
        // sprite loads. It stays off when the timer's subject is not a structure or has no sprite.
        structureIcon.Enabled = false;
        if (upgradeTimer?.GetUpgradeable() is Structure structure
            && MoldManager.GetClient()?.GetMold<StructureClient>(structure.Subtype)?.GetSprite().GetSpriteRef() is { } sprite)
        {
            sprite.LoadSprite(assetTrackers, structureIcon, this);
        }
    }

    private void Show(BuildQueueState state)
    {
        // Each state matches one container, so the three calls leave one row on and the other two
        // off.
        State = state;
        idleStateContainer?.SetActive(state == BuildQueueState.Idle);
        lockedStateContainer?.SetActive(state == BuildQueueState.Locked);
        activeStateContainer?.SetActive(state == BuildQueueState.Active);

        // A busy builder says what it builds in its own row; its empty status plate stood under that row, past the
        // slot's foot and over the first build card.
        statusBackground?.SceneObject.SetActive(state != BuildQueueState.Active);
    }

    private void SetStatus(string key)
    {
        if (statusText != null)
        {
            // A missing entry shows its key, for example build_queue_idle, rather than an empty
            // plate.
            statusText.Text = LanguageContext.GetScriptLanguageEntry(key, key) ?? string.Empty;
        }
    }

    private void Listen(bool listen)
    {
        // Repeated calls with the same value change nothing, so the handler is never added twice.
        // With no PlayerEvents yet the slot stays unsubscribed, and only the countdown can return
        // it to idle.
        if (listen && subscribedEvents == null && PlayerEvents.Get() is { } events)
        {
            subscribedEvents = events;
            events.StructureEvent += OnStructureEvent;
        }
        else if (!listen && subscribedEvents != null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents = null;
        }
    }

    private static void Colour(Graphic? graphic, Color colour)
    {
        if (graphic != null)
        {
            graphic.Color = colour;
        }
    }
}
