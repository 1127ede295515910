/*
 * Shows one emblem colour as a swatch with a title, in a frame that tells whether its picker is
 * open. The blueprint puts the frame image and the button on the root and lays the swatch, pointer
 * and title over it. From then on SetColour changes the swatch and SetSelected the frame and
 * pointer, independently of each other. The class adds no click listener itself; editButton is
 * there for its user to listen to.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>A chip of one of the emblem's colours with its title; a click opens or closes the colour picker for it.</summary>
public sealed class EmblemEditColourButton : Component
{
    public static readonly Blueprint<EmblemEditColourButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Emblem Colour Button", root =>
    {
        root.EnsureRectTransform().WithSize(new Vector2(220f, 72f));
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinWidth = layout.PreferredWidth = 220f;
        layout.MinHeight = layout.PreferredHeight = 72f;
        EmblemEditColourButton button = root.AddComponent<EmblemEditColourButton>();
        button.borderImage = root.AddComponent<Image>();
        button.editButton = root.AddComponent<Button>();
        // In a root 72 high, offsets of 8 to 64 across and 8 in from bottom and top make the
        // swatch a 56 by 56 square.
        button.colourImage = UiObjects.Create<Image>("Swatch", root.Transform,
            image => image.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(8f, 8f), new Vector2(64f, -8f)));
        // The swatch, pointer and title take no pointer hits, so a click on them lands on the
        // root, where the button is.
        button.colourImage.RaycastTarget = false;
        MarkSprites.ShowChip(button, button.colourImage);
        // Centred on the bottom edge, 16 wide and hanging 8 below the root.
        button.borderTriangleImage = UiObjects.Create<Image>("Pointer", root.Transform,
            image => image.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-8f, -8f), new Vector2(8f, 0f)));
        button.borderTriangleImage.RaycastTarget = false;
        // The text starts at 72, which leaves a gap of 8 after the swatch's right edge at 64.
        button.titleText = UiObjects.Create<Label>("Title", root.Transform,
            label => label.RectTransform.Place(Vector2.Zero, Vector2.One, new Vector2(72f, 0f), new Vector2(-8f, 0f)));
        UiTheme.Default.OptionStyle().ApplyTo(button.titleText);
        button.titleText.Alignment = TextAnchor.MiddleLeft;
        button.titleText.RaycastTarget = false;
        // Runs last because it colours the frame and the pointer, which must both be assigned by
        // then.
        button.SetSelected(false);
        return button;
    });

    public Label? titleText { get; set; }

    public Button? editButton { get; set; }

    public Image? colourImage { get; set; }

    public Image? borderImage { get; set; }

    public Image? borderTriangleImage { get; set; }

    public bool selected { get; private set; }

    /// <summary>The frame and pointer in the palette's selected or plain frame colour; left as they are without a palette.</summary>
    public void SetSelected(bool isSelected)
    {
        // Stored before the palette is looked up, so the flag is right even when no palette is
        // there to show it.
        selected = isSelected;
        if (ColorUtils.GetPalette() is not { } palette)
        {
            return;
        }

        // Frame and pointer share one colour so that they read as a single outline.
        Color frame = isSelected ? palette.ocean._95.color : palette.defaultColourPickerButtonFrame.color;
        if (borderImage != null)
        {
            borderImage.Color = frame;
        }

        if (borderTriangleImage != null)
        {
            borderTriangleImage.Color = frame;
        }
    }

    public void SetColour(Color colour)
    {
        if (colourImage != null)
        {
            colourImage.Color = colour;
        }
    }
}
