/*
 * Creates a chat row's scene objects in code and wires them into the fields of its MessageView and
 * optional components. Build is the entry: it makes the root a horizontal line, adds the view,
 * then a portrait or emblem slot, then a vertical body holding header, text, captions, translate
 * footer and action button. The private helpers each make one part. Creation order matters,
 * because the layout groups place children in sibling order, while the alert images opt out of
 * layout. No state is kept between calls.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>The shape every chat row shares: the sender's extras, a header of name and time, the text, and the translate button.</summary>
public static class MessageRows
{
    /// <summary>
    /// Inset on all four sides of a row. Build casts it to int for RectOffset, so a fraction would
    /// be dropped: 10.5 would still give 10.
    /// </summary>
    public const float Padding = 10f;
    public const float TranslateButtonHeight = 36f;

    /// <summary>
    /// Used for the portrait and for the emblem slot alike. With an emblem showing, the body starts
    /// at 10 padding + 72 + 12 spacing = 94 from the row's left edge.
    /// </summary>
    public const float AvatarSize = 72f;
    public const float AlertMarkSize = 24f;

    /// <summary>What a row shows of its sender besides the name.</summary>
    public enum RowExtras
    {
        /// <summary>
        /// Neither optional component is created, so both of the view's optional fields are null.
        /// </summary>
        None,

        /// <summary>Alert marks, title label and realm name.</summary>
        Marks,

        /// <summary>The marks, and the portrait that opens the sender's profile.</summary>
        Sender,

        /// <summary>An alliance notice's emblem beside the text and its action button under it.</summary>
        System,
    }

    /// <summary>
    /// Fills the given root and returns the view added to it. Call it once per root, since each
    /// call adds the components and children anew. The alignment sets the row, the body and the
    /// text, and also picks the side of the title.
    /// </summary>
    public static TView Build<TView, TModel, TLine>(SceneObject root, UiTheme theme, TextAnchor alignment, bool withTranslate, RowExtras extras = RowExtras.None)
        where TView : MessageView<TModel, TLine>, new()
        where TModel : AbstractMessageModel<TLine>
        where TLine : IMessage
    {
        RectTransform rect = root.EnsureRectTransform();
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        face.RaycastTarget = false;
        HorizontalLayoutGroup line = root.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new RectOffset((int)Padding, (int)Padding, (int)Padding, (int)Padding);
        line.Spacing = 12f;
        line.ChildAlignment = alignment;
        // Sizes are controlled but not force-expanded, so the portrait or emblem keeps its own
        // size and the body, with a flexible width of 1, takes the remaining width.
        line.ChildControlWidth = line.ChildControlHeight = true;
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = false;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        TView view = root.AddComponent<TView>();
        view.canvasGroup = group;
        // Made for Marks and Sender only; for None and System it is null, and the later null
        // checks skip the player's parts.
        MessageViewPlayerOptional? optional = extras is RowExtras.None or RowExtras.System ? null : root.AddComponent<MessageViewPlayerOptional>();
        view.optionalComponent = optional;
        if (optional != null)
        {
            optional.pushAlertGlowImage = AlertGlow(rect, theme);
        }

        if (extras == RowExtras.Sender)
        {
            PlayerAvatarComponent avatar = PlayerAvatarComponent.Create(AvatarSize).Instantiate(root);
            avatar.SceneObject.SetActive(true);
            // Cannot be null here, because Sender is one of the values for which the component was
            // created.
            optional!.avatarComponent = avatar;
            optional.profileButton = avatar.SceneObject.AddComponent<Button>();
            // The frame doubles as the profile button's graphic, and must accept raycasts to
            // receive clicks. An avatar without a frame leaves the button's target unset here.
            if (avatar.avatarFrame != null)
            {
                optional.profileButton.TargetGraphic = avatar.avatarFrame;
                avatar.avatarFrame.RaycastTarget = true;
            }
        }

        MessageViewSystemOptional? system = extras == RowExtras.System ? root.AddComponent<MessageViewSystemOptional>() : null;
        view.systemOptionalComponent = system;
        if (system != null)
        {
            // The slot is made before the body so that it stands ahead of the text. Just the
            // emblem's blueprint is handed over; no emblem is instantiated yet.
            system.iconTransform = IconSlot(rect);
            system.allianceEmblemBlueprint = AllianceEmblemElement.Create(AvatarSize);
        }

        RectTransform body = UiObjects.Create("Body", rect);
        VerticalLayoutGroup column = body.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildAlignment = alignment;
        column.ChildControlWidth = column.ChildControlHeight = true;
        // Children are stretched to the body's width, which gives wrapped text a definite width,
        // while each keeps its own height.
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        body.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        RectTransform header = WindowParts.Row("Header", body, 12f, alignment);
        if (optional != null)
        {
            // Parented to the row and created after the body, so the mark draws over the contents
            // instead of taking room in the header.
            optional.pushAlertImage = AlertMark(rect, theme);
        }

        // The title carries markup of its own (the rank's colour in the alliance room); names in it come escaped.
        view.titleText = Caption<RichLabel>(header, "Title", theme, theme.Palette.Ink, flexible: 1f);
        // Only UpperRight puts the title on the right; any other anchor, UpperCenter included,
        // gives MiddleLeft. The sender title and realm name copy this choice.
        view.titleText.Alignment = alignment == TextAnchor.UpperRight ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        // With flexible width 0 against the title's 1, the time keeps its own width and the title
        // takes what is left of the header.
        view.timeLabelText = Caption(header, "Time", theme, theme.Palette.MutedInk, flexible: 0f);
        if (optional != null)
        {
            optional.titleName = Caption(body, "Sender Title", theme, theme.Palette.Attention, flexible: 0f);
            optional.titleName.Alignment = view.titleText.Alignment;
            // An inactive object is left out of the column, so a row without a sender title shows
            // no gap.
            optional.titleName.SceneObject.SetActive(false);
        }

        view.contentText = UiObjects.Create<RichLabel>("Content", body);
        theme.BodyStyle().ApplyTo(view.contentText);
        view.contentText.Alignment = alignment;
        // Unlike the captions, this text wraps and makes the row taller. The presenters'
        // EstimateHeight measures with this label, so a change of its style changes the estimates
        // as well.
        view.contentText.WordWrap = true;
        view.contentText.Text = string.Empty;
        if (optional != null)
        {
            optional.realmNameText = Caption(body, "Realm Name", theme, theme.Palette.MutedInk, flexible: 0f);
            optional.realmNameText.Alignment = view.titleText.Alignment;
            optional.realmNameText.Enabled = false;
        }

        if (withTranslate)
        {
            view.translatePanel = TranslatePanel(body, theme);
        }

        if (system != null)
        {
            ActionButton(system, body, theme);
        }

        return view;
    }

    // The emblem's square beside the text; it takes its place only while it shows an emblem.
    private static RectTransform IconSlot(RectTransform row)
    {
        RectTransform slot = UiObjects.Create("Icon", row);
        LayoutElement size = slot.SceneObject.AddComponent<LayoutElement>();
        // Minimum equals preferred, so a narrow row cannot squeeze the square below 72.
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = AvatarSize;
        return slot;
    }

    /// <summary>
    /// Stores the container, button and label in the system component and leaves the container
    /// inactive. ChatPresenterSystem asks for it to be shown for a rally notice alone.
    /// </summary>
    private static void ActionButton(MessageViewSystemOptional system, RectTransform body, UiTheme theme)
    {
        RectTransform container = WindowParts.Row("Action Button Container", body, 0f, TextAnchor.MiddleCenter);
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Action Button", container.SceneObject), ButtonSkinType.Primary, ButtonScaleType.Small, theme);
        system.actionButtonContainer = container.SceneObject;
        system.actionButton = button;
        system.actionButtonText = button.labelText;
        container.SceneObject.SetActive(false);
    }

    // Decorations of an alert line, off on every other: a glow over the row and a mark at its top left corner; neither
    // takes a place in the row's layout, so the names of other rows stay where they are.
    private static Image AlertGlow(RectTransform row, UiTheme theme)
    {
        Image glow = UiObjects.Create<Image>("Alert Glow", row, image => image.RectTransform.Stretch(-3f, -3f, -3f, -3f));
        glow.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // First among the row's children, so the portrait and body draw on top of the glow.
        glow.Transform.SiblingIndex = 0;
        // Keeps the theme's colour and replaces only its alpha, so the row stays visible through
        // the glow.
        glow.Color = theme.Palette.Attention with { A = 0.22f };
        glow.RaycastTarget = false;
        glow.Enabled = false;
        return glow;
    }

    private static Image AlertMark(RectTransform row, UiTheme theme)
    {
        // Both anchors sit at the row's top left corner. The offsets run from (2, -26) to (26,
        // -2), a square of 24 set 2 units in from each edge.
        Image mark = UiObjects.Create<Image>("Alert Mark", row,
            image => image.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(2f, -AlertMarkSize - 2f), new Vector2(AlertMarkSize + 2f, -2f)));
        mark.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        mark.Color = theme.Palette.Attention;
        mark.RaycastTarget = false;
        mark.Enabled = false;
        return mark;
    }

    private static Label Caption(RectTransform parent, string name, UiTheme theme, Color colour, float flexible) =>
        Caption<Label>(parent, name, theme, colour, flexible);

    /// <summary>
    /// Makes a single-line, empty text that ignores the pointer; flexible is its share of spare
    /// width in the parent's layout.
    /// </summary>
    private static T Caption<T>(RectTransform parent, string name, UiTheme theme, Color colour, float flexible)
        where T : TextGraphic, new()
    {
        T label = UiObjects.Create<T>(name, parent);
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
        // Fixed at 200 by 36, so the button keeps its size whichever language name its text holds.
        size.MinWidth = size.PreferredWidth = 200f;
        size.MinHeight = size.PreferredHeight = TranslateButtonHeight;
        Label text = UiObjects.Create<Label>("Text", face.RectTransform, label => label.RectTransform.Stretch());
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(text);
        text.Alignment = TextAnchor.MiddleCenter;
        // The text covers the whole button, so it must let clicks through to the face beneath.
        text.RaycastTarget = false;
        // The panel component sits on the footer row, while the button and its graphic sit on the
        // child face.
        MessageTranslatePanel panel = footer.SceneObject.AddComponent<MessageTranslatePanel>();
        panel.button = face.SceneObject.AddComponent<EventButton>();
        panel.buttonGraphic = face;
        panel.buttonText = text;
        return panel;
    }
}
