/*
 * Builds the card for one carrier pack and hands its widgets to the CarrierPackElement component
 * added on the same root. The texts start empty and the button gets no click listener here,
 * because CarrierPackElement.Init sets both for the pack it is given. Init therefore has to run on
 * each instance before the card shows a pack or answers a click.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

public partial class CarrierPackElement
{
    public const float Width = 220f;

    /// <summary>A card: the pack's name, the count held, the currency mark and the button.</summary>
    public static readonly Blueprint<CarrierPackElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Pack", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 12f, 8f);
        Image frame = root.AddComponent<Image>();
        frame.Color = ColorDefines.tertiary20Colour;
        frame.RaycastTarget = false;
        // Takes a LayoutElement the root already has before adding one, so the width is not set on
        // a second, competing element.
        LayoutElement size = root.GetComponent<LayoutElement>() ?? root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = Width;
        CarrierPackElement element = root.AddComponent<CarrierPackElement>();
        element.packName = WindowParts.Title(rect, string.Empty);
        RectTransform count = WindowParts.Row("Count", rect, 6f, TextAnchor.MiddleCenter);
        element.countLabel = WindowParts.Message(count, string.Empty, TextAnchor.MiddleCenter);
        Image currency = UiObjects.Create<Image>("Currency Icon", count);
        currency.Color = ColorDefines.tertiary20Colour;
        LayoutElement iconSize = currency.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.MinHeight = iconSize.PreferredWidth = iconSize.PreferredHeight = 24f;
        // The icon's scene object is kept rather than its Image, so ShowOpen can switch the whole
        // icon off and ShowBuy can switch it on again.
        element.currencyIcon = currency.SceneObject;
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Buy Button", rect.SceneObject), ButtonSkinType.Primary, ButtonScaleType.Normal, UiTheme.Default);
        element.flexibleBuyButton = button;
        element.buyButton = button.Button;
        element.buttonLabel = button.labelText;
        return element;
    });
}
