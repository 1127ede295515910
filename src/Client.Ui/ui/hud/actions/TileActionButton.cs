using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>One round button of a radial action panel: its background, the action's icon and its label.</summary>
public abstract class TileActionButton : Component
{
    public const float ButtonSize = 88f;
    public const float DefaultIconSize = 80f;
    public const float CurrencyIconSize = 64f;

    // The plate's room on either side of its label.
    private const int LabelPadding = 16;

    // Opaque enough that the ground's colour does not reach the letters, as the selection's name plate is.
    private const float LabelPlateAlpha = 0.85f;

    public Button? button { get; set; }

    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>The round background; tutorials point at it.</summary>
    public Image? buttonImage { get; set; }

    public Image? buttonIcon { get; set; }

    public Label? actionLabel { get; set; }

    // The backing the label stands on, shown only while there is a label.
    private SceneObject? labelPlate;

    /// <summary>The label's backing, which hangs below the button's own square.</summary>
    public SceneObject? LabelPlate => labelPlate;

    public void SetEnabled(bool enabled)
    {
        if (button != null)
        {
            button.Enabled = enabled;
        }
    }

    /// <summary>A button that cannot be pressed has its icon strongly desaturated; one that can draws its icon's own material.</summary>
    public void SetInteractable(bool interactable)
    {
        if (button != null)
        {
            button.Interactable = interactable;
        }

        if (buttonIcon == null)
        {
            return;
        }

        if (!interactable && SceneResourceManager.Instance?.GetMaterialResourceManager() is { } materials)
        {
            materials.SetDesaturateHighMaterial(buttonIcon);
        }
        else
        {
            buttonIcon.Material = null;
        }
    }

    /// <summary>
    /// How wide the label's plate may stand, in the button's units, before a caption of several words breaks between
    /// them onto a second line; no bound unless the panel that lays the buttons out gives one.
    /// </summary>
    public float LabelRoom { get; set; } = float.PositiveInfinity;

    /// <summary>Shows the label on its plate; with no text the plate goes too, so no empty box stands under the button.</summary>
    public void SetLabel(string? text)
    {
        if (actionLabel != null)
        {
            actionLabel.Text = text ?? string.Empty;
            if (actionLabel.PreferredWidth + PlatePadding() > LabelRoom && BetweenWords(actionLabel.Text) is { } broken)
            {
                actionLabel.Text = broken;
            }
        }

        labelPlate?.SetActive(!string.IsNullOrEmpty(text));
    }

    private float PlatePadding() => labelPlate?.GetComponent<HorizontalLayoutGroup>() is { } hug ? hug.Padding.Left + hug.Padding.Right : LabelPadding;

    // A caption of several words on two lines, broken at the space nearest its middle so the lines come out alike;
    // a single word is left whole.
    private static string? BetweenWords(string text)
    {
        int middle = text.Length / 2, best = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - middle) < Math.Abs(best - middle)))
            {
                best = i;
            }
        }

        return best < 0 ? null : string.Concat(text.AsSpan(0, best), "\n", text.AsSpan(best + 1));
    }

    public void SetIconSize(float size) => buttonIcon?.RectTransform.WithSize(size, size);

    /// <summary>Tints the icon in the palette's primary colour, or white for the actions whose icons carry their own colours.</summary>
    protected void ApplyIconColorHack(bool paletteTinted)
    {
        if (buttonIcon == null)
        {
            return;
        }

        buttonIcon.Color = paletteTinted && ColorUtils.GetPalette() is { } palette ? palette.primary._80.color : Color.White;
    }

    /// <summary>Builds the button's parts on a blueprint's root: a round background, the icon in its middle, the label below.</summary>
    protected static T Build<T>(SceneObject root)
        where T : TileActionButton, new()
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        rect.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        Image background = root.AddComponent<Image>();
        background.Color = theme.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = background;

        Image icon = UiObjects.Create<Image>("Icon", rect, image =>
        {
            image.RectTransform.WithSize(DefaultIconSize, DefaultIconSize);
            image.RaycastTarget = false;
        });
        // The label stands under the button on the ground, which is light round the city where its expansions lie:
        // on a plate of the frame's colour the light ink reads on any ground.
        Image plate = UiObjects.Create<Image>("Label Plate", rect, image =>
        {
            image.RectTransform.AnchorMin = new Vector2(0.5f, 0f);
            image.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
            image.RectTransform.Pivot = new Vector2(0.5f, 1f);
            image.RectTransform.AnchoredPosition = new Vector2(0f, -4f);
            image.Color = theme.Palette.Frame with { A = LabelPlateAlpha };
            image.RaycastTarget = false;
        });
        plate.SceneObject.SetActive(false);
        HorizontalLayoutGroup hug = plate.SceneObject.AddComponent<HorizontalLayoutGroup>();
        hug.Padding = new RectOffset(LabelPadding / 2, LabelPadding / 2, 2, 2);
        hug.ChildAlignment = TextAnchor.MiddleCenter;
        hug.ChildControlWidth = hug.ChildControlHeight = true;
        hug.ChildForceExpandWidth = hug.ChildForceExpandHeight = false;
        ContentSizeFitter fitter = plate.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        Label label = UiObjects.Create<Label>("Label", plate.RectTransform, text =>
        {
            text.Alignment = TextAnchor.MiddleCenter;
            // The radial menu is drawn at four tenths of the screen's canvas: a caption's size came out at 10 pixels,
            // under the smallest a player reads.
            text.FontSize = 30f;
            text.Color = theme.Palette.Ink;
            text.RaycastTarget = false;
        });

        T made = root.AddComponent<T>();
        made.button = button;
        made.buttonImage = background;
        made.buttonIcon = icon;
        made.actionLabel = label;
        made.labelPlate = plate.SceneObject;
        return made;
    }
}
