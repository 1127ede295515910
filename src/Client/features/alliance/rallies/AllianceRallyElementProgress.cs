using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>
/// A rally's countdown and bar, ticked every 500 ms: the time left until it sets out, or of its march's stage. When the
/// time is up the row leaves. The leader also gets the button that sends the rally off at once.
/// </summary>
public sealed class AllianceRallyElementProgress : ZorvikContentSubComponent, ITickable
{
    public const int TickPeriod = 500;
    public const string RallyPending = "rally_pending_timer_label";
    public const string RallyMarching = "rally_marching_timer_label";
    public const string UnableToStartRallyHeaderText = "unable_to_start_rally_header_text";
    public const string UnableToSendEmptyRallyText = "unable_to_send_empty_rally_text";
    public const string RallyMarchRequirementText = "rally_march_requirement_text";
    public const string RallyMinimumMembersText = "rally_minimum_members_text";

    private Action? removeCallback;
    private string? shownKey;
    private long shownTimeStep = -1;
    private long shownTimeUnit;

    public Slider? progressSlider { get; set; }

    public Label? actionText { get; set; }

    public Label? timeText { get; set; }

    public FlexibleUIButton? deployNowButton { get; set; }

    public Rally? rally { get; private set; }

    /// <summary>What a click on the deploy-now button does now: nothing, explain, or confirm.</summary>
    public DeployNowClick deployNowClick { get; private set; }

    public void Init(IPanelContext? panelContext, Rally shown, Action? onRemove)
    {
        SetContext(panelContext);
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        rally = shown;
        removeCallback = onRemove;
        (shownKey, shownTimeStep, shownTimeUnit) = (null, -1, 0);
        InitDeployNowButton();
        Ticker.TryAdd(TickPeriod, this, true);
    }

    public void Tick(int tickFrequencyMS)
    {
        if (rally == null || IsDestroyed)
        {
            return;
        }

        long remaining = rally.GetTimeRemaining();
        if (remaining > 0 && rally.GetState() == RallyState.Briefing)
        {
            Show(RallyPending, "Gathering", remaining, rally.GetSituationRoom()?.RallyDuration ?? 0);
        }
        else if (remaining > 0 && rally.GetState() == RallyState.Deployed && Player.GetCurrentPlayer() != null)
        {
            Show(RallyMarching, "Marching", remaining, rally.GetMarch() is { } march ? march.StageCompleteTime - march.StageStartTime : 0);
        }
        else if (remaining <= 0 || rally.GetState() == RallyState.Deployed)
        {
            Leave();
        }
    }

    public void OnDeployNowClick()
    {
        switch (deployNowClick)
        {
            case DeployNowClick.Explain:
                OnDeployNowToolTip();
                break;
            case DeployNowClick.Confirm:
                ShowDeployNowConfirmation();
                break;
        }
    }

    /// <summary>The reason the rally cannot be sent yet, under the button.</summary>
    public void OnDeployNowToolTip()
    {
        if (deployNowButton == null || rally == null)
        {
            return;
        }

        TooltipPanel.ShowTooltip(Context, ExplainWhyNot(), RallyParts.Text(UnableToStartRallyHeaderText, "Unable to start rally"), deployNowButton.Transform,
            TooltipOrientation.Bottom, false);
    }

    /// <summary>Sends the rally off; when the task starts the row leaves and the map goes to the leader's city.</summary>
    public void DeployNow(Rally shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        if (!new StartRallyTask(shown.GetSituationRoom()).Execute())
        {
            return;
        }

        Leave();
        RallyParts.GoTo(shown.GetRealmUid(), shown.GetStartPositionX(), shown.GetStartPositionY());
    }

    // A row hidden behind another window stops ticking; shown again, it catches up with the clock at once rather
    // than keep the countdown it had when it was hidden.
    protected override void OnEnable()
    {
        if (rally != null && !IsDestroyed)
        {
            Ticker.TryAdd(TickPeriod, this, true);
        }
    }

    protected override void OnDisable() => Ticker.SafeRemove(this);

    protected override void OnDestroy() => Ticker.SafeRemove(this);

