using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The arrows at the two ends of a scrolling tab row: each shows while there is more of the row on its side. They
/// move toward white and toward their target opacity by the frame's share of a fast fade.
/// </summary>
public sealed class ScrollArrows
{
    public const float FadeSpeed = 12f;
    public const float LeftThreshold = 0.11f;
    public const float RightThreshold = 0.89f;

    public Image? arrowL { get; set; }

    public Image? arrowR { get; set; }

    public Image? arrowLBackground { get; set; }

    public Image? arrowRBackground { get; set; }

    // The glyphs drawn on the arrows, as clear as their arrows.
    public Label? arrowLText { get; set; }

    public Label? arrowRText { get; set; }

    /// <summary>One check of the scroll value: the left arrow aims at 0 up to 0.11, the right at 0 past 0.89.</summary>
    public void Check(float scrollValue, float deltaTime)
    {
        float step = Math.Clamp(deltaTime * FadeSpeed, 0f, 1f);
        float left = scrollValue <= LeftThreshold ? 0f : 1f;
        float right = scrollValue <= RightThreshold ? 1f : 0f;
        Fade(arrowL, left, step);
        Fade(arrowLBackground, left, step);
        Fade(arrowR, right, step);
        Fade(arrowRBackground, right, step);
        arrowLText?.Color = arrowLText.Color with { A = arrowL?.Color.A ?? 0f };
        arrowRText?.Color = arrowRText.Color with { A = arrowR?.Color.A ?? 0f };
    }

    /// <summary>An arrow node for the row's layout: a clear background, the arrow and its glyph.</summary>
    public static (Image Background, Image Arrow, Label Glyph) Build(RectTransform parent, string glyph)
    {
        RectTransform node = UiObjects.Create("Arrow " + glyph, parent);
        LayoutElement size = node.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = 28f;
        size.MinHeight = size.PreferredHeight = 48f;
        // The arrow is drawn as a small secondary button of the theme's colours, fading in when there is more to scroll to.
        UiPalette palette = UiTheme.Default.Palette;
        Image background = node.SceneObject.AddComponent<Image>();
        background.Color = palette.Frame with { A = 0f };
        background.RaycastTarget = false;
        RectTransform mark = UiObjects.Create("Mark", node, r => r.Stretch());
        Image arrow = mark.SceneObject.AddComponent<Image>();
        arrow.Color = palette.Neutral with { A = 0f };
        arrow.RaycastTarget = false;
        Label label = UiObjects.Create<Label>("Glyph", mark);
        label.RectTransform.Stretch();
        UiTheme.Default.OptionStyle().ApplyTo(label);
        label.Color = palette.Ink with { A = 0f };
        label.Text = glyph;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return (background, arrow, label);
    }

    /// <summary>Both arrows at the ends of <paramref name="row"/>: the left one first, the right one appended after the caller's content.</summary>
    public void BuildLeft(RectTransform row) => (arrowLBackground, arrowL, arrowLText) = Build(row, "<");

    public void BuildRight(RectTransform row) => (arrowRBackground, arrowR, arrowRText) = Build(row, ">");

    private static void Fade(Image? image, float alpha, float step)
    {
        if (image == null)
        {
            return;
        }

        // Only the alpha moves: the arrow keeps the theme's colours it was built with.
        Color colour = image.Color;
        image.Color = colour with { A = colour.A + ((alpha - colour.A) * step) };
    }
}
