/*
 * Replaces the base's success handling so that showing the image becomes optional, and logs a
 * warning when the image has gone.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>Puts one named sprite on an image, showing the image only when asked to.</summary>
public class ResourceQueryImageEnable(Image? image, string assetName, bool enableImage) : ResourceQueryImage(image, assetName)
{
    /// <summary>
    /// Read when the sprite arrives, so a change made before then still counts.
    /// </summary>
    public bool enableImage = enableImage;

    public override void OnAssetFound(object? source, string name, int index, Sprite? asset)
    {
        if (image is null || image.IsDestroyed)
        {
            LogUtils.LogWarning("Image null [name=" + name + "]");
            return;
        }

        if (asset is null)
        {
            LogUtils.LogWarning("Asset null [name=" + name + "]");
            return;
        }

        image.Sprite = asset;
        // False leaves Enabled as it was; it doesn't hide a visible image.
        if (enableImage)
        {
            image.Enabled = true;
        }
    }
}
