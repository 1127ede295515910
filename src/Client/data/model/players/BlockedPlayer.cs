/*
 * Copies the blocked player's id and the block time from a document; Player.IsTargetBlocked
 * compares Target with a uid to find a block, and casting a null document gives null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "blocked_player" document.</summary>
public class BlockedPlayer : GameData
{
    public BlockedPlayer(BlockedPlayerMold mold)
        : base(mold)
    {
        Target = mold.target;
        BlockedTs = mold.blocked_ts;
    }

    public long Target { get; set; }

    public long BlockedTs { get; set; }

    public static explicit operator BlockedPlayer?(BlockedPlayerMold? mold) => mold == null ? null : new BlockedPlayer(mold);
}
