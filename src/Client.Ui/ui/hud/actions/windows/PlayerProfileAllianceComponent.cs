using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>
/// A profile's alliance block: the shown player's alliance with its emblem, tag, name and their rank; without one,
/// the offer to join an alliance (the viewer's own profile) or to invite the player into the viewer's alliance.
/// </summary>
public sealed partial class PlayerProfileAllianceComponent : ZorvikContentSubComponent
{
    public const string joinAnAllianceUpper = "join_an_alliance_upper";
    public const string inviteUpper = "invite_upper";
    public const string inviteSentUpper = "invite_sent_upper";
    public const string inviteSentMessage = "alliance_invite_sent_message";

    private PlayerEvents? listened;

    public Image? border { get; set; }

    public SceneObject? noAllianceJoinContainer { get; set; }

    public Button? noAllianceJoinButton { get; set; }

    public SceneObject? noAllianceInviteContainer { get; set; }

    public Button? noAllianceInviteButton { get; set; }

    public SceneObject? allianceContainer { get; set; }

    public Button? allianceInfoButton { get; set; }

    public Button? allianceMoreOptionsButton { get; set; }

    public AllianceEmblemElement? allianceEmblem { get; set; }

    public Label? allianceTag { get; set; }

    public Label? allianceName { get; set; }

    public Label? allianceRank { get; set; }

    public LayoutElement? layoutElement { get; set; }

    public float preferredHeight { get; private set; } = -1f;

    public bool isOurPlayer { get; private set; }

    public Player? targetPlayer { get; private set; }

    public void Init(IPanelContext? panelContext, Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        SetContext(panelContext);
        targetPlayer = player;
        if (layoutElement != null && preferredHeight < 0f)
        {
            preferredHeight = layoutElement.PreferredHeight;
        }

        Player? viewer = Player.GetCurrentPlayer();
        isOurPlayer = viewer != null && viewer.GetUniqueId() == player.GetUniqueId();
        allianceContainer?.SetActive(false);
        noAllianceJoinContainer?.SetActive(false);
        noAllianceInviteContainer?.SetActive(false);
        if (player.HasAlliance())
        {
            ShowAlliance(viewer, player);
        }
        else if (viewer == null || viewer.GetRealmUid() < 1)
        {
            return;
        }
        else if (isOurPlayer)
        {
            SetLabel(noAllianceJoinButton, joinAnAllianceUpper);
            SetPreferredHeight(preferredHeight);
            noAllianceJoinContainer?.SetActive(true);
        }
        else
        {
            if (viewer.HasAlliance())
            {
                SetLabel(noAllianceInviteButton, InviteCheck(viewer) == AllianceInviteTask.ValidationResult.AlreadyInvited ? inviteSentUpper : inviteUpper);
            }

            noAllianceInviteButton?.SceneObject.SetActive(viewer.HasAlliance());
            SetPreferredHeight(-1f);
            noAllianceInviteContainer?.SetActive(true);
        }

        if (border != null)
        {
            border.Enabled = true;
        }

        SceneObject.SetActive(true);
    }

    protected override void Awake()
    {
        noAllianceJoinButton?.OnClick.AddListener(OnJoinOrInviteClick);
        noAllianceInviteButton?.OnClick.AddListener(OnJoinOrInviteClick);
        allianceInfoButton?.OnClick.AddListener(OnAllianceInfoClick);
        allianceMoreOptionsButton?.OnClick.AddListener(OnMoreOptionsClick);
    }

    protected override void OnEnable() => PlayerEvents.HandlePlayerEvents(events =>
    {
        StopListening();
        listened = events;
        events.AllianceEvent += OnAllianceEvent;
    });

    protected override void OnDisable() => StopListening();

    private void ShowAlliance(Player? viewer, Player player)
    {
        if (allianceTag != null)
        {
            allianceTag.Text = "[" + player.GetAllianceTag() + "]";
        }

        if (allianceName != null)
        {
            allianceName.Text = player.GetAllianceName() ?? string.Empty;
        }

        ShowRank(player);
        allianceEmblem?.Init(context, player.NetworkAlliance?.Icon ?? 0);
        allianceContainer?.SetActive(true);
        allianceMoreOptionsButton?.SceneObject.SetActive(!isOurPlayer && viewer != null && viewer.HasAlliance() && viewer.GetAllianceUid() == player.GetAllianceUid());
    }

