using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The item crafting window's content, which the city's action panel opens on one item: crafting it until the player owns it, upgrading it from then on.</summary>
public interface IItemCraftingContent
{
    /// <summary>The crafting page for an item document.</summary>
    void ShowCraftingState(ItemMold item);

    /// <summary>The upgrade page for an owned item.</summary>
    void ShowUpgradeState(Item item);
}
