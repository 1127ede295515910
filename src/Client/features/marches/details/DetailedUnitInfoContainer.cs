/*
 * Builds the empty frame of a unit's statistics and exposes the places to be filled. Build stacks
 * a header, a power line and an attribute column, and DetailedUnitContents then writes the header
 * and power and adds its lines under content. NameAndValue gives the power line and the attribute
 * lines the same layout.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches.Details;

/// <summary>The unit's statistics: a header, its power, and one line an attribute under <see cref="content"/>.</summary>
public sealed class DetailedUnitInfoContainer : Component
{
    public const string PowerKey = "power_text";

    public static readonly Blueprint<DetailedUnitInfoContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Statistics", Build);

    public Label? headerText { get; private set; }

    public Label? powerText { get; private set; }

    public RectTransform? content { get; private set; }

    /// <summary>Lays <paramref name="root"/> out as a name at the left and a value at the right of the full width.</summary>
    internal static (Label Name, Label Value) NameAndValue(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        // The row controls its children's widths and stretches them over the full width, so the
        // right-aligned value ends at the right edge.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        return (WindowParts.Text("Name", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft),
            WindowParts.Text("Value", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight));
    }

    private static DetailedUnitInfoContainer Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 12f, 6f);
        DetailedUnitInfoContainer container = root.AddComponent<DetailedUnitInfoContainer>();
        container.headerText = WindowParts.Text("Header", rect, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        (Label power, container.powerText) = NameAndValue(UiObjects.Create("Power", rect).SceneObject);
        // The caption is fixed here and its label not kept; only the value label is stored, in
        // powerText, for the unit's figure.
        power.Text = MarchParts.Text(PowerKey);
        container.content = WindowParts.Column("Attributes", rect, 4f);
        return container;
    }
}
