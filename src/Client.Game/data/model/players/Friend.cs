using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>A friend link of the player: the friend's uid and outside accounts, and when a friend gift was last collected.</summary>
public class Friend : GameData
{
    public Friend(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Friend(FriendMold mold)
        : base(mold)
    {
        RealName = mold.real_name;
        FacebookId = mold.facebook_id;
        SteamId = mold.steam_id;
        EpicId = mold.epic_id;
        Target = mold.target;
        LastCollectedTime = mold.last_collected_ts;
        Removed = mold.removed;
        TargetName = mold._target_name;
        TargetLevel = mold._target_level;
        LastActiveTs = mold._last_active_ts;
        PlayerIcon = mold._target_player_icon;
    }

    /// <summary>The friend's name on an outside account.</summary>
    public string? RealName { get; set; }

    public string? FacebookId { get; set; }

    public string? SteamId { get; set; }

    public string? EpicId { get; set; }

    /// <summary>The friend's player uid.</summary>
    public long Target { get; set; }

    /// <summary>When a friend gift was last collected, in server seconds.</summary>
    public long LastCollectedTime { get; set; }

    public bool Removed { get; set; }

    public string? TargetName { get; }

    public int TargetLevel { get; }

    /// <summary>When the friend was last active, in server seconds.</summary>
    public long LastActiveTs { get; }

    public int PlayerIcon { get; }

    public static explicit operator Friend?(FriendMold? mold) => mold == null ? null : new Friend(mold);
}
