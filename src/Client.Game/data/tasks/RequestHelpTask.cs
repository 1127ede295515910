/*
 * Asks the alliance to help with a running timer and mirrors the accepted request in the local
 * alliance. Validate needs an alliance, a timer that allows help and, for a structure, a uid;
 * OnExecute then marks the timer. CreateNetCommand picks interface and parameters by boost type,
 * and OnRequestReceived stores the request id before AddToAlliance builds the entry from it and
 * raises the event. The boostable is the state shared by all these steps.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Asks the player's alliance for help on the timer of a structure, a research or a production queue
/// ("request_help" under the boostable's interface). The timer is marked as asked at once; the reply's request
/// id becomes the boostable's.
/// </summary>
public class RequestHelpTask : BaseTask
{
    public const string TaskCommand = "request_help";
    public const string MaximumHelpersStat = "help_request_maximum_helpers";

    public RequestHelpTask(IBoost boostable)
        : base(GameClient.GetManager())
    {
        Boostable = boostable;
    }

    public IBoost Boostable { get; }

    public override bool Validate()
    {
        IPlayer? player = ModelSession.GetCurrentPlayer();
        // An alliance uid of zero or below counts as having no alliance.
        if (player == null || player.GetAllianceUid() <= 0)
        {
            FrameworkLogger.Error("Attempted to request help, but player is not in an alliance.");
            return false;
        }

        // A boostable without a timer, or whose timer does not allow help, is turned down without
        // a log entry, unlike the missing alliance above.
        if (Boostable.GetTimer() is not { } timer || !timer.IsAllianceHelpAllowed())
        {
            return false;
        }

        // A structure placed a moment ago has no uid to name yet.
        return Boostable is not Structure structure || structure.GetUidObject().HasUniqueId;
    }

    protected override bool OnExecute()
    {
        // The timer is fetched afresh, so one that has gone since Validate is passed over and the
        // task still proceeds.
        Boostable.GetTimer()?.RequestAllianceHelp();
        return true;
    }

    protected override NetCommand? CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Each case names the target differently: a structure by its own uid, a research by its
        // subtype alone, and a production queue by city uid plus subtype.
        switch (Boostable.GetBoostType())
        {
            case BoostType.Structure:
                // The cast relies on the boost type: a boostable reporting Structure must be a
                // Structure, otherwise this throws.
                parameters.AddParam("structure_uid", ((Structure)Boostable).GetUidObject().UniqueId);
                return new NetCommand(CommandInterface.Structure + TaskCommand, parameters.ToString(), true);
            case BoostType.Research:
                parameters.AddParam("research_subtype", Boostable.Subtype);
                return new NetCommand(CommandInterface.Research + TaskCommand, parameters.ToString(), true);
            // Every type other than the two above is sent as a production queue, the same fallback
            // SubtypeOf uses, so a new boost type needs a case in both.
            default:
                // Without a current player or home city the uid is sent as 0.
                parameters.AddParam("city_uid", ModelSession.GetCurrentPlayer()?.GetHomeCity()?.GetUniqueId() ?? 0);
                parameters.AddParam("productionqueue_subtype", Boostable.Subtype);
                return new NetCommand(CommandInterface.City + TaskCommand, parameters.ToString(), true);
        }
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not { } data)
        {
            FrameworkLogger.Warning("No data attached to response");
            return;
        }

        // When the reply names no id, the boostable keeps the one it already has.
        if (data.Get("help_request_id") is { } id)
        {
            Boostable.HelpRequestId = id.GetLong();
        }

        AddToAlliance(Boostable.HelpRequestId);
    }

    /// <summary>The alliance holds the request the server made, and its listeners hear of it.</summary>
    private void AddToAlliance(long id)
    {
        // The request id is already on the boostable by now; without a player or alliance only the
        // local entry and its event are skipped.
        if (Player.GetCurrentPlayer() is not { } player || AllianceTaskModel.PlayerAlliance(player) is not { } alliance)
        {
            return;
        }

        // Level is taken from structures and researches; anything else gets -1, as a production
        // queue has no level to show here. The limit comes from the player's own stat, cut to a
        // whole number.
        var asked = new AllianceHelpRequest("alliance_help_request", SubtypeOf(Boostable.GetBoostType()))
        {
            Id = id,
            Player = player.GetUniqueId(),
            Limit = (int)player.GetStatValue(MaximumHelpersStat, 0),
            TargetSubtype = Boostable.Subtype,
            Level = Boostable switch
            {
                Structure structure => structure.GetLevel(),
                Research research => research.GetLevel(),
                _ => -1,
            },
            PlayerName = player.Name,
            PlayerIcon = player.PlayerIcon,
        };
        // The entry is added before the event is raised, so listeners that read the alliance's
        // list find it there.
        alliance.GetHelpRequests().Add(asked);
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceHelpRequestEventArgs(alliance, asked));
    }

    private static string SubtypeOf(BoostType type) => type switch
    {
        BoostType.Structure => "structure",
        BoostType.Research => "research",
        _ => "production_queue",
    };
}
