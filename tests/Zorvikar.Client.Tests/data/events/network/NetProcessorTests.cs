/*
 * Checks how NetProcessor holds network, notification and chat events until GameInit, then
 * releases them and handles later ones at once. The constructor registers a Recorder for each of
 * the three kinds, all writing to the shared seen list, so a test compares one list to verify what
 * was handled and in which order. Dropped, failing and unhandled events are checked through the
 * world's log.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Tests.Data.Events.Network;

public sealed class NetProcessorTests : IDisposable
{
    /// <summary>
    /// Stamps are chosen relative to this value: one more is newer than the snapshot, while an
    /// equal stamp already counts as old.
    /// </summary>
    private const long LoadTime = 1_767_300_000;

    private readonly PushWorld world = new();
    private readonly NetProcessor processor = new();
    private readonly List<string> seen = [];

    public NetProcessorTests()
    {
        // Network events and notifications are looked up by type, so events of another type do not
        // reach these recorders; chat has a single processor without a key.
        processor.AddNetEventProcessors("resource_update", new Recorder(seen));
        processor.AddNotificationProcessor("march", new Recorder(seen));
        processor.SetChatEventProcessor(new Recorder(seen));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A held event needs a stamp above the load time, so an equal one is dropped. A load time of 0
    /// turns the check off: 0 is not above 0, yet the last row is kept.
    /// </summary>
    [Theory]
    [InlineData(LoadTime, LoadTime, false)]
    [InlineData(LoadTime, LoadTime + 1, true)]
    [InlineData(0, 5, true)]
    [InlineData(0, 0, true)]
    public void ABufferedEventIsKeptOnlyWhenNewerThanTheSnapshot(long loadTime, long stamp, bool kept)
    {
        processor.OnNetworkEvents(this, Network("e", stamp));
        processor.OnNotificationEvent(this, new StampedNotification(stamp));

        processor.GameInit(loadTime);

        Assert.Equal(kept ? ["event e", "notification " + stamp] : [], seen);
        if (!kept)
        {
            // The two drops are logged at different levels: the network event as a message, the
            // notification as a warning.
            Assert.Contains("Old buffered network event ignored.", world.Log.Messages);
            Assert.Contains("Old buffered notification event ignored.", world.Log.Warnings);
        }
    }

    [Fact]
    public void HeldEventsAreReleasedAsNetworkEventsThenNotificationsThenChatEachInArrivalOrder()
    {
        // The kinds arrive mixed on purpose, so the expected order can only come from releasing
        // kind by kind, with arrival order kept inside each kind.
        processor.OnChatEvent(this, Chat(1));
        processor.OnNotificationEvent(this, new StampedNotification(LoadTime + 2));
        processor.OnNetworkEvents(this, Network("first", LoadTime + 1));
        processor.OnChatEvent(this, Chat(2));
        processor.OnNetworkEvents(this, Network("second", LoadTime + 1));
        Assert.Empty(seen);

        processor.GameInit(LoadTime);

        Assert.Equal(["event first", "event second", "notification " + (LoadTime + 2), "chat 1", "chat 2"], seen);
    }

    [Fact]
    public void AProcessorThatThrowsDuringTheReleaseIsLoggedAndTheRestAreReleased()
    {
        // The failing event is queued first, so the test shows that both the rest of its own queue
        // and the chat queue after it still run.
        processor.AddNetEventProcessors("broken", new Thrower());
        processor.OnNetworkEvents(this, Network("x", LoadTime + 1, "broken"));
        processor.OnNetworkEvents(this, Network("after", LoadTime + 1));
        processor.OnChatEvent(this, Chat(3));

        processor.GameInit(LoadTime);

        Assert.Single(world.Log.Exceptions);
        Assert.Equal(["event after", "chat 3"], seen);
    }

    [Fact]
    public void AfterTheReleaseEventsAreProcessedAtOnceAndAfterDestroyNeverAgain()
    {
        processor.GameInit(LoadTime);
        // Stamp 1 is far older than LoadTime, yet the event is handled: the age check applies to
        // held events and not to live ones.
        processor.OnNetworkEvents(this, Network("live", 1));
        Assert.Equal(["event live"], seen);

        processor.Destroy(null);
        processor.OnNetworkEvents(this, Network("late", 1));
        processor.OnChatEvent(this, Chat(4));
        Assert.Equal(["event live"], seen);
    }

    [Fact]
    public void HeldEventsOfADestroyedProcessorAreNeverReleased()
    {
        // These stamps are newer than LoadTime, so the age check cannot be what keeps the list
        // empty; GameInit after Destroy must not revive the processor either.
        processor.OnNetworkEvents(this, Network("held", LoadTime + 1));
        processor.OnNotificationEvent(this, new StampedNotification(LoadTime + 1));
        processor.OnChatEvent(this, Chat(5));

        processor.Destroy(null);
        processor.GameInit(LoadTime);
        processor.OnNetworkEvents(this, Network("late", LoadTime + 2));

        Assert.Empty(seen);
    }

    [Theory]
    [InlineData("player_stationed_unit", true)]
    [InlineData("player_notification", false)]
    [InlineData("alliance_notification", false)]
    [InlineData("player_third_party", false)]
    [InlineData("kick", false)]
    [InlineData("shutdown", false)]
    public void ATypeWithoutAProcessorIsLoggedUnlessItIsOneOfTheQuietOnes(string type, bool logged)
    {
        // GameInit comes first so that the event is looked up at once instead of being held.
        processor.GameInit(0);
        processor.OnNetworkEvents(this, Network("k", 1, type));

        // The comparison works both ways: quiet types must leave no warning, and the other type
        // must leave one with its name.
        Assert.Equal(logged, world.Log.Warnings.Contains("Unhandled Network Event: " + type));
        Assert.Empty(seen);
    }

    [Fact]
    public void ASecondProcessorForATypeReplacesTheFirst()
    {
        var second = new Recorder(seen);
        processor.AddNotificationProcessor("march", second);

        Assert.Same(second, processor.GetNotificationProcessor("march"));
    }

    [Fact]
    public void AChatLineIsRaisedToListenersBeforeTheChatProcessor()
    {
        processor.ChatEvents += (_, e) => seen.Add("listener " + e.ChannelUid);
        processor.GameInit(0);

        processor.OnChatEvent(this, Chat(7));

        Assert.Equal(["listener 7", "chat 7"], seen);
    }

    /// <summary>
    /// The type selects the processor, while the key is the text that ends up in the seen list.
    /// </summary>
    private static NetworkEvent Network(string key, long stamp, string type = "resource_update") => new() { key = key, type = type, timestamp = stamp };

    private static NetworkChatEventArgs Chat(long channel) => new(channel, new ChatMold());

    /// <summary>
    /// One class serves all three processor interfaces; the prefix it writes tells the kinds apart.
    /// </summary>
    private sealed class Recorder(List<string> seen) : INetEventProcessor, INotificationProcessor, IChatEventProcessor
    {
        /// <summary>
        /// Empty accessors satisfy the interface without keeping subscribers, as nothing here
        /// raises the event.
        /// </summary>
        public event EventHandler<AbstractNotificationEvent>? OnNotificationProcessed
        {
            add { }
            remove { }
        }

        public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent) => seen.Add("event " + networkEvent.key);

        public void AddNotification(INotification? notification)
        {
        }

        public void HandleNotification(object? sender, AbstractNotificationEvent notificationEvent) => seen.Add("notification " + notificationEvent.GetSentTime());

        public void HandleEvent(object? sender, EventArgs chatEvent) => seen.Add("chat " + ((NetworkChatEventArgs)chatEvent).ChannelUid);
    }

    private sealed class Thrower : INetEventProcessor
    {
        public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent) => throw new InvalidOperationException("broken processor");
    }

    /// <summary>
    /// The stamp lives in the wrapped notification, from which GetSentTime reads it, and the type
    /// matches the recorder registered for march.
    /// </summary>
    private sealed class StampedNotification(long sentTime) : AbstractNotificationEvent
    {
        private readonly Notification notification = new(Notification.NotificationType, "march") { SentTime = sentTime };

        public override string? GetNotificationType() => "march";

        public override INotification? GetNotification() => notification;

        /// <summary>
        /// Nothing is read from JSON because the constructor already supplies all the data.
        /// </summary>
        public override void ParseKey(Zorvikar.Client.Data.Documents.MoldManager moldManager, string key, Zorvikar.Client.Data.Documents.JsonData value)
        {
        }

        public override bool ValidateNotification() => true;
    }
}
