using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// A control that shows a loaded sprite as its icon and remembers which asset it came from, so that a load of
/// the icon it already shows can be skipped; the game's buttons are one.
/// </summary>
public interface ISpriteIconTarget
{
    /// <summary>True once the control is gone; a sprite that arrives after that is dropped.</summary>
    bool IsDestroyed { get; }

    /// <summary>Shows <paramref name="sprite"/> as the icon and remembers where it came from.</summary>
    void SetIcon(Sprite? sprite, AssetReference? reference);

    /// <summary>True when the icon shows the sprite of the asset <paramref name="guid"/> and sub-object <paramref name="name"/>.</summary>
    bool HasIcon(string? guid, string? name);
}
