namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about item quantities from costs, relocation items, dismantle rewards.</summary>
public interface IItemService
{
}
