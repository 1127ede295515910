using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The skinnable button every kind of game button derives from. The loading front only needs it as the target of an
/// icon: each kind shows the sprite on its own icon image and remembers which asset it came from, so the same icon is
/// never loaded twice onto one button.
/// </summary>
public abstract class FlexibleUICoreButton : Component
{
    private Button? button;
    private Image? image;

    /// <summary>The clickable part; found on the button's own node when nothing was wired.</summary>
    public Button? Button
    {
        get => button ??= SceneObject.GetComponent<Button>();
        set => button = value;
    }

    /// <summary>The button's face; found on its own node or under it when nothing was wired.</summary>
    public Image? Image
    {
        get => image ??= SceneObject.GetComponent<Image>() ?? SceneObject.GetComponentInChildren<Image>();
        set => image = value;
    }

    /// <summary>
    /// Shows <paramref name="sprite"/> as the button's icon and remembers the GUID and sub-object of
    /// <paramref name="reference"/> (both forgotten for a null reference); a button whose icon image is gone only forgets.
    /// </summary>
    public abstract void SetIcon(Sprite? sprite, AssetReference? reference);

    /// <summary>True when the icon image shows a sprite that came from the asset <paramref name="guid"/> (never null) and sub-object <paramref name="name"/>.</summary>
    public abstract bool HasIcon(string? guid, string? name);
}
