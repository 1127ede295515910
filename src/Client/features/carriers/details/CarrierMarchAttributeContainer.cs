/*
 * Shows one attribute as a row with its name on the left and its value on the right. The blueprint
 * builds the two empty labels and assigns them to the component, and Init then fills them, so a
 * row stays blank until Init is called.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>One row of a carrier's march attributes: the attribute's name and its value.</summary>
public sealed class CarrierMarchAttributeContainer : Component
{
    public const float RowHeight = 50f;

    public static readonly Blueprint<CarrierMarchAttributeContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Attribute", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Spare width is shared out between the labels, so the right-aligned value ends at the
        // row's right edge.
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredHeight = RowHeight;
        CarrierMarchAttributeContainer made = root.AddComponent<CarrierMarchAttributeContainer>();
        made.attributeName = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        made.attributeValue = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleRight);
        return made;
    });

    public Label? attributeName;
    public Label? attributeValue;

    public void Init(Attribute attribute)
    {
        // The name falls back to the raw subtype, then to an empty string, so the label is never
        // given null.
        attributeName?.Text = attribute.GetAttributeName() ?? attribute.Subtype ?? string.Empty;
        // The invariant culture keeps the figure's format the same whatever the device's language.
        attributeValue?.Text = attribute.Value.ToString(CultureInfo.InvariantCulture);
    }
}
