/*
 * Lays out the card of one free gift and stores its parts on the component, which fills them in
 * later. Picture, name, countdown and claim button are siblings in one card, and SetClaimState
 * later shows either the countdown or the button. Name and countdown start with empty text, and
 * the picture without a sprite, until the element's Init.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Premium;

public partial class GiftPremiumShopElement
{
    private const int Padding = 12;

    /// <summary>A gift's card: its picture, its name, and below them its claim button or its countdown in the same place.</summary>
    public static readonly Blueprint<GiftPremiumShopElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Gift Premium Shop Element", root =>
    {
        UiTheme theme = UiTheme.Default;
        // The card is as wide as its button plus the padding on both sides: a button 200 wide
        // gives 200 + 2 * 12 = 224.
        float width = theme.ButtonStyle(ButtonSkinType.Action, ButtonScaleType.Normal).Size.X + (2 * Padding);
        RectTransform rect = ShopCard.Frame(root, width, 240f, Padding, theme);

        GiftPremiumShopElement element = root.AddComponent<GiftPremiumShopElement>();
        element.giftImage = UiObjects.Create<Image>("Gift Image", rect);
        element.giftImage.RaycastTarget = false;
        LayoutElement imageSize = element.giftImage.SceneObject.AddComponent<LayoutElement>();
        imageSize.MinWidth = imageSize.PreferredWidth = imageSize.MinHeight = imageSize.PreferredHeight = 72f;
        element.giftName = WindowParts.Text("Gift Name", rect, string.Empty, theme.OptionStyle(), TextAnchor.MiddleCenter);

        RectTransform countdown = UiObjects.Create("Countdown", rect);
        // The card's inner width: the label fills the node outside any layout, so the node's own size is all it gets.
        LayoutElement countdownSize = countdown.SceneObject.AddComponent<LayoutElement>();
        countdownSize.MinWidth = countdownSize.PreferredWidth = width - (2 * Padding);
        // The node reserves a normal button's height, so the card keeps room for the row while the
        // countdown stands in for the button.
        countdownSize.MinHeight = countdownSize.PreferredHeight = UiTheme.NormalButtonSize.Y;
        element.countdownContainer = countdown.SceneObject;
        element.countdownTimerLabel = WindowParts.Text("Countdown Timer", countdown, string.Empty, theme.BodyStyle(), TextAnchor.MiddleCenter);
        // Stretching ties the label to the countdown node, so showing or hiding that one node is
        // enough.
        element.countdownTimerLabel.RectTransform.Stretch();

        RectTransform button = UiObjects.Create("Claim Button", rect);
        element.claimButton = FlexibleUIButton.Build(button.SceneObject, ButtonSkinType.Action, ButtonScaleType.Normal, theme);
        return element;
    });
}
