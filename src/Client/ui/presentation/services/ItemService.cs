using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for item quantities from costs, relocation items, dismantle rewards.</summary>
public class ItemService : IItemService
{
    // The game data names no relocation item yet, so there is none to take back from a newcomer.
    public string? GetNewbieRelocateItemSubtype() => null;
}
