/*
 * Covers the game session's side of pushed events: which handlers and processors it registers, how
 * it holds events until the game scene starts, and how it shuts down. A counting processor
 * registered for "resource_update" records the key of each event that gets through dispatch.
 * Pushes made before SceneInit wait, and those made after it go straight to the processor.
 * Shutdown has two steps, PreDispose and then Dispose.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Notifications;

namespace Zorvikar.Client.Tests.Data.Events.Network;

/// <summary>The game session's push layer: its packet handlers, the held pushes and their release, and its end.</summary>
public sealed class SessionPushTests : IDisposable
{
    private readonly PushWorld world = new();
    private readonly List<string?> processed = [];

    public SessionPushTests()
    {
        // Registered before the first push, so an event held until the scene starts still finds
        // this processor when it is released.
        world.Session.GetNetProcessor().AddNetEventProcessors("resource_update", new Counter(processed));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheSessionRegistersTheEventsRealmAndChatHandlersInThatOrderAndTheMarchProcessor()
    {
        // Assert.Collection compares position by position and also fails on a different number of
        // handlers.
        Assert.Collection(
            world.Handler.PacketHandlers,
            h => Assert.IsType<NetworkEventsPacketHandler>(h),
            h => Assert.IsType<NetworkRealmEventPacketHandler>(h),
            h => Assert.IsType<NetworkChatEventPacketHandler>(h));
        Assert.IsType<ZorvikNotificationParser>(world.Session.GetNotificationParser());
        Assert.IsType<AllianceNotificationProcessor>(world.Session.GetNetProcessor().GetNotificationProcessor("alliance"));
        Assert.IsType<MarchNotificationProcessor>(world.Session.GetNetProcessor().GetNotificationProcessor("march"));
        Assert.IsType<MiscNotificationProcessor>(world.Session.GetNetProcessor().GetNotificationProcessor("misc"));
        Assert.IsType<ProgressNotificationProcessor>(world.Session.GetNetProcessor().GetNotificationProcessor("progress"));
        Assert.IsType<SocialNotificationProcessor>(world.Session.GetNetProcessor().GetNotificationProcessor("social"));
        Assert.IsType<ChatEventProcessor>(world.Session.GetNetProcessor().GetChatEventProcessor());
    }

    [Fact]
    public void PushesBeforeTheGameSceneAreReleasedOnceWhenItStarts()
    {
        world.Push(PushWorld.Event("resource_update", "early", acknowledge: false));
        Assert.Empty(processed);

        world.Session.SceneInit();
        Assert.Equal(["early"], processed);

        // "early" was already seen while it was being held, so its repeat is dropped and just
        // "late" is added.
        world.Push(PushWorld.Event("resource_update", "early", acknowledge: false), PushWorld.Event("resource_update", "late", acknowledge: false));
        Assert.Equal(["early", "late"], processed);
    }

    [Fact]
    public void PreDisposeEndsThePushLayerAndDisposeTheDispatch()
    {
        // Fetched before the shutdown so that its state can be checked without asking a disposed
        // session for it.
        NetProcessor processor = world.Session.GetNetProcessor();

        world.Session.PreDispose();
        Assert.True(world.Handler.IsDisposed);
        Assert.True(world.Session.GetNotificationParser().IsDisposed());
        // The processor outlives PreDispose; it is Dispose that destroys it.
        Assert.False(processor.IsDestroyed);

        world.Session.Dispose();
        Assert.True(processor.IsDestroyed);
        world.Push(PushWorld.Event("resource_update", "after", acknowledge: false));
        Assert.Empty(processed);
    }

    private sealed class Counter(List<string?> seen) : INetEventProcessor
    {
        public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent) => seen.Add(networkEvent.key);
    }
}
