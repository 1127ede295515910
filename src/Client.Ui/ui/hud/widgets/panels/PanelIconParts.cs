/*
 * Builds the square icon of a reward line and controls when its picture is visible. Build returns
 * the button, picture and quantity label for the caller to keep and fill, and the picture starts
 * hidden. ShowPicture then sets the sprite and shows or hides the picture's object to match.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>The square of a reward line's icon: a framed button with the picture and its quantity along the bottom.</summary>
public static class PanelIconParts
{
    public static readonly Vector2 IconSize = new(96f, 96f);

    public static (Button Button, Image Picture, Label Quantity) Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(IconSize);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        Button button = root.AddComponent<Button>();
        // The frame is the button's graphic; the picture and label ignore raycasts so that taps
        // over them reach it.
        button.TargetGraphic = face;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = IconSize.X;
        size.PreferredHeight = IconSize.Y;
        // The larger last inset keeps the picture to 80 by 64 of the 96 square, leaving a strip
        // for the quantity.
        Image picture = UiObjects.Create<Image>("Picture", rect, image => image.RectTransform.Stretch(8f, 8f, 8f, 24f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.SceneObject.SetActive(false);
        // Insets of 70 and 2 leave a label 96 - 72 = 24 high.
        Label quantity = UiObjects.Create<Label>("Quantity", rect, label => label.RectTransform.Stretch(4f, 70f, 4f, 2f));
        theme.OptionStyle().ApplyTo(quantity);
        quantity.Alignment = TextAnchor.MiddleCenter;
        quantity.RaycastTarget = false;
        return (button, picture, quantity);
    }

    /// <summary>Puts <paramref name="sprite"/> in the icon's picture, which shows only while it has one.</summary>
    public static void ShowPicture(Image? picture, Sprite? sprite)
    {
        if (picture == null)
        {
            return;
        }

        picture.Sprite = sprite;
        // Hiding the whole object keeps an image without a sprite from being drawn as a plain
        // block.
        picture.SceneObject.SetActive(sprite != null);
    }
}
