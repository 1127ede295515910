/*
 * Sends a join request for one alliance and moves the player into it on the client once the reply
 * arrives. Validation runs the local checks in a fixed order and returns the first failure; the
 * parameterless Validate applies it to the alliance given to the constructor. OnExecute changes
 * nothing, so a refused request leaves no local state to take back. OnRequestReceived builds the
 * alliance from the reply, installs it on the player, updates the cached container and raises the
 * Join event last, so listeners see the finished state.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Joins an alliance ("/alliance/join"); the reply's alliance is installed as the player's, with the rank "member".</summary>
public class AllianceJoinTask : BaseTask
{
    public const string Verb = "join";

    private readonly Alliance? alliance;

    public AllianceJoinTask(Alliance? alliance)
    {
        this.alliance = alliance;
    }

    public enum ValidationResult
    {
        Success = 0,
        AllianceJoinInProgress = 1,
        CurrentPlayerInvalid = 2,
        AllianceInvalid = 3,
        AllianceClosed = 4,
        NotInvited = 5,
        MaxMembers = 6,
        OtherRegion = 7,
    }

    /// <summary>Whether the current player may join the alliance now, and why not.</summary>
    public static ValidationResult Validation(Alliance? alliance)
    {
        if (Player.GetCurrentPlayer() is not { } player || player.HasAlliance())
        {
            return ValidationResult.CurrentPlayerInvalid;
        }

        if (alliance == null || !alliance.GetUniqueIdObject().HasUniqueId)
        {
            return ValidationResult.AllianceInvalid;
        }

        if (alliance.Status == AllianceStatus.Closed)
        {
            return ValidationResult.AllianceClosed;
        }

        if (alliance.Status == AllianceStatus.InviteOnly && !alliance.InvitedPlayer)
        {
            return ValidationResult.NotInvited;
        }

        // A maximum of 0 or less means no limit is checked. With a maximum of 50, 49 members still
        // pass and 50 are refused.
        if (alliance.NetworkMaxMemberCount > 0 && alliance.NetworkMemberCount >= alliance.NetworkMaxMemberCount)
        {
            return ValidationResult.MaxMembers;
        }

        if (alliance.RealmUid != player.HomeRealm)
        {
            return ValidationResult.OtherRegion;
        }

        // Looks for a join command already held by the command handler, which stops a second join
        // from being sent. If any link of the chain is null the comparison with true is false, and
        // the result is Success.
        return GameClient.GetManager()?.GetNetworkHandler()?.GetCommandHandler()?.ContainsCommand(CommandInterface.Alliance + Verb) == true
            ? ValidationResult.AllianceJoinInProgress
            : ValidationResult.Success;
    }

    public static bool Validate(Alliance? alliance) => Validation(alliance) == ValidationResult.Success;

    public override bool Validate() => Validate(alliance);

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The null-forgiving access relies on Validation having passed, since it refuses a null
        // alliance.
        parameters.AddParam("alliance_uid", alliance!.GetUniqueId());
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || request.JsonData.Get("data")?.Get("alliance") is not JsonObject record)
        {
            return;
        }

        // Counted as soon as the reply carries an alliance record, before the conversion below, so
        // an unreadable record still raises the counter by 1.
        player.AdjustCounter(AllianceCreateTask.JoinedCounter, 1);
        if (MoldManager.Get()?.MergeWithMold<AllianceMold>(record) is not { } document
            || StaticMoldManager.Instance.GetMoldCreator(typeof(AllianceMold))?.Convert(document) is not Alliance joined)
        {
            FrameworkLogger.Error("Unable to read the joined alliance");
            return;
        }

        player.JoinAlliance(joined, AllianceRank.MemberRank);
        joined.RemoveInvite(player);
        // The player is added only to a member list that is already held; otherwise the list stays
        // unfetched rather than being started with one member.
        if (SharedAllianceUtils.GetAllianceContainer(joined.GetUniqueId()) is { } container)
        {
            container.SetAlliance(joined);
            if (container.HasMembersCached())
            {
                container.LookupMembers()!.Add(player);
            }
        }

        // Validation reads this flag from the alliance the task was given, so it is cleared there
        // as well as on the joined one; the used invitation then no longer passes the invite-only
        // check.
        if (alliance != null)
        {
            alliance.InvitedPlayer = false;
        }

        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceEventArgs(joined, AllianceEventType.Join));
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // Only errors marked as client safe reach the player, in a box with an OK button; the rest
        // go to the log alone.
        if (ErrorUtils.IsClientSafeError(request.Error))
        {
            SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.ShowError(request.Error, NotificationBoxResult.Ok);
        }
        else
        {
            FrameworkLogger.Error("OnRequestFailed() Probable desync error: " + request.Error);
        }
    }
}
