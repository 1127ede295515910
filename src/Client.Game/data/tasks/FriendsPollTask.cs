/*
 * Polls one platform for friends and refills the player's list from the reply. Validate and
 * CreateNetCommand depend on the platform, and only Facebook sends a token. OnRequestReceived
 * unwraps "data" and "friends", turns each element into a Friend, and lets AddFriendForPlatform
 * decide whether it joins the new list. The held list is replaced only after that pass, and then
 * the player events and this task's subscribers get it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Reads the player's friends on an outside platform who also play, in place of the list held.</summary>
public class FriendsPollTask : BaseTask
{
    private readonly FriendSocialType socialType;
    private readonly string? accessToken;

    public FriendsPollTask(string? accessToken)
        : this(FriendSocialType.Facebook, accessToken)
    {
    }

    public FriendsPollTask(FriendSocialType socialType, string? accessToken)
    {
        this.socialType = socialType;
        this.accessToken = accessToken;
    }

    public event EventHandler<PollFriendsArgs>? FriendsReceivedEvent;

    /// <summary>
    /// Only Facebook needs a token here, since it is the only platform whose command sends one.
    /// </summary>
    public override bool Validate() =>
        socialType != FriendSocialType.NotSupported && (socialType != FriendSocialType.Facebook || !string.IsNullOrEmpty(accessToken));

    /// <summary>Adds a friend of this platform to the list; the desktop platforms' own tasks add theirs.</summary>
    public virtual void AddFriendForPlatform(List<Friend> friends, Friend friend, int index, FriendMold?[] friendMolds)
    {
        // Both parameters are left unread here but are there for an override: friendMolds[index]
        // is the document that the friend came from.
        _ = (index, friendMolds);
        if (socialType == FriendSocialType.Facebook)
        {
            // A Facebook entry without an id is dropped without a log line.
            if (!string.IsNullOrEmpty(friend.FacebookId))
            {
                friends.Add(friend);
            }

            return;
        }

        FrameworkLogger.Warning("Friends of " + socialType + " are added by the platform's own task");
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        switch (socialType)
        {
            case FriendSocialType.Facebook:
                var parameters = new HttpPostParamBuilder();
                parameters.AddParam("oauth_token", accessToken);
                return new NetCommand(CommandInterface.Player + "poll_facebook_friends", parameters.ToString());
            case FriendSocialType.Steam:
                return new NetCommand(CommandInterface.Player + "poll_steam_friends");
            // Epic has no case of its own and is served here; NotSupported would land here too,
            // but Validate refuses it.
            default:
                return new NetCommand(CommandInterface.Player + "poll_epic_friends");
        }
    }

    protected override void ClearEvents()
    {
        base.ClearEvents();
        FriendsReceivedEvent = null;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Each missing level of the reply is logged and ends the method before the list is
        // touched, so a malformed reply keeps the friends already held and raises no event.
        if (request.JsonData is not { } root)
        {
            FrameworkLogger.Error("Null request.JsonData received");
            return;
        }

        if (root.Get("data") is not { } data)
        {
            FrameworkLogger.Error("Failed to find [data] in Json [jsonRoot=" + root.ToJsonString() + "]");
            return;
        }

        if (data.Get("friends") is not { } listed)
        {
            FrameworkLogger.Error("Failed to find [friends] in Json [jsonData=" + data.ToJsonString() + "]");
            return;
        }

        List<Friend> friends = player.GetFriends();
        if (listed is JsonArray array && MoldManager.Get() is { } molds)
        {
            // An element that isn't an object becomes null instead of being left out, so an index
            // here is still the position in the reply.
            FriendMold?[] documents = [.. array.Select(element => element is JsonObject ? molds.MergeWithMold<FriendMold>(element) : null)];
            // The new entries are gathered apart from the held list, so an exception while reading
            // them leaves that list as it was.
            var fresh = new List<Friend>(documents.Length);
            for (int i = 0; i < documents.Length; i++)
            {
                // A bad entry costs only itself. Of five elements, with one null and one the
                // player's own, three reach AddFriendForPlatform.
                if ((Friend?)documents[i] is not { } friend)
                {
                    FrameworkLogger.Error("Friend is null [index=" + i + "]");
                    continue;
                }

                if (friend.Target == player.UniqueId)
                {
                    FrameworkLogger.Message("Skipping our own entry");
                    continue;
                }

                AddFriendForPlatform(fresh, friend, i, documents);
            }

            // The same list object is emptied and refilled, then passed on in the event. An empty
            // "friends" array therefore clears the list.
            friends.Clear();
            friends.AddRange(fresh);
        }

        // This runs even if "friends" was not an array or no mold manager was there; the event
        // then carries the list unchanged.
        var args = new PollFriendsArgs(friends);
        ModelSession.GetPlayerEvents()?.InvokeFriendEvent(args);
        MessageQueue.InvokeGeneric(ref FriendsReceivedEvent, this, args);
    }
}
