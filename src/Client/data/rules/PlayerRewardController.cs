using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Follows when the rewards the player may buy expire and when the next periodic reward can be claimed.</summary>
public class PlayerRewardController
{
    /// <summary>The attached player; none while detached.</summary>
    public Player? Player { get; private set; }

    /// <summary>The purchasable rewards have passed their refresh time and wait for new ones.</summary>
    public bool IsExpired { get; private set; }

    public virtual void Attach(Player player) => Player = player;

    public virtual void Detach() => Player = null;

    /// <summary>New purchasable rewards have arrived: they are current again.</summary>
    public virtual void Refresh() => IsExpired = false;
}
