/*
 * Builds the widget tree of the carrier details sub-panel and hands each part to the fields that
 * the rest of the class reads. The sections are created in the order they appear down the column,
 * and the labels, rows and footer button start without carrier data. Stars, march rows, the level
 * box and the rank-up footer are only referenced as blueprints here; the initialisers instantiate
 * them once a carrier and mode are known.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Details;

public partial class CarrierDetailsSubPanel
{
    public const float Width = 470f;

    /// <summary>Name and power, the stars, the race and tags, the abilities, the march attributes, the upgrade area, then the button row.</summary>
    public static readonly Blueprint<CarrierDetailsSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Details Sub Panel", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 12f, 6f);
        CarrierDetailsSubPanel panel = root.AddComponent<CarrierDetailsSubPanel>();
        // Reuses a layout element already on the root, so a second one is added only when none
        // exists.
        LayoutElement size = root.GetComponent<LayoutElement>() ?? root.AddComponent<LayoutElement>();
        // Minimum and preferred width are both 470, so the layout has no narrower width to fall
        // back to.
        size.MinWidth = size.PreferredWidth = Width;
        RectTransform heading = WindowParts.Row("Heading", rect, 12f, TextAnchor.MiddleLeft);
        panel.nameLabel = WindowParts.Title(heading, string.Empty);
        panel.powerValueLabel = WindowParts.Message(heading, string.Empty, TextAnchor.MiddleRight);
        panel.rankStarsParent = WindowParts.Row("Rank Stars", rect, 4f, TextAnchor.MiddleLeft);
        panel.starBlueprint = CarrierStars.StarBlueprint;
        panel.tagParent = WindowParts.Row("Tags", rect, 12f, TextAnchor.MiddleLeft);
        panel.abilityParent = WindowParts.Column("Abilities", rect, 2f);
        panel.marchAttributeParent = WindowParts.Column("March Attributes", rect, 0f);
        panel.marchAttributeBlueprint = CarrierMarchAttributeContainer.Blueprint;
        panel.upgradeParent = WindowParts.Column("Upgrade", rect, 6f);
        panel.levelBoxBlueprint = CarrierLevelContainer.Blueprint;
        panel.footerBlueprint = CarrierOverviewTabFooter.Blueprint;
        RectTransform buttons = WindowParts.Row("Button Row", rect, 12f, TextAnchor.MiddleCenter);
        panel.buttonRow = buttons.SceneObject;
        // The button gets its text, type and click handler later, from the mode's initialiser.
        panel.footerButton = FlexibleUIButton.Build(new SceneObject("Footer Button", buttons.SceneObject), ButtonSkinType.Primary, ButtonScaleType.Normal, UiTheme.Default);
        return panel;
    });

    /// <summary>
    /// Shared by the tag and ability builders; the name goes on the scene object, the text on the
    /// label.
    /// </summary>
    private static Label Line(RectTransform parent, string name, string text)
    {
        Label label = WindowParts.Message(parent, text, TextAnchor.MiddleLeft);
        label.SceneObject.Name = name;
        return label;
    }
}
