/*
 * Asks for a single sprite by name and applies it to one image when the loader reports it found.
 * The subclasses change how a result is handled by overriding the two callbacks.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>Puts one named sprite on an image and shows it.</summary>
public class ResourceQueryImage : IResourceQuery<Sprite>
{
    public ResourceQueryImage(Image? image, string assetName)
    {
        this.image = image;
        this.assetName = assetName;
    }

    public Image? image;

    public string assetName;

    public int ResourceCount => 1;

    public string GetName(int index) => assetName;

    public virtual void OnAssetFound(object? source, string name, int index, Sprite? asset)
    {
        // The image can be destroyed between the request and its answer, so it is checked on
        // arrival and the sprite dropped.
        if (image is null || image.IsDestroyed)
        {
            return;
        }

        if (asset is null)
        {
            LogUtils.LogWarning("Asset null [name=" + name + "]");
            return;
        }

        // The sprite is set before the image is enabled, so it isn't shown without one.
        image.Sprite = asset;
        image.Enabled = true;
    }

    public virtual void OnAssetNotFound(string name, string error) => LogUtils.LogError("Failed to obtain sprite [error=" + error + "]");

    public override string ToString() => base.ToString() + " [assetName=" + assetName + "]";
}
