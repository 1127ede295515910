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

    public void SetText(string? text)
    {
        if (labelText is not null)
        {
            labelText.Text = text ?? string.Empty;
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
}
