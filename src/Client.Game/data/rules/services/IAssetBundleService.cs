using Zorvikar.Client.Core.Resources;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the asset cache tag, textures on request, tablet detection.</summary>
public interface IAssetBundleService
{
    /// <summary>The name of the download cache folder inside the persistent data folder.</summary>
    string GetCacheTag();

    /// <summary>A request, not yet sent, for the image at a web address.</summary>
    TextureWebRequest RequestTexture(string url);

    bool IsIOSTablet();
}
