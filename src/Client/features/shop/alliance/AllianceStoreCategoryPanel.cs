/*
 * Builds the tab row, keeps one tab selected and works its scroll arrows. Init makes the tabs on
 * its first call and later only resets the selection; a tab that becomes selected calls
 * OnCategorySelected, which releases the previous tab and passes the new one to the store's
 * callback. Separately, each enabling starts a routine that measures the tabs against their view
 * and sets the scrolling flag, and Update checks the arrows only while that flag is set.
 */
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Alliance;

/// <summary>The alliance store's row of category tabs, which scrolls with its arrows while it is wider than its view.</summary>
public sealed class AllianceStoreCategoryPanel : Component
{
    private const float FirstCheckSeconds = 1f;
    private const float CheckSeconds = 0.1f;

    private readonly List<AllianceStoreCategoryTab> categoryTabs = [];
    private Action<AllianceStoreCategoryTab>? onCategoryChanged;
    private float nextCheck;
    private bool scrolling;

    public RectTransform? categoryTabListTransform { get; set; }

    public ScrollRect? tabScrollRect { get; set; }

    public Scrollbar? scrollbar { get; set; }

    public ScrollArrows arrows { get; } = new();

    public IReadOnlyList<AllianceStoreCategoryTab> tabs => categoryTabs;

    public AllianceStoreCategoryTab? selectedCategory { get; private set; }

    public bool IsScrolling => scrolling;

    public static AllianceStoreCategoryPanel Build(RectTransform parent)
    {
        RectTransform row = WindowParts.Row("Category Row", parent, 6f, TextAnchor.MiddleLeft);
        LayoutElement rowSize = row.SceneObject.AddComponent<LayoutElement>();
        rowSize.MinHeight = rowSize.PreferredHeight = 80f;
        AllianceStoreCategoryPanel panel = row.SceneObject.AddComponent<AllianceStoreCategoryPanel>();
        // The arrows are built on either side of the tab list, so the row's children are made in
        // the order left arrow, tabs, right arrow.
        panel.arrows.BuildLeft(row);
        (ScrollRect scroll, Scrollbar horizontal, RectTransform content) = StoreTile.ScrolledTabs(row, 60f);
        panel.arrows.BuildRight(row);
        panel.categoryTabListTransform = content;
        panel.tabScrollRect = scroll;
        panel.scrollbar = horizontal;
        return panel;
    }

    /// <summary>The store's tabs, made once; every call selects the first, which fills the store with its category.</summary>
    public void Init(AllianceStore storeData, Action<AllianceStoreCategoryTab> categoryChanged)
    {
        onCategoryChanged = categoryChanged;
        // If the store gave no categories the list is still empty, so the next call tries to build
        // the tabs again.
        if (categoryTabs.Count == 0 && categoryTabListTransform != null)
        {
            IReadOnlyList<AbstractShopCategory> categories = storeData.GetStoreCategories();
            for (int i = 0; i < categories.Count; i++)
            {
                AllianceStoreCategoryTab tab = AllianceStoreCategoryTab.Build(categoryTabListTransform, categories[i].GetName());
                // The callback must be in place before SetSelected below, or selecting the first
                // tab would not reach the store.
                tab.Init(categories[i], OnCategorySelected);
                categoryTabs.Add(tab);
                LogUtils.Log("i = " + i);
                tab.SetSelected(i == 0);
            }

            return;
        }

        // Releasing a tab raises no callback. Clearing the field and then selecting the first tab
        // raises it even if that tab was selected before, so the store is filled again.
        selectedCategory?.SetSelected(false);
        selectedCategory = null;
        if (categoryTabs.Count > 0)
        {
            categoryTabs[0].SetSelected(true);
        }
    }

    protected override void OnEnable()
    {
        nextCheck = FirstCheckSeconds;
        StartRoutine(CheckScrollValid());
    }

    protected override void Update()
    {
        if (!scrolling)
        {
            return;
        }

        nextCheck -= Time.DeltaTime;
        if (nextCheck > 0f)
        {
            return;
        }

        // Added rather than assigned, so overshoot carries over: 0.01 s left and a 0.03 s frame
        // give -0.02, then 0.08 until the next check.
        nextCheck += CheckSeconds;
        arrows.Check(scrollbar?.Value ?? 0f, Time.DeltaTime);
    }

    // The widths are known only once the frame's layout has run.
    private System.Collections.IEnumerator CheckScrollValid()
    {
        yield return new Zorvikar.Engine.Routines.WaitForEndOfFrame();
        float content = categoryTabListTransform?.Rect.Width ?? 0f;
        float view = tabScrollRect?.Viewport?.Rect.Width ?? 0f;
        // Equal widths do not scroll, and a missing rect counts as 0. The answer holds until the
        // panel is next enabled.
        scrolling = content > view;
        if (!scrolling)
        {
            scrollbar?.Value = 0f;
        }

        tabScrollRect?.Enabled = scrolling;
        foreach (Zorvikar.Engine.Ui.Graphics.Image? arrow in new[] { arrows.arrowL, arrows.arrowR, arrows.arrowLBackground, arrows.arrowRBackground })
        {
            arrow?.SceneObject.SetActive(scrolling);
        }
    }

    private void OnCategorySelected(AllianceStoreCategoryTab tab)
    {
        // Selecting the same tab again must not release it. SetSelected(false) does not call back,
        // so this cannot recurse.
        if (selectedCategory != null && selectedCategory != tab)
        {
            selectedCategory.SetSelected(false);
        }

        selectedCategory = tab;
        onCategoryChanged?.Invoke(tab);
    }
}
