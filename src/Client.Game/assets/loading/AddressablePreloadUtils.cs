using Zorvikar.Client.Data.Documents;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Preloads the sprites a list of data objects names, so a list view finds them in its tracker when its rows appear.</summary>
public static class AddressablePreloadUtils
{
    /// <summary>Preloads every valid atlased sprite the objects name; a sprite named twice joins its first load.</summary>
    public static void TryPreloadObjectSprites<T>(Component source, AssetTrackerSet? assetTrackers, IReadOnlyList<T?>? objects)
        where T : ISingleSpriteAsset
    {
        var count = objects?.Count ?? 0;
        if (count < 1)
        {
            return;
        }

        var references = new List<AssetReferenceAtlasedSprite>(count);
        foreach (var item in objects!)
        {
            if (item?.GetSprite().GetSpriteRef() is AssetReferenceAtlasedSprite reference && AddressableUtils.IsValidSpriteReference(reference))
            {
                references.Add(reference);
            }
        }

        if (references.Count > 0)
        {
            AddressableUtils.PreloadSprites(source, assetTrackers, references.ToArray());
        }
    }
}
