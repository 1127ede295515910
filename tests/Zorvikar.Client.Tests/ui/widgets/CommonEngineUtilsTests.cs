/*
 * Checks that RestartGame leaves the current manager undisposed while the client is shutting down.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class CommonEngineUtilsTests
{
    [Fact]
    public void ARestartWhileShuttingDownDoesNothing()
    {
        GameClient.Reset();
        using var manager = new GameManager();
        GameClient.SetManager(manager);
        GameClient.SetShuttingDown(true);
        try
        {
            CommonEngineUtils.RestartGame();

            Assert.False(manager.IsDisposed());
        }
        finally
        {
            // These statics outlive the test, so they are cleared even when the assertion fails.
            GameClient.SetShuttingDown(false);
            GameClient.Reset();
        }
    }
}