    // Each tick moves the bar; the texts are written only when what they show changes (the countdown of a rally
    // gathering for hours once a minute), so that a list of ticking rows makes no garbage between those changes.
    private void Show(string key, string fallback, long remaining, long duration)
    {
        if (!string.Equals(key, shownKey, StringComparison.Ordinal))
        {
            actionText!.Text = RallyParts.Text(key, fallback);
            shownKey = key;
        }

        long unit = TimeUtils.GetTimeDurationTextUnit(remaining);
        if (remaining / unit != shownTimeStep || unit != shownTimeUnit)
        {
            timeText!.Text = TimeUtils.GetTimeDurationText(remaining);
            (shownTimeStep, shownTimeUnit) = (remaining / unit, unit);
        }

        progressSlider!.SetValueWithoutNotify(BarShare(remaining, duration));
    }

    /// <summary>The share of the time gone: clamped to [0, 1], and full when there is no duration to measure it by.</summary>
    public static float BarShare(long remaining, long duration) => duration <= 0 ? 1f : Math.Clamp(1f - (float)remaining / duration, 0f, 1f);

    private void Leave()
    {
        Ticker.SafeRemove(this);
        Action? callback = removeCallback;
        removeCallback = null;
        callback?.Invoke();
    }

    private void InitDeployNowButton()
    {
        deployNowClick = DeployNowClick.None;
        if (deployNowButton == null || rally == null)
        {
            return;
        }

        deployNowButton.Button?.OnClick.RemoveAllListeners();
        deployNowButton.Button?.OnClick.AddListener(OnDeployNowClick);
        Player? player = Player.GetCurrentPlayer();
        Structure? structure = DeployStructure(rally, player);
        int goLevel = RallyUtils.GetRallyGoLevel(StartRallyTask.DefaultGoLevel);
        if (player == null || rally.GetOwnerUid() != player.GetUniqueId() || structure == null || structure.GetMaxLevel() < goLevel)
        {
            RallyParts.SetLook(deployNowButton, ButtonType.Hidden);
            return;
        }

        if (structure.GetLevel() < goLevel || structure.UnitGroups.Count < RallyUtils.GetMinimumRallyMembers())
        {
            RallyParts.SetLook(deployNowButton, ButtonType.Disabled, true);
            deployNowClick = DeployNowClick.Explain;
            return;
        }

        RallyParts.SetLook(deployNowButton, ButtonType.Default);
        deployNowClick = DeployNowClick.Confirm;
    }

    private string ExplainWhyNot()
    {
        Structure? structure = DeployStructure(rally!, Player.GetCurrentPlayer());
        int minimum = RallyUtils.GetMinimumRallyMembers();
        if (structure == null || structure.UnitGroups.Count == 0)
        {
            return RallyParts.Text(UnableToSendEmptyRallyText, "No member has joined the rally yet.");
        }

        if (structure.UnitGroups.Count < minimum)
        {
            return StringUtils.SafeFormat(RallyParts.Text(RallyMinimumMembersText, "The rally needs {0} members."), minimum);
        }

        int goLevel = RallyUtils.GetRallyGoLevel(StartRallyTask.DefaultGoLevel);
        string name = Zorvikar.Client.Core.Language.LanguageContext.GetServerLanguageEntry(structure.Name) ?? structure.Name ?? string.Empty;
        return StringUtils.SafeFormat(RallyParts.Text(RallyMarchRequirementText, "Requires level {0} {1}."), goLevel, name);
    }

    private void ShowDeployNowConfirmation()
    {
        if (rally == null || WindowFactory.Instance?.GetRallyDeployNowPopupPanel() is not { } made || made.contentPanel is not RallyConfirmPopupPanel popup)
        {
            return;
        }

        popup.Init(new RallyConfirmPopupParams(rally, RallyParts.Text(AllianceRallyDefines.ConfirmRally, "Confirm Rally"),
            RallyParts.Text(AllianceRallyDefines.DeployNowMessage, "Send the rally off now?"), RallyParts.Text(AllianceRallyDefines.DeployNowButton, "Deploy Now"), DeployNow));
        ActivityManager.Show(made.window, PanelType.Popup, true);
    }

    private static Structure? DeployStructure(Rally rally, Player? player) =>
        rally.GetSituationRoom() ?? player?.GetHome()?.GetHighestLevelStructureByBuildingType(SharedStructureDefines.RallyStructureSubtype);
}
