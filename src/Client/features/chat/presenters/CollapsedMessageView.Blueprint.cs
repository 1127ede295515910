/*
 * Builds the strip row in code: a caption-styled label that stays on one unwrapped line, a
 * fixed-height layout element and the view itself, all on the same root object. The label starts
 * empty, and text appears only when Init binds a model and presenter.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Presenters;

public partial class CollapsedMessageView
{
    public const float RowHeight = 26f;

    /// <summary>One line on one text row.</summary>
    public static CollapsedMessageView Build(SceneObject root, UiTheme theme)
    {
        root.EnsureRectTransform();
        RichLabel text = root.AddComponent<RichLabel>();
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(text);
        text.Alignment = TextAnchor.MiddleLeft;
        text.WordWrap = false;
        text.RaycastTarget = true;
        text.Text = string.Empty;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Equal minimum and preferred heights ask for 26 units whatever the text holds.
        size.MinHeight = size.PreferredHeight = RowHeight;
        size.FlexibleWidth = 1f;
        CollapsedMessageView view = root.AddComponent<CollapsedMessageView>();
        // SetDetails logs NoTextError and draws nothing while this field is null.
        view.text = text;
        return view;
    }
}
