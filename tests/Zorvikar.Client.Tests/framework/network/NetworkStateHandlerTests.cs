/*
 * Tests CoreNetworkStateHandler through GameHandler, a subclass whose overrides write their name
 * into Calls instead of showing windows or restarting a game. Errors and kicks are raised on the
 * manager's network handler and pumped through the queue, or handed straight to OnDesync. A
 * response that sets BlockingPanel makes the handler busy, and OnMessageResult ends that state.
 * The order and number of entries in Calls therefore tell which path an error took.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class NetworkStateHandlerTests : IDisposable
{
    private readonly LogCapture log;
    private readonly GameManager manager = new();
    private readonly GameHandler handler;

    public NetworkStateHandlerTests()
    {
        // Runs whatever an earlier test left in the queue before the log capture starts and the
        // handler exists, so that neither picks it up.
        QueuePump.Once();
        log = LogCapture.Start();
        handler = new GameHandler(manager);
    }

    public void Dispose()
    {
        handler.Dispose();
        manager.Dispose();
        // Events still queued run here, while the log is still captured, instead of in the next
        // test.
        QueuePump.Once();
        log.Dispose();
    }

    [Fact]
    public void ADesynchronisationDisablesTheConnectionAndShowsOneWindow()
    {
        manager.GetNetworkHandler().ThrowDesync(Error.Sync, false, "/city/a", "out of step");
        QueuePump.Once();

        Assert.Equal(["default Sync"], handler.Calls);
        Assert.True(handler.IsBusy());
        Assert.False(manager.GetNetworkHandler().GetConnectionStateHandler().IsEnabled());
        Assert.True(manager.GetNetworkHandler().GetConnectionStateHandler().IsHistoryClearForced);
        Assert.Contains("User Desynced: Sync", log.Errors);
    }

    [Fact]
    public void ASecondDesynchronisationWhileTheWindowIsOpenShowsNothing()
    {
        manager.GetNetworkHandler().ThrowDesync(Error.Sync, false, null, null);
        // The first error has already opened a window when this one is handled, so the busy
        // handler drops it and Calls keeps a single entry.
        manager.GetNetworkHandler().ThrowDesync(Error.FatalSyncError, false, null, null);
        QueuePump.Once();

        Assert.Equal(["default Sync"], handler.Calls);
    }

    [Fact]
    public void TheFirstRegisteredCheckThatTakesTheErrorWinsAndTheRestGoToTheDefault()
    {
        handler.Reset();
        handler.Register(error => error is Error.Suspended or Error.PlayerMaintenance, "countdown");
        handler.Register(error => error == Error.Suspended, "never");

        // Suspended passes both registered checks; only "countdown" runs, because it was added
        // first.
        handler.OnDesync(Error.Suspended, 3600);
        // The countdown response left a Box open. Without this reset the handler would still be
        // busy and would swallow the next error.
        handler.Reset();
        handler.OnDesync(Error.ClientConnectionTimeout, 0);

        Assert.Equal(["countdown Suspended 3600", "default ClientConnectionTimeout"], handler.Calls);
    }

    [Theory]
    [InlineData(true, new[] { "instant" })]
    [InlineData(false, new[] { "instant refused", "default CallHistoryLost" })]
    public void AnInstantReloadThatIsRefusedFallsBackToTheWindow(bool allowInstant, string[] expected)
    {
        handler.AllowInstantReload = allowInstant;

        // The true argument asks for an instant reload, so ForceInstantReload is tried first. If
        // it returns true, nothing more happens; if false, the same error goes on to the default
        // window, which gives two entries in Calls.
        manager.GetNetworkHandler().GetJsonResponseHandler().ThrowDesync(Error.CallHistoryLost, true, 0, null, null);
        QueuePump.Once();

        Assert.Equal(expected, handler.Calls);
    }

    [Fact]
    public void AKickStopsTheConnectionAndForgetsTheLoginBeforeTheWindow()
    {
        TcpConnectionStateHandler connection = manager.GetNetworkHandler().GetConnectionStateHandler();
        // Brings the connection into an authenticated and enabled state first, so that the two
        // False assertions below prove a change made by the kick.
        connection.Authenticate("127.0.0.1", 7000, "code");
        connection.EnableTcp();

        manager.GetNetworkHandler().FireKickEvent(this, EventArgs.Empty);
        QueuePump.Once();

        Assert.Equal(["kick"], handler.Calls);
        Assert.False(connection.IsAuthenticated);
        Assert.False(connection.IsEnabled());
    }

    [Fact]
    public void ClosingTheWindowReloadsTheGameOrWarnsWithoutASession()
    {
        handler.OnDesync(Error.Sync, 0);
        // With no session started, closing the window logs a warning and does not call
        // RestartGame, yet the handler stops being busy.
        handler.OnMessageResult(NotificationBoxResult.Ok);
        Assert.Contains("Unable to reload game, session is disposed.", log.Warnings);
        Assert.False(handler.IsBusy());

        SessionStart.Start(manager, new Session());
        handler.OnDesync(Error.Sync, 0);
        // With a live session the window's closing leads to RestartGame, even though the result is
        // Cancel.
        handler.OnMessageResult(NotificationBoxResult.Cancel);

        Assert.Equal(["default Sync", "default Sync", "restart"], handler.Calls);
    }

    [Fact]
    public void ADisposedHandlerIgnoresEverything()
    {
        // The test's own Dispose disposes the handler again later, so a second call must do no
        // harm.
        handler.Dispose();

        manager.GetNetworkHandler().ThrowDesync(Error.Sync, false, null, null);
        manager.GetNetworkHandler().FireShutdownEvent(this, EventArgs.Empty);
        QueuePump.Once();

        Assert.Empty(handler.Calls);
    }

    private sealed class Session : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;
    }

    /// <summary>
    /// AbstractNotificationBox cannot be created itself; this empty subclass serves as the open
    /// window.
    /// </summary>
    private sealed class Box : AbstractNotificationBox
    {
    }

    private sealed class GameHandler(IGameManager gameManager) : CoreNetworkStateHandler(gameManager)
    {
        public List<string> Calls { get; } = [];

        public bool AllowInstantReload { get; set; }

        public AbstractNotificationBox? Box => BlockingPanel as AbstractNotificationBox;

        /// <summary>
        /// Adds a check that looks only at the error, and a response that logs name, error and
        /// seconds, such as "countdown Suspended 3600". The response also sets BlockingPanel, as a
        /// real window would, which makes the handler busy.
        /// </summary>
        public void Register(Func<Error, bool> check, string name) =>
            DesyncResponses.Add((error, seconds) => check(error), (error, seconds) =>
            {
                Calls.Add(name + " " + error + " " + seconds);
                BlockingPanel = new Box();
            });

        public override bool ForceInstantReload()
        {
            Calls.Add(AllowInstantReload ? "instant" : "instant refused");
            return AllowInstantReload;
        }

        /// <summary>
        /// Registers nothing, so an error goes to HandleDefaultDesyncError unless a test has added
        /// a check that takes it.
        /// </summary>
        protected override void AddDesyncHandling()
        {
        }

        protected override void HandleKick() => Calls.Add("kick");

        protected override void HandleShutdown() => Calls.Add("shutdown");

        protected override void HandleDefaultDesyncError(Error error, int secondsRemaining)
        {
            // The seconds are left out of the entry, so expected values read "default Sync"
            // whatever time was passed.
            Calls.Add("default " + error);
            BlockingPanel = new Box();
        }

        protected override void HandleSupportResult(NotificationBoxResult result) => Calls.Add("support " + result);

        protected override void RestartGame() => Calls.Add("restart");
    }
}
