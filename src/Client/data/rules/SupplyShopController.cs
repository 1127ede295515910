using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Reloads the supply shop shortly after the server resets it; attached only while the player has a shop.</summary>
public class SupplyShopController
{
    public Player? Player { get; private set; }

    public virtual void Attach(Player player) => Player = player;

    public virtual void Detach() => Player = null;
}
