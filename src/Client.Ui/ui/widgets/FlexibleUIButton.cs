using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// The game's button with an icon and a label side by side. The icon's container stays hidden until a sprite is shown,
/// so a button without an icon centres its label alone.
/// </summary>
public sealed class FlexibleUIButton : FlexibleUICoreButton
{
    /// <summary>The share of the button's height the icon takes.</summary>
    public const float IconHeightShare = 0.7f;

    /// <summary>An action button of the normal scale, with its icon hidden and an empty label.</summary>
    public static readonly Blueprint<FlexibleUIButton> ButtonBlueprint =
        Blueprint.Create("Flexible Button", root => Build(root, ButtonSkinType.Action, ButtonScaleType.Normal, UiTheme.Default),
            size: UiTheme.NormalButtonSize);

    public Image? icon { get; private set; }

    public SceneObject? iconContainer { get; private set; }

    public Label? labelText { get; private set; }

    /// <summary>A second label; buttons built without one leave it unset.</summary>
    public Label? extraText { get; set; }

    /// <summary>The asset the shown icon came from; both are null while the button shows no icon of an asset.</summary>
    public string? iconGuid { get; private set; }

    public string? iconName { get; private set; }

    /// <summary>Builds the button on <paramref name="root"/> in the theme's skin of that kind and scale.</summary>
    public static FlexibleUIButton Build(SceneObject root, ButtonSkinType kind, ButtonScaleType scale, UiTheme theme)
    {
        ButtonStyle style = theme.ButtonStyle(kind, scale);
        RectTransform rect = root.EnsureRectTransform().WithSize(style.Size);
        Image face = root.AddComponent<Image>();
        face.Color = style.Face;
        if (style.Sprite is { } sprite)
        {
            face.Sprite = sprite;
            face.Type = ImageType.Sliced;
        }

        Button clickable = root.AddComponent<Button>();
        clickable.TargetGraphic = face;
        clickable.Colors = style.Colors;

        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(style.Padding, style.Padding, 0, 0);
        row.Spacing = style.Padding / 2f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        // Never smaller than the skin's size, wider for a long label, in whatever layout group holds the button.
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = style.Size.X;
        size.MinHeight = style.Size.Y;
        size.FlexibleWidth = size.FlexibleHeight = 0f;

        float iconSide = style.Size.Y * IconHeightShare;
        RectTransform container = UiObjects.Create("Icon Container", rect);
        LayoutElement slot = container.SceneObject.AddComponent<LayoutElement>();
        slot.PreferredWidth = slot.MinWidth = iconSide;
        slot.PreferredHeight = slot.MinHeight = iconSide;
        Image iconImage = UiObjects.Create<Image>("Icon", container, image => image.RectTransform.Stretch());
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        iconImage.Enabled = false;
        container.SceneObject.SetActive(false);

        Label label = UiObjects.Create<Label>("Text", rect);
        style.Label.ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;

        FlexibleUIButton button = root.AddComponent<FlexibleUIButton>();
        button.Button = clickable;
        button.Image = face;
        button.icon = iconImage;
        button.iconContainer = container.SceneObject;
        button.labelText = label;
        return button;
    }

    /// <summary>Shows <paramref name="text"/> on the label; an empty or missing text hides the label's node.</summary>
    public void SetText(string? text) => SetLabel(labelText, text);

    /// <summary>Shows <paramref name="text"/> on the extra label; an empty or missing text hides its node.</summary>
    public void SetExtraText(string? text) => SetLabel(extraText, text);

    public void SetIconColor(Color colour)
    {
        if (icon is { IsDestroyed: false })
        {
            icon.Color = colour;
        }
    }

    /// <summary>Gives both labels the skin's text colour; the icon keeps its own.</summary>
    public override void UpdateContent(FlexibleUIButtonSkin skin)
    {
        if (labelText is { IsDestroyed: false })
        {
            labelText.Color = skin.textColour;
        }

        if (extraText is { IsDestroyed: false })
        {
            extraText.Color = skin.textColour;
        }
    }

    public override void SetIcon(Sprite? sprite, AssetReference? reference)
    {
        if (icon is null || icon.IsDestroyed)
        {
            iconGuid = iconName = null;
            return;
        }

        icon.Sprite = sprite;
        iconGuid = reference?.Guid;
        iconName = reference?.SubObject;
        if (sprite is not null)
        {
            icon.Enabled = true;
        }

        iconContainer?.SetActive(sprite is not null);
    }

    public override bool HasIcon(string? guid, string? name) =>
        guid is not null && icon is { IsDestroyed: false, Sprite: not null } && guid == iconGuid && name == iconName;

    private static void SetLabel(Label? label, string? text)
    {
        if (label is not { IsDestroyed: false })
        {
            return;
        }

        label.Text = text ?? string.Empty;
        bool show = !string.IsNullOrEmpty(text);
        if (label.SceneObject.ActiveSelf != show)
        {
            label.SceneObject.SetActive(show);
        }
    }
}
