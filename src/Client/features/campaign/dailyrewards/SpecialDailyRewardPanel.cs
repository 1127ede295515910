/*
 * Shows the advent calendar and claims from it. Init rebuilds the whole panel from the current
 * player and the objective's document: countdown, special rows, regular rows, bonus figures and
 * button state. A click collects the special days due one by one, then the daily reward, and after
 * a short wait the button becomes a close button, so the window goes only on a further click. The
 * row list, the achieved day read while the special rows are spawned, and the flags of the wait
 * are shared between these steps. Countdown and wait are both taken up again in OnEnable, since
 * the panel can be disabled while they matter.
 */
using System.Collections;
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The seasonal form of the daily rewards, an advent calendar: the levels of the event's temporary objective as
/// special days with the time the event has left, the regular days below them, the day streak and the next VIP points,
/// and one button that collects every special day due and today's reward, then closes the window.
/// </summary>
public sealed class SpecialDailyRewardPanel : ZorvikContentPanel
{
    public const string ContentKey = "SpecialDailyRewardPanel";
    public const string tempObjectiveSubtype = "objective_advent_calendar";
    public const string TimerKey = "time_remaining_item_request_text";
    public const string ClaimAllKey = "claim_all_rewards_text";
    public const string CloseKey = "close_text";
    /// <summary>
    /// One more than the seven days of a week, so the first day of the following week shows too
    /// when the list reaches that far.
    /// </summary>
    public const int RegularDaysShown = 8;
    public const float ClosingDelaySeconds = 2f;
    /// <summary>
    /// The name the repeating countdown is registered under; starting, checking and cancelling must
    /// all use the same one.
    /// </summary>
    private const string CountdownCall = "SetCountdownTimer";

