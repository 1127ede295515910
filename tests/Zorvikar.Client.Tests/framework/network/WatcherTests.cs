/*
 * Checks that watching realms and subscribing to channels send the right command lines and keep
 * the right entries. Calls go through a WatcherManager on a GameManager, whose network belongs to
 * a command rig; the rig gives back each line sent, in order. The watchers remember what was asked
 * for, so that a connection that becomes ready can be told all of it again.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class WatcherTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();
    private readonly CommandRig rig = new();
    private readonly GameManager manager;
    private readonly WatcherManager watchers;

    public WatcherTests()
    {
        manager = new GameManager(rig.Network);
        watchers = new WatcherManager(manager);
    }

    /// <summary>
    /// Taken down in the reverse order of creation, as each object is built on the one before it.
    /// </summary>
    public void Dispose()
    {
        watchers.Dispose();
        manager.Dispose();
        rig.Dispose();
        log.Dispose();
    }

    [Fact]
    public void WatchingARealmTwiceSendsTwiceWarnsOnceAndKeepsOneEntry()
    {
        watchers.RealmWatcher.Watch(12, true);
        watchers.RealmWatcher.Watch(12, true);

        // The repeated watch still goes out on the wire; only the warning and the single entry
        // mark it as a duplicate.
        Assert.Equal("watch 12", rig.NextLine());
        Assert.Equal("watch 12", rig.NextLine());
        Assert.Equal(["Attempted to watch the same realm twice: 12"], log.Warnings);
        Assert.Equal([12L], watchers.RealmWatcher.GetWatchedRealms());
    }

    /// <summary>
    /// Zero and negative ids are refused by both calls, each with an error of its own, before a
    /// line is sent.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-4L)]
    public void AnInvalidRealmIsLoggedAndNothingIsSent(long uid)
    {
        watchers.RealmWatcher.Watch(uid, true);
        watchers.RealmWatcher.Unwatch(uid);

        Assert.Equal(["Attempted to watch an invalid realm: " + uid, "Attempted to unwatch an invalid realm: " + uid], log.Errors);
        Assert.True(rig.WroteNothing());
    }

    [Fact]
    public void TheNodeCountFollowsTheRealmWhenSet()
    {
        watchers.RealmWatcher.SetMaxRealmNodesCached(40);
        watchers.RealmWatcher.Watch(3, false);

        Assert.Equal("watch 3 40", rig.NextLine());
    }

    /// <summary>
    /// The watcher does not check its own entries first, so the line goes out even for an unknown
    /// channel.
    /// </summary>
    [Fact]
    public void UnsubscribingAChannelNeverSubscribedStillSendsTheLine()
    {
        watchers.ChannelWatcher.Unsubscribe(99);

        Assert.Equal("unsubscribe 99", rig.NextLine());
    }

    [Fact]
    public void SubscribingToAnInvalidChannelIsLoggedAndSendsNothing()
    {
        watchers.ChannelWatcher.Subscribe(0);

        Assert.Equal(["Attempted to subscribe to invalid channel: 0"], log.Errors);
        Assert.True(rig.WroteNothing());
        Assert.Empty(watchers.ChannelWatcher.GetSubscribedChannels());
    }

    [Fact]
    public void OnReadyEveryRealmAndThenEveryChannelIsSentAgainInTheOrderFirstAsked()
    {
        watchers.RealmWatcher.Watch(7, true);
        watchers.ChannelWatcher.Subscribe(300);
        watchers.RealmWatcher.Watch(5, true);
        watchers.ChannelWatcher.Subscribe(100);
        // Takes the four lines of the first requests off the rig, so that what is read later can
        // only come from the state change.
        for (int i = 0; i < 4; i++)
        {
            rig.NextLine();
        }

        // Connected alone must not trigger the resend; it waits for Ready.
        watchers.OnStateChange(TcpConnectionState.Connected, new TcpConnectionStateEventArgs(TcpConnectionState.Connected, TcpDisconnectReason.None));
        Assert.True(rig.WroteNothing());
        watchers.OnStateChange(TcpConnectionState.Ready, new TcpConnectionStateEventArgs(TcpConnectionState.Ready, TcpDisconnectReason.None));

        // Asked for as 7, 300, 5, 100, but sent again as 7, 5, 300, 100: realms come before
        // channels, and each group keeps its own order. The resend must not raise the duplicate
        // warning either.
        Assert.Equal(["watch 7", "watch 5", "subscribe 300", "subscribe 100"], Enumerable.Range(0, 4).Select(_ => rig.NextLine()));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void DisposingTheManagerSendsNothingAndForgetsEverything()
    {
        watchers.RealmWatcher.Watch(7, true);
        watchers.ChannelWatcher.Subscribe(300);
        rig.NextLine();
        rig.NextLine();

        // Entries are dropped without any unwatch or unsubscribe lines. The fixture disposes the
        // manager again afterwards, so a second call must be harmless.
        watchers.Dispose();

        Assert.True(rig.WroteNothing());
        Assert.False(watchers.RealmWatcher.IsSubscribed(7));
        Assert.Empty(watchers.ChannelWatcher.GetSubscribedChannels());
    }
}
