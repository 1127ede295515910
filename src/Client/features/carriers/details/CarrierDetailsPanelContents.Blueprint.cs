/*
 * Lays out the carrier details as a horizontal row and gives the contents component the blueprints
 * it needs. No sub-panel or overview is instantiated here; only the empty parent for the overview
 * content is made.
 */
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Carriers.Details;

public partial class CarrierDetailsPanelContents
{
    /// <summary>The sub-panel on the left (made on the first mode), the overview content filling the rest.</summary>
    public static readonly Blueprint<CarrierDetailsPanelContents> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Details Contents", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = true;
        // Lets the whole block take the spare width when it sits in a row, as it does beside the
        // fixed-width list in CarriersPanel.
        root.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        CarrierDetailsPanelContents contents = root.AddComponent<CarrierDetailsPanelContents>();
        contents.subPanelBlueprint = CarrierDetailsSubPanel.Blueprint;
        contents.standardContentBlueprint = CarrierOverviewContent.Blueprint;
        contents.playerContentBlueprint = PlayerCarrierOverviewContent.Blueprint;
        RectTransform content = UiObjects.Create("Content Parent", rect);
        // The row does not force its children wider, so this flexible width is what makes the
        // content fill the space the sub-panel leaves.
        content.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        VerticalLayoutGroup fill = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        fill.ChildControlWidth = fill.ChildControlHeight = true;
        // Stretches whatever is placed under the content parent to its full size.
        fill.ChildForceExpandWidth = fill.ChildForceExpandHeight = true;
        contents.contentParent = content;
        return contents;
    });
}
