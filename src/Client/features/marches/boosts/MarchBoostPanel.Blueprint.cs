/*
 * Builds the object trees for the march boost panel and its header, item list, item row and
 * confirm button. Each blueprint adds its component to the root, creates the child widgets and
 * stores them in the component's properties, leaving texts empty for later code to fill. The panel
 * itself starts as an empty column with a toggle group, and the other pieces are separate
 * blueprints placed into it when it opens.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchBoostPanel
{
    /// <summary>A column that takes the header, the item rows and the button as the panel opens.</summary>
    public static readonly Blueprint<MarchBoostPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static MarchBoostPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        MarchBoostPanel panel = root.AddComponent<MarchBoostPanel>();
        panel.contentPanel = rect;
        panel.toggleGroup = root.AddComponent<ToggleGroup>();
        // Lets the player switch the chosen item off again, leaving nothing toggled, which is the
        // state the confirm button shows as cancel.
        panel.toggleGroup.AllowSwitchOff = true;
        return panel;
    }
}

public sealed partial class MarchBoostHeaderComponent
{
    public static readonly Blueprint<MarchBoostHeaderComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Boost Header", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        MarchBoostHeaderComponent header = root.AddComponent<MarchBoostHeaderComponent>();
        header.marchLimitText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        header.boostedMarchLimitText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return header;
    });
}

public sealed partial class MarchBoostItemContainer
{
    public static readonly Blueprint<MarchBoostItemContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Boost Items", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 8f);
        MarchBoostItemContainer container = root.AddComponent<MarchBoostItemContainer>();
        container.marchInfoText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        // The rows get a column of their own, so adding or clearing them leaves the line of text
        // above untouched.
        container.containerTransform = WindowParts.Column("Rows", rect, 8f);
        return container;
    });
}

public sealed partial class MarchBoostItemComponent
{
    /// <summary>The toggle at the row's left, the item's picture, name, description and count beside it.</summary>
    public static readonly Blueprint<MarchBoostItemComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Capacity Item", root =>
    {
        // The component sits on the root while the widgets go into a row nested in the root's
        // column.
        RectTransform rect = WindowParts.Row("Row", WindowParts.PaddedColumn(root, 0f, 0f), 12f, TextAnchor.MiddleLeft);
        MarchBoostItemComponent row = root.AddComponent<MarchBoostItemComponent>();
        row.toggle = WindowParts.CheckBox(rect, string.Empty, "Select");

        // Without a label the toggle is its box alone, so a click on it lands on the box.
        LayoutElement width = row.toggle.SceneObject.GetComponent<LayoutElement>() ?? row.toggle.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred widths with no flexible share hold the toggle at 30, so
        // spare width in the row goes elsewhere.
        width.MinWidth = width.PreferredWidth = 30f;
        width.FlexibleWidth = 0f;
        ItemInfoElement element = ItemInfoElement.RowBlueprint.Instantiate(rect.SceneObject);
        element.SceneObject.SetActive(true);
        row.itemInfoElement = element;
        return row;
    });
}

public sealed partial class MarchBoostButtonPanel
{
    /// <summary>The button's kind of action over it; the price or count, with the premium marker, on the button.</summary>
    public static readonly Blueprint<MarchBoostButtonPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Boost Button", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        MarchBoostButtonPanel panel = root.AddComponent<MarchBoostButtonPanel>();
        panel.extraText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        RectTransform row = WindowParts.Row("Button Row", rect, 8f);
        panel.confirmButton = WindowParts.Button(row, string.Empty, ButtonSkinType.Premium, name: "Confirm Button");
        // The label is the one the button made for itself. Inactive children are searched too,
        // since a label that is switched off would otherwise not be found.
        panel.confirmLabel = panel.confirmButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        // The premium currency's picture beside the price, loaded when a price is shown.
        RectTransform icon = UiObjects.Create("Premium Icon", row).WithSize(32f, 32f);
        // DisplayBuyItems looks for the Image on this very object, so it must stay here and not on
        // a child.
        icon.SceneObject.AddComponent<Image>().PreserveAspect = true;
        LayoutElement iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        // The row's layout reads these sizes, so they repeat the 32 by 32 given above and keep the
        // icon from being squeezed or widened to its sprite's size.
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 32f;
        // Stored as the scene object because Show switches the whole icon on for a price and off
        // for a count or cancel.
        panel.icon = icon.SceneObject;
        return panel;
    });
}