    public static readonly Blueprint<SpecialDailyRewardPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 16f, 8f);
        SpecialDailyRewardPanel panel = root.AddComponent<SpecialDailyRewardPanel>();
        panel.headerText = WindowParts.Title(rect, string.Empty);
        RectTransform timer = WindowParts.Row("Timer", rect, 8f);
        panel.timerText = WindowParts.Text("Caption", timer, string.Empty, theme.OptionStyle(), TextAnchor.MiddleRight);
        panel.timerValue = WindowParts.Text("Value", timer, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        panel.specialRewardsTransform = WindowParts.Row("Special Days", rect, 6f);
        panel.regularDailyRewardsTransform = WindowParts.Row("Regular Days", rect, 4f);
        (panel.dayStreakLabel, panel.prestigeCaption, panel.prestigeQuantity) = DailyRewardsPanel.BonusRow(rect, theme);
        panel.claimAllButton = FlexibleUIButton.Build(new SceneObject("Claim All Button", rect.SceneObject), ButtonSkinType.Action, ButtonScaleType.Normal, theme);
        return panel;
    });

    /// <summary>
    /// The order matters: special day N sits at position N - 1, which AnimateClaim relies on, so
    /// the special rows must be added before the regular ones.
    /// </summary>
    private readonly List<ZorvikContentSubComponent> components = [];
    private Routine? closing;
    /// <summary>
    /// Outlives the routine itself: it stays set when the panel is disabled during the wait, and
    /// tells OnEnable to start the wait again.
    /// </summary>
    private bool closingPending;

    public Label? headerText { get; private set; }

    public Label? timerText { get; private set; }

    public Label? timerValue { get; private set; }

    public RectTransform? specialRewardsTransform { get; private set; }

    public RectTransform? regularDailyRewardsTransform { get; private set; }

    public Label? dayStreakLabel { get; private set; }

    public Label? prestigeQuantity { get; private set; }

    /// <summary>The name the VIP points go by, set before their figure.</summary>
    public Label? prestigeCaption { get; private set; }

    public FlexibleUIButton? claimAllButton { get; private set; }

    /// <summary>Every row spawned: the special days first, then the regular ones.</summary>
    public IReadOnlyList<ZorvikContentSubComponent> rowComponents => components;

    /// <summary>
    /// The level reached when the special rows were last spawned, 0 for none. It is not moved on by
    /// a claim, only by the next Init.
    /// </summary>
    public int currentlyAchievedDayIndex { get; private set; }

    /// <summary>The event's end on the server clock; 0 when its document names none.</summary>
    public long adventEndTime { get; private set; }

    /// <summary>Set once nothing is left to collect: the button then closes the window.</summary>
    public bool closeButtonAction { get; private set; }

    /// <summary>The calendar runs: its document is there, it has begun and its end has not passed.</summary>
    public static bool IsEventRunning(Player player)
    {
        // Level 0 is not a day of the calendar, so at least two levels are needed for there to be
        // one.
        if (Document() is not { levels: { Length: > 1 } } mold)
        {
            return false;
        }

        long end = EndTimeOf(mold);
        // The first day decides whether the calendar has begun. Its own latest-time requirement is
        // left out, so the first day running out does not end the calendar; the end comes from the
        // last level. Without an end time, end is 0 and the answer is false.
        return end > TimerManager.GetServerTimeSeconds() && mold.GetLevelAt(1)?.requirements is { } first
            && Array.TrueForAll(first, requirement => requirement == null || requirement.target_subtype == RequirementUtils.ServerTimeAtMost
                || requirement.CheckRequirementMet(player));
    }

    public void Init()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogWarning("Player is null initializing special daily reward panel.");
            return;
        }

        foreach (ZorvikContentSubComponent row in components)
        {
            Destroy(row.SceneObject);
        }

        components.Clear();
        SetText(timerText, LanguageContext.GetScriptText(TimerKey, TimerKey));
        if (MoldManager.Get() == null)
        {
            // The old rows are already gone here, so without the documents the panel stays without
            // rows.
            return;
        }

        ObjectiveMold? mold = Document();
        if (mold != null)
        {
            SetText(headerText, (LanguageContext.GetServerLanguageEntry(mold.name) ?? mold.name ?? string.Empty).ToUpperInvariant());
        }

        StartTimer(mold);
        // Goes before the regular rows, to keep the special days at the front of the list, and
        // sets the achieved day that a click later subtracts.
        SpawnSpecialRows(mold);
        SpawnRegularRows(player);
        ShowBonus(player);
        ShowButtonState(player.CanOpenDailyRewardPanel());
    }

    /// <summary>The special days met in order from the first, up to the first one not yet met.</summary>
    public int GetClaimableAmount()
    {
        if (Document() is not { levels: { } levels })
        {
            return 0;
        }

        var count = 0;
        for (var level = 1; level < levels.Length; level++)
        {
            // A level without requirements is passed over: it is not counted, and it does not end
            // the run either.
            if (levels[level]?.requirements is not { Length: > 0 } requirements)
            {
                continue;
            }

            // A null entry counts as met. The first unmet day ends the count, so a later day
            // cannot be counted past a gap.
            if (!Array.TrueForAll(requirements, requirement => requirement == null || requirement.CheckRequirementMet()))
            {
                break;
            }

            count++;
        }

        return count;
    }

    public int GetCurrentSpecialDayIndex()
    {
        if (Player.GetCurrentPlayer()?.GetTempObjectives() is not { Count: > 0 } held)
        {
            return 0;
        }

        int level = held[0].Level;
        // The level counts only if the document gives it requirements; otherwise the player is
        // taken to have reached no day.
        return Document()?.GetLevelAt(level)?.requirements is { Length: > 0 } ? level : 0;
    }

    /// <summary>Plays the claim of the special day at position <paramref name="claimIndex"/> (the day of level index + 1).</summary>
    public void AnimateClaim(int claimIndex)
    {
        // The type check keeps a position past the special days from touching a regular row.
        if (claimIndex >= 0 && claimIndex < components.Count && components[claimIndex] is SpecialDailyRewardDayComponent day)
        {
            day.PlayClaimAnimation();
        }
    }

    public void OnClaimButtonClick()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Covers both ways to a close button: the wait after a claim has ended, or there was no
        // reward due to begin with.
        if (closeButtonAction || !player.CanOpenDailyRewardPanel())
        {
            ActivityManager.Back(false);
            return;
        }

        int target = player.GetTempObjectives() is { Count: > 0 } held ? held[0].Level : 0;
        // The claimable amount includes days already taken, so those are subtracted. With level 3
        // held and five days met, due is 2: the loop collects with targets 3 and 4, which mark
        // positions 3 and 4, the tiles of days 4 and 5. Zero or less skips the loop.
        int due = GetClaimableAmount() - currentlyAchievedDayIndex;
        for (var i = 0; i < due; i++)
        {
            if (new ObjectiveCollectTaskZorvik(tempObjectiveSubtype, target).Execute())
            {
                AnimateClaim(target);
            }
            else
            {
                LogUtils.LogWarning("Unable to collect temp objective.");
            }

            target++;
        }

        if (!new CollectDailyRewardTask().Execute())
        {
            LogUtils.LogError("Failed to collect Daily Reward");
        }

        // Disabled for the length of the wait, so a second click cannot run the claim again.
        claimAllButton?.SetButtonType(ButtonType.Disabled, false);
        closingPending = true;
        closing = StartRoutine(CloseAfterClaim());
    }

    /// <summary>
    /// Left empty because the title is a label inside the panel, which Init fills from the
    /// document's name.
    /// </summary>
    public override void SetHeader()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        claimAllButton?.GetButton()?.OnClick.AddListener(OnClaimButtonClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The reward window shown over this one after the claim stops the wait with the panel; it starts again here.
        if (closingPending)
        {
            closing = StartRoutine(CloseAfterClaim());
        }

        // The end time is known only after Init. StartTimer does not start the repeat on an
        // inactive panel, so it begins here, with the first tick at once; the check prevents a
        // second repeat.
        if (adventEndTime > 0 && !IsInvoking(CountdownCall))
        {
            InvokeRepeating(CountdownCall, SetCountdownTimer, 0f, 1f);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelInvoke(CountdownCall);
    }

    private IEnumerator CloseAfterClaim()
    {
        yield return new WaitForSeconds(ClosingDelaySeconds);
        closing = null;
        // Cleared once the wait is over, so enabling the panel again does not repeat it.
        closingPending = false;
        claimAllButton?.SetSkin(ButtonSkinType.Primary, ButtonType.Default, ButtonScaleType.Normal, false);
        claimAllButton?.SetText(LanguageContext.GetScriptText(CloseKey, "Close"));
        // From here a click takes the closing branch of OnClaimButtonClick instead of claiming.
        closeButtonAction = true;
    }

    private void StartTimer(ObjectiveMold? mold)
    {
        adventEndTime = mold == null ? 0 : EndTimeOf(mold);
        if (adventEndTime == 0)
        {
            LogUtils.LogWarning("No end time set up for advent calendar");
            return;
        }

        // A repeat already running is kept: each tick reads adventEndTime afresh, so it follows a
        // changed end by itself.
        if (!IsInvoking(CountdownCall))
        {
            // Shows the time immediately; the repeat then starts a second later, so the first tick
            // is not doubled.
            SetCountdownTimer();
            if (IsActiveAndEnabled)
            {
                InvokeRepeating(CountdownCall, SetCountdownTimer, 1f, 1f);
            }
        }
    }

    private void SetCountdownTimer()
    {
        long now = TimerManager.GetServerTimeSeconds();
        // Ends the repeat once the end is reached, so a zero or negative time is never formatted.
        if (now >= adventEndTime)
        {
            CancelInvoke(CountdownCall);
            return;
        }

        SetText(timerValue, TimeUtils.GetTimeRemaining(adventEndTime - now));
    }

    private void SpawnSpecialRows(ObjectiveMold? mold)
    {
        if (mold?.levels is not { Length: > 0 } levels || specialRewardsTransform == null)
        {
            return;
        }

        // Read before the rows are made, because each row's claimed state is worked out against
        // it.
        currentlyAchievedDayIndex = GetCurrentSpecialDayIndex();
        for (var level = 1; level < levels.Length; level++)
        {
            SpecialDailyRewardDayComponent row = SpecialDailyRewardDayComponent.Blueprint.Instantiate(specialRewardsTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetContext(Context);
            row.Init((Reward?)levels[level]?.reward, level, currentlyAchievedDayIndex);
            components.Add(row);
        }
    }

    // Eight regular days, from the current week's start, ending at the list's end when the week runs past it.
    private void SpawnRegularRows(Player player)
    {
        IReadOnlyList<Reward> rewards = player.GetDailyRewardList() ?? [];
        if (rewards.Count == 0 || regularDailyRewardsTransform == null)
        {
            return;
        }

        int day = player.GetDailyRewardIndex();
        int start = (day / DailyRewardsPanel.DaysShown) * DailyRewardsPanel.DaysShown;
        // When the list ends before eight days from the week's start, the window moves back to its
        // last eight. With day 9 the start is 7; a list of 14 is shorter than 15, so the start
        // becomes 6 and days 6 to 13 show. A list under eight starts at 0 and shows whole.
        if (rewards.Count < start + RegularDaysShown)
        {
            start = Math.Max(0, rewards.Count - RegularDaysShown);
        }

        for (int i = 0; i < RegularDaysShown && start + i < rewards.Count; i++)
        {
            DailyRewardDayComponent row = DailyRewardDayComponent.Blueprint.Instantiate(regularDailyRewardsTransform.SceneObject);
            row.SceneObject.SetActive(true);
            if (row.SceneObject.GetComponent<LayoutElement>() is { } size)
            {
                // Eight full days do not fit the window's width beside its margins.
                size.MinWidth = size.PreferredWidth = DailyRewardDayComponent.TileWidth - 12f;
            }

            components.Add(row);
            row.Init(Context, rewards[start + i], start + i, day);
        }
    }

    private void ShowBonus(Player player)
    {
        // The streak label stands for the whole bonus row: without it the points and their caption
        // are not filled either.
        if (dayStreakLabel != null)
        {
            DailyRewardsPanel.ShowBonus(player, dayStreakLabel, prestigeQuantity, prestigeCaption);
        }
    }

    private void ShowButtonState(bool due)
    {
        // A wait left from an earlier claim would otherwise run out after this rebuild and turn a
        // fresh claim button into a close button.
        if (closing != null)
        {
            StopRoutine(closing);
            closing = null;
        }

        closingPending = false;

        closeButtonAction = !due;
        // The button stays clickable in both states, since it must also close the window when
        // nothing is due.
        claimAllButton?.SetSkin(due ? ButtonSkinType.Action : ButtonSkinType.Primary, ButtonType.Default, ButtonScaleType.Normal, false);
        claimAllButton?.SetText(LanguageContext.GetScriptText(due ? ClaimAllKey : CloseKey, due ? "Claim all" : "Close"));
    }

    private static ObjectiveMold? Document() =>
        MoldManager.Get() is { } molds && molds.HasMold<ObjectiveMold>(tempObjectiveSubtype) ? molds.GetMold<ObjectiveMold>(tempObjectiveSubtype) : null;

    // The last level's "server_time_lte" requirement ends the event; the last such wins.
    private static long EndTimeOf(ObjectiveMold mold)
    {
        // Stays 0 when the last level has no such requirement, which the callers read as no end
        // set. With levels 0 to 24, only level 24 is looked at.
        long end = 0;
        foreach (RequirementMold? requirement in mold.GetLevelAt((mold.levels?.Length ?? 0) - 1)?.requirements ?? [])
        {
            if (requirement?.target_subtype == RequirementUtils.ServerTimeAtMost)
            {
                end = requirement.level;
            }
        }

        return end;
    }

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
