using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>What the members of the player's alliance contributed to one challenge.</summary>
public class AllianceContributionsEventArgs : EventArgs
{
    public AllianceContributionsEventArgs(Challenge challenge, List<Player> players)
    {
        Challenge = challenge;
        Players = players;
    }

    public Challenge Challenge { get; }

    public List<Player> Players { get; }
}
