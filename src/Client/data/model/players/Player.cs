using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The logged-in player: what it holds and what it earns.</summary>
public class Player : GameData
{
    public Player(CurrencySet currencySet, Inventory inventory)
        : base("player", "player")
    {
        CurrencySet = currencySet ?? throw new ArgumentNullException(nameof(currencySet));
        Inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
    }

    public CurrencySet CurrencySet { get; }

    public Inventory Inventory { get; }

    /// <summary>
    /// Adds challenge points of one source to the player's contributions to the active challenges that count
    /// it. Points of 0 or less add nothing; so does a player taking part in no challenge.
    /// </summary>
    public virtual void AddChallengePoints(ChallengePoint source, long points, JsonGameMold? targetRace, string? activeTargetSubtype, string? realmWarMultiplierConfig, object? transaction)
    {
    }
}
