/*
 * Keeps a logging switch for each client context, written only by Init and carried over a reload.
 */
using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Core;

/// <summary>Client switches copied out of the server configuration when it arrives.</summary>
public static class ClientConfigDefines
{
    private static readonly ContextLocal<bool> verboseAssetBundleLogging = new(survivesReload: true);
    public static bool VerboseAssetBundleLogging { get => verboseAssetBundleLogging.Value; private set => verboseAssetBundleLogging.Value = value; }

    /// <summary>
    /// A configuration without this key switches logging off, even if an earlier one enabled it.
    /// </summary>
    public static void Init(ServerConfig config) =>
        VerboseAssetBundleLogging = config.GetBoolean(ServerConfig.ClientSection, "verbose_asset_bundle_logging", false);
}
