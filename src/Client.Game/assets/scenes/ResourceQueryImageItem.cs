/*
 * Applies a found sprite just as ResourceQueryImage does, but logs a failed lookup twice: the
 * base's error, then a fixed message.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The item icon form of the image query.</summary>
public class ResourceQueryImageItem(Image? image, string assetName) : ResourceQueryImage(image, assetName)
{
    public override void OnAssetNotFound(string name, string error)
    {
        base.OnAssetNotFound(name, error);
        LogUtils.LogError("Still need to implement sprite resource manager.");
    }
}
