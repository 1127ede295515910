/*
 * Checks a title revocation on the client and leaves the change itself to the server. Validate
 * compares the current player with the target, OnExecute alters nothing, and CreateNetCommand
 * hands the city, target and title to TitleCommand.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Takes a title back from a player of the realm ("/city/activate_location_revoke"); the change arrives with the server's updates.</summary>
public class CityRevokeTitleTask : BaseTask
{
    private readonly City? city;
    private readonly Player? targetPlayer;
    private readonly string? titleSubtype;

    public CityRevokeTitleTask(City? city, Player? targetPlayer, string? titleSubtype)
    {
        this.city = city;
        this.targetPlayer = targetPlayer;
        this.titleSubtype = titleSubtype;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || city == null || targetPlayer == null)
        {
            return false;
        }

        if (targetPlayer.GetRealmUid() != player.GetRealmUid() || targetPlayer.HomeRealm != player.HomeRealm)
        {
            return false;
        }

        // Both players are in the same realm by this point. A refusal takes two titles, with the
        // target's being the realm leader title; if either player has no title, the check passes
        // without comparing.
        return player.Title == null || targetPlayer.Title == null
            || !string.Equals(targetPlayer.Title.Subtype, SharedTitleUtils.GetRealmLeaderTitle(null), StringComparison.Ordinal);
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => TitleCommand.Create("activate_location_revoke", city, targetPlayer, titleSubtype);
}
