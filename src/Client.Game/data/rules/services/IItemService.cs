using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about item quantities from costs, relocation items, dismantle rewards.</summary>
public interface IItemService
{
    /// <summary>The subtype of the item that lets a newcomer relocate across realms.</summary>
    string? GetNewbieRelocateItemSubtype();

    /// <summary>The subtype of the standard item that relocates a city to another realm.</summary>
    string? GetRelocateItemSubtype();

    /// <summary>How many of the item a cost in that currency buys: the fewest whose price reaches the cost, at least one; 0 when the item has no price in it.</summary>
    int GetItemQuantityFromCost(long cost, string? itemSubtype, string? currencySubtype);

    /// <summary>Gives the current player what dismantling the gear returns: its items, then its currency.</summary>
    void GiveDismantleRewards(Item gear);
}
