/*
 * Drives one mission row through its states: startable, running with a countdown, and ready to
 * claim. Init fills the labels and picks the first state from the mission; after that, mission
 * events for the same mission object move the row on through SetInProgress, SetComplete and
 * SetCollected. While a mission runs, a repeating call updates the timer text and bar. The start
 * button leads to the assignment pop-up, and the claim button sends a collect task. Start
 * subscribes to the player events and OnDestroy undoes that along with the timer.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>
/// One mission's row: its difficulty, required level, duration and reward, and by its state the start button (opens
/// the carrier assignment pop-up), the countdown while it runs, or the claim button once it is done.
/// </summary>
public partial class AssignmentsComponent : BaseObjectiveComponent
{
    public const string assignmentsStartButtonText = "assignments_start_buttont_text";
    public const string assignmentsClaimButtonText = "assignments_claim_buttont_text";
    public const string assignmentRewardsHeaderText = "assignment_rewards_header_text";
    public const string levelShortenedText = "level_shortened_text";
    /// <summary>
    /// The repeating call is started and cancelled under this name, so both sides must use the same
    /// constant or the timer would keep running.
    /// </summary>
    public const string UpdateTimeRemainingCall = nameof(UpdateTimeRemaining);

    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the very object the row subscribed to; null until
    /// the events have been handed over.
    /// </summary>
    private PlayerEvents? subscribed;

    public Image? difficultyImage { get; set; }

    /// <summary>The row's action button of the base row, bound to <see cref="OnButtonClick"/>.</summary>
    public FlexibleUIButton? startButton => button;

    public FlexibleUIButton? claimButton { get; set; }

    public SceneObject? levelCaptule { get; set; }

    public SceneObject? completeCaptule { get; set; }

    public SceneObject? timerArea { get; set; }

    public Label? difficultyText { get; set; }

    public Label? levelText { get; set; }

    public Label? startTimeText { get; set; }

    public Label? timerText { get; set; }

    public Slider? timerBar { get; set; }

    /// <summary>
    /// The mission's full running time, read once in SetInProgress. UpdateTimeRemaining subtracts
    /// the time left from it to get the bar's position.
    /// </summary>
    public long timerDuration { get; private set; }

    public ObjectiveAssignmentsContainer.Assignment? assignment { get; private set; }

    public void Init(IPanelContext? panelContext, ObjectiveAssignmentsContainer.Assignment shown)
    {
        SetContext(panelContext);
        assignment = shown;
        Mission mission = shown.mission;
        difficultyText?.Text = shown.dificulty;
        difficultyImage?.Color = shown.dificultySprite;
        labelText?.Text = LanguageContext.GetServerLanguageEntry(mission.Name) ?? mission.Name ?? string.Empty;
        levelText?.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(levelShortenedText, levelShortenedText) ?? levelShortenedText, mission.CarrierLevel);
        // Despite the label's name this is the mission's whole duration, not a start time.
        startTimeText?.Text = TimeUtils.GetTimeDurationText(mission.Duration);
        bool completed = mission.IsCompleted();
        completeCaptule?.SetActive(completed);
        levelCaptule?.SetActive(!completed);
        // Completion wins over progress, so a mission that reports both gets the claim button and
        // no countdown.
        if (mission.IsInProgress() && !completed)
        {
            SetInProgress();
        }
        else if (completed)
        {
            SetComplete();
        }
        else
        {
            startButton?.SceneObject.SetActive(true);
            timerArea?.SetActive(false);
            claimButton?.SceneObject.SetActive(false);
        }

        SpawnRewards(mission.Reward);
    }

    public Mission? GetMission() => assignment?.mission;

    public void SetInProgress()
    {
        startButton?.SceneObject.SetActive(false);
        claimButton?.SceneObject.SetActive(false);
        timerArea?.SetActive(true);
        timerDuration = GetMission()?.GetTimerDuration() ?? 0;
        // The maximum is held at 1 or more, so a missing or zero duration does not leave the bar
        // with an empty range.
        timerBar?.MaxValue = Math.Max(1, timerDuration);
        // Cancelling first keeps a single timer when this runs twice, for example from Init and
        // then from a Start event. The zero delay asks for the first update at once instead of a
        // second later.
        CancelInvoke(UpdateTimeRemainingCall);
        InvokeRepeating(UpdateTimeRemainingCall, UpdateTimeRemaining, 0f, 1f);
    }

    /// <summary>
    /// Reached from Init and from a Complete event. The event path has not touched the capsules, so
    /// they are switched here as well, and the countdown is stopped because it does not end itself
    /// at zero.
    /// </summary>
    public void SetComplete()
    {
        startButton?.SceneObject.SetActive(false);
        timerArea?.SetActive(false);
        claimButton?.SceneObject.SetActive(true);
        claimButton?.SetButtonType(ButtonType.Default, false);
        completeCaptule?.SetActive(true);
        levelCaptule?.SetActive(false);
        CancelInvoke(UpdateTimeRemainingCall);
    }

    /// <summary>The reward window with the mission's reward.</summary>
    public void SetCollected()
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetRewardWindow();
        // The reward panel takes a list, so the mission's single reward is wrapped in one; without
        // a reward the list is empty.
        List<Reward> rewards = GetMission()?.Reward is { } reward ? [reward] : [];
        (window?.GetContentPanel() as IRewardContent)?.Init(RewardPanelType.DailyTrial, LanguageContext.GetScriptText(assignmentRewardsHeaderText, "Assignment rewards"), null, rewards, 1);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    public void UpdateTimeRemaining()
    {
        long remaining = GetMission()?.GetTimerTimeRemaining() ?? 0;
        timerText?.Text = TimeUtils.GetTimeDurationText(remaining);
        // The bar shows time passed, not time left: with a duration of 600 and 450 remaining it
        // stands at 150, and at 0 remaining it is full.
        timerBar?.Value = timerDuration - remaining;
    }

    /// <summary>Opens the carrier assignment pop-up on this row's mission.</summary>
    public override void OnButtonClick()
    {
        // The click does nothing unless the row has an assignment and the factory returns a window
        // whose content is the overview panel. The panel is filled before it is shown.
        if (assignment == null || WindowFactory.Instance?.GetAssignmentOverviewPanel() is not { } result || result.contentPanel is not AssignmentOverviewPanel panel)
        {
            return;
        }

        panel.Init(assignment);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    /// <summary>Claims the reward; a refusal gives the button back, an acceptance reloads the missions as well.</summary>
    public void OnClickCollect()
    {
        // The button is disabled before the request goes out, so the claim is not offered again
        // while an answer is pending. It is given back when the request fails or when Execute
        // returns false.
        claimButton?.SetButtonType(ButtonType.Disabled, false);
        var task = new MissionCollectTask(GetMission());
        // The handlers are attached before Execute, so an event raised during that call is not
        // missed.
        task.RequestFailedEvent += (_, _) => claimButton?.SetButtonType(ButtonType.Default, false);
        task.RequestReceivedEvent += (_, _) => new MissionRefreshTask().Execute();
        if (!task.Execute())
        {
            claimButton?.SetButtonType(ButtonType.Default, false);
        }
    }

    public override void SetUIState()
    {
    }

    public override void OnClaimClick()
    {
    }

    public override void OnGoToClick()
    {
    }

    protected override void Start()
    {
        base.Start();
        claimButton?.GetButton()?.OnClick.AddListener(OnClickCollect);
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribed = events;
            events.MissionEvent += OnMissionEvent;
        });
    }

    protected override void OnDestroy()
    {
        claimButton?.GetButton()?.OnClick.RemoveListener(OnClickCollect);
        subscribed?.MissionEvent -= OnMissionEvent;
        subscribed = null;
        CancelInvoke(UpdateTimeRemainingCall);
        base.OnDestroy();
    }

    private void OnMissionEvent(object? sender, MissionEventArgs args)
    {
        // Events for other missions reach this row too, so it compares object identity. The null
        // check is needed because a row without an assignment has a null mission, and two nulls
        // would count as the same reference.
        if (args.mission == null || !ReferenceEquals(args.mission, GetMission()))
        {
            return;
        }

        // Other event types are ignored here; a Refresh is handled by the container, which
        // rebuilds its rows.
        switch (args.eventType)
        {
            case MissionEventArgs.MissionEventType.Start:
                SetInProgress();
                break;
            case MissionEventArgs.MissionEventType.Complete:
                SetComplete();
                break;
            case MissionEventArgs.MissionEventType.Collect:
                SetCollected();
                break;
        }
    }
}
