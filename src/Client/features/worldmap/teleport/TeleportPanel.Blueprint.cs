/*
 * Builds the teleport window's node tree in code and stores the parts that change in the panel's
 * properties. The blueprint runs Build on a root node, which lays out a target row, an item row, a
 * warnings column and a button row in that order. Labels start empty and the price icon inactive,
 * because Init writes the content once a cell is known.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Teleport;

public sealed partial class TeleportPanel
{
    /// <summary>The content key the window factory makes the teleport window's panel from.</summary>
    public const string ContentKey = "TeleportPanel";

    public const float IconSize = 96f;

    public const float PriceIconSize = 40f;

    /// <summary>The target over the item held, the warnings, and the price beside the button.</summary>
    public static readonly Blueprint<TeleportPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    /// <summary>
    /// The panel component is added before the rows so that its properties can take each part as it
    /// is made. The code that fills the window skips parts that are null, so a part left unassigned
    /// here shows up as missing content rather than as an error.
    /// </summary>
    private static TeleportPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        TeleportPanel panel = root.AddComponent<TeleportPanel>();

        RectTransform target = WindowParts.Row("Target", rect, alignment: TextAnchor.MiddleLeft);
        panel.teleportIcon = Icon("Teleport Icon", target);
        RectTransform targetTexts = WindowParts.Column("Target Texts", target, 4f);
        panel.teleportTargetLabel = WindowParts.Text("Target Label", targetTexts, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        panel.teleportTargetCoordinates = WindowParts.Message(targetTexts, string.Empty, TextAnchor.MiddleLeft);
        panel.teleportTargetCoordinates.SceneObject.Name = "Coordinates";

        RectTransform item = WindowParts.Row("Item", rect, alignment: TextAnchor.MiddleLeft);
        panel.itemIcon = Icon("Item Icon", item);

        // Shown once the item's picture has loaded onto it: a bare image would draw a white square.
        panel.itemIcon.Enabled = false;
        RectTransform itemTexts = WindowParts.Column("Item Texts", item, 4f);
        panel.itemName = WindowParts.Text("Item Name", itemTexts, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        panel.itemQuantityLabel = WindowParts.Text("Item Quantity", itemTexts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.itemDescription = WindowParts.Text("Item Description", itemTexts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);

        panel.warningsScrollview = WindowParts.Column("Warnings", rect, 6f);

        RectTransform buttons = WindowParts.Row("Buttons", rect);
        panel.extraLabel = WindowParts.Text("Extra Label", buttons, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        panel.priceIcon = Icon("Price Icon", buttons, PriceIconSize);
        // Stays hidden until SetButton finds a premium price for an item the player does not hold.
        panel.priceIcon.SceneObject.SetActive(false);
        panel.button = WindowParts.Button(buttons, string.Empty, ButtonSkinType.Primary, name: "Teleport Button");
        // The label is looked up inside the finished button, inactive nodes included, so that
        // SetButton can switch its text between the use wording and a price.
        panel.buttonLabel = panel.button.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        panel.button.OnClick.AddListener(panel.OnTeleportClick);

        // The window's own icon is the teleport action's; without one the place stays empty.
        SpriteResourceUtils.LoadWorldTileActionSprite(panel, WorldTileActionType.Teleport, panel.teleportIcon);
        return panel;
    }

    /// <summary>
    /// Makes a square slot for a picture. Equal minimum and preferred sizes ask the layout for
    /// iconSize both ways, and the preserved aspect keeps a sprite that is not square from being
    /// stretched to fill it.
    /// </summary>
    private static Image Icon(string name, RectTransform parent, float iconSize = IconSize)
    {
        Image icon = UiObjects.Create<Image>(name, parent);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        LayoutElement size = icon.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = iconSize;
        size.MinHeight = size.PreferredHeight = iconSize;
        return icon;
    }
}
