/*
 * Claims one friend's gift for the platform chosen at construction. Validate turns away a claim
 * without a player, a usable friend or a free place under the limit; OnExecute then stamps the
 * friend and tells both the player events and this task's own subscribers. CreateNetCommand
 * chooses the verb and the id parameter by platform, and the two must change together. The stamp
 * and the notices rest on local state, as no reply is read here.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Collects a friend's daily gift, within the daily limit; the gift arrives with the server's updates.</summary>
public class FriendCollectTask : BaseTask
{
    private readonly FriendSocialType socialType;
    private readonly Friend? friend;

    public FriendCollectTask(Friend? friend)
        : this(FriendSocialType.Facebook, friend)
    {
    }

    public FriendCollectTask(FriendSocialType socialType, Friend? friend)
    {
        this.socialType = socialType;
        this.friend = friend;
    }

    public event EventHandler<FriendCollectArgs>? FriendCollectedEvent;

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || friend == null || socialType == FriendSocialType.NotSupported || friend.Removed)
        {
            return false;
        }

        if ((socialType == FriendSocialType.Steam && string.IsNullOrEmpty(friend.SteamId))
            || (socialType == FriendSocialType.Facebook && string.IsNullOrEmpty(friend.FacebookId)))
        {
            return false;
        }

        // The comparison is strict: with a limit of 5, a player with 4 claimed may collect once
        // more, and one with 5 is refused.
        return SharedFriendUtils.GetNumClaimedFriends(player) < SharedFriendUtils.GetFriendCollectLimit();
    }

    protected override bool OnExecute()
    {
        if (friend == null)
        {
            return false;
        }

        // The stamp uses server seconds rather than the device clock, and is set before the events
        // so that listeners see the friend already collected.
        friend.LastCollectedTime = TimerManager.GetServerTimeSeconds();
        var args = new FriendCollectArgs(friend, true);
        ModelSession.GetPlayerEvents()?.InvokeFriendEvent(args);
        MessageQueue.InvokeGeneric(ref FriendCollectedEvent, this, args);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        string verb;
        switch (socialType)
        {
            case FriendSocialType.Steam:
                parameters.AddParam("steam_id", friend?.SteamId);
                verb = "collect_steam_friend";
                break;
            case FriendSocialType.Epic:
                parameters.AddParam("epic_id", friend?.EpicId);
                verb = "collect_epic_friend";
                break;
            // Facebook is handled here along with any value not named above; NotSupported has been
            // refused by Validate.
            default:
                parameters.AddParam("facebook_id", friend?.FacebookId);
                verb = "collect_facebook_friend";
                break;
        }

        return new NetCommand(CommandInterface.Player + verb, parameters.ToString());
    }

    protected override void ClearEvents()
    {
        base.ClearEvents();
        FriendCollectedEvent = null;
    }
}
