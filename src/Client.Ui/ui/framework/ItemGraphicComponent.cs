using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The square picture of anything that can be granted: its sprite on rarity-coloured background, border and gradient.
/// The sprite is requested only when the icon does not already show the record's one.
/// </summary>
public class ItemGraphicComponent : ZorvikContentSubComponent
{
    /// <summary>The document type of the records that can be crafting components.</summary>
    public const string CraftingDocumentType = "item";

    public LayoutElement? layoutElement { get; set; }

    public Image? itemBackground { get; set; }

    public Image? itemBorder { get; set; }

    public Image? itemGradient { get; set; }

    public Image? itemCorner { get; set; }

    public Image? itemIcon { get; set; }

    public Button? graphicButton { get; set; }

    /// <summary>The picture of power, which is no record of its own.</summary>
    public AssetReferenceAtlasedSprite? powerSpriteReference { get; set; }

    /// <summary>The picture of hero experience, which is no record of its own.</summary>
    public AssetReferenceAtlasedSprite? heroXpSpriteReference { get; set; }

    public IRewardable? data { get; private set; }

    public string? iconGuid { get; private set; }

    public string? iconName { get; private set; }

    public IRewardable? GetRewardable() => data;

    /// <summary>Shows <paramref name="record"/>; an interactable icon runs only <paramref name="action"/> (or its own <see cref="OnClick"/>) when tapped.</summary>
    public virtual void Init(IPanelContext? panelContext, IRewardable? record, Action? action, bool interactable)
    {
        SetContext(panelContext);
        data = record;
        if (record is not null)
        {
            ShowBackground();
            SetRarityColours(record.GetRarity());
        }

        ShowCraftingCorner(record);
        RequestSprite();
        WireButton(action, interactable);
    }

    /// <summary>Shows hero experience, which has a picture but no record; the quantity is for the quantity variant.</summary>
    public virtual void InitHeroXp(IPanelContext? panelContext, long quantity, Action? action, bool interactable) =>
        InitUnrecorded(panelContext, heroXpSpriteReference, action, interactable);

    /// <summary>Shows power, which has a picture but no record; the quantity is for the quantity variant.</summary>
    public virtual void InitPower(IPanelContext? panelContext, long quantity, Action? action, bool interactable) =>
        InitUnrecorded(panelContext, powerSpriteReference, action, interactable);

    private void InitUnrecorded(IPanelContext? panelContext, AssetReferenceAtlasedSprite? reference, Action? action, bool interactable)
    {
        SetContext(panelContext);
        if (graphicButton is not null)
        {
            graphicButton.Interactable = interactable;
        }

        if (reference is not null)
        {
            ShowBackground();
        }

        if (reference is not null && itemIcon is not null
            && !(reference.Guid == iconGuid && reference.SubObject == iconName && itemIcon.Sprite is not null))
        {
            iconGuid = reference.Guid;
            iconName = reference.SubObject;
            LoadSprite(reference, itemIcon);
        }

        WireButton(action, interactable);
    }

    /// <summary>Crafting components carry their rarity's corner mark; everything else hides it.</summary>
    private void ShowCraftingCorner(IRewardable? record)
    {
        if (itemCorner is not { IsDestroyed: false } corner)
        {
            return;
        }

        bool crafting = record is ICategorisable categorised && record.GetDocumentType() == CraftingDocumentType
            && categorised.GetCategory() is { } category
            && ShopCategoryTypeConverter.TryGet(category.GetDocumentSubtype(), out ShopCategoryType type) && type == ShopCategoryType.Crafting;
        corner.Enabled = crafting;
        if (crafting)
        {
            SpriteResourceUtils.LoadItemRarityCornerSprite(this, record!.GetRarity(), corner);
        }
    }

    /// <summary>Requests the record's sprite again when the icon no longer shows it.</summary>
    public virtual void Refresh() => RequestSprite();

    /// <summary>The tooltip this icon opened, if it is still the one it holds.</summary>
    public TooltipPanel? tooltipPanel { get; private set; }

