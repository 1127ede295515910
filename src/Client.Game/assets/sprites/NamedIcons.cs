using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The icons a window's own art holds, outside any sprite map or document: each is a sprite of the icons atlas
/// under its own name, whose generated placeholder reads the text the window shows for the same thing.
/// </summary>
public static class NamedIcons
{
    /// <summary>The icons atlas.</summary>
    public const string IconsAtlas = "5ba70d28253a0ee8cb473f5e2437ffc6";

    /// <summary>Puts the icons atlas's sprite <paramref name="sprite"/> on the image, its placeholder worded by <paramref name="word"/>.</summary>
    public static void Show(object? source, Image image, string sprite, Func<string?> word)
    {
        PlaceholderWords.Current.NameSprite(sprite, word);
        ISpriteTracker? tracker = AddressableUtils.GetSpriteTracker(GlobalAssetTrackerSet.Get(true)?.AssetTrackers, true);
        AddressableUtils.LoadSprite(source, new AssetReferenceAtlasedSprite(IconsAtlas, sprite), image, tracker);
    }
}
