/*
 * Pairs the kind of event with the player concerned; both are set once in the constructor, and
 * Player may be null, so handlers must check it.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>A player was blocked or unblocked.</summary>
public class BlockEventArgs : EventArgs
{
    public BlockEventArgs(BlockEventType eventType, BlockedPlayer? player)
    {
        EventType = eventType;
        Player = player;
    }

    public BlockEventType EventType { get; }

    public BlockedPlayer? Player { get; }
}
