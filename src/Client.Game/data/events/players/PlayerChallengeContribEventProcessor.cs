/*
 * Resolves the optional race of the pushed contribution and hands the points to the current
 * player, whose AddChallengePoints does the actual work.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>"player_challenge_contrib": points towards the player's challenges, which raise their own events.</summary>
public sealed class PlayerChallengeContribEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerChallengeContribEvent contrib)
        {
            return;
        }

        // The race stays null when the push names none or there is no mold manager; the points are
        // passed on all the same.
        var race = contrib.raceSubtype == null ? null : MoldManager.Get()?.GetMold<RaceMold>(contrib.raceSubtype);
        player.AddChallengePoints(contrib.source, contrib.points, race, contrib.targetActiveSubtype, contrib.realmWarMultiplier, null);
    }
}
