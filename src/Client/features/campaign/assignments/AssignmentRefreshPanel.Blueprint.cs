/*
 * Builds the node tree of the refresh pop-up and hands its parts to the AssignmentRefreshPanel
 * component on the root. The tree is one padded column: a row with the item's tile beside its
 * texts, then the quantity, then a row with both buttons. The item texts and the count start
 * empty, and the panel's Init fills them for a category.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Assignments;

public partial class AssignmentRefreshPanel
{
    /// <summary>
    /// AssignmentWindows registers the blueprint with the window factory under this key.
    /// </summary>
    public const string ContentKey = "AssignmentRefreshPanel";
    public const string useText = "use_button_text";

    /// <summary>The item's tile, name and description, the count held of the one needed, and the buy or use button.</summary>
    public static readonly Blueprint<AssignmentRefreshPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        AssignmentRefreshPanel panel = root.AddComponent<AssignmentRefreshPanel>();
        RectTransform top = WindowParts.Row("Item", rect, 16f, TextAnchor.MiddleLeft);
        panel.itemComponent = TooltipPanel.RewardBlueprint.Instantiate(top.SceneObject);
        panel.itemComponent.SceneObject.SetActive(true);
        RectTransform texts = WindowParts.Column("Texts", top, 6f);
        panel.itemNameText = WindowParts.Text("Item Name Text", texts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        panel.itemDescreptionText = WindowParts.Text("Item Descreption Text", texts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.quantityText = WindowParts.Text("Quantity Text", rect, string.Empty, theme.OptionStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 12f, TextAnchor.MiddleCenter);
        // Both buttons are built, and Init chooses between them by the quantity held. This one
        // gets no text here because its label is the price, which Init sets when none is held.
        panel.buyButton = FlexibleUIButton.Build(UiObjects.Create("Buy Button", buttons).SceneObject, ButtonSkinType.Premium, ButtonScaleType.Normal, theme);
        panel.useButton = FlexibleUIButton.Build(UiObjects.Create("Use Button", buttons).SceneObject, ButtonSkinType.Positive, ButtonScaleType.Normal, theme);
        panel.useButton.SetText(LanguageContext.GetScriptText(useText, "Use"));
        return panel;
    });
}
