/*
 * Supplies the granting half of a title task: its verb, its own check on the target, and what
 * happens when the server agrees. The title is built and handed over in OnRequestReceived, so the
 * target keeps the old title until the reply arrives.
 */
using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Gives a player a title of the capital on behalf of the alliance that holds it.</summary>
public class AllianceGrantTitleTask : AllianceTitleTask
{
    public const string GrantVerb = "activate_location_grant";

    public AllianceGrantTitleTask(Location? location, Player? targetPlayer, string? titleSubtype)
        : base(location, targetPlayer, titleSubtype)
    {
    }

    protected override string Verb => GrantVerb;

    protected override bool Recoverable => false;

    protected override bool ValidateTitle(Player player, Player target, IAllianceService alliances)
    {
        // Granting the title already held is refused. A target without a title passes this test
        // and the one below.
        if (target.Title?.Subtype is { } held && held == titleSubtype)
        {
            return false;
        }

        // Without a configured leader title there is nothing to compare with, so the grant is
        // logged and allowed. Otherwise a target who holds the leader title is refused, whatever
        // title is offered.
        if (alliances.GetRealmLeaderTitleSubtype() is not { } leaderTitle)
        {
            LogUtils.LogError("Unable to find mothership leader title in the server config.");
            return true;
        }

        return target.Title?.Subtype != leaderTitle;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (MoldManager.Get()?.GetMold<TitleMold>(titleSubtype) is not { } mold)
        {
            LogUtils.LogError("Unable to grant title as it's missing: " + titleSubtype);
            return;
        }

        // An alliance id of -1 stands in when there is no current player.
        long allianceUid = Player.GetCurrentPlayer()?.GetAllianceUid() ?? -1;
        var title = new Title(mold);
        // The player service also updates its cached copy of the target, which may be a separate
        // object; the static fallback changes the target alone.
        if (SharedPlayerUtils.GetServiceNoErrors<IPlayerService>() is { } players)
        {
            players.GrantTitle(targetPlayer!, title, allianceUid);
            players.ModifyCachedPlayer(targetPlayer!.GetUniqueId(), cached => cached.Title = title);
        }
        else
        {
            SharedTitleUtils.GrantTitleByAlliance(targetPlayer!, title, allianceUid);
        }
    }
}
