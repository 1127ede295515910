using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The category bar with an arrow at each end that shows while there is more of the bar on its side.</summary>
public sealed class ItemStoreCategoryTab : BaseItemStoreCategoryTab
{
    private const float FirstCheckSeconds = 1f;
    private const float CheckSeconds = 0.1f;

    public static readonly Blueprint<ItemStoreCategoryTab> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Category Bar", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ItemStoreCategoryTab bar = root.AddComponent<ItemStoreCategoryTab>();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        bar.arrows.BuildLeft(rect);

        (ScrollRect scroll, Scrollbar horizontal, RectTransform content) = StoreTile.ScrolledTabs(rect, TabSize / 2f);
        bar.tabContainer = content.SceneObject.AddComponent<FlexibleTabContainer>();
        // The category's tabs are spawned once it is shown: the bar wakes with none, not with none named.
        bar.tabContainer.Configure([], 0);
        bar.contentTransform = content;
        bar.scrollRect = scroll;
        bar.scrollbar = horizontal;
        bar.arrows.BuildRight(rect);
        return bar;
    });

    private float nextCheck;

    /// <summary>The arrows at the bar's two ends.</summary>
    public ScrollArrows arrows { get; } = new();

    /// <summary>One check of the arrows against the bar's scroll value.</summary>
    public void CheckScroll(float deltaTime) => arrows.Check(scrollbar?.Value ?? 0f, deltaTime);

    protected override void OnEnable()
    {
        base.OnEnable();
        nextCheck = FirstCheckSeconds;
    }

    protected override void Update()
    {
        nextCheck -= Time.DeltaTime;
        if (nextCheck > 0f)
        {
            return;
        }

        nextCheck += CheckSeconds;
        CheckScroll(Time.DeltaTime);
    }
}