    private void ShowRank(Player player)
    {
        if (allianceRank != null)
        {
            string? name = player.AllianceRank?.Name ?? AllianceRank.GetRankBySubtype(player.AllianceRank?.Subtype)?.Name;
            allianceRank.Text = LanguageContext.GetServerLanguageEntry(name) ?? string.Empty;
        }
    }

    private AllianceInviteTask.ValidationResult InviteCheck(Player viewer) => AllianceInviteTask.Validate(targetPlayer, viewer.HasAlliance() ? viewer.RetrieveAlliance() : null, true);

    private void OnJoinOrInviteClick()
    {
        if (isOurPlayer)
        {
            HudAllianceButton.OpenAllianceWindow();
            return;
        }

        if (Player.GetCurrentPlayer() is not { } viewer || targetPlayer is not { } target || noAllianceInviteButton == null)
        {
            return;
        }

        AllianceInviteTask.ValidationResult result = InviteCheck(viewer);
        if (result != AllianceInviteTask.ValidationResult.Success)
        {
            TooltipPanel.ShowTooltip(context, AllianceInviteErrors.GetInviteValidationString(result),
                LanguageContext.GetScriptText(AllianceInviteErrors.FailedTitle, AllianceInviteErrors.FailedTitle), noAllianceInviteButton.Transform, TooltipOrientation.Top, true);
            return;
        }

        ButtonUtils.ChangeButtonType(ButtonType.Disabled, noAllianceInviteButton);
        if (new AllianceInviteTask(target, viewer.RetrieveAlliance()).Execute())
        {
            SetLabel(noAllianceInviteButton, inviteSentUpper);
            ToastUtils.BeginToast(StringUtils.SafeFormat(LanguageContext.GetScriptText(inviteSentMessage, inviteSentMessage)!, (object)(target.GetDisplayName() ?? string.Empty)));
        }
    }

    private void OnAllianceInfoClick()
    {
        if (targetPlayer is not { } player || !player.HasAlliance() || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        if (Player.GetCurrentPlayer() is { } viewer && viewer.HasAlliance() && viewer.GetAllianceUid() == player.GetAllianceUid())
        {
            if (windows.GetHasAllianceWindow() is { } own)
            {
                (own.contentPanel as IAllianceInformationContent)?.ShowAllianceInformation();
                ActivityManager.Show(own.window, PanelType.Window, true);
            }
        }
        else if (windows.GetAllianceProfileWindow() is { } other)
        {
            (other.contentPanel as IAllianceProfileContent)?.ShowJoinAlliance(player.GetAllianceUid());
            ActivityManager.Show(other.window, PanelType.Popup, true);
        }
    }

    private void OnMoreOptionsClick()
    {
        if (targetPlayer is { } player && WindowFactory.Instance?.GetMemberOptionsPanel() is { } options)
        {
            (options.contentPanel as IAllianceMemberOptionsContent)?.InitFromPlayerProfile(player);
            ActivityManager.Show(options.window, PanelType.Popup, true);
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        if (IsDestroyed || args == null || Player.GetCurrentPlayer() is not { } viewer || targetPlayer is not { } shown)
        {
            return;
        }

        switch (args.EventType)
        {
            case AllianceEventType.Join or AllianceEventType.Leave or AllianceEventType.Kicked or AllianceEventType.Create
                when ConcernedUid(args) is not { } uid || uid == viewer.GetUniqueId():
                Init(context, shown);
                break;
            case AllianceEventType.MemberMakeLeader or AllianceEventType.MemberPromote or AllianceEventType.MemberDemote
                when args is AllianceMemberEventArgs { member: var member } && member.GetUniqueId() == shown.GetUniqueId():
                ShowRank(member);
                break;
            case AllianceEventType.MemberKicked or AllianceEventType.MemberLeave when ConcernedUid(args) == shown.GetUniqueId():
                Init(context, shown);
                break;
        }
    }

    // The player an alliance event names; the viewer's own events name nobody.
    private static long? ConcernedUid(AllianceEventArgs args) => args switch
    {
        AlliancePlayerUidEventArgs uid => uid.targetPlayerUid,
        AllianceMemberEventArgs member => member.member.GetUniqueId(),
        _ => null,
    };

    private void SetPreferredHeight(float height)
    {
        if (layoutElement != null)
        {
            layoutElement.PreferredHeight = height;
        }
    }

    private static void SetLabel(Button? button, string key)
    {
        if (button?.SceneObject.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Text = LanguageContext.GetScriptText(key, key) ?? key;
        }
    }

    private void StopListening()
    {
        if (listened != null)
        {
            listened.AllianceEvent -= OnAllianceEvent;
            listened = null;
        }
    }
}
