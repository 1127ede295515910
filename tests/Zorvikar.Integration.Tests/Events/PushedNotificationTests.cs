using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Events;

/// <summary>A notification the local server pushes to the client in the game: it reaches the inbox and the hub's listeners.</summary>
public sealed class PushedNotificationTests : IDisposable
{
    private readonly LoadingServer local = new("notifications");

    public void Dispose() => local.Dispose();

    [Fact]
    public void AnAlliancesInvitationReachesTheInboxTabBeingShownAndTheHubsListenersAtTheNextDispatch()
    {
        using var rig = local.StartLoaded();
        var session = (GameSession)rig.Manager.GetGameSession()!;
        var player = (Player)session.GetPlayer()!;
        rig.StepUntil(() => player.Controller != null, "the player's controller");
        var inbox = player.Controller!.NotificationCache.GetNotificationCache(NotificationCategory.General);
        inbox.ParseNotificationsSync(player.GetNotifications());
        int listed = inbox.GetNotifications()!.Count;
        var heard = new List<(object? Sender, NotificationEventArgs Args)>();
        session.GetPlayerEvents().NotificationEvent += (sender, e) => heard.Add((sender, e));

        using (SecondClient leader = SecondClient.LogIn(local.Server, 1002))
        {
            Assert.Equal("success", (string?)leader.Call("/alliance/invite?target_uid=1001")["type"]);
        }

        rig.StepUntil(() => inbox.GetNotifications()!.Count > listed, "the invitation in the inbox");
        Notification invitation = inbox.GetNotifications()![^1];
        Assert.Equal(("social", "invite", "501"), (invitation.Subtype, invitation.GetData("source"), invitation.GetData("alliance_uid")));
        Assert.Contains(invitation, player.GetNotifications());
        rig.StepUntil(() => heard.Count > 0, "the hub's notification event");
        var (sender, args) = Assert.Single(heard);
        Assert.Equal((NotificationEventType.Added, NotificationCategory.General), (args.eventType, args.category));
        Assert.Same(invitation, args.notification);
        Assert.Same(invitation, sender);
        rig.StepUntil(() => local.Server.PendingEventKeys(1001).Count == 0, "the acknowledgement");
        Assert.Empty(rig.Log.Errors);
        Assert.Empty(rig.Log.Warnings);
    }

    [Fact]
    public void AnInvitationToAPlayerWhoIsAwayIsInTheNextLoadOnce()
    {
        using (SecondClient leader = SecondClient.LogIn(local.Server, 1002))
        {
            Assert.Equal("success", (string?)leader.Call("/alliance/invite?target_uid=1001")["type"]);
        }

        using var rig = local.StartLoaded();
        var player = (Player)rig.Manager.GetPlayerSession()!.GetPlayer()!;
        rig.StepFrames(20);

        // The push still waiting for the player is sent again behind the load's answer, and the load holds its
        // record: whether the client takes the push (and drops it as older than the load) or skips it as come
        // before its documents, the record is there once.
        // The data set's own invitation (144, read) is not the one pushed.
        Notification invitation = Assert.Single(player.GetNotifications(), n => n.GetData("source") == "invite" && n.Id != 144);
        Assert.Equal(("social", "501"), (invitation.Subtype, invitation.GetData("alliance_uid")));
        Assert.Empty(rig.Log.Errors);
    }
}
