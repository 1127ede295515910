/*
 * Builds the node tree of a profile progress bar and stores its parts in the component's fields.
 * The root is a horizontal row with two icon slots, a column holding the heading and the slider,
 * and a square button. The builder sets only the fixed look and the "+" caption; title and value
 * start empty, to be filled through the stored references.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

public sealed partial class BasePlayerProfileExperienceComponent
{
    /// <summary>
    /// Side length shared by both icon slots and the action button, so the three stay the same
    /// size.
    /// </summary>
    private const float IconSize = 48f;

    /// <summary>The icon (a level or a currency), then the title over the bar with its figures, then the action button.</summary>
    public static readonly Blueprint<BasePlayerProfileExperienceComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Bar", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The row sets its children's sizes but does not force them to expand, so spare width goes
        // to the one child with a flexible width, the bar column. With both icon slots active, the
        // fixed parts take 3 × 48 plus 3 gaps of 12, or 180 units.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        BasePlayerProfileExperienceComponent bar = root.AddComponent<BasePlayerProfileExperienceComponent>();
        UiTheme theme = UiTheme.Default;

        RectTransform levelBox = IconSlot(rect, "Level Icon");
        bar.textIconContainer = levelBox.SceneObject;
        // The accent colour sits on the slot's own node and the label is a child stretched over
        // it, so the level is drawn on top of the colour.
        levelBox.SceneObject.AddComponent<Image>().Color = theme.Palette.Accent;
        bar.textIconValue = UiObjects.Create<Label>("Level", levelBox, label => label.RectTransform.Stretch());
        theme.OptionStyle().ApplyTo(bar.textIconValue);
        bar.textIconValue.Alignment = TextAnchor.MiddleCenter;
        // Both slots are built and left active; their containers are stored separately so that
        // each can be shown or hidden on its own.
        RectTransform currencyBox = IconSlot(rect, "Currency Icon");
        bar.iconContainer = currencyBox.SceneObject;
        bar.icon = UiObjects.Create<Image>("Icon", currencyBox, image => image.RectTransform.Stretch());
        bar.icon.RaycastTarget = false;

        RectTransform middle = WindowParts.Column("Bar Column", rect, 4f);
        middle.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RectTransform heading = WindowParts.Row("Heading", middle, 12f, TextAnchor.MiddleLeft);
        bar.objectName = WindowParts.Text("Title", heading, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        bar.value = WindowParts.Text("Value", heading, string.Empty, theme.OptionStyle(), TextAnchor.MiddleRight);
        bar.progressSlider = StockWidgets.Slider(middle.Transform, "Progress");
        // The slider only displays progress, so the player must not be able to drag it.
        bar.progressSlider.Interactable = false;
        LayoutElement track = bar.progressSlider.SceneObject.AddComponent<LayoutElement>();
        track.MinHeight = track.PreferredHeight = 24f;
        track.FlexibleWidth = 1f;

        SceneObject buttonNode = UiObjects.Create("Action Button", rect).SceneObject;
        bar.actionButton = FlexibleUIButton.Build(buttonNode, ButtonSkinType.PositiveSquare, ButtonScaleType.Small, theme);
        bar.actionButton.SetText("+");
        LayoutElement buttonSize = buttonNode.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes hold the button at 48 by 48 when the row is narrow as
        // well as when it is wide.
        buttonSize.MinWidth = buttonSize.PreferredWidth = buttonSize.MinHeight = buttonSize.PreferredHeight = IconSize;
        return bar;
    });

    private static RectTransform IconSlot(RectTransform parent, string name)
    {
        RectTransform slot = UiObjects.Create(name, parent);
        // An empty node has no size of its own to offer the row, so the LayoutElement reserves the
        // square whatever is placed inside.
        LayoutElement size = slot.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = IconSize;
        return slot;
    }
}
