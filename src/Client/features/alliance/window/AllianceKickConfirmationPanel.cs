using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// Asks before a member is removed from the alliance: the kick button stays blocked until the check box is ticked,
/// and while the server has not answered both stay blocked.
/// </summary>
public sealed partial class AllianceKickConfirmationPanel : ZorvikContentPanel
{
    public const string HeaderKey = "kick_from_alliance_window_header";
    public const string LabelKey = "kick_from_alliance_label";
    public const string KickWarning = "Failed to kick {0}";

    public RichLabel? kickPlayerLabel { get; set; }

    public Toggle? checkboxToggle { get; set; }

    public Button? cancelButton { get; set; }

    public Button? kickButton { get; set; }

    public Player? targetPlayer { get; private set; }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Remove member")!, true);

    public void Init(Player target)
    {
        targetPlayer = target;
        if (kickPlayerLabel != null)
        {
            kickPlayerLabel.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(LabelKey, "Remove {0} from the alliance?"),
                "<b>" + PlayerText.ForRichText(target.GetDisplayName()) + "</b>");
        }

        checkboxToggle?.SetIsOnWithoutNotify(false);
        SetWaiting(false);
    }

    /// <summary>Sends the kick and steps back to where the window was opened from; the answer closes the windows or tells the refusal.</summary>
    public void OnKickClick()
    {
        if (targetPlayer is not { } target || checkboxToggle is not { IsOn: true })
        {
            return;
        }

        // A refusal the command handler retries reaches the task's listeners once per answer; the player is told once.
        bool answered = false;
        if (!AllianceMemberEdits.DoEditMemberTask(target, AllianceMemberActionType.Kick, KickWarning, (_, _) =>
            {
                if (!answered)
                {
                    answered = true;
                    SetWaiting(false);
                    ActivityManager.Close(false);
                }
            }, (sender, _) =>
            {
                if (!answered)
                {
                    answered = true;
                    ShowRefusal(sender as NetCommandRequest, target);
                    SetWaiting(false);
                }
            }))
        {
            return;
        }

        SetWaiting(true);
        ActivityManager.Back(false);
    }

    /// <summary>
    /// The error's own description when it has one; else the member action's failure, since the window is already gone
    /// and the player would otherwise not learn that the member stays.
    /// </summary>
    private static void ShowRefusal(NetCommandRequest? request, Player target)
    {
        if (request != null && ErrorDescriptions.Instance.Get(request.Error) is { } description)
        {
            NotificationBox.Show(LanguageContext.GetScriptText("error_header_text", "Error")!, description, NotificationBoxStyle.Error, NotificationBoxResult.Ok);
            return;
        }

        AllianceMemberOptionsPanel.ShowActionFailed(target);
    }

    private void OnToggle(bool isOn) => MemberButtons.SetLook(kickButton, MemberButtons.Enabled(isOn));

    private void OnCancelClick() => ActivityManager.Back(true);

    /// <summary>While waiting the kick button and the check box are blocked; after, the kick follows the check box again.</summary>
    private void SetWaiting(bool waiting)
    {
        if (checkboxToggle != null)
        {
            checkboxToggle.Interactable = !waiting;
        }

        MemberButtons.SetLook(kickButton, MemberButtons.Enabled(!waiting && checkboxToggle is { IsOn: true }));
    }

    protected override void Awake()
    {
        base.Awake();
        checkboxToggle?.OnValueChanged.AddListener(OnToggle);
        cancelButton?.OnClick.AddListener(OnCancelClick);
        kickButton?.OnClick.AddListener(OnKickClick);
    }

    protected override void OnDestroy()
    {
        checkboxToggle?.OnValueChanged.RemoveListener(OnToggle);
        cancelButton?.OnClick.RemoveListener(OnCancelClick);
        kickButton?.OnClick.RemoveListener(OnKickClick);
        base.OnDestroy();
    }
}
