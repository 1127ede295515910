/*
 * Shows what a report is about: a picture or emblem, a name, a value, a level step and buttons.
 * Build makes the parts once, Init fills or hides them for each subject, and SetOnClick is a
 * separate call that sets up the buttons. Init leaves the buttons alone, so a block used again
 * keeps its earlier ones until SetOnClick runs. Each button has one lasting listener that looks up
 * its action in buttonActions at the moment of the click.
 */
using System.Globalization;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// What a report is about: a picture or an alliance emblem, a name, a value with its symbol, a level step and up to
/// two buttons, each part shown only when the subject has it.
/// </summary>
public sealed class NotificationSubjectComponent : ZorvikContentSubComponent
{
    /// <summary>
    /// Translation key whose text is used as a format, with the lower level of the step as its
    /// argument.
    /// </summary>
    public const string LevelParamText = "level_param_text";
    /// <summary>
    /// Sets both the length of buttonActions and the number of buttons Build makes. The two must
    /// match, because SetOnClick uses one index for both.
    /// </summary>
    public const int ButtonCount = 2;
    public const float PictureSide = 72f;

    public static readonly Blueprint<NotificationSubjectComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Notification Subject", Build);

    public SceneObject? subjectImageArea;
    public Image? subjectImage;
    public SceneObject? allianceImageArea;
    public AllianceEmblemElement? allianceImage;
    public Label? subjectHeaderText;
    public SceneObject? subjectBodyArea;
    public Image? subjectBodyImage;
    public Label? subjectBodyText;
    public SceneObject? subjectLevelArea;
    public Label? subjectLevelText;
    public Label? subjectNextLevelText;
    public SceneObject? subjectButtonArea;
    public List<Button> subjectButtons = [];

    /// <summary>
    /// The action of the button with the same index; a click on a null entry does nothing.
    /// </summary>
    private readonly Action?[] buttonActions = new Action?[ButtonCount];

    /// <summary>Shows the subject, or hides the whole block without one.</summary>
    public void Init(IPanelContext? context, NotificationSubject? subject)
    {
        // Set before the null check, so the context is updated even when the block is about to be
        // hidden.
        SetContext(context);
        SceneObject.SetActive(subject != null);
        if (subject == null)
        {
            return;
        }

        Write(subjectHeaderText, subject.subjectHeader ?? string.Empty);
        // Only null hides the value; an empty string still shows its row. The name has no such
        // switch and is just left blank.
        subjectBodyArea?.SetActive(subject.subjectBody != null);
        Write(subjectBodyText, subject.subjectBody);
        if (subjectBodyImage != null)
        {
            subjectBodyImage.Sprite = subject.subjectBodySprite;
            subjectBodyImage.SceneObject.SetActive(subject.subjectBodySprite != null);
        }

        bool picture = subject.subjectSprite != null;
        if (subjectImage != null)
        {
            // Assigned even when null, so the previous subject's picture is not kept.
            subjectImage.Sprite = subject.subjectSprite;
        }

        subjectImageArea?.SetActive(picture);
        // A picture wins over an emblem. Only -1 means no emblem, so an icon value of 0 without a
        // picture still shows one.
        bool emblem = !picture && subject.allianceIcon != -1;
        allianceImageArea?.SetActive(emblem);
        if (emblem)
        {
            allianceImage?.Init(context, EmblemData.Create(subject.allianceIcon));
        }

        subjectLevelArea?.SetActive(subject.subjectLevel != -1);
        if (subject.subjectLevel != -1)
        {
            // The subject holds the higher level of the step: 5 puts "4" into the translated
            // format before the arrow and "5" after it.
            Write(subjectLevelText, StringUtils.SafeFormat(InboxWindowParts.Translate(LevelParamText), (subject.subjectLevel - 1).ToString("N0", CultureInfo.CurrentCulture)));
            Write(subjectNextLevelText, subject.subjectLevel.ToString("N0", CultureInfo.CurrentCulture));
        }
    }

