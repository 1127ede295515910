namespace Zorvikar.Client.Core;

/// <summary>Client switches copied out of the server configuration when it arrives.</summary>
public static class ClientConfigDefines
{
    public static bool VerboseAssetBundleLogging { get; private set; }

    public static void Init(ServerConfig config) =>
        VerboseAssetBundleLogging = config.GetBoolean(ServerConfig.ClientSection, "verbose_asset_bundle_logging", false);
}
