using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One row of a stacked button: an icon, a label and an extra label, each hidden while it has nothing to show.</summary>
public sealed class FlexibleUIButtonRow : Component
{
    private Color? iconColour;

    public Image? icon { get; set; }

    public Label? labelText { get; set; }

    public Label? extraText { get; set; }

    public HorizontalOrVerticalLayoutGroup? layoutGroup { get; set; }

    public bool paddingChanged { get; private set; }

    /// <summary>The layout group's padding from before the first change, put back by <see cref="RestoreLayoutGroupPadding"/>.</summary>
    public RectOffset? previousPadding { get; private set; }

    public string? iconGuid { get; private set; }

    public string? iconName { get; private set; }

    /// <summary>
    /// Colours the row's labels and icon with the skin's text colour; an icon in its own colours keeps them, shaded
    /// with the text colour while <paramref name="dimmed"/> (the button's disabled look).
    /// </summary>
    public void UpdateContent(FlexibleUIButtonSkin skin, bool dimmed = false)
    {
        if (labelText is { IsDestroyed: false })
        {
            labelText.Color = skin.textColour;
        }

        if (extraText is { IsDestroyed: false })
        {
            extraText.Color = skin.textColour;
        }

        if (icon is { IsDestroyed: false })
        {
            icon.Color = iconColour is { } own ? dimmed ? own * skin.textColour : own : skin.textColour;
        }
    }

    public void SetText(string? text) => Write(labelText, text);

    public void SetExtraText(string? text) => Write(extraText, text);

    public void SetIcon(Sprite? sprite, AssetReference? reference)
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

        icon.SceneObject.SetActive(sprite is not null);
    }

    /// <summary>
    /// Colours the icon with its own colour, which the skin's redrawing (the button waking, turning off, or a new
    /// skin) keeps until <see cref="ResetIconColor"/>: a picture in its own colours stays so however the face is drawn.
    /// </summary>
    public void SetIconColor(Color colour)
    {
        iconColour = colour;
        if (icon is { IsDestroyed: false })
        {
            icon.Color = colour;
        }
    }

    /// <summary>Gives the icon back to the skin's text colour at the next drawing of the face.</summary>
    public void ResetIconColor() => iconColour = null;

    public bool HasIcon(string? guid, string? name) =>
        guid is not null && guid == iconGuid && name == iconName && icon is { IsDestroyed: false, Sprite: not null };

    public void SetLayoutGroupPadding(RectOffset padding)
    {
        if (layoutGroup is null)
        {
            return;
        }

        if (!paddingChanged)
        {
            RectOffset current = layoutGroup.Padding;
            previousPadding = new RectOffset(current.Left, current.Right, current.Top, current.Bottom);
            paddingChanged = true;
        }

        layoutGroup.Padding = padding;
    }

    public void RestoreLayoutGroupPadding()
    {
        if (!paddingChanged || layoutGroup is null)
        {
            return;
        }

        paddingChanged = false;
        layoutGroup.Padding = previousPadding!;
    }

    private static void Write(Label? label, string? text)
    {
        if (label is null || label.IsDestroyed)
        {
            return;
        }

        label.Text = text ?? string.Empty;
        label.SceneObject.SetActive(!string.IsNullOrEmpty(text));
    }
}
