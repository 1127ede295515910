using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Converters;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for item quantities from costs, relocation items, dismantle rewards.</summary>
public class ItemService : IItemService
{
    public string? GetNewbieRelocateItemSubtype() => ItemTypeConverter.Get(ItemType.CityRelocateNewbie);

    public string? GetRelocateItemSubtype() => ItemTypeConverter.Get(ItemType.CityRelocate);

    public long GetSecondsFromSubtype(string? itemSubtype) => SharedItemUtils.GetSecondsFromSubtype(itemSubtype);
}
