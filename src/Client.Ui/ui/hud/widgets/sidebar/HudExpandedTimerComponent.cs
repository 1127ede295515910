/*
 * Runs one sidebar row through its life, from a running timer to an idle slot. Init stores the
 * timer, fills the row, picks the button's look and starts a tick once a second; UpdateTick then
 * refreshes the bar, the time and the button until the timer runs out and the row turns idle. The
 * timer property and the button state are shared by nearly all of this: a null timer means idle,
 * and UpdateTimerState moves on from the state that was last set. SetClick keeps one click handler
 * on the button, whichever of Init or SetIdle(group) filled the row.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>
/// A sidebar row of a running timer (name, icon, progress, remaining time, alliance-help counter, one action button)
/// or of an idle slot whose button goes where the slot can be used.
/// </summary>
public partial class HudExpandedTimerComponent : HudExpandedBaseComponent, IHudTimerComponent
{
    /// <summary>
    /// Key of the language entry that Awake writes into the idle label.
    /// </summary>
    public const string timerTextIdle = "timer_idle_text";
    /// <summary>
    /// Name of the player stat that gives the upper number of the help counter.
    /// </summary>
    public const string HelpersStat = "help_request_maximum_helpers";
    public const string NameLevelText = "name_level_text";

    public Image? backgroundImage { get; set; }

    public SceneObject? timerTextContainer { get; set; }

    public SceneObject? assistsContainer { get; set; }

    public Label? assistsText { get; set; }

    public Slider? timerProgress { get; set; }

    public Label? timerText { get; set; }

    public Label? idleText { get; set; }

    public Label? timeRemainingText { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    public Image? timerIcon { get; set; }

    public ButtonScaleType buttonScale { get; set; } = ButtonScaleType.Normal;

    /// <summary>
    /// Null while the row is idle. Init sets it and both SetIdle overloads clear it, which also
    /// keeps StartTicking from scheduling anything.
    /// </summary>
    public GameTimer? timer { get; private set; }

    /// <summary>
    /// Set by the SetIdle overloads and left alone by Init. GetTimerIcon reads it when there is no
    /// timer, so a value left from an earlier idle phase does no harm while one runs.
    /// </summary>
    public TimerGroup timerGroup { get; private set; }

    // The click added by the last Init or SetIdle(group), so that it is added once and taken away on disable.
    private Action? click;

    public virtual void Init(GameTimer timer)
    {
        // Must come first: the name, icon, help counter, progress and button checks below read the
        // property, not the parameter.
        this.timer = timer;
        SetActive(timerProgress, true);
        SetActive(timerText, true);
        SetTimerName();
        UpdateTimerIcon();
        SetAssistsUI();
        UpdateProgress();
        // The first test that holds decides the look: no boosting, free finish, alliance help, and
        // speed-up for the rest. OnButtonClick tests in the same order, so a click does what the
        // button shows unless the timer has moved on since the last tick.
        if (!timer.IsBoostingAllowed())
        {
            buttonUI?.SceneObject.SetActive(false);
            if (buttonUI?.icon is { } icon)
            {
                icon.Enabled = false;
            }

            // This clears the timer again, so StartTicking below schedules nothing and
            // OnButtonClick would stop at its first check.
            SetIdle();
        }
        else if (CanInstantFinish())
        {
            SetupInstantFinishState();
        }
        else if (CanRequestAllianceHelp())
        {
            SetupRequestHelpState();
        }
        else
        {
            SetupSpeedupState();
        }

        StartTicking();
        SetClick(OnButtonClick);
    }

    /// <summary>
    /// The plain row has no use for a queue; the method is virtual so that a subclass can take one.
    /// </summary>
    public virtual void SetCollection(ProductionQueue queue)
    {
    }

    /// <summary>A plain idle row without a target; it adds no click.</summary>
    public virtual void SetIdle()
    {
        timer = null;
        timerGroup = TimerGroup.None;
        ShowIdle(CommonIconType.None);
    }

    /// <summary>An idle row for a free slot of <paramref name="group"/>; its button goes where the slot can be used.</summary>
    public virtual void SetIdle(TimerGroup group)
    {
        // Timer and group are both set before GetTimerIcon is called, because it prefers the
        // timer's type and falls back to the group only when the timer is null.
        timer = null;
        timerGroup = group;
        ShowIdle(GetTimerIcon());
        SetText(timerText, HudTimerGroup.GetGroupName(group));
        // The handler captures the parameter, so it keeps its target even if timerGroup changes
        // later.
        SetClick(() => OnGotoClick(group));
    }

    public override void UpdateTick()
    {
        // The timer can have been cleared by SetIdle while the repeat was still scheduled; this
        // tick then stops it.
        if (timer == null)
        {
            SetIdle();
            CancelInvoke();
            return;
        }

        UpdateProgress();
        UpdateTimerState();
        // Checked after the refresh. SetIdle drops the timer, and cancelling the repeat lets a
        // later Init schedule a new one.
        if (timer.GetTimeRemaining() <= 0)
        {
            SetIdle();
            CancelInvoke();
        }
    }

    /// <summary>Turns to free finish as the time runs down, and from help back to speed-up once help is no longer possible.</summary>
    public virtual void UpdateTimerState()
    {
        if (timer == null || !timer.IsBoostingAllowed())
        {
            return;
        }

        // Free finish is tested first, so it wins over help when both are possible. InstantFinish
        // and Idle have no case and stay as they are. Speed-up also turns into help if help
        // becomes possible while the timer runs.
        switch (state)
        {
            case TimerButtonState.Speedup when CanInstantFinish():
            case TimerButtonState.AllianceHelp when CanInstantFinish():
                SetupInstantFinishState();
                break;
            case TimerButtonState.Speedup when CanRequestAllianceHelp():
                SetupRequestHelpState();
                break;
            case TimerButtonState.AllianceHelp when !CanRequestAllianceHelp():
                SetupSpeedupState();
                break;
        }
    }

    public virtual GameTimer? GetTimer() => timer;

    /// <summary>The upgrading object of an upgrade timer; none for other timers.</summary>
    public IBoost? GetBoostable() => timer is UpgradeTimer upgrade ? upgrade.GetUpgradeable() : null;

    public bool CanInstantFinish() => timer != null && GameTimerUtils.CanInstantFinish(timer);

    public bool CanRequestAllianceHelp() => timer != null && GameTimerUtils.CanRequestAllianceHelp(timer);

    public void SetupInstantFinishState() => SetActiveState(TimerButtonStyle.TimerFreeComplete, TimerButtonState.InstantFinish);

    public void SetupRequestHelpState() => SetActiveState(TimerButtonStyle.TimerRequestHelp, TimerButtonState.AllianceHelp);

    public void SetupSpeedupState() => SetActiveState(TimerButtonStyle.TimerSpeedUp, TimerButtonState.Speedup);

    public void SetTimerName()
    {
        if (timer == null)
        {
            return;
        }

        string name;
        if (timer.GetTimerType() is TimerType.Upgrade or TimerType.Research)
        {
            // GetBoostable returns an object only for an UpgradeTimer, so any other timer of these
            // two types falls to the last arm and gets an empty name. A structure's name is
            // formatted together with its level, while research shows the description alone.
            name = GetBoostable()?.GetBoostType() switch
            {
                BoostType.Structure => StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(NameLevelText, null),
                    TimerDescriptions.Instance.GetTimerDescription(timer), ((IUpgradeable)GetBoostable()!).GetLevel()),
                BoostType.Research => TimerDescriptions.Instance.GetTimerDescription(timer),
                _ => string.Empty,
            };
        }
        else
        {
            name = TimerDescriptions.Instance.GetTimerDescription(timer);
        }

        SetText(timerText, name);
    }

    /// <summary>The helpers so far over the most the player may have; hidden without a player or when the timer takes no help.</summary>
    public void SetAssistsUI()
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null || timer == null || !timer.IsAllianceHelpAllowed())
        {
            SetActive(assistsContainer, false);
            return;
        }

        SetActive(assistsContainer, true);
        int maximum = (int)player.GetStatValue(HelpersStat, 0);
        // Without an alliance there are no requests to search, so the counter shows zero helpers
        // over the maximum.
        if (!player.HasAlliance())
        {
            SetText(assistsText, FormatUtils.FormatMinMax(0, maximum));
            return;
        }

        // The object being upgraded carries the id of its help request; -1 stands in when the
        // timer has no such object. A request must match both this id and the player, since the
        // alliance's list is searched as a whole.
        long requestId = GetBoostable()?.HelpRequestId ?? -1;
        foreach (var request in player.RetrieveAlliance()?.GetHelpRequests() ?? [])
        {
            if (request.Player == player.GetUniqueId() && request.Id == requestId)
            {
                SetText(assistsText, FormatUtils.FormatMinMax(request.GetHelpers().Count, maximum));
            }
        }
    }

    public void UpdateTimerIcon() => SetTimerSprite(GetTimerIcon());

    public CommonIconType GetTimerIcon()
    {
        // A running timer decides by its own type. Several types share an icon: upgrades and
        // builds show the build icon, and the three training types the troops icon.
        if (timer != null)
        {
            return timer.GetTimerType() switch
            {
                TimerType.Research => CommonIconType.IconResearch,
                TimerType.Healing => CommonIconType.IconHealing,
                TimerType.Upgrade or TimerType.Build => CommonIconType.IconBuild,
                TimerType.Mission => CommonIconType.IconMissions,
                TimerType.Training or TimerType.TrainingTroops or TimerType.TrainingVehicle => CommonIconType.IconTroops,
                TimerType.TrainingDefences => CommonIconType.IconDefences,
                _ => CommonIconType.None,
            };
        }

        return GetGroupIcon(timerGroup);
    }

    /// <summary>The icon of an idle row of the group.</summary>
    public static CommonIconType GetGroupIcon(TimerGroup group) => group switch
    {
        TimerGroup.Construction => CommonIconType.IconBuild,
        TimerGroup.Research => CommonIconType.IconResearch,
        TimerGroup.Healing => CommonIconType.IconHealing,
        TimerGroup.Training => CommonIconType.IconTroops,
        TimerGroup.DefenceTraining => CommonIconType.IconDefences,
        TimerGroup.Missions => CommonIconType.IconMissions,
        TimerGroup.Marches => CommonIconType.IconTasks,
        _ => CommonIconType.None,
    };

    public void SetTimerSprite(CommonIconType icon) => HudRowIcons.SetSprite(this, timerIcon, icon, buttonUI);

    /// <summary>What the button does is decided again at the moment of the click.</summary>
    public void OnButtonClick()
    {
        // An idle row reaches this if its handler is still OnButtonClick, for instance after its
        // timer ran out, because the plain SetIdle leaves the click in place.
        if (timer == null || !timer.IsBoostingAllowed())
        {
            LogUtils.LogWarning("Case not handled.");
            return;
        }

        if (CanInstantFinish())
        {
            if (GameTimerUtils.GetBoostable(timer) is { } boostable)
            {
                new InstantFinishTask(boostable).Execute();
            }
        }
        else if (CanRequestAllianceHelp())
        {
            WindowFactory.Instance?.GetEntry<IAllianceHelpRequests>()?.Request(timer);
            // Changes the look at once instead of at the next tick. UpdateTimerState checks again
            // then and returns to help if a request is still possible.
            SetupSpeedupState();
        }
        else
        {
            ZorvikWindow? window = WindowFactory.Instance?.GetSpeedUpPanel();
            (window?.GetContentPanel() as ISpeedUpContent)?.Init(GameTimerUtils.GetBoostable(timer));
            ActivityManager.Show(window, true);
        }
    }

    /// <summary>Gives the button the global button skin of that kind at the row's scale.</summary>
    public void SetSkin(ButtonSkinType skinType) => buttonUI?.SetSkin(skinType, buttonUI.buttonType, buttonScale, false);

    protected override void Awake() => SetText(idleText, LanguageContext.GetScriptLanguageEntry(timerTextIdle, null));

    // A row filled while the sidebar is still hidden starts ticking once it shows.
    protected override void OnEnable() => StartTicking();

    protected override void OnDisable()
    {
        // Also makes IsInvoking false again, so that OnEnable can restart the tick for a timer
        // that is still set.
        CancelInvoke();
        SetClick(null);
    }

    private void StartTicking()
    {
        // Both Init and OnEnable call this. The IsInvoking test keeps one repeat per row; a second
        // would run UpdateTick twice a second. An inactive row is left for OnEnable.
        if (timer != null && IsActiveAndEnabled && !IsInvoking(nameof(UpdateTick)))
        {
            InvokeRepeating(nameof(UpdateTick), UpdateTick, 1f, 1f);
        }
    }

    private void UpdateProgress()
    {
        if (timer == null)
        {
            return;
        }

        long remaining = timer.GetTimeRemaining();
        long duration = timer.GetDuration();
        if (timerProgress != null)
        {
            // The filled share is the time already passed: with 30 left of 120 it is 1 - 0.25 =
            // 0.75. The cast avoids integer division, which would turn 30 / 120 into 0, and a
            // duration of zero gives a full bar instead of a division by zero.
            timerProgress.Value = duration > 0 ? 1f - ((float)remaining / duration) : 1f;
        }

        if (timeRemainingText is { IsDestroyed: false } shown)
        {
            TextUtils.ShowTimeDuration(shown, remaining);
        }
    }

    private void ShowIdle(CommonIconType icon)
    {
        SetActive(timeRemainingText, false);
        SetActive(timerProgress, false);
        SetActive(assistsContainer, false);
        SetActive(idleText, true);
        SetTimerSprite(icon);
        // Without a palette the colours stay as they were; the style and state below are set
        // regardless.
        if (ColorDefines.GetPalette() is { } palette)
        {
            SetColour(idleText, palette.tertiary._60.color);
            SetColour(timerIcon, palette.tertiary._80.color);
            SetColour(timerText, palette.tertiary._80.color);
        }

        buttonUI?.SetStyle(TimerButtonStyle.TimerIdle);
        // UpdateTimerState has no case for Idle, so an idle row does not change its button by
        // itself.
        state = TimerButtonState.Idle;
    }

    private void SetActiveState(TimerButtonStyle style, TimerButtonState newState)
    {
        if (ColorDefines.GetPalette() is { } palette)
        {
            SetColour(timerIcon, Color.White);
            SetColour(timerText, palette.secondary._99.color);
        }

        if (buttonUI?.labelText is { } label)
        {
            label.Enabled = false;
        }

        buttonUI?.SetStyle(style);
        // Recorded even when there is no button, since UpdateTimerState chooses its next step from
        // this value.
        state = newState;
    }

    private void SetClick(Action? newClick)
    {
        Button? button = buttonUI?.Button;
        // The old handler goes before the new one is stored, because removal needs the same
        // delegate: SetIdle(group) makes a new lambda on each call, which would not equal the
        // earlier one. Without this step, repeated calls would stack handlers and one click would
        // run them all.
        if (click != null)
        {
            button?.OnClick.RemoveListener(click);
        }

        click = newClick;
        if (click != null)
        {
            button?.OnClick.AddListener(click);
        }
    }

    internal static void SetText(Label? label, string? text)
    {
        // A missing or destroyed label is skipped, and null text becomes an empty string.
        if (label is { IsDestroyed: false })
        {
            label.Text = text ?? string.Empty;
        }
    }

    internal static void SetActive(Component? part, bool active) => part?.SceneObject.SetActive(active);

    internal static void SetActive(SceneObject? part, bool active) => part?.SetActive(active);

    internal static void SetColour(Graphic? graphic, Color colour)
    {
        if (graphic is { IsDestroyed: false })
        {
            graphic.Color = colour;
        }
    }
}
