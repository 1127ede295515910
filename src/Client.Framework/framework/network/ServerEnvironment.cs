/*
 * Holds the fixed description of one server environment, which the device authentication reads for
 * its address and client version. Subclasses can replace the answers of the virtual getters or set
 * the protected fields.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>Server type, base address, asset variant and client version of one environment.</summary>
public class ServerEnvironment : IServerEnvironment
{
    protected ServerType serverType;
    protected string networkDestination;
    protected string assetBundleExtension;
    protected string version;

    public ServerEnvironment(ServerType serverType, string networkDestination, string assetBundleExtension, string version)
    {
        this.serverType = serverType;
        this.networkDestination = networkDestination;
        this.assetBundleExtension = assetBundleExtension;
        this.version = version;
        // A missing version is only logged; the object is still built.
        if (string.IsNullOrEmpty(version))
        {
            NetLogger.Warning("Server Environment Version is null or empty: " + version);
        }
    }

    public string AssetBundleExtension => assetBundleExtension;

    public virtual ServerType GetServerType() => serverType;

    public virtual string GetNetworkDestination() => networkDestination;

    /// <summary>Test counts as a development environment: only Live is not.</summary>
    public virtual bool IsDevEnvironment() => serverType != ServerType.Live;

    /// <summary>
    /// Version 3.1 gives "v3.1" on Live; the other server types report "dev" whatever the version
    /// is.
    /// </summary>
    public virtual string GetClientVersion() => serverType == ServerType.Live ? "v" + version : "dev";
}
