using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the asset cache tag, textures on request, tablet detection.</summary>
public class AssetBundleService : IAssetBundleService
{
    public const string CacheTag = "ZORCache";

    public string GetCacheTag() => CacheTag;

    /// <summary>Over the game's HTTP client; http to this machine only in development builds (the local server's images).</summary>
    public TextureWebRequest RequestTexture(string url) =>
        TextureWebRequest.ForWebAddress(url, static () => GameClient.GetManager()?.GetNetworkHandler().GetHttpHandler(), IsDevelopmentBuild());

    /// <summary>The desktop program never runs on a tablet.</summary>
    public bool IsIOSTablet() => false;

    private static bool IsDevelopmentBuild() =>
        GameClient.GetManager()?.GetGameInformationProvider()?.GetServerEnvironment().IsDevEnvironment() == true;
}
