/*
 * Builds the object trees of the alliance item windows in code and wires each widget into the
 * property its component reads. Small blueprints for rows, search, footer, gift details and send
 * buttons are either instantiated inside a window's blueprint or handed to its panel as the
 * pattern for rows. Static fields are initialised in the order they are written, so a blueprint
 * used by another stands above it; keep that order when adding one. A nested copy starts inactive
 * and has to be switched on after it is instantiated.
 */
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>How the inventory, gift and send-gift windows and their rows are laid out.</summary>
public static class AllianceItemsWindowsBlueprints
{
    public const string InventoryKey = "AllianceItemsInventoryPanel";
    public const string GiftKey = "AllianceItemsGiftPanel";
    public const string SendGiftKey = "SendGiftPanel";
    /// <summary>
    /// Used for the inventory row and for its scrolling list alike, so the two heights can't drift
    /// apart; the send-gift details row shares it.
    /// </summary>
    public const float RowHeight = 132f;
    public const float IconSize = 96f;

    /// <summary>
    /// One stack: quantity tile on the left, texts stretching in the middle, gift button on the
    /// right. The texts are left empty here and belong to the row's component to fill.
    /// </summary>
    public static readonly Blueprint<AllianceItemsInventoryItemComponent> InventoryRow = Blueprint.Create("Alliance Item Row", root =>
    {
        RectTransform rect = RallyParts.ShadedRow(root, RowHeight);
        AllianceItemsInventoryItemComponent row = root.AddComponent<AllianceItemsInventoryItemComponent>();
        row.itemComponent = AllianceHelpParts.QuantityTile(rect, "Item", IconSize);
        RectTransform info = Stretching(rect, "Info");
        row.itemName = WindowParts.Text("Name", info, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        row.itemDescription = AllianceHelpParts.Body(info, "Description");
        row.availableText = AllianceHelpParts.Rich(info, "Available");
        row.expirationTimer = AllianceHelpParts.Rich(info, "Expiration");
        RectTransform chest = WindowParts.Row("Chest Info", info, 8f, TextAnchor.MiddleLeft);
        row.chestInfo = chest.SceneObject;
        row.contentsText = AllianceHelpParts.Body(chest, "Contents");
        row.chestInfoButton = WindowParts.Button(chest, "?", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Chest Info Button");
        // The chest line starts hidden, so it appears only for a row that switches it on through
        // chestInfo.
        chest.SceneObject.SetActive(false);
        row.giftButton = AllianceHelpParts.Button(rect, AllianceItemsInventoryItemComponent.giftText, "Gift", "Gift Button");
        return row;
    });

    /// <summary>
    /// The panel component sits on the root and the content component on the body below it;
    /// panel.content joins them, and without that link the panel's Init would reach no rows.
    /// </summary>
    public static readonly Blueprint<AllianceItemsInventoryPanel> Inventory = Blueprint.Create(InventoryKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceItemsInventoryPanel panel = root.AddComponent<AllianceItemsInventoryPanel>();
        RectTransform body = UiObjects.Create("Content", rect);
        // The body takes the height left over in the window, which gives the scrolling list its
        // room.
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform column = WindowParts.Column("Column", body, 12f);
        column.Stretch();
        AllianceItemsInventoryPanelContent content = body.SceneObject.AddComponent<AllianceItemsInventoryPanelContent>();
        content.headerBlurb = AllianceHelpParts.Body(column, "Header Blurb");
        // The notice and the list share one column. The content component switches the notice on
        // and off, while the list just stays empty when there is nothing to show.
        RectTransform none = WindowParts.Column("No Items", column, 8f);
        content.noItemsPanel = none.SceneObject;
        content.noItemsBlurb = AllianceHelpParts.Body(none, "No Items Blurb", TextAnchor.MiddleCenter);
        content.contentPanel = AlliancePages.ScrollingRows(column, "Items Scroll View", RowHeight);
        // Handed over as a pattern, not instantiated: the content makes a copy per stack, and with
        // none set it logs a warning and shows no rows.
        content.allianceItemComponentBlueprint = InventoryRow;
        panel.content = content;
        return panel;
    });

    /// <summary>
    /// The height of 104 is repeated where the gift window makes its scrolling list; change both
    /// together.
    /// </summary>
    public static readonly Blueprint<GiftAllyComponent> AllyRow = Blueprint.Create("Gift Ally Row", root =>
    {
        RectTransform rect = RallyParts.ShadedRow(root, 104f);
        GiftAllyComponent row = root.AddComponent<GiftAllyComponent>();
        row.button = root.AddComponent<Button>();
        // The whole row is the button. Its target is the image already on the root, so the shaded
        // row has to be built before this line.
        row.button.TargetGraphic = root.GetComponent<Image>();
        RectTransform avatar = UiObjects.Create("Avatar Slot", rect);
        LayoutElement avatarSize = avatar.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred size are equal, which holds the slot at 88 by 88, the size the
        // avatar is created with, however long the name beside it is.
        avatarSize.MinWidth = avatarSize.PreferredWidth = avatarSize.MinHeight = avatarSize.PreferredHeight = 88f;
        row.avatarComponent = PlayerAvatarComponent.Create(88f).Instantiate(avatar.SceneObject);
        // A blueprint's copy starts inactive: left so, the member's portrait was never drawn beside the name.
        row.avatarComponent.SceneObject.SetActive(true);
        RectTransform names = Stretching(rect, "Names");
        row.allyNameText = WindowParts.Text("Name", names, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        row.allyRankText = AllianceHelpParts.Body(names, "Rank");
        row.toggle = UiObjects.Create<Image>("Selected", rect);
        row.toggle.Color = UiTheme.Default.Palette.Accent;
        // The mark ignores pointer hits, so a press on it still counts as a press on the row.
        row.toggle.RaycastTarget = false;
        LayoutElement markSize = row.toggle.SceneObject.AddComponent<LayoutElement>();
        markSize.MinWidth = markSize.PreferredWidth = markSize.MinHeight = markSize.PreferredHeight = 36f;
        return row;
    });

    /// <summary>
    /// A text field and its button side by side. The layout group sets the children's sizes but
    /// doesn't force them to expand, so only a child that asks for flexible width grows.
    /// </summary>
    public static readonly Blueprint<TradeSearchAllyComponent> Search = Blueprint.Create("Trade Search", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        TradeSearchAllyComponent search = root.AddComponent<TradeSearchAllyComponent>();
        search.searchInput = WindowParts.Field(rect, string.Empty, "Search Field");
        // The field takes the row beside its button, so that its hint reads on one line.
        LayoutElement wide = search.searchInput.SceneObject.GetComponent<LayoutElement>() ?? search.searchInput.SceneObject.AddComponent<LayoutElement>();
        wide.FlexibleWidth = 1f;
        search.searchButton = AllianceHelpParts.Button(rect, "trade_search_button", "Search", "Search Button", ButtonSkinType.Secondary);
        return search;
    });

    /// <summary>
    /// The footer holds a single centred button; with forced expansion off it keeps its own size
    /// instead of filling the width.
    /// </summary>
    public static readonly Blueprint<GiftConfirmPanel> Footer = Blueprint.Create("Gift Confirm", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        GiftConfirmPanel footer = root.AddComponent<GiftConfirmPanel>();
        footer.continueButton = AllianceHelpParts.Button(rect, GiftConfirmPanel.continueTranslated, "Continue", "Continue Button");
        return footer;
    });

