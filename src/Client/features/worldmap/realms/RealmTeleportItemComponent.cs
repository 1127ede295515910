/*
 * Presents one item as an icon with its name, quantity and description beside it. Build lays out
 * the nodes with empty texts, and Show fills them from the item it is given and keeps that item in
 * the item property. Show can be called again with another item, as it overwrites each text.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>An item's icon, quantity, name and description, as the realm windows show the item they use.</summary>
public sealed class RealmTeleportItemComponent : Component
{
    /// <summary>The icon beside the name, quantity and description.</summary>
    public static readonly Blueprint<RealmTeleportItemComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Realm Teleport Item Component", Build);

    public Image? itemIcon { get; set; }

    public Label? quantityText { get; set; }

    public Label? nameText { get; set; }

    public Label? descriptionText { get; set; }

    public Item? item { get; private set; }

    public void Init()
    {
    }

    /// <summary>Shows the item, or the subtype's item with quantity 0 when none is held.</summary>
    public void Show(Item shown)
    {
        item = shown;
        // An item without a subtype has no sprite to look up, so the icon stays as it was.
        if (itemIcon != null && shown.Subtype is { } subtype)
        {
            SpriteResourceUtils.LoadItemSprite(this, subtype, itemIcon);
        }

        // The held amount stands against a fixed 1: three held reads "3/1", none held reads "0/1".
        Set(quantityText, shown.GetQuantity() + "/1");
        // The server's name comes first, then the subtype, then an empty string, so the label
        // never receives null.
        Set(nameText, SharedUILanguageUtils.SafeGetServerName(shown) ?? shown.Subtype ?? string.Empty);
        Set(descriptionText, shown.GetDescription() ?? string.Empty);
    }

    /// <summary>
    /// The labels start empty and the icon is a plain white 72 by 72 block, so the component shows
    /// no item until Show runs.
    /// </summary>
    private static RealmTeleportItemComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        RealmTeleportItemComponent made = root.AddComponent<RealmTeleportItemComponent>();
        RectTransform line = WindowParts.Row("Item", rect, 12f, TextAnchor.MiddleLeft);
        made.itemIcon = RealmParts.Block("Item Icon", line, 72f, 72f, Color.White);
        RectTransform texts = WindowParts.Column("Item Texts", line, 4f);
        made.nameText = WindowParts.Text("Item Name", texts, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        made.quantityText = RealmParts.Body("Item Quantity", texts);
        made.descriptionText = RealmParts.Body("Item Description", texts);
        return made;
    }
}
