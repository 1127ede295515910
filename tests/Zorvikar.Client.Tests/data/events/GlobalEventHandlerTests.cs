/*
 * Checks that server events named "kick" and "shutdown" are passed on to the matching events of
 * the network handler, and that other names raise neither. Names are case-sensitive, so "Kick"
 * does nothing.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Events;

public sealed class GlobalEventHandlerTests : IDisposable
{
    private readonly GameManager manager = new();

    public void Dispose()
    {
        manager.Dispose();
        // Runs the queue once more after the manager is gone, so that messages left by it are not
        // carried into the next case.
        QueuePump.Once();
    }

    [Theory]
    [InlineData("kick", 1, 0)]
    [InlineData("shutdown", 0, 1)]
    [InlineData("resource_update", 0, 0)]
    [InlineData("Kick", 0, 0)]
    public void KickAndShutdownReachTheNetworkHandlersListeners(string type, int kicks, int shutdowns)
    {
        int kicked = 0;
        int shut = 0;
        manager.GetNetworkHandler().ServerKickEvent += (s, e) => kicked++;
        manager.GetNetworkHandler().ServerShutdownEvent += (s, e) => shut++;

        new GlobalEventHandler(manager).HandleEvent(type, null);
        // The queue is pumped before the counters are read, so a queued delivery is counted too.
        QueuePump.Once();

        Assert.Equal((kicks, shutdowns), (kicked, shut));
    }
}
