using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The screen that crafts and upgrades items, one page per step: the crafting page for an item document, the upgrade
/// page for an owned item. Its pages come with their templates; so far it names the item and the page it was opened on,
/// and remembers that page for the next opening.
/// </summary>
public class ItemUpgradePanel : ZorvikMultiStateContentPanel
{
    public const string ContentKey = "ItemUpgradePanel";
    public const string CraftingPage = "crafting";
    public const string UpgradePage = "upgrade";

    public static readonly Blueprint<ItemUpgradePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        ItemUpgradePanel panel = root.AddComponent<ItemUpgradePanel>();
        panel.itemName = WindowParts.Title(rect, string.Empty);
        panel.pageName = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    });

    /// <summary>The page shown last: <see cref="CraftingPage"/>, <see cref="UpgradePage"/>, or none before the first.</summary>
    public string? lastShownPage { get; private set; }

    public ItemMold? craftedMold { get; private set; }

    public Item? upgradedItem { get; private set; }

    public Label? itemName { get; private set; }

    public Label? pageName { get; private set; }

    /// <summary>The crafting page for an item document.</summary>
    public void ShowCraftingState(ItemMold item)
    {
        craftedMold = item;
        upgradedItem = null;
        Show(CraftingPage, item.GetName(), LanguageContext.GetScriptText("craft_button_text", "Craft"));
    }

    /// <summary>The upgrade page for an owned item.</summary>
    public void ShowUpgradeState(Item item)
    {
        upgradedItem = item;
        craftedMold = null;
        Show(UpgradePage, item.GetName(), LanguageContext.GetScriptText("upgrade_button_text", "Upgrade"));
    }

    protected override void PopulateStates(List<PanelState> pageList)
    {
    }

    protected override PanelState? GetInitialState() => null;

    private void Show(string page, string? nameKey, string pageText)
    {
        lastShownPage = page;
        if (itemName != null)
        {
            itemName.Text = LanguageContext.GetServerLanguageEntry(nameKey) ?? nameKey ?? string.Empty;
        }

        if (pageName != null)
        {
            pageName.Text = pageText;
        }
    }
}
