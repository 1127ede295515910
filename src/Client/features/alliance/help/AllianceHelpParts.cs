using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The pieces the contribution and gift windows are laid out from.</summary>
public static class AllianceHelpParts
{
    public static Label Body(RectTransform parent, string name, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        WindowParts.Text(name, parent, string.Empty, UiTheme.Default.BodyStyle(), alignment);

    /// <summary>A label that reads colour tags; it takes no clicks.</summary>
    public static RichLabel Rich(RectTransform parent, string name, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        RichLabel label = WindowParts.RichMessage(parent, string.Empty, alignment, name);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A skinned button whose look switches between Default and Disabled.</summary>
    public static FlexibleUIButton Button(RectTransform parent, string key, string fallback, string name, ButtonSkinType skin = ButtonSkinType.Primary)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), skin, ButtonScaleType.Small, UiTheme.Default);
        button.SetText(Text(key, fallback));
        return button;
    }

    /// <summary>A draggable slider of whole numbers at a fixed width.</summary>
    public static Slider Slider(RectTransform parent, string name, float width)
    {
        Slider slider = StockWidgets.Slider(parent, name);
        slider.WholeNumbers = true;
        LayoutElement size = slider.SceneObject.AddComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth, size.MinHeight, size.PreferredHeight) = (width, width, 44f, 44f);
        return slider;
    }

    /// <summary>A number field of the theme's look, narrower than a text field.</summary>
    public static InputField NumberField(RectTransform parent, string name)
    {
        InputField field = WindowParts.Field(parent, "0", name);
        field.ContentType = ContentType.IntegerNumber;
        LayoutElement size = field.SceneObject.GetComponent<LayoutElement>()!;
        size.MinWidth = size.PreferredWidth = 220f;
        return field;
    }

    /// <summary>A square tile of an item or currency: a background with the icon over it.</summary>
    public static ItemGraphicComponent ItemTile(RectTransform parent, string name, float size) => Tile<ItemGraphicComponent>(parent, name, size);

    /// <summary>An item tile with a quantity badge in its corner.</summary>
    public static ItemQuantityComponent QuantityTile(RectTransform parent, string name, float size)
    {
        ItemQuantityComponent item = Tile<ItemQuantityComponent>(parent, name, size);
        RectTransform badge = UiObjects.Create("Quantity", item.itemBackground!.RectTransform, rect => rect.Stretch(size * 0.5f, 0f, 0f, size * 0.6f));
        item.quantityContainer = badge.SceneObject;
        item.quantityText = WindowParts.Text("Quantity Text", badge, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.LowerRight);
        item.quantityText.RectTransform.Stretch();
        item.SetAlwaysShowQuantity(true);
        return item;
    }

    public static void SetLook(FlexibleUIButton? button, ButtonType type) => button?.SetButtonType(type, false);

    public static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    private static T Tile<T>(RectTransform parent, string name, float size)
        where T : ItemGraphicComponent, new()
    {
        Image tile = UiObjects.Create<Image>(name, parent);
        tile.RaycastTarget = false;
        LayoutElement tileSize = tile.SceneObject.AddComponent<LayoutElement>();
        tileSize.MinWidth = tileSize.PreferredWidth = tileSize.MinHeight = tileSize.PreferredHeight = size;
        T item = tile.SceneObject.AddComponent<T>();
        // Nothing until a record is shown: then its rarity's background (the common one for a record without a rarity),
        // and the icon once its picture has loaded onto it.
        item.itemBackground = tile;
        tile.Color = ColorUtils.GetRarityBackgroundColor(0);
        tile.Enabled = false;
        item.itemIcon = UiObjects.Create<Image>("Icon", tile.RectTransform, image => image.RectTransform.Stretch(6f, 6f, 6f, 6f));
        item.itemIcon.PreserveAspect = true;
        item.itemIcon.RaycastTarget = false;
        item.itemIcon.Enabled = false;
        return item;
    }
}
