using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class TutorialDialogPanel
{
    public const float BoxHeight = 240f;
    public const float Margin = 40f;
    public static readonly Vector2 SpeakerSize = new(260f, 320f);

    public static readonly Vector2 SignInSize = new(140f, UiTheme.SmallSquareSize.Y);

    /// <summary>
    /// The whole panel is the tap that goes on; the line's box sits along the bottom with the name over the text and
    /// skip and sign-in in its corner, and a speaker stands on either side above it.
    /// </summary>
    public static readonly Blueprint<TutorialDialogPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Dialog Panel", root => Build(root, UiTheme.Default));

    public static TutorialDialogPanel Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        TutorialDialogPanel panel = root.AddComponent<TutorialDialogPanel>();
        panel.continueButton = Touchable.CreateButton("Continue Area", rect, r => r.Stretch());

        (panel.leftSpeaker, panel.leftSpeakerText) = Speaker("Left Speaker", rect, new Vector2(0f, 0f), new Vector2(Margin + (SpeakerSize.X / 2f), BoxHeight + Margin + (SpeakerSize.Y / 2f)), theme);
        (panel.rightSpeaker, panel.rightSpeakerText) = Speaker("Right Speaker", rect, new Vector2(1f, 0f), new Vector2(-Margin - (SpeakerSize.X / 2f), BoxHeight + Margin + (SpeakerSize.Y / 2f)), theme);

        Image box = UiObjects.Create<Image>("Dialogue Box", rect, image =>
            image.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(Margin, Margin), new Vector2(-Margin, Margin + BoxHeight)));
        box.Color = theme.Palette.Frame;
        box.RaycastTarget = false;
        RectTransform column = UiObjects.Create("Lines", box.RectTransform, r => r.Stretch(32f, 24f, 32f, 24f));
        panel.nameText = WindowParts.Text("Name", column, string.Empty, theme.TitleStyle(), TextAnchor.UpperLeft);
        panel.nameText.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -56f), Vector2.Zero);
        panel.dialogueText = WindowParts.Text("Line", column, string.Empty, theme.BodyStyle(), TextAnchor.UpperLeft);
        panel.dialogueText.RectTransform.Place(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -64f));

        panel.skipButton = WindowParts.Button(box.RectTransform, ">>", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Skip Button", theme);
        panel.skipButton.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        ((RectTransform)panel.skipButton.Transform).Centre(Vector2.One, UiTheme.SmallSquareSize, new Vector2(-UiTheme.SmallSquareSize.X / 2f - 12f, -UiTheme.SmallSquareSize.Y / 2f - 12f));
        panel.skipButton.SceneObject.SetActive(false);
        panel.signInButton = WindowParts.Button(box.RectTransform, "Sign in", ButtonSkinType.Secondary, ButtonScaleType.Small, "Sign In Button", theme);
        panel.signInButton.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        ((RectTransform)panel.signInButton.Transform).Centre(Vector2.One, SignInSize,
            new Vector2(-UiTheme.SmallSquareSize.X - 24f - (SignInSize.X / 2f), -SignInSize.Y / 2f - 12f));
        panel.ClearDialog();
        return panel;
    }

    // A placeholder speaker: a plate in the carrier colour with the speaker's initials.
    private static (SceneObject Node, Label Initials) Speaker(string name, RectTransform parent, Vector2 anchor, Vector2 offset, UiTheme theme)
    {
        Image plate = UiObjects.Create<Image>(name, parent, image => image.RectTransform.Centre(anchor, SpeakerSize, offset));
        plate.Color = theme.Palette.Accent.WithAlpha(0.85f);
        plate.RaycastTarget = false;
        Label initials = WindowParts.Text("Initials", plate.RectTransform, "?", theme.TitleStyle(), TextAnchor.MiddleCenter);
        initials.RectTransform.Stretch();
        return (plate.SceneObject, initials);
    }
}
