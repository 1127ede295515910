using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Gives or takes a title of the realm's capital ("/alliance/activate_location_grant" or "_revoke"). Only a
/// member whose rank may name the capital's titles, in the alliance that holds the capital, may do so. Nothing
/// changes before the reply; the reply changes the target and its cached copy.
/// </summary>
public abstract class AllianceTitleTask : BaseTask
{
    protected readonly Location? location;
    protected readonly Player? targetPlayer;
    protected readonly string? titleSubtype;

    protected AllianceTitleTask(Location? location, Player? targetPlayer, string? titleSubtype)
    {
        this.location = location;
        this.targetPlayer = targetPlayer;
        this.titleSubtype = titleSubtype;
    }

    protected abstract string Verb { get; }

    protected abstract bool Recoverable { get; }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || location == null || targetPlayer == null
            || !Alliance.CheckPermission(player, Alliance.AllianceLocationTitlePermission) || !location.IsCapitalLandmark())
        {
            return false;
        }

        return SharedPlayerUtils.GetServiceNoErrors<IAllianceService>() is { } alliances
            && alliances.IsRealmLeaderLocationCapturedBy(location, player.GetAllianceUid())
            && ValidateTitle(player, targetPlayer, alliances);
    }

    /// <summary>What the grant or the revocation asks of the two players besides the capital.</summary>
    protected abstract bool ValidateTitle(Player player, Player target, IAllianceService alliances);

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("location_uid", location!.UniqueId);
        parameters.AddParam("target_uid", targetPlayer!.GetUniqueId());
        parameters.AddParam("title_subtype", titleSubtype);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), Recoverable);
    }

    /// <summary>Sets the title (or none) on the target and on the session's cached copy of it.</summary>
    protected void SetTitle(Action<Player> change)
    {
        change(targetPlayer!);
        SharedPlayerUtils.GetServiceNoErrors<IPlayerService>()?.ModifyCachedPlayer(targetPlayer!.GetUniqueId(), change);
    }
}
