/*
 * Checks that RestartGame leaves the manager undisposed during shutdown; the finally block resets
 * the static flag even if the assertion fails, so it cannot affect later tests.
 */
using Zorvikar.Client.Core;

namespace Zorvikar.Client.Tests.Core;

public sealed class GameRestartTests
{
    [Fact]
    public void ARestartWhileShuttingDownDoesNothing()
    {
        using var manager = new GameManager();
        GameClient.SetManager(manager);
        GameClient.SetShuttingDown(true);
        try
        {
            GameRestart.RestartGame();

            Assert.False(manager.IsDisposed());
        }
        finally
        {
            GameClient.SetShuttingDown(false);
        }
    }
}
