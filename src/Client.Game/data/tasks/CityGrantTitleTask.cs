/*
 * Checks and sends the grant of a title from a city's owner to another player. Validate goes from
 * missing data to realm, invasion and title rules, logging a reason for each refusal but the last.
 * Nothing changes locally, and CreateNetCommand leaves building the request to TitleCommand.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Grants a title to another player of the realm ("/city/activate_location_grant"); the title arrives with the server's updates.</summary>
public class CityGrantTitleTask : BaseTask
{
    private readonly City? city;
    private readonly Player? targetPlayer;
    private readonly string? titleSubtype;

    public CityGrantTitleTask(City? city, Player? targetPlayer, string? titleSubtype)
    {
        this.city = city;
        this.targetPlayer = targetPlayer;
        this.titleSubtype = titleSubtype;
    }

    public override bool Validate()
    {
        // A city without an owner counts as a missing city, since the owner's realm is what the
        // target's realm is compared with.
        if (city?.Owner is not { } owner || targetPlayer == null)
        {
            FrameworkLogger.Warning("Player is null");
            return false;
        }

        if (owner.GetRealmUid() != targetPlayer.GetRealmUid())
        {
            FrameworkLogger.Warning("Target is not in the same realm");
            return false;
        }

        if (targetPlayer.IsInvader())
        {
            FrameworkLogger.Warning("Target is invading so cannot receive a title.");
            return false;
        }

        // The two rules below concern a title already held, so a target without one passes here.
        if (targetPlayer.Title is not { } held)
        {
            return true;
        }

        if (string.Equals(held.Subtype, titleSubtype, StringComparison.Ordinal))
        {
            FrameworkLogger.Warning("Target player already has this title");
            return false;
        }

        // A holder of the realm leader's title is refused whatever title is offered; any other
        // held title does not stop the grant.
        return !string.Equals(held.Subtype, SharedTitleUtils.GetRealmLeaderTitle(null), StringComparison.Ordinal);
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => TitleCommand.Create("activate_location_grant", city, targetPlayer, titleSubtype);
}
