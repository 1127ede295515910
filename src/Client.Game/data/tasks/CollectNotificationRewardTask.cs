using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects the reward an inbox notification carries ("/player/collect_notification"): granted at once with
/// the notification's own source and taken off the notification, so it cannot be collected twice. A refusal
/// that is no desynchronisation takes the grant back and gives the notification its reward again.
/// </summary>
public class CollectNotificationRewardTask : BaseTask
{
    private readonly long notificationUid;
    private Notification? collected;
    private Reward? reward;
    private RewardGrantSnapshot? snapshot;

    public CollectNotificationRewardTask(long notificationUid)
    {
        this.notificationUid = notificationUid;
    }

    public override bool Validate() => Find(Player.GetCurrentPlayer())?.Reward != null;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || Find(player) is not { Reward: { } held } notification)
        {
            return false;
        }

        RewardSource source = Reward.GetRewardSource(notification.RewardSource);
        snapshot = RewardGrantSnapshot.Take(player, held);
        snapshot.Grant(player, held, source);
        snapshot.Store();
        ModelSession.GetPlayerEvents()?.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(held, source));
        notification.Reward = null;
        collected = notification;
        reward = held;
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("notification_id", notificationUid);
        return new NetCommand(CommandInterface.Player + "collect_notification", parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.IsDesynced || Player.GetCurrentPlayer() is not { } player || snapshot == null)
        {
            return;
        }

        snapshot.Revert(player);
        if (collected is { Reward: null })
        {
            collected.Reward = reward;
        }
    }

    private Notification? Find(Player? player) => player?.GetNotifications().Find(notification => notification.Id == notificationUid);
}
