/*
 * Exercises GameClient as the holder of the current game manager: callbacks given to OnManagerInit
 * wait until SetManager supplies one, or run at once if it is already there. That state is reached
 * through static members, so the tests depend on no manager being stored when they begin. The log
 * capture opened for each test lets the replacement warning be counted.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Core;

public sealed class GameClientTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose()
    {
        log.Dispose();
    }

    [Fact]
    public void ACallbackRegisteredBeforeTheManagerRunsOnceWhenItIsSet()
    {
        var seen = new List<IGameManager>();
        GameClient.OnManagerInit(seen.Add);
        Assert.Empty(seen);

        var first = new GameManager();
        GameClient.SetManager(first);
        // Replacing the manager logs a warning, but the callback is already spent, so seen still
        // holds only the first one.
        GameClient.SetManager(new GameManager());

        Assert.Equal(new IGameManager[] { first }, seen);
        Assert.Equal("Game Manager replaced", Assert.Single(log.Warnings));
    }

    [Fact]
    public void ACallbackRegisteredAfterTheManagerRunsAtOnce()
    {
        var manager = new GameManager();
        GameClient.SetManager(manager);
        IGameManager? seen = null;

        GameClient.OnManagerInit(m => seen = m);

        Assert.Same(manager, seen);
    }

    [Fact]
    public void ACallbackRegisteredInsideAWaitingCallbackRunsAtOnce()
    {
        var order = new List<string>();
        GameClient.OnManagerInit(_ =>
        {
            order.Add("outer");
            // The manager is already stored while waiting callbacks run, so this one does not
            // queue and lands before "outer done".
            GameClient.OnManagerInit(_ => order.Add("inner"));
            order.Add("outer done");
        });

        GameClient.SetManager(new GameManager());

        Assert.Equal(new[] { "outer", "inner", "outer done" }, order);
    }

    [Fact]
    public void TheClientReportsTheManagersDisposal()
    {
        Assert.False(GameClient.IsDisposed());
        var manager = new GameManager();
        GameClient.SetManager(manager);

        manager.QuitGame();

        Assert.True(GameClient.IsDisposed());
        // Disposal does not clear the stored manager; Instance still returns the one that has
        // quit.
        Assert.Same(manager, GameManager.Instance);
    }

    [Fact]
    public void InstanceFailsWithoutAManager() => Assert.Throws<ArgumentNullException>(() => GameManager.Instance);
}
