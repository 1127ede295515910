using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The one layout of every dialogue panel: the whole panel is the tap that goes on; the line's box sits along the
/// bottom with the name plate over it and the tap hint in its corner. A large panel has its 3D stage's picture behind
/// everything, a place for a speaker on either side above the box and a remote speaker's framed portrait; a small
/// one has the portrait beside the box.
/// </summary>
public static class DialoguePanelLayout
{
    public const float BoxHeight = 220f;
    public const float Margin = 40f;
    public const float PlateHeight = 52f;
    public static readonly Vector2 SpeakerSize = new(300f, 380f);

    /// <summary>A speaker standing inside the box, beside its line: the box's height but for a gap above and below.</summary>
    public static readonly Vector2 BoxedSpeakerSize = SpeakerSize * ((BoxHeight - (2f * CornerGap)) / SpeakerSize.Y);
    public static readonly Vector2 PortraitSize = new(200f, 200f);

    /// <summary>A remote speaker's portrait standing inside the box: square, the box's height but for a gap above and below.</summary>
    public static readonly Vector2 BoxedPortraitSize = new(BoxHeight - (2f * CornerGap), BoxHeight - (2f * CornerGap));
    public static readonly Vector2 ArrowSize = new(28f, 28f);
    public static readonly Vector2 SignInSize = new(180f, UiTheme.SmallSquareSize.Y);
    public static readonly Vector2 SkipSize = new(UiTheme.NormalSquareSize.X, UiTheme.SmallSquareSize.Y);
    public const string SignInTag = "sign_in_button_text";
    public const string TapHintTag = "dialogue_tap_to_continue";
    public static readonly Vector2 TapHintTextSize = new(320f, 28f);
    public const string SkipText = ">>";
    public const float CornerGap = 12f;

    /// <summary>How far in from the box's right edge the corner buttons reach: the skip button and a gap either side.</summary>
    public static readonly float CornerButtonsWidth = CornerGap + SkipSize.X + CornerGap;

    /// <summary>Builds the panel's parts and fills its fields; <paramref name="large"/> adds the stage, the speakers' places and the remote portrait.</summary>
    public static T Build<T>(SceneObject root, UiTheme theme, bool large)
        where T : AbstractDialoguePanel, new()
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        T panel = root.AddComponent<T>();
        DialogueStage? speakers = null;
        if (large)
        {
            RawImage picture = UiObjects.Create<RawImage>("Scene Texture", rect, image => image.RectTransform.Stretch());
            picture.RaycastTarget = false;
            speakers = root.AddComponent<DialogueStage>();
            speakers.sceneTexture = picture;
        }

