/*
 * Fills in the base class's reactions with warnings, while the base still does its own work first:
 * a kick or shutdown disconnects before its warning is written.
 */
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>A network-state handler that only logs.</summary>
public sealed class DefaultNetworkStateHandler(IGameHost host) : AbstractNetworkStateHandler(host)
{
    /// <summary>
    /// False lets a desync that demands an instant reload go on to OnDesync.
    /// </summary>
    public override bool ForceInstantReload() => false;

    public override void OnKick() => FrameworkLogger.Warning("Client Kicked");

    public override void OnShutdown() => FrameworkLogger.Warning("Server Shutdown");

    public override void OnDesync(Error error, int secondsRemaining) => FrameworkLogger.Warning("Client Desync: " + error);

    public override void Reset()
    {
    }
}
