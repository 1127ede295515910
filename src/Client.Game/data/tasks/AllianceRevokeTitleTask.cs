/*
 * Supplies the revoking half of AllianceTitleTask, which itself checks the capital and the rank
 * and builds the command. The title is cleared only when the server's reply arrives.
 */
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Takes a capital's title back from a player once the title's lock time is over.</summary>
public class AllianceRevokeTitleTask : AllianceTitleTask
{
    public const string RevokeVerb = "activate_location_revoke";

    public AllianceRevokeTitleTask(Location? location, Player? targetPlayer, string? titleSubtype)
        : base(location, targetPlayer, titleSubtype)
    {
    }

    protected override string Verb => RevokeVerb;

    protected override bool Recoverable => true;

    /// <summary>
    /// With a title granted at 10000 and a lock time of 3600, revocation is refused at 13599 and
    /// allowed from 13600.
    /// </summary>
    protected override bool ValidateTitle(Player player, Player target, IAllianceService alliances) =>
        player.Title != null && target.Title is { } held && TimerManager.GetServerTimeSeconds() - alliances.GetTitleLockTime() >= held.GrantedTime;

    protected override void OnRequestReceived(NetCommandRequest request) => SetTitle(cached => cached.Title = null);
}
