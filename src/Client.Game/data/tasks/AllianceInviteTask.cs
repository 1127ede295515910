/*
 * Decides whether a player can be invited and adds the invitation before the server answers. The
 * static Validate gives the reason for a refusal, and the task's own Validate reduces it to pass
 * or fail. OnExecute keeps the invitation it created so that OnRequestFailed can take that same
 * one out again.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Invites a player into the alliance ("/alliance/invite"). The invitation is added at once and taken back
/// when the server refuses it.
/// </summary>
public class AllianceInviteTask : BaseTask
{
    public const string Verb = "invite";
    public const string InvitePermission = "invite";

    private readonly Player? target;
    private readonly Alliance? alliance;
    private AllianceInvite? added;

    public AllianceInviteTask(Player? target, Alliance? alliance)
    {
        this.target = target;
        this.alliance = alliance;
    }

    public enum ValidationResult
    {
        Success = 0,
        InvalidSourcePlayer = 1,
        InvalidTargetPlayer = 2,
        InvalidAlliance = 3,
        LacksInvitePermission = 4,
        AlreadyInvited = 5,
        AlreadyInvitedDeclined = 6,
        AllianceClosed = 7,
        MaxInvites = 8,
        OtherRegion = 9,
    }

    /// <summary>Whether the current player may invite the target into the alliance, and why not.</summary>
    public static ValidationResult Validate(Player? target, Alliance? alliance, bool checkDeclinedInvite)
    {
        // Later tests read the player, the target and the alliance without null checks, so these
        // three come first.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return ValidationResult.InvalidSourcePlayer;
        }

        if (target == null)
        {
            return ValidationResult.InvalidTargetPlayer;
        }

        if (alliance == null)
        {
            return ValidationResult.InvalidAlliance;
        }

        if (alliance.Status == AllianceStatus.Closed)
        {
            return ValidationResult.AllianceClosed;
        }

        if (alliance.RealmUid != target.HomeRealm)
        {
            return ValidationResult.OtherRegion;
        }

        // The limit is reached at equality: with a limit of 50, the 50th invitation passes and the
        // next fails. This comes before the search for an existing invitation, so a player already
        // invited to a full list gives MaxInvites.
        if (alliance.GetInvites().Count >= SharedAllianceUtils.GetAllianceInviteLimit())
        {
            return ValidationResult.MaxInvites;
        }

        if (!Alliance.CheckPermission(player, InvitePermission))
        {
            return ValidationResult.LacksInvitePermission;
        }

        if (alliance.GetInvite(target) is not { } invite)
        {
            return ValidationResult.Success;
        }

        // A declined invitation blocks a new one if the caller asks for that check; with false it
        // counts as no obstacle. One that is still open blocks in both cases.
        if (invite.IsDeclined())
        {
            return checkDeclinedInvite ? ValidationResult.AlreadyInvitedDeclined : ValidationResult.Success;
        }

        return ValidationResult.AlreadyInvited;
    }

    /// <summary>
    /// Passing true means that the task itself does not repeat a declined invitation.
    /// </summary>
    public override bool Validate() => Validate(target, alliance, true) == ValidationResult.Success;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || target == null || alliance == null)
        {
            return false;
        }

        // The target's id goes first and the inviting player's second; both are ids, so the
        // compiler would not notice a swap.
        added = AllianceInvite.Create(target.GetUniqueId(), player.GetUniqueId());
        alliance.AddInvite(added);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("target_uid", target!.GetUniqueId());
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // The invitation the server did not make is taken back.
        if (!request.IsDesynced && added != null)
        {
            alliance?.GetInvites().Remove(added);
        }
    }
}
