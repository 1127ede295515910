/*
 * Decides what the current player may do to another player and carries out the chosen action. Init
 * stores the target and the opening state, then InitButtonPanels gives each button its look,
 * leaving the middle group to InitMiddleButtons unless a rank is missing. The click handlers,
 * joined in Awake, work on the stored member, so Init belongs before the popup is used. Profile,
 * kick, change rank and report open another window, while make leader asks through Confirm and
 * sends its edit through AllianceMemberEdits.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// What the player can do to another player from the alliance pages: profile, message, make leader, change rank,
/// kick, invite and report, each shown, blocked or hidden by the two players' ranks and alliances.
/// </summary>
public sealed partial class AllianceMemberOptionsPanel : ZorvikContentPanel, IAllianceMemberOptionsContent
{
    public const string ActionFailedKey = "profile_alliance_action_failed";

    /// <summary>Where the popup was opened from, which decides the buttons it lays out.</summary>
    public enum DisplayState
    {
        AllianceMember = 0,
        /// <summary>
        /// The state in which the top and bottom containers are switched off, leaving only the
        /// middle buttons.
        /// </summary>
        PlayerProfileAlliance = 1,
        /// <summary>
        /// The one state in which either player may lack a rank without all the actions being
        /// disabled.
        /// </summary>
        AllianceProfile = 2,
    }

    public SceneObject? topContainer { get; set; }

    public Button? profileButton { get; set; }

    public Button? messageButton { get; set; }

    public Button? makeLeaderButton { get; set; }

    public Button? changeRankButton { get; set; }

    public Button? kickButton { get; set; }

    public Button? inviteButton { get; set; }

    public SceneObject? bottomContainer { get; set; }

    public Button? reportButton { get; set; }

    public Player? member { get; private set; }

    public DisplayState displayState { get; private set; }

    /// <summary>Nothing: the popup shows no header.</summary>
    public override void SetHeader()
    {
    }

    public void InitFromPlayerProfile(Player target) => Init(target, DisplayState.PlayerProfileAlliance);

    public void Init(Player target, DisplayState state)
    {
        member = target;
        displayState = state;
        // Without a current player there is nothing to compare: the target and state are stored,
        // but the buttons keep the look they had.
        if (Player.GetCurrentPlayer() is { } player)
        {
            InitButtonPanels(player, player.AllianceRank, target.AllianceRank);
        }
    }

    /// <summary>Make leader, change rank and kick for a member of the same alliance; invite for anyone else.</summary>
    public void InitMiddleButtons(Player player, AllianceRank? rank, AllianceRank? memberRank)
    {
        // Both players must have an alliance before the uids are compared, so two players without
        // one do not count as members of the same alliance just because their uids are equal. A
        // missing member takes this branch too.
        if (member is not { } target || !player.HasAlliance() || !target.HasAlliance() || player.GetAllianceUid() != target.GetAllianceUid())
        {
            MemberButtons.SetLook(makeLeaderButton, ButtonType.Hidden);
            MemberButtons.SetLook(changeRankButton, ButtonType.Hidden);
            MemberButtons.SetLook(kickButton, ButtonType.Hidden);
            // For a null rank the expression is null, which is not true, so the invite button is
            // blocked.
            MemberButtons.SetLook(inviteButton, MemberButtons.Enabled(rank?.HasPermission("invite") == true));
            return;
        }

        // The leader's subtype and the permission are both needed; anyone else does not see the
        // button at all, rather than seeing it blocked.
        bool leads = rank?.Subtype == AllianceRank.LeaderRank && rank.HasPermission("change_leader");
        MemberButtons.SetLook(makeLeaderButton, leads ? ButtonType.Default : ButtonType.Hidden);
        MemberButtons.SetLook(changeRankButton, ButtonType.Default);
        // The player must stand strictly higher and hold the permission: position 3 against 2
        // allows the kick, 3 against 3 does not. Equal positions also rule out kicking oneself.
        MemberButtons.SetLook(kickButton, MemberButtons.Enabled(rank != null && memberRank != null && rank.Position > memberRank.Position && rank.HasPermission("kick")));
        MemberButtons.SetLook(inviteButton, ButtonType.Hidden);
    }

    private void InitButtonPanels(Player player, AllianceRank? rank, AllianceRank? memberRank)
    {
        // Leaves before the containers are touched, so they stay as active or inactive as they
        // were. If both ranks are missing, the log names only the player's.
        if (displayState != DisplayState.AllianceProfile && (rank == null || memberRank == null))
        {
            LogUtils.LogError(rank == null ? "Player has no rank" : "Member has no rank");
            DisableAll();
            return;
        }

        foreach (Button? button in new[] { profileButton, messageButton, reportButton })
        {
            MemberButtons.SetLook(button, ButtonType.Default);
        }

        // Kept apart from InitMiddleButtons, which would show change rank for a target of the same
        // alliance even though the player has no rank. A missing member rank alone goes to the
        // other branch, where it blocks the kick.
        if (displayState == DisplayState.AllianceProfile && rank == null)
        {
            MemberButtons.SetLook(makeLeaderButton, ButtonType.Hidden);
            MemberButtons.SetLook(changeRankButton, ButtonType.Hidden);
            MemberButtons.SetLook(kickButton, ButtonType.Hidden);
            MemberButtons.SetLook(inviteButton, ButtonType.Disabled);
        }
        else
        {
            InitMiddleButtons(player, rank, memberRank);
        }

        // The containers hold the profile, message and report buttons, so when opened from a
        // player profile those three disappear whatever look they were given above.
        bool containers = displayState != DisplayState.PlayerProfileAlliance;
        topContainer?.SetActive(containers);
        bottomContainer?.SetActive(containers);
    }

    /// <summary>
    /// Sets all seven buttons, five blocked and two hidden, so none keeps a look from an earlier
    /// Init.
    /// </summary>
    private void DisableAll()
    {
        foreach (Button? button in new[] { profileButton, messageButton, reportButton, changeRankButton, kickButton })
        {
            MemberButtons.SetLook(button, ButtonType.Disabled);
        }

        MemberButtons.SetLook(makeLeaderButton, ButtonType.Hidden);
        MemberButtons.SetLook(inviteButton, ButtonType.Hidden);
    }

    private void OnProfileClick()
    {
        // Players cannot open their own profile from here. With no current player the uid is
        // compared with null, so any target passes.
        if (member is { } target && target.GetUniqueId() != Player.GetCurrentPlayer()?.GetUniqueId()
            && WindowFactory.Instance?.GetPlayerProfilePopupPanel() is { } popup)
        {
            (popup.GetContentPanel() as PlayerProfilePopupPanel)?.ShowPanelLoad(target.GetUniqueId());
            ActivityManager.Show(popup, PanelType.Popup, true);
        }
    }

    private void OnMessageClick() => ChatUtils.BeginConversation(this, member);

    /// <summary>
    /// The two placeholders are filled in different places: Confirm puts the display name into the
    /// message, and DoEditMemberTask puts the member's Name into the logged warning.
    /// </summary>
    private void OnMakeLeaderClick() => Confirm("make_leader_header", "Make leader", "make_leader_message", "Make {0} the leader of the alliance?",
        AllianceMemberActionType.AssignLeader, "Failed to make {0} leader");

    // The kick is asked for in a window of its own, whose check box must be ticked first.
    private void OnKickClick()
    {
        // The window opens only if its content really is the confirmation panel. Init runs before
        // Show, so a reused window appears with the new name, an unticked box and a blocked kick
        // button.
        if (member is { } target && WindowFactory.Instance?.GetAllianceKickConfirmWindow() is { } window
            && window.GetContentPanel() is AllianceKickConfirmationPanel confirmation)
        {
            confirmation.Init(target);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    private void OnChangeRankClick()
    {
        // Unlike the kick, this window opens even if its content is of another type; only
        // SetMember is skipped then. The report window works the same way.
        if (member is { } target && WindowFactory.Instance?.GetChangeAllianceRankPanel() is { } result)
        {
            (result.contentPanel as ChangeAllianceRankPanel)?.SetMember(target);
            ActivityManager.Show(result.window, PanelType.Popup, true);
        }
    }

    // The button is there for a player of another alliance, but an invitation from here is not made.
    private void OnInviteClick()
    {
    }

    private void OnReportClick()
    {
        if (member is { } target && WindowFactory.Instance?.GetReportPlayerWindow() is { } result)
        {
            (result.contentPanel as IReportPlayerContent)?.Init(target);
            ActivityManager.Show(result.window, PanelType.Popup, true);
        }
    }

    /// <summary>An attention box naming the member; on Ok the action is sent, and its answer closes the popup or tells the failure.</summary>
    private void Confirm(string titleKey, string titleFallback, string messageKey, string messageFallback, AllianceMemberActionType action, string warning)
    {
        // The local is what the lambda below captures, so the action goes to the member named in
        // the question even if Init gives the panel another one before the answer.
        if (member is not { } target)
        {
            return;
        }

        string name = target.GetDisplayName() ?? string.Empty;
        NotificationWindow? box = NotificationBox.Show(LanguageContext.GetScriptText(titleKey, titleFallback)!,
            StringUtils.SafeFormat(LanguageContext.GetScriptText(messageKey, messageFallback), name), NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        // Without a box there can be no answer, so the action is not sent.
        if (box == null)
        {
            return;
        }

        box.ResultEvent += (_, pressed) =>
        {
            if (pressed != NotificationBoxResult.Ok)
            {
                return;
            }

            // A refusal the command handler retries reaches the task's listeners once per answer; the player is told once.
            bool told = false;
            // The popup steps back only when the server's answer is received; after a refusal it
            // stays open and the error box is shown.
            AllianceMemberEdits.DoEditMemberTask(target, action, warning, (_, _) => ActivityManager.Back(true), (_, _) =>
            {
                if (!told)
                {
                    told = true;
                    ShowActionFailed(target);
                }
            });
        };
    }

    /// <summary>The error box of a member action the server refused, naming the member.</summary>
    public static void ShowActionFailed(Player target)
    {
        // The method is static so that AllianceKickConfirmationPanel can use it as well, without
        // an options panel at hand. A missing display name becomes an empty string.
        string name = target.GetDisplayName() ?? string.Empty;
        // The name is offered to the title too, but appears there only if the script text has a
        // {0}; the fallback has none.
        NotificationBox.Show(StringUtils.SafeFormat(LanguageContext.GetScriptText("error_header_text", "Error"), name),
            StringUtils.SafeFormat(LanguageContext.GetScriptText(ActionFailedKey, "The action on {0} did not go through."), name), NotificationBoxStyle.Error,
            NotificationBoxResult.Ok);
    }

    protected override void Awake()
    {
        // A button that is still null here is skipped and gets no handler, so the properties have
        // to be filled before Awake runs.
        base.Awake();
        profileButton?.OnClick.AddListener(OnProfileClick);
        messageButton?.OnClick.AddListener(OnMessageClick);
        makeLeaderButton?.OnClick.AddListener(OnMakeLeaderClick);
        changeRankButton?.OnClick.AddListener(OnChangeRankClick);
        kickButton?.OnClick.AddListener(OnKickClick);
        inviteButton?.OnClick.AddListener(OnInviteClick);
        reportButton?.OnClick.AddListener(OnReportClick);
    }
}
