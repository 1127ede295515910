using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player took a new portrait with an item.</summary>
public class PlayerIconEventArgs : ItemEventArgs
{
    public PlayerIconEventArgs(Player player)
        : base(ItemEventType.PlayerIconChange)
    {
        this.player = player;
    }

    public readonly Player player;
}
