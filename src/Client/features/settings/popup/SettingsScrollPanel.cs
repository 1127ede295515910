/*
 * Supplies the layout of the choice popup and leaves its behaviour to SettingsPopupPanel. The
 * blueprint puts a scroll view in a padded frame and stacks the buttons in the scroll content. It
 * then gives the panel the button blueprint and that column, without which the inherited
 * SpawnButton returns before making anything.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Popup;

/// <summary>The choice popup the window factory hands out: its buttons in a column that scrolls when they are many.</summary>
public class SettingsScrollPanel : SettingsPopupPanel
{
    public const string ContentKey = "SettingsScrollPanel";

    public static readonly Blueprint<SettingsScrollPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = 560f;
        size.MinHeight = size.PreferredHeight = 480f;
        VerticalLayoutGroup frame = root.AddComponent<VerticalLayoutGroup>();
        frame.Padding = new RectOffset(16, 16, 16, 16);
        frame.ChildControlWidth = frame.ChildControlHeight = true;
        frame.ChildForceExpandWidth = frame.ChildForceExpandHeight = true;
        ScrollRect scroll = StockWidgets.ScrollView(rect, SettingsPopupButtonComponent.Height, "Choices", UiTheme.Default.Palette.Frame);
        RectTransform column = scroll.Content!;
        VerticalLayoutGroup stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 8f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        // The column takes the height of its buttons, which gives the view something to scroll.
        // Six need 6 x 64 + 5 x 8 = 424, within the 448 that the padding leaves of the preferred
        // 480; seven need 496.
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        SettingsScrollPanel panel = root.AddComponent<SettingsScrollPanel>();
        panel.buttonBlueprint = SettingsPopupButtonComponent.Blueprint;
        panel.contentTransform = column;
        return panel;
    });
}