    /// <summary>Opens the record's tooltip over the icon; a second tap closes it, a tap while another is open replaces that one.</summary>
    public virtual void OnClick()
    {
        TooltipController controller = TooltipController.Instance;
        if (controller.GetTooltipInstance() is { } open)
        {
            controller.ClearTooltip();
            if (ReferenceEquals(open, tooltipPanel))
            {
                tooltipPanel = null;
                return;
            }
        }

        if (tooltipPanel is { IsDestroyed: false } older)
        {
            controller.RemoveTooltipPanel(older);
            Destroy(older.SceneObject);
        }

        tooltipPanel = TooltipPanel.ShowTooltip(context, data?.GetDescription() ?? string.Empty, data?.GetName(), Transform, TooltipOrientation.Top,
            TooltipOptions.Default, false);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeUIEvent(new ButtonClickEventArgs(ButtonSound.Toggle));
    }

    protected override void OnDisable()
    {
        if (tooltipPanel is { IsDestroyed: false } open)
        {
            TooltipController.Instance.RemoveTooltipPanel(open);
            Destroy(open.SceneObject);
        }

        tooltipPanel = null;
    }

    // A tile built to draw nothing until it is given something to show draws its background from then on.
    private void ShowBackground()
    {
        if (itemBackground is { IsDestroyed: false } background)
        {
            background.Enabled = true;
        }
    }

    private void SetRarityColours(int rarity)
    {
        if (rarity < 0)
        {
            return;
        }

        if (itemBackground is { IsDestroyed: false })
        {
            itemBackground.Color = ColorUtils.GetRarityBackgroundColor(rarity);
        }

        if (itemBorder is { IsDestroyed: false })
        {
            itemBorder.Color = ColorUtils.GetRarityBorderColor(rarity);
        }

        if (itemGradient is { IsDestroyed: false })
        {
            itemGradient.Color = ColorUtils.GetRarityGradientColor(rarity);
        }
    }

    private void RequestSprite()
    {
        if (itemIcon is null)
        {
            iconGuid = iconName = null;
            return;
        }

        if (data?.GetSprite() is not { } sprite)
        {
            ClearIcon();
            return;
        }

        if (sprite.guid is not null && sprite.guid == iconGuid && sprite.name == iconName && itemIcon.Sprite is not null)
        {
            return;
        }

        if (sprite.GetSpriteRef() is not AssetReferenceAtlasedSprite reference)
        {
            ClearIcon();
            return;
        }

        // A tile with no picture yet waits for it whole: its background alone, drawn while the picture is on its way,
        // was a bare square where the item belongs.
        if (itemIcon.Sprite is null && itemBackground is { IsDestroyed: false } background)
        {
            background.Enabled = false;
        }

        iconGuid = reference.Guid;
        iconName = reference.SubObject;
        LoadSprite(reference, result => OnIconFound(reference, result.Asset), null);
    }

    // A reused tile given a record without a picture shows none: it kept the last record's, another item's picture.
    private void ClearIcon()
    {
        iconGuid = iconName = null;
        if (itemIcon is { IsDestroyed: false } icon)
        {
            icon.Sprite = null;
            icon.Enabled = false;
        }

        if (data is not null)
        {
            ShowBackground();
        }
    }

    // Shows the picture once it has come, unless the tile has been given another record meanwhile: a late picture of
    // the record shown before would take the place of the current one's.
    private void OnIconFound(AssetReferenceAtlasedSprite reference, Sprite? sprite)
    {
        if (sprite is null || IsDestroyed || itemIcon is not { IsDestroyed: false } icon || reference.Guid != iconGuid || reference.SubObject != iconName)
        {
            return;
        }

        icon.Sprite = sprite;
        icon.Enabled = true;
        ShowBackground();
    }

    private void WireButton(Action? action, bool interactable)
    {
        if (graphicButton is null)
        {
            return;
        }

        graphicButton.Interactable = interactable;
        if (!interactable)
        {
            return;
        }

        graphicButton.OnClick.RemoveAllListeners();
        graphicButton.OnClick.AddListener(action ?? OnClick);
    }
}
