using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features;

/// <summary>The player's controller as the game's own, with the parts the features add to it.</summary>
public static class PlayerControllerExtensions
{
    public static PlayerController? GetController(this Player? player) => player?.Controller as PlayerController;
}
