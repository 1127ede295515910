/*
 * Requests one top list of one realm and passes the parsed result on. The constructors fix the
 * realm and the list type, CreateNetCommand posts both, and OnRequestReceived hands the reply to
 * RankingReader, raising OnRankingsReceived only when that returns arguments.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches one top list of a realm ("/realm/toplist").</summary>
public class RealmFetchRankingTask : BaseFetchRankingsTask
{
    /// <summary>
    /// Zero when the one-argument constructor ran without a current player.
    /// </summary>
    private readonly long realmUid;
    private readonly RealmTopListType topListType;

    /// <summary>A top list of the current player's realm.</summary>
    public RealmFetchRankingTask(RealmTopListType topListType)
        : this(Player.GetCurrentPlayer()?.GetRealmUid() ?? 0, topListType)
    {
    }

    public RealmFetchRankingTask(long realmUid, RealmTopListType topListType)
    {
        this.realmUid = realmUid;
        this.topListType = topListType;
    }

    /// <summary>Raised on the main thread with the task as sender.</summary>
    public event EventHandler<LeaderboardEventArgs>? OnRankingsReceived;

    public long GetRealmUID() => realmUid;

    /// <summary>
    /// Tests the current player's realm and not realmUid, so another realm's list can be asked for;
    /// without a player the comparison with null is false.
    /// </summary>
    public override bool Validate() => Player.GetCurrentPlayer()?.GetRealmUid() > 0;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Sent as the enum's number, so the enum's values are part of the exchange with the
        // server.
        parameters.AddParam("toplist", (int)topListType);
        parameters.AddParam("realm_uid", realmUid);
        return new NetCommand(CommandInterface.Realm + taskCommand, parameters.ToString());
    }

    protected override void ClearEvents()
    {
        OnRankingsReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        FrameworkLogger.Message("Request received: Toplist");
        // The false asks for the full range of types instead of the friends' few; a null result
        // raises nothing.
        if (RankingReader.Read(this, topListType, request.JsonData, false) is { } args)
        {
            MessageQueue.InvokeGeneric(ref OnRankingsReceived, this, args);
        }
    }
}
