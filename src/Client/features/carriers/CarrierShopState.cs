/*
 * Fills the packs page anew each time it is shown. OnTransition switches the page on and calls
 * RefreshPackPageList, which destroys the old cards, wraps each chest document in an Item and
 * passes those that are owned or carry a cost to SpawnPackElement. From then on each
 * CarrierPackElement keeps its own card up to date, while packs holds them for GetPack and for the
 * next refresh.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The carrier packs: every chest the player holds or could buy, each with its open or buy button.</summary>
public class CarrierShopState : PanelState
{
    public const string HeaderKey = "carrier_shop_headertext";

    public SceneObject? shopNode;
    public Blueprint<CarrierPackElement>? packBlueprint;
    public RectTransform? elementsParent;

    public List<CarrierPackElement> packs { get; } = new(4);

    public void RefreshPackPageList() => RefreshCarrierPackList(ItemUtils.GetAllItemsInCategory(ShopCategoryType.Chests));

    public void RefreshCarrierPackList(List<ItemMold> documents)
    {
        for (int i = packs.Count - 1; i >= 0; i--)
        {
            Destroy(packs[i].SceneObject);
        }

        // Destroying the scene objects does not shorten the list. Without this, GetPack could
        // return a destroyed card and the next refresh would destroy it again.
        packs.Clear();
        Player? player = Player.GetCurrentPlayer();
        foreach (ItemMold document in documents)
        {
            var item = new Item(document);
            bool owned = (player?.Inventory.GetQuantityAll(item.Subtype) ?? 0) > 0;
            // A pack with 2 held and no cost gets a card, since it can be opened; one with 0 held
            // needs a cost in the document or in the overrides.
            if (owned || document.item_costs is { Length: > 0 } || item.CostOverrides is { Count: > 0 })
            {
                SpawnPackElement(item);
            }
        }
    }

    public void SpawnPackElement(Item item)
    {
        if (packBlueprint == null || elementsParent == null)
        {
            return;
        }

        CarrierPackElement element = packBlueprint.Instantiate(elementsParent.SceneObject);
        element.SceneObject.SetActive(true);
        element.Init(item);
        packs.Add(element);
    }

    public CarrierPackElement? GetPack(string subtype) => packs.Find(pack => pack.item?.Subtype == subtype);

    protected override void SetHeader(bool animate) =>
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Carrier packs") ?? string.Empty, true);

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        shopNode?.SetActive(true);
        RefreshPackPageList();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        // The cards stay in packs while hidden; the next OnTransition replaces them.
        shopNode?.SetActive(false);
        SceneObject.SetActive(false);
    }
}
