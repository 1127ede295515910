/*
 * Shows a cache as a small square button with rarity artwork, and opens or closes a tooltip
 * describing it. The blueprint builds the images and the button, Awake connects the click, and
 * Init supplies the cache and loads its sprites. The open tooltip is tracked in two places, the
 * shared TooltipController and this element's tooltipPanel, and OnCacheClick compares the two to
 * decide between closing and replacing.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The small cache a pack gives besides its currency: its picture on its rarity's decoration, whose click toggles the cache's description.</summary>
public class SmallCacheElement : ZorvikContentSubComponent
{
    private const float Side = 48f;

    public static readonly Blueprint<SmallCacheElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Small Cache Element", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Side, Side);
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = Side;
        SmallCacheElement element = root.AddComponent<SmallCacheElement>();
        element.decorBackground = root.AddComponent<Image>();
        element.decorBackground.Color = UiTheme.Default.Palette.Neutral;
        element.decorDotMatrix = UiObjects.Create<Image>("Dot Matrix", rect, image => image.RectTransform.Stretch());
        // The dot matrix and the icon cover the root, so they ignore raycasts and leave the click
        // to the background image, which is the button's target graphic.
        element.decorDotMatrix.RaycastTarget = false;
        element.cacheIcon = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Stretch(4f, 4f, 4f, 4f));
        element.cacheIcon.RaycastTarget = false;
        element.cacheIcon.PreserveAspect = true;
        element.cacheButton = root.AddComponent<Button>();
        element.cacheButton.TargetGraphic = element.decorBackground;
        return element;
    });

    public Image? cacheIcon { get; set; }

    public Image? decorBackground { get; set; }

    public Image? decorDotMatrix { get; set; }

    public Button? cacheButton { get; set; }

    public Cache? cache { get; private set; }

    /// <summary>This element's open tooltip, if any.</summary>
    public TooltipPanel? tooltipPanel { get; private set; }

    public void Init(IPanelContext? panelContext, Cache shown)
    {
        SetContext(panelContext);
        // Context and cache are both set before the rarity sprites are requested, since
        // SetCacheRaritySprites reads them from the element and not from arguments.
        cache = shown;
        SetCacheRaritySprites();
        // The icon is loaded only when there is a panel context, an atlas sprite reference and an
        // image to put it in; otherwise the image is left as it is.
        if (panelContext != null && shown.GetSprite()?.GetSpriteRef() is AssetReferenceAtlasedSprite reference && cacheIcon != null)
        {
            LoadSprite(reference, cacheIcon);
        }
    }

    /// <summary>A second click on the same cache closes its description; a click on another cache replaces the one open.</summary>
    public void OnCacheClick()
    {
        TooltipController controller = TooltipController.Instance;
        if (controller.GetTooltipInstance() is { } open)
        {
            // Whichever element opened it, the current tooltip goes first. If it was this
            // element's, the click ends there; if it was another's, the code continues and opens
            // this one.
            controller.RemoveTooltipPanel(open);
            Destroy(open.SceneObject);
            if (ReferenceEquals(open, tooltipPanel))
            {
                tooltipPanel = null;
                return;
            }
        }

        // Reached when this element's panel still exists but is not the one the controller
        // reported; it is destroyed before its reference is overwritten.
        if (tooltipPanel is { IsDestroyed: false } own)
        {
            Destroy(own.SceneObject);
        }

        // Without a cache nothing opens and the reference is cleared. The panel is remembered so
        // that the next click can recognise it as this element's own.
        tooltipPanel = cache == null ? null
            : TooltipPanel.ShowTooltip(Context, cache.GetDescription() ?? string.Empty, GetCacheName(cache), Transform, TooltipOrientation.Bottom, false);
    }

    // A cache granted by a reward names only its subtype; its name is its document's, shown as it stands when it has no text.
    private static string? GetCacheName(Cache shown)
    {
        Zorvikar.Client.Data.Documents.INameable? named = shown.Name != null ? shown
            : Zorvikar.Client.Data.Documents.MoldManager.Get()?.GetMold(Cache.CacheType, shown.Subtype) as Zorvikar.Client.Data.Documents.INameable;
        // An empty translation counts as missing, so the untranslated name is shown in its place.
        return named.GetNameTranslation() is { Length: > 0 } translated ? translated : named?.GetName();
    }

    protected override void Awake()
    {
        base.Awake();
        cacheButton?.OnClick.AddListener(OnCacheClick);
    }

    private void SetCacheRaritySprites()
    {
        // Without a cache the rarity is 0. The same rarity gives two decoration indexes, the flag
        // choosing between background (false) and dot matrix (true).
        int rarity = cache?.GetRarity() ?? 0;
        if (decorBackground != null)
        {
            SpriteResourceUtils.LoadCacheRaritySprite(this, CacheUtils.GetCacheRarityDecorIndex(rarity, false), decorBackground, Context?.AssetTrackers);
        }

        if (decorDotMatrix != null)
        {
            SpriteResourceUtils.LoadCacheRaritySprite(this, CacheUtils.GetCacheRarityDecorIndex(rarity, true), decorDotMatrix, Context?.AssetTrackers);
        }
    }
}
