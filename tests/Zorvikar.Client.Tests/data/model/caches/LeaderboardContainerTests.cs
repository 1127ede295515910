/*
 * Checks that a refused top list lookup raises ToplistFailed once and does not block a later
 * lookup. The test takes the sent command from the queue, fails it by hand and dispatches until
 * the container has announced the failure. The constructor logs in because the realm is taken from
 * the current player.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

/// <summary>A top list whose lookup the server refuses says so, and the next lookup asks again.</summary>
public sealed class LeaderboardContainerTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public LeaderboardContainerTests() => world.Login();

    public void Dispose() => world.Dispose();

    private NetCommandHandler Handler => world.Game.GetNetworkHandler().GetCommandHandler();

    [Fact]
    public void ARefusedLookupIsAnnouncedAndTheNextLookupSendsAgain()
    {
        Handler.SetEnabled(true);
        var container = new LeaderboardContainer(RealmTopListType.PlayerPower, TopListSystemCache.RefreshSeconds);
        int failures = 0;
        // Counts only events whose sender is this container, so one raised with a different sender
        // leaves the count at 0.
        container.ToplistFailed += (sender, _) => failures += ReferenceEquals(sender, container) ? 1 : 0;
        long realm = Player.GetCurrentPlayer()!.GetRealmUid();

        Assert.Null(container.LookupPlayerToplist(realm));
        NetCommand first = Assert.Single(Handler.GetCommandQueue().GetCommands());
        first.OnFailure(new NetCommandRequest(1, -1, first) { Error = (Error)10005 });

        // The refusal, the task's failure and the container's announcement each take one dispatch.
        world.Dispatch();
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(1, failures);
        // Emptied so that the Single check below can match only a command the second lookup sent.
        Handler.GetCommandQueue().Clear();
        Assert.Null(container.LookupPlayerToplist(realm));
        Assert.Single(Handler.GetCommandQueue().GetCommands());
    }
}
