/*
 * Carries the other player together with the direction of the change, since blocking and
 * unblocking share one event and one record type.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player blocked or unblocked another player.</summary>
public class PlayerBlockEventArgs : EventArgs
{
    public PlayerBlockEventArgs(BlockEventType type, BlockedPlayer blockedPlayer)
    {
        Type = type;
        BlockedPlayer = blockedPlayer;
    }

    public BlockEventType Type { get; }

    public BlockedPlayer BlockedPlayer { get; }
}
