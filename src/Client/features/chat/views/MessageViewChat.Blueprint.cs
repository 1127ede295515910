using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Views;

public partial class MessageViewChat
{
    public const float Padding = 10f;
    public const float TranslateButtonHeight = 36f;

    /// <summary>Another player's line: name and time over the text, and the translate button under it.</summary>
    public static readonly Blueprint<MessageViewChat> OtherPlayerBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Other Player Chat", root => Build(root, UiTheme.Default, TextAnchor.UpperLeft, withTranslate: true));

    /// <summary>The reader's own line, at the right, without a footer.</summary>
    public static readonly Blueprint<MessageViewChat> PlayerBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Player Chat", root => Build(root, UiTheme.Default, TextAnchor.UpperRight, withTranslate: false));

    /// <summary>An administrator's line, shaped as another player's.</summary>
    public static readonly Blueprint<MessageViewChat> AdminBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Admin Chat", root => Build(root, UiTheme.Default, TextAnchor.UpperLeft, withTranslate: true));

    /// <summary>A blocked player's line: its notice where the text would be.</summary>
    public static readonly Blueprint<MessageViewChat> BlockedBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Blocked Chat", root => Build(root, UiTheme.Default, TextAnchor.UpperLeft, withTranslate: false));

    /// <summary>An alliance notice, centred, without name or footer.</summary>
    public static readonly Blueprint<MessageViewChat> SystemBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("System Chat", root => Build(root, UiTheme.Default, TextAnchor.UpperCenter, withTranslate: false));

    public static MessageViewChat Build(SceneObject root, UiTheme theme, TextAnchor alignment, bool withTranslate)
    {
        root.EnsureRectTransform();
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        face.RaycastTarget = false;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset((int)Padding, (int)Padding, (int)Padding, (int)Padding);
        column.Spacing = 4f;
        column.ChildAlignment = alignment;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        MessageViewChat view = root.AddComponent<MessageViewChat>();
        view.canvasGroup = group;

        RectTransform header = WindowParts.Row("Header", root.EnsureRectTransform(), 12f, alignment);
        view.titleText = Caption(header, "Title", theme, theme.Palette.Ink, flexible: 1f);
        view.titleText.Alignment = alignment == TextAnchor.UpperRight ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        view.timeLabelText = Caption(header, "Time", theme, theme.Palette.MutedInk, flexible: 0f);
        view.contentText = UiObjects.Create<RichLabel>("Content", root.EnsureRectTransform());
        theme.BodyStyle().ApplyTo(view.contentText);
        view.contentText.Alignment = alignment;
        view.contentText.WordWrap = true;
        view.contentText.Text = string.Empty;
        if (withTranslate)
        {
            view.translatePanel = TranslatePanel(root.EnsureRectTransform(), theme);
        }

        return view;
    }

    private static Label Caption(RectTransform parent, string name, UiTheme theme, Color colour, float flexible)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        new LabelStyle(colour, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(label);
        label.WordWrap = false;
        label.RaycastTarget = false;
        label.Text = string.Empty;
        label.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = flexible;
        return label;
    }

    private static MessageTranslatePanel TranslatePanel(RectTransform parent, UiTheme theme)
    {
        RectTransform footer = WindowParts.Row("Translate Panel", parent, 0f, TextAnchor.MiddleLeft);
        Image face = UiObjects.Create<Image>("Translate Button", footer);
        face.Color = theme.Palette.Neutral;
        LayoutElement size = face.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = 200f;
        size.MinHeight = size.PreferredHeight = TranslateButtonHeight;
        Label text = UiObjects.Create<Label>("Text", face.RectTransform, label => label.RectTransform.Stretch());
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(text);
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        MessageTranslatePanel panel = footer.SceneObject.AddComponent<MessageTranslatePanel>();
        panel.button = face.SceneObject.AddComponent<EventButton>();
        panel.buttonGraphic = face;
        panel.buttonText = text;
        return panel;
    }
}
