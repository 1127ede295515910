/*
 * Requests one top list of friends and hands the parsed result to subscribers. The list type given
 * at construction is used twice: as the request parameter and again to read the reply. Executing
 * changes nothing locally, so the only outcome is OnRankingsReceived.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches a top list among the player's friends of outside sign-in services ("/player/toplist_friends").</summary>
public class FriendsFetchRankingTask : BaseTask
{
    public const string Verb = "toplist_friends";

    private readonly RealmTopListType topListType;

    public FriendsFetchRankingTask(RealmTopListType topListType)
    {
        this.topListType = topListType;
    }

    /// <summary>Raised on the main thread with the task as sender.</summary>
    public event EventHandler<LeaderboardEventArgs>? OnRankingsReceived;

    /// <summary>
    /// One linked id is enough, Facebook or Steam; a player with neither is refused.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && (!string.IsNullOrEmpty(player.FacebookId) || !string.IsNullOrEmpty(player.SteamId));

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The enum goes out as its number, so renumbering RealmTopListType would change what is
        // asked for.
        parameters.AddParam("toplist", (int)topListType);
        return new NetCommand(CommandInterface.Player + Verb, parameters.ToString());
    }

    protected override void ClearEvents()
    {
        OnRankingsReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        FrameworkLogger.Message("Request received: Friends Toplist");
        // When the reader returns null no event is raised, so a subscriber can't count on hearing
        // back after each request.
        if (RankingReader.Read(this, topListType, request.JsonData, true) is { } args)
        {
            MessageQueue.InvokeGeneric(ref OnRankingsReceived, this, args);
        }
    }
}
