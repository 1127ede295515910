/*
 * Builds the framed row that a ranked position uses as its button. TapLine lays out the object it
 * is given, adds the frame, crate image and label as children, and returns the parts as a tuple.
 * Nothing is kept here: the caller stores the references, loads the crate's sprite, writes the
 * text and attaches the click handler.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The pieces the challenge cards, tiers and brackets are drawn from.</summary>
internal static class ChallengeParts
{
    public const float LineHeight = 56f;
    public const float ChestSize = 40f;

    /// <summary>A framed tappable line: the crate at the left, the value beside it; the frame is the line's outline.</summary>
    public static (Button Button, Image Frame, Image Chest, Label Value) TapLine(SceneObject root, string valueName)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.Padding = new RectOffset(10, 10, 6, 6);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The group sizes its children but doesn't stretch them, so each child's LayoutElement
        // decides: the crate stays at ChestSize and the value's flexible width takes what is left.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = LineHeight;
        Image face = root.AddComponent<Image>();
        face.Color = UiTheme.Default.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;

        Image frame = UiObjects.Create<Image>("Frame", rect, image => image.RectTransform.Stretch());
        frame.Color = UiTheme.Default.Palette.Neutral with { A = 0.35f };
        frame.RaycastTarget = false;
        // The frame is stretched over the whole row, so the layout group must skip it; otherwise
        // it would be placed as the first column and push the crate aside.
        frame.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Image chest = UiObjects.Create<Image>("Chest", rect);
        chest.RaycastTarget = false;
        LayoutElement chestSize = chest.SceneObject.AddComponent<LayoutElement>();
        chestSize.MinWidth = chestSize.PreferredWidth = chestSize.MinHeight = chestSize.PreferredHeight = ChestSize;
        Label value = WindowParts.Text(valueName, rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        value.RaycastTarget = false;
        value.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        return (button, frame, chest, value);
    }
}