        panel.tapButton = Touchable.CreateButton("Continue Area", rect, r => r.Stretch());
        // The background and the box's area cover the panel, so that the safe area's side insets can be given back to
        // them alike; the box itself stands along the bottom of its area.
        panel.backgroundTransform = UiObjects.Create("Background", rect, r => r.Stretch());
        RectTransform boxArea = UiObjects.Create("Dialogue Box Area", rect, r => r.Stretch());
        panel.dialogueBoxTransform = boxArea;
        Image box = UiObjects.Create<Image>("Dialogue Box", boxArea, image =>
            image.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(large ? Margin : (2f * Margin) + PortraitSize.X, Margin), new Vector2(-Margin, Margin + BoxHeight)));
        box.Color = theme.Palette.Frame;
        box.RaycastTarget = false;
        panel.dialogueText = WindowParts.Text("Line", box.RectTransform, string.Empty, theme.BodyStyle(), TextAnchor.UpperLeft);
        panel.dialogueText.RectTransform.Place(Vector2.Zero, Vector2.One, new Vector2(32f, 24f), new Vector2(-32f, -PlateHeight - 16f));

        // The plate's row ends where the corner buttons begin, so that a right-side speaker's plate stands beside them.
        RectTransform plateHolder = UiObjects.Create("Name Plate Row", box.RectTransform, r =>
            r.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(24f, -PlateHeight - 8f), new Vector2(-CornerButtonsWidth, -8f)));
        Image plate = UiObjects.Create<Image>("Name Plate", plateHolder, image => image.RectTransform.Centre(Vector2.Zero, new Vector2(420f, PlateHeight), Vector2.Zero));
        plate.Color = theme.Palette.Accent.WithAlpha(0.9f);
        plate.RaycastTarget = false;
        panel.headerText = WindowParts.Text("Name", plate.RectTransform, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        panel.headerText.RectTransform.Stretch();

        panel.arrow = UiObjects.Create<Image>("Tap Hint", box.RectTransform, image => image.RectTransform.Centre(new Vector2(1f, 0f), ArrowSize, new Vector2(-ArrowSize.X, ArrowSize.Y)));
        panel.arrow.Color = theme.Palette.Accent;
        panel.arrow.RaycastTarget = false;
        // A bare square in the corner said nothing: the mark points on and says what a tap does.
        Label chevron = WindowParts.Text("Tap Hint Arrow", panel.arrow.RectTransform, ">", theme.BodyStyle(), TextAnchor.MiddleCenter);
        chevron.RectTransform.Stretch();
        Label hint = HudParts.Text(box.RectTransform, "Tap Hint Text", UiTextSizes.Smallest, TextAnchor.MiddleRight, r =>
            r.Centre(new Vector2(1f, 0f), TapHintTextSize, new Vector2(-(1.5f * ArrowSize.X) - 8f - (TapHintTextSize.X / 2f), ArrowSize.Y)), theme.Palette.Ink);
        hint.Text = LanguageContext.GetScriptText(TapHintTag, "Tap to continue") ?? string.Empty;
        hint.WordWrap = false;

        if (speakers != null)
        {
            speakers.titleTransform = plate.RectTransform;
            speakers.lineTransform = panel.dialogueText.RectTransform;
            speakers.plateRowTransform = plateHolder;
            speakers.leftUIPosition = UiObjects.Create("Left Speaker Place", rect, r =>
                r.Centre(Vector2.Zero, SpeakerSize, new Vector2(Margin + (SpeakerSize.X / 2f), BoxHeight + Margin + (SpeakerSize.Y / 2f))));
            speakers.rightUIPosition = UiObjects.Create("Right Speaker Place", rect, r =>
                r.Centre(new Vector2(1f, 0f), SpeakerSize, new Vector2(-Margin - (SpeakerSize.X / 2f), BoxHeight + Margin + (SpeakerSize.Y / 2f))));
            // Over a window or the HUD's widgets the speaker stands inside the box instead, the right one short of the
            // corner buttons, so that it covers nothing the box does not already. The stage's picture lies behind the
            // box, so each place in the box shows its own part of that picture over the box.
            speakers.leftBoxedSpeaker = BoxedSpeaker("Left Speaker In Box", rect, Vector2.Zero, Margin + CornerGap + (BoxedSpeakerSize.X / 2f));
            speakers.rightBoxedSpeaker = BoxedSpeaker("Right Speaker In Box", rect, new Vector2(1f, 0f), -Margin - CornerButtonsWidth - (BoxedSpeakerSize.X / 2f));
            RectTransform remoteRow = UiObjects.Create("Remote Portrait Row", rect, r =>
                r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(Margin, BoxHeight + (2f * Margin)), new Vector2(-Margin, BoxHeight + (2f * Margin) + PortraitSize.Y)));
            speakers.remotePortraitRow = remoteRow;
            // Where the portrait stands instead when its place above the box covers a window's words or controls:
            // inside the box at its side, the right one short of the corner buttons, as a speaker does.
            speakers.remotePortraitBoxedRow = UiObjects.Create("Remote Portrait Row In Box", rect, r =>
                r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(Margin + CornerGap, Margin + CornerGap), new Vector2(-Margin - CornerButtonsWidth, Margin + BoxHeight - CornerGap)));
            Image frame = UiObjects.Create<Image>("Remote Portrait", remoteRow, image => image.RectTransform.Centre(Vector2.Zero, PortraitSize, Vector2.Zero));
            frame.Color = theme.Palette.Frame;
            frame.RaycastTarget = false;
            speakers.remoteCharacterPortraitTransform = frame.RectTransform;
            panel.characterImage = Portrait(frame.RectTransform);
            speakers.portraitImage = panel.characterImage;
            Image silhouette = UiObjects.Create<Image>("Unknown Character", frame.RectTransform, image => image.RectTransform.Stretch(12f, 12f, 12f, 12f));
            silhouette.Color = new Color(0.1f, 0.12f, 0.14f, 1f);
            silhouette.RaycastTarget = false;
            speakers.unknownCharacterImage = silhouette.SceneObject;
            frame.SceneObject.SetActive(false);
        }
        else
        {
            Image frame = UiObjects.Create<Image>("Portrait Frame", boxArea, image =>
                image.RectTransform.Centre(Vector2.Zero, PortraitSize, new Vector2(Margin + (PortraitSize.X / 2f), Margin + (BoxHeight / 2f))));
            frame.Color = theme.Palette.Frame;
            frame.RaycastTarget = false;
            panel.characterImage = Portrait(frame.RectTransform);
        }

        return panel;
    }

    /// <summary>The skip button in the box's top-right corner.</summary>
    public static Button SkipButton(AbstractDialoguePanel panel, UiTheme theme) =>
        CornerButton(panel, SkipText, ButtonSkinType.SecondarySquare, "Skip Button", SkipSize, CornerGap, theme);

    /// <summary>
    /// The sign-in button standing on the box's top edge at its right end, outside the box: it is the account's, not
    /// a part of the line, and inside the box beside the speaker's words it read as what the line asked for. Over a
    /// window it moves along the edge off the window's words and controls.
    /// </summary>
    public static Button SignInButton(AbstractDialoguePanel panel, UiTheme theme)
    {
        Button button = CornerButton(panel, LanguageContext.GetScriptText(SignInTag, "Sign in"), ButtonSkinType.Secondary, "Sign In Button", SignInSize, 0f, theme);
        ((RectTransform)button.Transform).Centre(Vector2.One, SignInSize, new Vector2(-SignInSize.X / 2f, (SignInSize.Y / 2f) + CornerGap));
        button.SceneObject.AddComponent<SignInPlacement>().panel = panel;
        return button;
    }

    /// <summary>A button in the box's top-right corner, <paramref name="fromRight"/> pixels in from it; its label keeps to one line.</summary>
    public static Button CornerButton(AbstractDialoguePanel panel, string text, ButtonSkinType skin, string name, Vector2 size, float fromRight, UiTheme theme)
    {
        Button button = WindowParts.Button((RectTransform)panel.dialogueText!.Transform.Parent!, text, skin, ButtonScaleType.Small, name, theme);
        button.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        if (button.SceneObject.GetComponentInChildren<TextGraphic>(true) is { } label)
        {
            label.WordWrap = false;
        }

        ((RectTransform)button.Transform).Centre(Vector2.One, size, new Vector2(-fromRight - (size.X / 2f), -size.Y / 2f - 12f));
        return button;
    }

    private static RawImage BoxedSpeaker(string name, RectTransform panel, Vector2 corner, float x)
    {
        RawImage picture = UiObjects.Create<RawImage>(name, panel, image => image.RectTransform.Centre(corner, BoxedSpeakerSize, new Vector2(x, Margin + (BoxHeight / 2f))));
        picture.RaycastTarget = false;
        picture.Enabled = false;
        return picture;
    }

    private static Image Portrait(RectTransform frame)
    {
        Image portrait = UiObjects.Create<Image>("Character Image", frame, image => image.RectTransform.Stretch(12f, 12f, 12f, 12f));
        portrait.RaycastTarget = false;
        return portrait;
    }
}
