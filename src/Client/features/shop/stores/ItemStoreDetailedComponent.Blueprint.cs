/*
 * Builds the wide store row and hands each piece to the component's properties. The pieces are
 * added in the order tile, texts, currency icon, price, buy button, use button and loading mark,
 * and that order is their order in the row. What a given item does not need is hidden later by
 * Init and the state methods, not here.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

public partial class ItemStoreDetailedComponent
{
    public const float RowHeight = 120f;
    private const float CurrencyIconSide = 40f;

    /// <summary>The tile, the name over the description and what a chest holds, the price, and the buy and use buttons.</summary>
    public static readonly Blueprint<ItemStoreDetailedComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item Store Row", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = StoreTile.Row(root, RowHeight, 8);
        ItemStoreDetailedComponent component = root.AddComponent<ItemStoreDetailedComponent>();
        component.rowButton = StoreTile.RowButton(root);

        ItemQuantityComponent tile = StoreTile.Build(root);
        component.itemGraphic = tile;

        RectTransform texts = WindowParts.Column("Texts", rect, 4f);
        // The texts alone ask for flexible width, so they take up what the other pieces leave and
        // push the price and buttons to the far end.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        component.itemName = Text("Name", texts, theme.OptionStyle());
        component.itemDescription = Text("Description", texts, theme.BodyStyle());
        // Holds both the chance text and the info button, so Init can hide the two at once for an
        // item that is not a chest.
        component.chestInfo = WindowParts.Row("Chest Info", texts, 8f, TextAnchor.MiddleLeft).SceneObject;
        component.chanceText = Text("Chance", component.chestInfo.GetComponent<RectTransform>()!, theme.BodyStyle());
        component.chestInfoButton = FlexibleUIButton.Build(new SceneObject("Chest Info Button", component.chestInfo), ButtonSkinType.SecondarySquare, ButtonScaleType.Small, theme);
        component.chestInfoButton.SetText("i");
        component.unusableText = Text("Unusable", texts, theme.BodyStyle());

        component.currencyIcon = UiObjects.Create<Image>("Currency Icon", rect);
        component.currencyIcon.PreserveAspect = true;
        component.currencyIcon.RaycastTarget = false;
        LayoutElement iconSize = component.currencyIcon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = CurrencyIconSide;
        component.itemPrice = Text("Price", rect, theme.OptionStyle());
        component.itemPrice.Alignment = TextAnchor.MiddleLeft;
        // A minimum width keeps short prices from pulling the buttons out of line between rows.
        component.itemPrice.SceneObject.AddComponent<LayoutElement>().MinWidth = 90f;
        component.buyButton = FlexibleUIButton.Build(new SceneObject("Buy Button", root), ButtonSkinType.Premium, ButtonScaleType.Normal, theme);
        component.buyButton.SetText(Zorvikar.Client.Core.Language.LanguageContext.GetScriptText("buy_button_text", "Buy"));
        component.useButton = FlexibleUIButton.Build(new SceneObject("Use Button", root), ButtonSkinType.Action, ButtonScaleType.Normal, theme);
        component.loadingCog = WindowParts.Message(rect, "...", TextAnchor.MiddleCenter).SceneObject;
        // Shown by DoUse while a shield's use waits for its event.
        component.loadingCog.SetActive(false);
        return component;
    }, size: new(1100f, RowHeight));

    /// <summary>
    /// Makes a styled label that lets presses through to the row behind it. It is an overload
    /// beside Text(key), which looks up a script text instead.
    /// </summary>
    private static Label Text(string name, RectTransform parent, LabelStyle style)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        style.ApplyTo(label);
        label.RaycastTarget = false;
        return label;
    }
}
