/*
 * Builds a row with a unit's icon, name and count, for use inside a toast. The blueprint creates
 * the three parts and stores them in the item's fields; Init then fills them from a Unit.
 * UnitToastContent instantiates the blueprint, calls Init and adds the row to the toast.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A produced unit in a toast-like row: its picture, its name and "x" with its count.</summary>
public sealed class UnitProductionToastItem : Component
{
    /// <summary>
    /// Serves as the icon's width and height and also as the height of the whole row, so the icon
    /// fills the row from top to bottom.
    /// </summary>
    public const float IconSide = 48f;
    public const string QuantityPrefix = "x";

    public static readonly Blueprint<UnitProductionToastItem> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Production Toast Item", root =>
    {
        UiTheme theme = UiTheme.Default;
        root.EnsureRectTransform().WithSize(320f, IconSide);
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The group sizes its children but does not stretch them, so the icon keeps its preferred
        // square and spare width stays empty at the right.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        Image icon = UiObjects.Create<Image>("Unit Icon", root.Transform, image => image.SceneObject.AddComponent<LayoutElement>().PreferredWidth = IconSide);
        icon.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = IconSide;
        icon.RaycastTarget = false;
        UnitProductionToastItem item = root.AddComponent<UnitProductionToastItem>();
        item.unitIcon = icon;
        // Creation order is display order in the row: icon, then name, then quantity.
        item.unitName = Line("Unit Name", root, theme.BodyStyle());
        item.unitQuantity = Line("Unit Quantity", root, theme.BodyStyle());
        return item;
    });

    public Image? unitIcon;
    public Label? unitName;
    public Label? unitQuantity;

    public void Init(Unit unit)
    {
        // Fails before anything is changed, so a null unit cannot leave the row half filled.
        ArgumentNullException.ThrowIfNull(unit);
        if (unitIcon != null)
        {
            new UnitModel(unit).SetIconSprite(null, unitIcon);
        }

        // Falls back in steps: the translated name, then the untranslated name, then an empty
        // string, so the label is never given null.
        unitName?.Text = LanguageContext.GetServerLanguageEntry(unit.GetName()) ?? unit.GetName() ?? string.Empty;
        // The count is shortened for display, so a large quantity may not appear digit for digit.
        unitQuantity?.Text = QuantityPrefix + SharedFormatUtils.DisplayShortenedValue(unit.Quantity);
    }

    /// <summary>
    /// Shared by both labels so that they match in style and alignment. Raycasts are off here, as
    /// on the icon, so the row's parts take no pointer input themselves.
    /// </summary>
    private static Label Line(string name, SceneObject root, LabelStyle style)
    {
        Label line = UiObjects.Create<Label>(name, root.Transform);
        style.ApplyTo(line);
        line.Alignment = TextAnchor.MiddleLeft;
        line.RaycastTarget = false;
        return line;
    }
}
