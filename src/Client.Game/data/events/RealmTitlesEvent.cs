using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>The players who hold a title in a realm.</summary>
public class RealmTitlesEvent : EventArgs
{
    public RealmTitlesEvent(List<Player> players)
    {
        this.players = players;
    }

    public readonly List<Player> players;
}