    /// <summary>
    /// The children are added in the order they appear in the column: search, list of members,
    /// footer. Moving a block here moves it on screen.
    /// </summary>
    public static readonly Blueprint<AllianceItemsGiftPanel> Gift = Blueprint.Create(GiftKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceItemsGiftPanel panel = root.AddComponent<AllianceItemsGiftPanel>();
        panel.searchComponent = Search.Instantiate(root);
        panel.searchComponent.SceneObject.SetActive(true);
        panel.contentTransform = AlliancePages.ScrollingRows(rect, "Allies Scroll View", 104f);
        // The panel gets the row pattern and the list's transform, and no member rows are made
        // here.
        panel.tradeAllyBlueprint = AllyRow;
        panel.giftConfirmComponent = Footer.Instantiate(root);
        panel.giftConfirmComponent.SceneObject.SetActive(true);
        return panel;
    });

    public static readonly Blueprint<SendGiftInfoContainer> SendInfo = Blueprint.Create("Send Gift Info", root =>
    {
        RectTransform rect = RallyParts.ShadedRow(root, RowHeight);
        SendGiftInfoContainer info = root.AddComponent<SendGiftInfoContainer>();
        info.itemComponent = AllianceHelpParts.QuantityTile(rect, "Item", IconSize);
        RectTransform names = Stretching(rect, "Names");
        info.itemName = WindowParts.Text("Name", names, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        info.itemDescription = AllianceHelpParts.Body(names, "Description");
        return info;
    });

    /// <summary>
    /// The quantity controls and the send button are in separate rows, so hiding sliderContainer
    /// takes away the slider, field and step buttons together and leaves the send button in place.
    /// </summary>
    public static readonly Blueprint<SendGiftButtonContainer> SendButtons = Blueprint.Create("Send Gift Buttons", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 16f);
        SendGiftButtonContainer buttons = root.AddComponent<SendGiftButtonContainer>();
        RectTransform quantity = WindowParts.Row("Quantity", rect, 12f);
        buttons.sliderContainer = quantity.SceneObject;
        buttons.decreaseButton = WindowParts.Button(quantity, "-", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Decrease Button");
        buttons.slider = AllianceHelpParts.Slider(quantity, "Quantity Slider", 360f);
        buttons.increaseButton = WindowParts.Button(quantity, "+", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Increase Button");
        buttons.inputField = AllianceHelpParts.NumberField(quantity, "Quantity Field");
        buttons.maxButton = AllianceHelpParts.Button(quantity, "send_gift_max_button", "Max", "Max Button", ButtonSkinType.Secondary);
        RectTransform send = WindowParts.Row("Send", rect, 12f);
        buttons.giftButton = AllianceHelpParts.Button(send, SendGiftButtonContainer.sendButtonText, "Send", "Gift Button");
        return buttons;
    });

    /// <summary>
    /// The details line comes first, then the item's row, then the buttons. Both nested parts are
    /// copies of the blueprints above, joined to the panel through infoContainer and
    /// buttonContainer.
    /// </summary>
    public static readonly Blueprint<SendGiftPanel> SendGift = Blueprint.Create(SendGiftKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 40f, 20f);
        SendGiftPanel panel = root.AddComponent<SendGiftPanel>();
        panel.detailsHeaderText = AllianceHelpParts.Rich(rect, "Details", TextAnchor.MiddleCenter);
        panel.infoContainer = SendInfo.Instantiate(root);
        panel.infoContainer.SceneObject.SetActive(true);
        panel.buttonContainer = SendButtons.Instantiate(root);
        panel.buttonContainer.SceneObject.SetActive(true);
        return panel;
    });

    /// <summary>
    /// Makes the text column of a row. Minimum and preferred width are both 280, so a long label
    /// doesn't raise what the column asks for, and the flexible width of 1 lets it take what the
    /// fixed neighbours leave: with 500 left it gets 500.
    /// </summary>
    private static RectTransform Stretching(RectTransform parent, string name)
    {
        RectTransform column = WindowParts.Column(name, parent, 4f);
        LayoutElement size = column.SceneObject.AddComponent<LayoutElement>();
        // A long description wraps in the room left instead of pushing the row's buttons out of view.
        (size.FlexibleWidth, size.MinWidth, size.PreferredWidth) = (1f, 280f, 280f);
        return column;
    }
}
