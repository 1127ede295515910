/*
 * Runs the leave button and the steps of leaving an alliance. A click goes through OnLeaveClick,
 * which stops on a rally and may ask about a forfeited challenge, then ConfirmLeave, which gets
 * the member list, then AskToLeave, which checks the right to leave again and asks, and finally
 * Leave, which sends the task. Each question continues only on Ok. The button's listener and the
 * wait for members last only while the menu is enabled: OnDisable drops both and OnEnable wires
 * the button again.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

// Leaving the alliance: the rally warning, the forfeit question, the member count's check, the last question.
public sealed partial class AllianceSettingsMenuPanel
{
    public const string allianceCantLeaveTitle = "alliance_cant_leave_title";
    public const string allianceCantLeaveMessage = "alliance_cant_leave_message";
    public const string allianceLeaveTitle = "alliance_leave_message_title";
    public const string allianceLeaveCheckMessage = "alliance_leave_check_message";
    public const string allianceLeftTitle = "alliance_left_title";
    public const string allianceLeftMessage = "alliance_left_message";
    public const string CannotLeaveWhileRallying = "cannot_leave_while_rallying_message";
    public const string allianceLeaveForfeitChallengeMessage = "alliance_leave_forfeit_challenge_message";

    /// <summary>
    /// Set exactly while OnMembersRetrieved is subscribed, and holds the container to unsubscribe
    /// from.
    /// </summary>
    private AllianceContainer? membersAwaited;
    /// <summary>
    /// OnEnable leaves the leave button alone until this is true.
    /// </summary>
    private bool initialised;

    /// <summary>Whether the leave button shows its blocked look, a click on it explaining why.</summary>
    public bool leaveBlocked { get; private set; }

    /// <summary>Whether a member may leave: alone always; with others only with the rank's "leave".</summary>
    public static bool MayLeave(Player player, int memberCount) =>
        memberCount == 1 || AllianceRecord.CheckPermission(player, LeaveAlliancePermissionSubtype);

    /// <summary>The leave button: usable when the player may leave, else blocked in look with a click that explains.</summary>
    private void UpdateLeaveButton()
    {
        if (leaveAllianceButton?.Button is not { } button)
        {
            LogUtils.LogError("Leave Alliance Button doesn't exist");
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        // A member list that is not held counts as 0. As 0 is not 1, the "alone" rule does not
        // apply then and the rank's permission decides.
        int count = SharedAllianceUtils.GetAllianceContainer(player)?.LookupMembers()?.Count ?? 0;
        leaveBlocked = player == null || !MayLeave(player, count);
        // This method runs on each enable once initialised and switches between two handlers.
        // Without clearing first, handlers would pile up and one click would open several boxes.
        button.OnClick.RemoveAllListeners();
        if (leaveBlocked)
        {
            ButtonUtils.ChangeButtonType(ButtonType.Disabled, button, true);
            button.OnClick.AddListener(ShowCannotLeave);
            return;
        }

        ButtonUtils.ChangeButtonType(leaveAllianceButton, ButtonType.Default);
        button.OnClick.AddListener(OnLeaveClick);
    }

    /// <summary>
    /// Explains the block in a tooltip at the button, with the same texts as the box AskToLeave
    /// shows on refusal.
    /// </summary>
    private void ShowCannotLeave()
    {
        if (leaveAllianceButton != null)
        {
            TooltipPanel.ShowToolTip(context, SettingsParts.Text(allianceCantLeaveMessage, "Your rank may not leave the alliance."),
                SettingsParts.Text(allianceCantLeaveTitle, "Cannot leave"), leaveAllianceButton.Transform, TooltipOrientation.Top);
        }
    }

    /// <summary>The leave flow's first checks: a rally in progress stops it; a challenge that needs the alliance asks first.</summary>
    public void OnLeaveClick()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Checked before the forfeit question, so the player is not asked to give up a challenge
        // when the rally prevents leaving anyway.
        if (player.HasRallyInProgress())
        {
            NotificationBox.Show(SettingsParts.Text("warning_text", "Warning"), SettingsParts.Text(CannotLeaveWhileRallying, "You cannot leave during a rally."),
                NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
            return;
        }

        if (HasAllianceChallengeContribution(player))
        {
            NotificationWindow? box = NotificationBox.Show(SettingsParts.Text("confirm_header_text", "Confirm"),
                SettingsParts.Text(allianceLeaveForfeitChallengeMessage, "Leaving forfeits your alliance challenge."),
                NotificationBoxStyle.Attention, NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
            // Show may give no window; then there is no answer to wait for and the flow ends
            // without leaving.
            if (box != null)
            {
                box.ResultEvent += (_, result) =>
                {
                    if (result == NotificationBoxResult.Ok)
                    {
                        ConfirmLeave();
                    }
                };
            }

            // The flow goes on from the box's handler, so falling through here would ask the last
            // question before the forfeit is accepted.
            return;
        }

        ConfirmLeave();
    }

    /// <summary>
    /// True when an active challenge requires an alliance and the player has a contribution to it.
    /// If challenge 7 is active and requires one, a contribution for 7 gives true, but one for 8
    /// does not when 8 is no longer active. With no challenge data the result is false.
    /// </summary>
    private static bool HasAllianceChallengeContribution(Player player)
    {
        List<Data.Model.Challenges.ChallengeContrib> contributions = player.GetChallengeContributions();
        foreach (Data.Model.Challenges.Challenge challenge in player.NetworkChallenges?.ActiveChallenges ?? [])
        {
            if (challenge.RequireAlliance && contributions.Exists(contribution => contribution.Challenge == challenge.UniqueId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Checks the member list, fetched first when it is not held, then asks the last question.</summary>
    private void ConfirmLeave()
    {
        if (SharedAllianceUtils.GetAllianceContainer(Player.GetCurrentPlayer()) is not { } container)
        {
            return;
        }

        if (container.LookupMembers() is { } members)
        {
            AskToLeave(members);
            return;
        }

        // Drops an earlier wait first, so clicking again before the list arrives leaves one
        // subscription and opens one question, not two.
        StopAwaitingMembers();
        membersAwaited = container;
        container.MembersRetrieved += OnMembersRetrieved;
    }

    private void OnMembersRetrieved(object? sender, RetrievedEventArgs<List<Player>> args)
    {
        // One event is enough: unsubscribing first keeps later member updates from opening the
        // question again. A null list ends the flow quietly, and the next click starts it anew.
        StopAwaitingMembers();
        if (args.Value is { } members)
        {
            AskToLeave(members);
        }
    }

    private void StopAwaitingMembers()
    {
        if (membersAwaited != null)
        {
            membersAwaited.MembersRetrieved -= OnMembersRetrieved;
            membersAwaited = null;
        }
    }

    /// <summary>
    /// Checks the right to leave again with the list's real count, since the button may have been
    /// set with an older one. A player who was alone (count 1) and has since been joined by another
    /// (count 2) now needs the rank's permission and is refused without it.
    /// </summary>
    private static void AskToLeave(List<Player> members)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (!MayLeave(player, members.Count))
        {
            NotificationBox.Show(SettingsParts.Text(allianceCantLeaveTitle, "Cannot leave"),
                SettingsParts.Text(allianceCantLeaveMessage, "Your rank may not leave the alliance."), NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
            return;
        }

        NotificationWindow? box = NotificationBox.Show(SettingsParts.Text(allianceLeaveTitle, "Leave alliance"),
            SettingsParts.Text(allianceLeaveCheckMessage, "Do you want to leave the alliance?"), NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (box != null)
        {
            box.ResultEvent += (_, result) =>
            {
                // Cancel, or any result other than Ok, leaves the membership as it is.
                if (result == NotificationBoxResult.Ok)
                {
                    Leave();
                }
            };
        }
    }

    /// <summary>
    /// Sends the leave request. Both handlers are attached before Execute, so an answer that comes
    /// at once is not missed.
    /// </summary>
    private static void Leave()
    {
        var task = new AllianceLeaveTask();
        task.RequestReceivedEvent += (_, _) =>
        {
            ActivityManager.Close(false);
            NotificationBox.Show(SettingsParts.Text(allianceLeftTitle, "Alliance left"), SettingsParts.Text(allianceLeftMessage, "You left the alliance."),
                NotificationBoxStyle.Success, NotificationBoxResult.Ok);
        };
        task.RequestFailedEvent += (sender, _) =>
        {
            // No box is shown for a desync or a sync error, nor when the sender is not a request
            // whose error could be read.
            if (sender is not NetCommandRequest request || request.IsDesynced || request.Error == Error.Sync)
            {
                return;
            }

            NotificationBox.Show(SettingsParts.Text("error_header_text", "Error"), ErrorDescriptions.Instance.Get(request.Error) ?? string.Empty,
                NotificationBoxStyle.Error, NotificationBoxResult.Ok);
        };
        // A task that does not start is only logged; the player sees no message from here.
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to leave alliance");
        }
    }

    // A box over the page (the forfeit question, the last question, the cannot-leave box) makes the menu inactive,
    // which takes the leave button's listener; coming back wires it again, or a second click would do nothing.
    protected override void OnEnable()
    {
        if (initialised)
        {
            UpdateLeaveButton();
        }
    }

    protected override void OnDisable()
    {
        // Ends a pending wait, so a member list arriving later does not open the leave question
        // over whatever replaced the menu.
        StopAwaitingMembers();
        leaveAllianceButton?.Button?.OnClick.RemoveAllListeners();
    }
}
