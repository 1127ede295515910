using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>Another player as the server sent it, and how that player stands to the current one.</summary>
public class PlayerUpdateEventArgs : EventArgs
{
    public PlayerUpdateEventArgs(Player player, PlayerUpdateEventType eventType)
    {
        Player = player;
        EventType = eventType;
    }

    public Player Player { get; }

    public PlayerUpdateEventType EventType { get; }
}