    /// <summary>The buttons in the map's order, labelled by its texts; an entry without an action gives a disabled button.</summary>
    public void SetOnClick(Dictionary<string, Action?>? buttons)
    {
        // A null or empty map hides the row here, and the loops below then clear and hide each
        // button.
        subjectButtonArea?.SetActive(buttons is { Count: > 0 });
        int used = 0;
        foreach ((string text, Action? action) in buttons ?? [])
        {
            // Entries beyond the available buttons are dropped: with two buttons, a third entry is
            // not shown.
            if (used >= subjectButtons.Count)
            {
                break;
            }

            Button button = subjectButtons[used];
            // Replaces the action the listener will look up. Adding a listener here instead would
            // make actions from earlier calls run as well.
            buttonActions[used] = action;
            // Inactive objects are included because the button may still be hidden from an earlier
            // call; it is switched on only after its label is written.
            Write(button.SceneObject.GetComponentInChildren<Label>(includeInactive: true), text);
            button.Interactable = action != null;
            button.SceneObject.SetActive(true);
            used++;
        }

        for (int i = used; i < subjectButtons.Count; i++)
        {
            // Cleared as well as hidden, so the component no longer holds on to an earlier
            // subject's action.
            buttonActions[i] = null;
            subjectButtons[i].SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Changes the text only. Whether a part is visible is decided by its area, so an empty text
    /// does not hide its label.
    /// </summary>
    private static void Write(TextGraphic? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    private static NotificationSubjectComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        RectTransform block = WindowParts.Row("Subject", rect, 12f, TextAnchor.MiddleLeft);
        InboxWindowParts.Stack(root, 0f);
        NotificationSubjectComponent subject = root.AddComponent<NotificationSubjectComponent>();
        subject.subjectImage = UiObjects.Create<Image>("Subject Image", block);
        subject.subjectImage.PreserveAspect = true;
        subject.subjectImage.RaycastTarget = false;
        InboxWindowParts.Size(subject.subjectImage.SceneObject, PictureSide, PictureSide);
        // The picture is its own area, so hiding the area hides the picture and frees its place in
        // the row. The emblem below is wired the same way.
        subject.subjectImageArea = subject.subjectImage.SceneObject;
        subject.allianceImage = AllianceEmblemElement.Create(PictureSide).Instantiate(block.SceneObject, BlueprintPlacement.Normalised2D);
        subject.allianceImageArea = subject.allianceImage.SceneObject;
        RectTransform texts = WindowParts.Column("Subject Texts", block, 4f);
        subject.subjectHeaderText = WindowParts.Text("Subject Header", texts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        RectTransform body = WindowParts.Row("Subject Body", texts, 4f, TextAnchor.MiddleLeft);
        subject.subjectBodyArea = body.SceneObject;
        subject.subjectBodyImage = UiObjects.Create<Image>("Subject Body Image", body);
        subject.subjectBodyImage.RaycastTarget = false;
        InboxWindowParts.Size(subject.subjectBodyImage.SceneObject, 20f, 20f);
        subject.subjectBodyText = WindowParts.Text("Subject Body Text", body, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        RectTransform level = WindowParts.Row("Subject Level", texts, 6f, TextAnchor.MiddleLeft);
        subject.subjectLevelArea = level.SceneObject;
        subject.subjectLevelText = WindowParts.Text("Subject Level Text", level, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // Needs no field, because its text is fixed and it is hidden together with the level row.
        WindowParts.Text("Subject Level Arrow", level, "\u2192", theme.BodyStyle(), TextAnchor.MiddleLeft);
        subject.subjectNextLevelText = WindowParts.Text("Subject Next Level Text", level, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        RectTransform buttons = WindowParts.Row("Subject Buttons", rect, 8f, TextAnchor.MiddleLeft);
        subject.subjectButtonArea = buttons.SceneObject;
        for (int i = 0; i < ButtonCount; i++)
        {
            // The listener needs its own copy. It would otherwise share the loop variable, which
            // is 2 once the loop ends and lies outside the array.
            int index = i;
            // The first button gets the positive skin and the later ones the secondary, so the
            // first entry of the map is the one that stands out.
            Button button = WindowParts.Button(buttons, string.Empty, i == 0 ? ButtonSkinType.Positive : ButtonSkinType.Secondary, name: "Subject Button " + (i + 1));
            button.OnClick.AddListener(() => subject.buttonActions[index]?.Invoke());
            subject.subjectButtons.Add(button);
        }

        return subject;
    }
}
