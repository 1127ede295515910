using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

// The tab row: one tab per tab document, the highest priority first, each showing its page when selected.
public partial class PremiumShopPanel
{
    public const string PacksTabName = "packs_upper";

    public FlexibleTabContainer? tabContainer { get; set; }

    public Transform? tabsTransform { get; set; }

    /// <summary>The tab documents of the row, in its order.</summary>
    public List<PremiumShopTabClient> clientShopTabs { get; } = [];

    /// <summary>The tab's title: its own name, else the name of the one purchase style it lists, else "packs".</summary>
    public static string GetTabName(PremiumShopTabClient tab)
    {
        if (tab.tab_name?.tag is { } tag)
        {
            return LanguageContext.GetScriptLanguageEntry(tag, tag) ?? tag;
        }

        if (tab.purchase_types is [int style] && GameClient.GetManager()?.GetMoldManager() is MoldManager molds
            && molds.GetMolds<PurchaseMold>()?.Find(purchase => purchase.style == style) is { name: { } named })
        {
            return LanguageContext.GetServerLanguageEntry(named) ?? named;
        }

        return LanguageContext.GetScriptText(PacksTabName, PacksTabName);
    }

    private void SpawnTabs()
    {
        tabContainer?.Clear();
        clientShopTabs.Clear();
        if (tabContainer == null || tabsTransform == null
            || (GameClient.GetManager()?.GetClientMoldManager() as MoldManager)?.GetMolds<PremiumShopTabClient>() is not { Count: > 0 } documents)
        {
            return;
        }

        clientShopTabs.AddRange(documents.OrderByDescending(tab => tab.priority));
        var tabs = new FlexibleTabInfo?[clientShopTabs.Count];
        for (int i = 0; i < tabs.Length; i++)
        {
            PremiumShopTabClient document = clientShopTabs[i];
            // Built asleep, as a blueprint builds: a tab that wakes before it has its skin keeps a bare face.
            RectTransform node = UiObjects.Create("Tab " + document.GetDocumentSubtype(), tabsTransform);
            node.SceneObject.SetActive(false);
            FlexibleUITab tab = FlexibleUITab.Build(node.SceneObject, TabType.Standard, ButtonScaleType.Normal, UiTheme.Default);
            node.SceneObject.SetActive(true);
            tab.titleText!.Text = GetTabName(document);
            tab.titleText.Alignment = TextAnchor.MiddleLeft;
            var info = new FlexibleTabInfo(tab);
            info.onSelected.AddListener(_ => ShowTab(document));
            tabs[i] = info;
        }

        tabContainer.SetTabs(tabs, -1);
    }

    private PremiumShopTabClient? GetTab(PremiumShopTabType type) =>
        clientShopTabs.Find(tab => PremiumShopTabTypeConverter.Get(tab.GetDocumentSubtype()) == type);

    private int GetTabIndex(PremiumShopTabClient tab) => Math.Max(0, clientShopTabs.IndexOf(tab));
}
