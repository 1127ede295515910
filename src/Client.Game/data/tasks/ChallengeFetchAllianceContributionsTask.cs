/*
 * Requests the alliance members' contributions and hands them to subscribers as a list of players.
 * The reply goes through ResultsPath and GetList before the event is queued with the challenge
 * attached. Subscribers must be added before the reply arrives, because the handlers are dropped
 * once it has been handled.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches what the members of the player's alliance contributed to a challenge ("/challenge/alliance_contrib").</summary>
public class ChallengeFetchAllianceContributionsTask : BaseTask
{
    public const string Verb = "alliance_contrib";

    private static readonly JsonPath ResultsPath = new("data", "results");

    private readonly Challenge? challenge;

    public ChallengeFetchAllianceContributionsTask(Challenge? challenge)
    {
        this.challenge = challenge;
    }

    /// <summary>Raised once at most, on the main thread, with the task as sender.</summary>
    public event EventHandler<AllianceContributionsEventArgs>? OnContributionsReceived;

    /// <summary>
    /// Needs a player in an alliance as well as a challenge; CreateNetCommand depends on the
    /// challenge being set.
    /// </summary>
    public override bool Validate() => Player.GetCurrentPlayer() is { } player && challenge != null && player.HasAlliance();

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("challenge_uid", challenge!.UniqueId);
        return new NetCommand(CommandInterface.Challenge + Verb, parameters.ToString()) { RecoverableSyncError = true };
    }

    /// <summary>
    /// Drops this class's subscribers, then lets the base clear its own.
    /// </summary>
    protected override void ClearEvents()
    {
        OnContributionsReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // Missing results or a list that cannot be read raise no event, so subscribers are not
        // told of an unusable reply.
        if (ResultsPath.Get(request.JsonData) is { } results && this.GetList<Player, PlayerMold>(results) is { } players)
        {
            MessageQueue.InvokeGeneric(ref OnContributionsReceived, this, new AllianceContributionsEventArgs(challenge!, players));
        }

        // Runs whether or not a list was read, so the task keeps no hold on its subscribers.
        OnContributionsReceived = null;
    }
}
