using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>A player the player has blocked, and since when.</summary>
public class BlockedPlayer : GameData
{
    public BlockedPlayer(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public BlockedPlayer(BlockedPlayerMold mold)
        : base(mold)
    {
        Target = mold.target;
        BlockedTime = mold.blocked_ts;
        _TargetName = mold._target_name;
        _TargetIcon = mold._target_icon;
    }

    /// <summary>The blocked player's uid.</summary>
    public long Target { get; set; }

    /// <summary>When the block was made, in server seconds.</summary>
    public long BlockedTime { get; set; }

    public string? _TargetName { get; set; }

    public int _TargetIcon { get; set; }

    public static explicit operator BlockedPlayer?(BlockedPlayerMold? mold) => mold == null ? null : new BlockedPlayer(mold);
}
