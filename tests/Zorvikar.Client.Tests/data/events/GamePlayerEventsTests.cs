/*
 * Checks the static entry points of PlayerEvents, through which code reaches the current session's
 * event hub without holding it. The hub exists while a PlayerWorld does, and setting events also
 * need a logged-in player. A fired setting event waits in the message queue until Dispatch runs.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events;

public sealed class GamePlayerEventsTests
{
    [Fact]
    public void AfterTheSessionEndsThereIsNoHubAndTheSetupIsNotCalled()
    {
        var world = new PlayerWorld();
        Assert.Same(world.Events, PlayerEvents.Get());
        world.Dispose();

        bool called = false;
        // With no hub the callback is skipped silently, so a caller that subscribes after the
        // session has ended gets no exception and no subscription.
        PlayerEvents.HandlePlayerEvents(_ => called = true);
        Assert.Null(PlayerEvents.Get());
        Assert.False(called);
    }

    [Fact]
    public void ALanguageChangeReachesListenersAtTheNextDispatchWithThePlayerAsSenderButNeverWithoutAPlayer()
    {
        using var world = new PlayerWorld();
        var seen = new List<(object? Sender, string? Language)>();
        PlayerEvents.HandlePlayerEvents(events => events.PlayerSettingEvent += (sender, args) =>
            seen.Add((sender, (args as PlayerSettingStringEventArgs)?.stringValue)));

        // Fired before login, this change is dropped and not held back: after the login the list
        // contains "de" alone, without "fr".
        PlayerEvents.FirePlayerSettingEvent(new PlayerSettingStringEventArgs(PlayerSettingEventType.Language, "fr"));
        world.Dispatch();
        Assert.Empty(seen);

        Player player = world.Login();
        PlayerEvents.FirePlayerSettingEvent(new PlayerSettingStringEventArgs(PlayerSettingEventType.Language, "de"));
        // Still empty after the raise, which shows that delivery waits for the dispatch.
        Assert.Empty(seen);
        world.Dispatch();
        Assert.Equal([(player, "de")], seen);
    }

    [Fact]
    public void ASettingListenerThatThrowsIsLoggedAndTheNextStillHearsTheChange()
    {
        using var world = new PlayerWorld();
        world.Login();
        var heard = new List<string?>();
        world.Events.PlayerSettingEvent += (_, _) => throw new InvalidOperationException("broken view");
        world.Events.PlayerSettingEvent += (_, args) => heard.Add((args as PlayerSettingStringEventArgs)?.stringValue);

        PlayerEvents.FirePlayerSettingEvent(new PlayerSettingStringEventArgs(PlayerSettingEventType.Language, "fr"));
        world.Dispatch();

        Assert.Equal(["fr"], heard);
        // The exception is caught around the single listener. Had it reached the queue's own
        // handler, the second message would be logged and the next listener would have missed the
        // change.
        Assert.Equal(1, world.Log.Count("Caught exception in a player event listener."));
        Assert.Equal(0, world.Log.Count("Caught exception in message queue."));
    }
}
