/*
 * Carries out what the profile's buttons ask for. Join, accept, pact and message start from the
 * alliance property and stop while it is null; the rest of their work runs in handlers, once a
 * reply or an answer arrives. Awake sends two buttons straight to their methods, while the join
 * button goes through joinAction, which HandleJoinButton points at join, accept or pact.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Joining;

public sealed partial class JoinAlliancePanel
{
    /// <summary>Joins: the profile's activity closes at once, and the member window follows the reply when the stack is free.</summary>
    public void OnJoinAllianceButtonClick()
    {
        if (alliance is not { } shown)
        {
            LogUtils.LogError("Attempted to join alliance but there is no alliance set!");
            return;
        }

        var task = new AllianceJoinTask(shown);
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to join alliance " + shown.Name);
            return;
        }

        ActivityManager.Close(true);
        // The reply comes after the activity was told to close, so the handler reads nothing from
        // the panel: it fetches the player anew and needs an alliance on it before queuing the
        // member window.
        task.RequestReceivedEvent += (_, _) =>
        {
            if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
            {
                LogUtils.LogError("Joined alliance, but player alliance is null!");
                return;
            }

            ActivityQueue.ShowActivityQueued(ShowMemberWindow);
        };
    }

    /// <summary>
    /// Accepts the invitation: the button blocks and the top window closes; the invitation is marked answered only
    /// once the join succeeded, so a refused join leaves it to be accepted again.
    /// </summary>
    public void OnAcceptInviteButtonClick()
    {
        if (alliance is not { } shown)
        {
            return;
        }

        var task = new AllianceJoinTask(shown);
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to accept alliance invite.");
            return;
        }

        if (joinButton != null)
        {
            joinButton.Interactable = false;
        }

        // The handler captures this uid instead of reading the alliance property, which a later
        // Init clears and a later reply replaces.
        long uid = shown.GetUniqueId();
        task.RequestReceivedEvent += (_, _) => MarkInvitationsAnswered(uid);
        ActivityManager.Back(true);
    }

    /// <summary>Asks before offering a pact; on Ok the pact is offered and the button blocks, since the pact now stands.</summary>
    public void OnMakePactButtonClick()
    {
        if (alliance is not { } shown)
        {
            return;
        }

        string tag = "[" + shown.Tag + "]";
        NotificationWindow? box = NotificationBox.Show(
            StringUtils.SafeFormat(LanguageContext.GetScriptText(pactListNotificationTitle, "Pact with {0}"), tag),
            StringUtils.SafeFormat(LanguageContext.GetScriptText(pactListNotificationMessage, "Offer {0} a non-aggression pact?"), tag),
            NotificationBoxStyle.Attention, NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (box == null)
        {
            return;
        }

        // The answer arrives after this method has returned, when the panel may be destroyed. The
        // conditions run left to right, so Cancel or a destroyed panel stops before the task is
        // executed.
        box.ResultEvent += (_, pressed) =>
        {
            if (pressed == NotificationBoxResult.Ok && !IsDestroyed && new AllianceNapAddTask(shown).Execute())
            {
                UpdateAllianceDetails();
            }
        };
    }

    public void OnMessageLeaderButtonClick()
    {
        if (alliance is not { } shown)
        {
            return;
        }

        // MessageLeader is reached either through the container's MembersRetrieved event or as the
        // callback passed last.
        AllianceUtils.RequestAllianceMembers(shown.GetUniqueId(), container =>
        {
            void OnMembers(object? sender, Data.Events.RetrievedEventArgs<List<Player>> args)
            {
                // The handler removes itself on its first call, so a container that raises the
                // event again does not open a second conversation for the same click; it is a
                // named local function because a lambda could not be unsubscribed this way.
                container.MembersRetrieved -= OnMembers;
                MessageLeader(args.Value);
            }

            container.MembersRetrieved += OnMembers;
        }, MessageLeader);
    }

    public void OnLeaderboardClick()
    {
        if (WindowFactory.Instance?.GetLeaderboardsWindow() is { } result)
        {
            (result.contentPanel as ILeaderboardContent)?.ShowLeaderboardsList(LeaderboardTabType.Alliance);
            ActivityManager.Show(result.window, PanelType.Window, true);
        }
    }

    /// <summary>
    /// A list in which no leader is found starts no conversation.
    /// </summary>
    private void MessageLeader(List<Player>? members)
    {
        if (AllianceUtils.FindLeader(members) is { } leader)
        {
            ChatUtils.BeginConversation(this, leader, LanguageContext.GetScriptText(introductoryMessage, "Hello!"));
        }
    }

    private static void MarkInvitationsAnswered(long uid)
    {
        foreach (Notification notification in Player.GetCurrentPlayer()?.GetNotifications() ?? [])
        {
            if (IsInvitationFrom(notification, uid))
            {
                // InvitationAnswered looks for this same key and value, so the two must change
                // together.
                notification["responded"] = "1";
            }
        }
    }

    /// <summary>
    /// Static, so it can run from the queue without the panel that queued it; false means there was
    /// no window to show. The content is filled before the window becomes an activity.
    /// </summary>
    private static bool ShowMemberWindow()
    {
        if (WindowFactory.Instance?.GetHasAllianceWindow() is not { } result)
        {
            return false;
        }

        (result.contentPanel as HasAlliancePanel)?.ShowAllianceInformation();
        ActivityManager.NewActivity(result.window, true);
        return true;
    }

    protected override void Awake()
    {
        // The listener is attached once, and OnJoinClick looks up the current action at each
        // click. A button that is still null here gets no listener.
        joinButton?.OnClick.AddListener(OnJoinClick);
        messageLeaderButton?.OnClick.AddListener(OnMessageLeaderButtonClick);
        leaderboardButton?.OnClick.AddListener(OnLeaderboardClick);
    }
}
