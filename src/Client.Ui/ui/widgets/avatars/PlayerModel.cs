using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A player's avatar, read from the player when the widget asks.</summary>
public sealed class PlayerModel(Player? player) : IPlayerAvatarModel
{
    public int Icon => player?.PlayerIcon ?? 0;

    public int DisplayVipLevel => player?.GetDisplayVipLevel() ?? 0;

    public bool IsAdmin => player?.Admin ?? false;

    public string? TitleSubtype => player?.Title?.Subtype;

    /// <summary>The player's hero's level, else the player's own level as a lookup reports it; none without either.</summary>
    public int? Level => player?.GetHero()?.GetLevel() is { } hero ? hero : player is { CoreLevel: > 0 } ? (int)player.CoreLevel : null;
}
