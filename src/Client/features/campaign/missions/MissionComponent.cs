/*
 * Shows one timed mission as a row and runs the action its button offers at the moment.
 * UpdateState works out the state from the mission, and UpdateMissionComponentDisplay turns that
 * state into the label, skin, visible parts, click handler and timer, so the state has to be
 * brought up to date first. While the row is enabled and there is nothing to collect yet,
 * RefreshMissionTimer runs once a second, works the state out again and redraws when it has
 * changed. OnDisable stops that timer, and OnEnable sets the row up again.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>
/// A timed mission's row: to start (its duration and the carriers it needs), under way (the time left and a bar, a
/// speed-up), to collect, or to finish at once where the player's stat allows; it looks again every second.
/// </summary>
public sealed partial class MissionComponent : MissionComponentBase
{
    /// <summary>
    /// The key under which the repeating call is started, looked up and cancelled; all three must
    /// use the same name, or StopTimer would miss the running call.
    /// </summary>
    public const string RefreshMissionTimerCall = "RefreshMissionTimer";
    public const string SpeedUpKey = "speed_up_text_upper";
    public const string CarriersRequiredKey = "mission_carriers_required";

    public enum State
    {
        Start = 0,
        InProgress = 1,
        Collect = 2,
        InstantCollect = 3,
    }

    private readonly List<SceneObject> carrierElements = [];

    public Label? timeDisplay { get; set; }

    public Slider? progressSlider { get; set; }

    public Label? progressSliderLabel { get; set; }

    public FlexibleUIButton? actionButton { get; set; }

    public Label? requiredCarrierText { get; set; }

    public Label? startButtonLabel { get; set; }

    public Blueprint<MissionCarrierElement>? carrierElementBlueprint { get; set; } = MissionCarrierElement.Blueprint;

    public Transform? elementsParentTransform { get; set; }

    /// <summary>
    /// The handler last bound to the button, kept so the row's current action can be read or run
    /// without a press. It stays unchanged when there is no button to bind to.
    /// </summary>
    public Action? startButtonClick { get; private set; }

    public State state { get; private set; }

    public IReadOnlyList<SceneObject> CarrierElements => carrierElements;

    public override void Init(IPanelContext? context, Mission mission, MissionPanelRepeatableState? missionPanel)
    {
        // The base call comes first because it sets Mission; without it the two calls below would
        // return at once or work on the previous mission.
        base.Init(context, mission, missionPanel);
        UpdateState();
        UpdateMissionComponentDisplay();
    }

    /// <summary>Collect once the timer has run out; else finish at once where the stat allows, started or not; else under way or to start.</summary>
    public void UpdateState()
    {
        if (Mission is not { } mission)
        {
            return;
        }

        // The first match wins, so the order is the rule. A completed mission is collected even
        // where the stat would allow an instant finish, and a started one that the stat covers
        // becomes InstantCollect, not InProgress.
        state = mission.IsCompleted() ? State.Collect
            : mission.CanInstantFinish(Player.GetCurrentPlayer()) ? State.InstantCollect
            : mission.IsStarted() ? State.InProgress
            : State.Start;
    }

    public void UpdateMissionComponentDisplay()
    {
        if (Mission is not { } mission)
        {
            return;
        }

        HandleButtonIcons();
        SetActionButtonSkin();
        // The duration and the bar exclude each other, and both are hidden in the two collecting
        // states.
        timeDisplay?.SceneObject.SetActive(state == State.Start);
        progressSlider?.SceneObject.SetActive(state == State.InProgress);
        switch (state)
        {
            case State.Start:
                if (timeDisplay != null)
                {
                    timeDisplay.Text = TimeUtils.GetTimeDurationText(mission.Duration);
                }

                SetActionLabel(LanguageContext.GetScriptText(buttonStartTag, "START"));
                UpdateButtonListener(() => MissionStartOnClick(false));
                WriteCarrierText(mission);
                // The comparison with true makes a missing player count as one without an
                // alliance, so the button is hidden then too.
                if (mission.Category?.RequireAlliance == true && Player.GetCurrentPlayer()?.HasAlliance() != true)
                {
                    actionButton?.SceneObject.SetActive(false);
                }

                break;
            case State.InProgress:
                RefreshProgress(mission);
                SetActionLabel(LanguageContext.GetScriptText(SpeedUpKey, "SPEED UP"));
                UpdateButtonListener(SpeedUpOnClick);
                if (requiredCarrierText != null)
                {
                    // Under way, the carriers sent on the mission are shown by the elements
                    // spawned below, so the text about how many are needed is turned off.
                    requiredCarrierText.Enabled = false;
                }

                SpawnAssignedCarriers(mission);
                break;
            case State.Collect:
                SetActionLabel(LanguageContext.GetScriptText(buttonCollectRewardTag, "COLLECT"));
                UpdateButtonListener(CollectOnClick);
                WriteCarrierText(mission);
                break;
            case State.InstantCollect:
                UpdateButtonListener(() => MissionStartOnClick(true));
                WriteCarrierText(mission);
                break;
        }

        if (state == State.Collect)
        {
            // Collect is the last state, with nothing left to count down, so the ticking ends
            // here.
            StopTimer();
        }
        else if (IsActiveAndEnabled && (state == State.InstantCollect || !IsInvoking(RefreshMissionTimerCall)))
        {
            // Cancelling first keeps two repeating calls from running side by side. InstantCollect
            // starts the timer afresh at each redraw; the other states come here only when no call
            // is pending, so a redraw does not push back the next tick. The first tick comes after
            // one second.
            StopTimer();
            InvokeRepeating(RefreshMissionTimerCall, RefreshMissionTimer, 1f, 1f);
        }

        if (actionButton?.Button is { } button)
        {
            // Each redraw makes the button pressable again, so a block set through
            // ActivationToggle lasts until the next redraw.
            button.Interactable = true;
        }
    }

    /// <summary>
    /// Start: a mission that needs carriers opens the carrier window; any other is started, or finished at once. A
    /// started mission finished at once goes with the carriers it holds.
    /// </summary>
    public void MissionStartOnClick(bool isInstantComplete)
    {
        if (Mission is not { } mission)
        {
            return;
        }

        if (isInstantComplete)
        {
            // A started mission already has its carriers, and one that needs none can go without.
            // An unstarted mission that needs 2 carriers fails both tests and goes on to the
            // carrier window below, even when an instant finish was asked for.
            if (mission.IsStarted() || mission.CarriersRequired == 0)
            {
                Execute(new MissionStartTask(mission, true, AssignedCarriers(mission)), () => Destroy(SceneObject));
                return;
            }
        }
        else if (mission.CarriersRequired == 0)
        {
            Execute(new MissionStartTask(mission, false, null), UpdateMissionComponentDisplay);
            return;
        }

        // The panel is given the mission before the window is shown, so it opens with that
        // mission's carriers and an empty selection.
        if (WindowFactory.Instance?.GetMissionCarriersWindow() is { } window)
        {
            (window.GetContentPanel() as MissionCarriersPanel)?.Init(mission);
            ActivityManager.Show(window, true);
        }
    }

    /// <summary>Lets an unstarted mission's start be pressed or not; other missions keep their button as it is.</summary>
    public void ActivationToggle(bool activating)
    {
        // These tests together leave only missions whose row is in the Start state.
        if (Mission is not { } mission || mission.IsInProgress() || mission.IsCompleted() || mission.CanInstantFinish(Player.GetCurrentPlayer()) || mission.IsStarted())
        {
            return;
        }

        if (actionButton?.Button is { } button)
        {
            button.Interactable = activating;
        }
    }

    public void RefreshMissionTimer()
    {
        if (Mission is not { } mission)
        {
            return;
        }

        // Kept because UpdateState overwrites state, and the steps below depend on what the row
        // showed until now.
        State before = state;
        UpdateState();
        if (before == State.InProgress)
        {
            if (mission.IsCompleted())
            {
                UpdateMissionComponentDisplay();
                missionPanelState?.QuestStartButtonActivationToggle(true, missionCategory);
                // state has just become Collect, so without this return the block below would
                // redraw and notify the panel a second time.
                return;
            }

            RefreshProgress(mission);
        }

        if (state != before)
        {
            // Also the way a start made in the carrier window reaches the row:
            // MissionCarriersPanel does not call back, and a tick sees Start turn into InProgress.
            UpdateMissionComponentDisplay();
            if (state == State.Collect)
            {
                missionPanelState?.QuestStartButtonActivationToggle(true, missionCategory);
            }
        }
    }

    protected override void OnEnable()
    {
        // A row enabled before its first Init has no mission yet and is left alone. The state is
        // worked out anew here, so time that passed while the row was hidden is caught up.
        if (Mission is { } mission && missionPanelState != null)
        {
            // A call scheduled while the row was hidden is made again from now.
            StopTimer();
            Init(Context, mission, missionPanelState);
        }
    }

    protected override void OnDisable() => StopTimer();

    /// <summary>
    /// Ids that no longer lead to a carrier are skipped. With none left the result is null and not
    /// an empty list, the same value a start without carriers hands to the task.
    /// </summary>
    private static List<Data.Model.Carriers.Carrier>? AssignedCarriers(Mission mission)
    {
        List<Data.Model.Carriers.Carrier> carriers = [];
        foreach (Data.Model.Carriers.AssignedCarrier assigned in mission.Carriers)
        {
            if (CarrierUtils.GetCarrierFromID(assigned.Id) is { } carrier)
            {
                carriers.Add(carrier);
            }
        }

        return carriers.Count == 0 ? null : carriers;
    }

    /// <summary>
    /// onRun follows only a task that reports success; after a refusal the row stays as it was.
    /// </summary>
    private static void Execute(BaseTask task, Action onRun)
    {
        if (task.Execute())
        {
            onRun();
        }
    }

    private void SpeedUpOnClick()
    {
        if (Mission is { } mission && WindowFactory.Instance?.GetSpeedUpPanel() is { } window)
        {
            (window.GetContentPanel() as ISpeedUpContent)?.Init(mission);
            ActivityManager.Show(window, true);
        }
    }

    private void CollectOnClick()
    {
        if (Mission is { } mission && new MissionCollectTask(mission).Execute())
        {
            if (actionButton?.Button is { } button)
            {
                // Turned off before the row is destroyed, so a second press cannot collect again
                // if the row lingers for a moment.
                button.Interactable = false;
            }

            Destroy(SceneObject);
        }
    }

    private void RefreshProgress(Mission mission)
    {
        // Before the timer manager has given the mission its timer, the mission's own completion time stands for it.
        long completion = mission.GetTimer() != null ? mission.GetTimerCompletionTime() : mission.CompleteTime;
        // Held at 0 once the time is past: with completion at 1000, a server time of 940 leaves 60
        // seconds and 1030 leaves 0, not -30. The label and the bar share this one value and so
        // agree.
        long remaining = Math.Max(0, completion - TimerManager.GetServerTimeSeconds());
        if (progressSliderLabel != null)
        {
            progressSliderLabel.Text = TimeUtils.GetTimeDurationText(remaining);
        }

        if (progressSlider != null)
        {
            progressSlider.Value = EngineUtils.UpdateProgressSlider(mission.Duration, remaining);
        }
    }

    private void WriteCarrierText(Mission mission)
    {
        if (requiredCarrierText != null)
        {
            // A translated text must keep to {0} for the count and {1} for the level; a higher
            // index makes string.Format throw. The fallback with 2 carriers of level 5 reads "2
            // Carriers" above "Lvl 5".
            requiredCarrierText.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture,
                LanguageContext.GetScriptText(CarriersRequiredKey, "{0} Carriers\nLvl {1}")!, mission.CarriersRequired, mission.CarrierLevel);
        }
    }

    private void SpawnAssignedCarriers(Mission mission)
    {
        // The display can be drawn more than once while the mission is under way, so the earlier
        // elements are removed first or the carriers would appear twice.
        foreach (SceneObject element in carrierElements)
        {
            Destroy(element);
        }

        carrierElements.Clear();
        if (carrierElementBlueprint == null || elementsParentTransform == null)
        {
            return;
        }

        foreach (Data.Model.Carriers.AssignedCarrier assigned in mission.Carriers)
        {
            MissionCarrierElement element = carrierElementBlueprint.Instantiate(elementsParentTransform.SceneObject);
            element.SceneObject.SetActive(true);
            // An id that leads to no carrier still keeps its element, only not filled in, so the
            // row has as many elements as the mission has assigned carriers.
            if (CarrierUtils.GetCarrierFromID(assigned.Id) is { } carrier)
            {
                element.Init(Context, carrier);
            }

            carrierElements.Add(element.SceneObject);
        }
    }

    private void SetActionLabel(string? text) => actionButton?.SetText(text);

    private void UpdateButtonListener(Action click)
    {
        if (actionButton?.Button is not { } button)
        {
            return;
        }

        // Each redraw binds a handler, so the old ones must go first; otherwise a press on SPEED
        // UP would also run the start handler from before.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(click);
        startButtonClick = click;
    }

    private void HandleButtonIcons()
    {
        if (startButtonLabel == null)
        {
            return;
        }

        (float left, TextAnchor alignment) = state switch
        {
            State.InstantCollect => (75f, TextAnchor.MiddleLeft),
            State.Collect => (80f, TextAnchor.MiddleRight),
            _ => (15f, TextAnchor.MiddleCenter),
        };
        startButtonLabel.Alignment = alignment;
        RectTransform rect = startButtonLabel.RectTransform;
        // Only the left inset changes; the copy made by "with" keeps the bottom offset in Y.
        rect.OffsetMin = rect.OffsetMin with { X = left };
    }

    private void SetActionButtonSkin()
    {
        ButtonSkinType skin = state switch
        {
            State.Start => ButtonSkinType.Primary,
            State.InstantCollect => ButtonSkinType.Premium,
            _ => ButtonSkinType.Action,
        };
        // When no skin is found, the button keeps the one it has.
        if (actionButton != null && NotificationBoxResources.Current?.GetFlexibleUISkin(skin) is { } found)
        {
            actionButton.SetSkin(found);
        }
    }

    private void StopTimer() => CancelInvoke(RefreshMissionTimerCall);
}
