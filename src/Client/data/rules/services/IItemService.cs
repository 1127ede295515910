namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about item quantities from costs, relocation items, dismantle rewards.</summary>
public interface IItemService
{
    /// <summary>The subtype of the item that lets a newcomer relocate across realms.</summary>
    string? GetNewbieRelocateItemSubtype();
}
